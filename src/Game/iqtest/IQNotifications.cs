namespace Game.IQTest;

/// <summary>
/// The notification names of the IQ puzzles, spelt as the handlers' methods are (a name is also the method it
/// calls). The protocol names every puzzle shares ("WinTheGame", "GameManagerA11_LookAtAnswer") live on
/// <see cref="UICommon"/>.
/// </summary>
public static class IQNotifications
{
    // the picture to remember
    public const string A11Next = "GameManagerA11_Next";
    public const string A11Finish = "GameManagerA11_Finish";
    public const string ShowOneByOneStart = "ShowOneByOne_StartShow";

    // the shopping list
    public const string A12Count = "TestA12GameManager_Count";
    public const string A12Stage2 = "TestA12GameManager_Stage2";
    public const string A12RememberPos = "TestA12Item_RememberPos";

    // the toy shelf
    public const string A42Right = "TestA42GameManager_Right";

    // the balance
    public const string A33FinishStep1 = "TestA33GameManager_FinishStep1";
    public const string A33FinishStep2 = "TestA33GameManager_FinishStep2";
    public const string A33AddOrange = "TestA33GameManager_AddOrange";
    public const string A33CheckBalance = "TestA33GameManager_CheckBalance";

    /// <summary>Posted by the balance's zone with the object that came in or went out; the toys of the shelf listen too.</summary>
    public const string Enter = "Enter";
    public const string Exit = "Exit";

    // the falling objects
    public const string A63Add = "TestA63ObjectEmmiter_Add";
    public const string A63Wrong = "TestA63ObjectEmmiter_Wrong";
}

namespace Game.IQTest;

/// <summary>
/// The notification names of the IQ puzzles and their HUD. A name is the answering behaviour's method
/// ("Receiver_Method"), so each constant is spelt as its value. "Enter" and "Exit" here are the balance zone's,
/// which carry the object that came in or went out.
/// </summary>
public static class IQNotes
{
    public const string Enter = "Enter";
    public const string Exit = "Exit";
    public const string GameManagerA11_Finish = "GameManagerA11_Finish";
    public const string GameManagerA11_LookAtAnswer = "GameManagerA11_LookAtAnswer";
    public const string GameManagerA11_Next = "GameManagerA11_Next";
    public const string GameManagerA11_Right = "GameManagerA11_Right";
    public const string GameManagerA21_Win = "GameManagerA21_Win";
    public const string ShowOneByOne_StartShow = "ShowOneByOne_StartShow";
    public const string TestA12GameManager_Count = "TestA12GameManager_Count";
    public const string TestA12GameManager_Stage2 = "TestA12GameManager_Stage2";
    public const string TestA12Item_RememberPos = "TestA12Item_RememberPos";
    public const string TestA23Manager_Finish = "TestA23Manager_Finish";
    public const string TestA23Manager_Right = "TestA23Manager_Right";
    public const string TestA33GameManager_AddOrange = "TestA33GameManager_AddOrange";
    public const string TestA33GameManager_CheckBalance = "TestA33GameManager_CheckBalance";
    public const string TestA33GameManager_FinishStep1 = "TestA33GameManager_FinishStep1";
    public const string TestA33GameManager_FinishStep2 = "TestA33GameManager_FinishStep2";
    public const string TestA42GameManager_Right = "TestA42GameManager_Right";
    public const string TestA63ObjectEmmiter_Add = "TestA63ObjectEmmiter_Add";
    public const string TestA63ObjectEmmiter_Wrong = "TestA63ObjectEmmiter_Wrong";
    public const string WinTheGame = "WinTheGame";
}

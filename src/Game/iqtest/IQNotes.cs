namespace Game.IQTest;

/// <summary>
/// The notification names of the IQ puzzles and their HUD.
/// A name is the answering behaviour's method ("Receiver_Method"), so each constant is spelt as its value.
/// </summary>
public static class IQNotes
{
    public const string GameManagerA11_LookAtAnswer = "GameManagerA11_LookAtAnswer";
    public const string GameManagerA11_Right = "GameManagerA11_Right";
    public const string GameManagerA21_Win = "GameManagerA21_Win";
    public const string TestA23Manager_Finish = "TestA23Manager_Finish";
    public const string TestA23Manager_Right = "TestA23Manager_Right";
    public const string WinTheGame = "WinTheGame";
}

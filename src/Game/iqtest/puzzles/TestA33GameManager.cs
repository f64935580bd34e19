using System.Collections;
using Game.Core.Audio;
using Game.Core.Scenes;
using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>
/// The balance: two example balances show one after the other how the fruits weigh against each other; then the
/// question balance holds a pineapple, and the child puts oranges on its other pan and presses the confirm button.
/// Eight oranges balance it and solve the puzzle; fewer tip it to the pineapple's side and play goes on; more tip it
/// the other way and the puzzle starts again 1.5 s later.
/// </summary>
public sealed class TestA33GameManager : PuzzleManager
{
    public const string Left = "Left";
    public const string Middle = "Middle";
    public const string Right = "Right";
    /// <summary>The oranges one pineapple weighs.</summary>
    public const int Balanced = 8;
    public const float ReloadSeconds = 1.5f;

    public GameObject Balance1;
    public GameObject Balance2;
    /// <summary>The question balance; its animator tips it ("Left", "Middle", "Right").</summary>
    public GameObject Balance;
    /// <summary>The pile of oranges to drag.</summary>
    public GameObject Orange;
    /// <summary>The oranges shown on the pan, one for each orange put there.</summary>
    public GameObject[] OrangesOnBoard = Array.Empty<GameObject>();
    public AudioClip ClipVoiceWrongKeeptrying;
    public AudioClip ClipVoiceWrong;
    public GameObject[] ObjectsPeekAnswer = Array.Empty<GameObject>();
    /// <summary>Oranges on the balance.</summary>
    public int count;

    protected override void Start()
    {
        NotificationCenter.DefaultCenter.AddObserver(this, IQNotes.TestA33GameManager_FinishStep1);
        NotificationCenter.DefaultCenter.AddObserver(this, IQNotes.TestA33GameManager_FinishStep2);
        NotificationCenter.DefaultCenter.AddObserver(this, IQNotes.TestA33GameManager_AddOrange);
        NotificationCenter.DefaultCenter.AddObserver(this, IQNotes.TestA33GameManager_CheckBalance);
        StartCoroutine(FirstExample());
    }

    IEnumerator FirstExample()
    {
        yield return new WaitForSeconds(2f);
        UiSet.Active(Balance1, true);
    }

    public void TestA33GameManager_FinishStep1() => UiSet.Active(Balance2, true);

    public void TestA33GameManager_FinishStep2()
    {
        UiSet.Active(Balance, true);
        UiSet.Active(Orange, true);
    }

    public void TestA33GameManager_AddOrange()
    {
        // the pan holds as many oranges as the pile has; one beyond is still weighed, only not drawn
        if (count >= 0 && count < OrangesOnBoard.Length) UiSet.Sprite(OrangesOnBoard[count], true);
        else Log.Once("TestA33.slots", LogLevel.Warning, $"{Name}: orange {count + 1} has no place on the pan ({OrangesOnBoard.Length} places); it is counted but not drawn");
        count++;
    }

    public void TestA33GameManager_CheckBalance()
    {
        if (count == Balanced)
        {
            Tip(Middle);
            Log.Info("对的声音");
            Win();
        }
        else if (count < Balanced)
        {
            Tip(Left);
            SoundManager.instance.PlayChannel2(ClipVoiceWrong);
            Log.Info("错的声音");
        }
        else
        {
            Tip(Right);
            SoundManager.instance.PlayChannel2(ClipVoiceWrongKeeptrying);
            Log.Info("错的声音");
            LeaveAfter(SceneNames.TestA33, ReloadSeconds);
        }
    }

    protected override void ShowTheAnswer()
    {
        foreach (var o in ObjectsPeekAnswer) UiSet.Sprite(o, true);
        Tip(Middle);
    }

    void Tip(string trigger) => UiSet.Trigger(Balance, trigger, Name);
}

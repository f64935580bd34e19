using System.Collections;
using Game.Core.Audio;
using Game.Core.Scenes;
using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>
/// The formula to complete: after the spoken task the formula shows, and the child drags the piece into the box of
/// the right answer. The box named <see cref="RightBox"/> solves the puzzle; any other says no and the puzzle
/// starts over 2 s later. The answer item shows the answered formula.
/// </summary>
public sealed class TestA43GameManager : PuzzleManager
{
    public const string RightBox = "TestA43Answer1";
    public const float IntroSeconds = 2f;
    public const float ReloadSeconds = 2f;

    public GameObject Test43BG;
    public GameObject AnswerBG;
    public GameObject GoFomular;
    public AudioClip ClipIntro;
    public AudioClip ClipWrong;

    protected override void Start()
    {
        NotificationCenter.DefaultCenter.AddObserver(this, IQNotes.TestA43GameManager_Finish);
        SoundManager.instance.PlayChannel2(ClipIntro);
        UiSet.Active(GoFomular, false);
        StartCoroutine(ShowTheFormula());
    }

    IEnumerator ShowTheFormula()
    {
        yield return new WaitForSeconds(IntroSeconds);
        UiSet.Active(GoFomular, true);
    }

    public void TestA43GameManager_Finish(Notification notification)
    {
        Log.Info("TestA43GameManager_Finish");
        if (notification?.data is GameObject box && box.Name == RightBox)
        {
            Win();
            return;
        }
        Log.Info("错误");
        SoundManager.instance.PlayChannel2(ClipWrong);
        LeaveAfter(SceneNames.TestA43, ReloadSeconds);
    }

    protected override void ShowTheAnswer()
    {
        UiSet.Active(Test43BG, false);
        UiSet.Active(AnswerBG, true);
    }
}

using System.Collections;
using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>
/// The circle that judges the options dropped into it. The right one plays its right-answer animation ("Right"),
/// the other options vanish and the puzzle is solved 8 s later; a wrong one is destroyed with a voice that says no
/// and the circle goes on showing it until another arrives. After the answer item nothing dropped wins.
/// </summary>
public sealed class TestA51Circle : PuzzleManager
{
    public const string OptionTag = "Shop";
    public const string RightTrigger = "Right";
    public const float WinSeconds = 8f;

    public AudioClip[] ClipVoices;
    public AudioClip ClipWrong;

    protected override void Start() => NotificationCenter.DefaultCenter.AddObserver(this, IQNotes.TestA51Circle_Answer);

    public void TestA51Circle_Answer(Notification noti)
    {
        Log.Info("TestA51Circle_Answer(Notification noti)");
        if (noti?.data is not GameObject go || go.GetComponent<InnerCircleOption>() is not { } option)
        {
            Log.Warning($"{Name}: an answer came without an option; nothing is judged");
            return;
        }
        if (option.IsAnswer)
        {
            ShowTheRightOne();
            StartCoroutine(WinLater());
            return;
        }
        Destroy(go);
        SoundManager.instance.PlayChannel2(ClipWrong);
        Log.Info("错误");
    }

    IEnumerator WinLater()
    {
        yield return new WaitForSeconds(WinSeconds);
        Win();
    }

    protected override void ShowTheAnswer()
    {
        Log.Info("GameManagerA11_LookAtAnswer()");
        ShowTheRightOne();
    }

    void ShowTheRightOne()
    {
        UiSet.Trigger(GameObject, RightTrigger, nameof(TestA51Circle));
        foreach (var shop in GameObject.FindGameObjectsWithTag(OptionTag))
            if (shop.GetComponent<InnerCircleOption>() is not { IsAnswer: true }) shop.SetActive(false);
    }

    /// <summary>An event of the circle's animation: says the voice at that index.</summary>
    public void PlaySound(int index)
    {
        if (ClipVoices != null && index >= 0 && index < ClipVoices.Length) SoundManager.instance.PlayChannel2(ClipVoices[index]);
        else Log.Once("TestA51Circle.index:" + index, LogLevel.Warning, $"{Name}: no voice {index}; the circle stays silent");
    }

    /// <summary>The last event of the circle's animation.</summary>
    public void Finish() => Log.Info("完成Finish()");
}

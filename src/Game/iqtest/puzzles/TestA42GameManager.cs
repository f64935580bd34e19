using System.Collections;
using Game.Core.Audio;
using Game.Core.Scenes;
using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>
/// The toy shelf: the full shelf shows for 30 s, then the toys leave their slots one by one and come back loose;
/// the child puts each into a slot. After six placements the shelf is solved when all six are in their own slots,
/// and otherwise the right shelf shows, a voice says no and the puzzle starts again two seconds later.
/// </summary>
public sealed class TestA42GameManager : PuzzleManager
{
    public const string SlotTag = "Finish";
    public const int Places = 6;
    public const float MemoriseSeconds = 30f;
    public const float ReloadSeconds = 2f;

    /// <summary>The shelf filled right, hidden until it is shown as the answer.</summary>
    public GameObject RightShelf;
    public GameObject LeftShelf;
    public GameObject Timer;
    public AudioClip ClipVoiceIntro;
    public AudioClip ClipVoiceError;
    /// <summary>Toys placed.</summary>
    public int Count;
    /// <summary>Toys placed in their own slot.</summary>
    public int RightCount;

    protected override void Start()
    {
        NotificationCenter.DefaultCenter.AddObserver(this, IQNotes.TestA42GameManager_Right);
        StartCoroutine(EmptyTheShelf());
    }

    IEnumerator EmptyTheShelf()
    {
        yield return new WaitForSeconds(MemoriseSeconds);
        foreach (var slot in GameObject.FindGameObjectsWithTag(SlotTag))
        {
            yield return new WaitForSeconds(0.4f);
            UiSet.Sprite(slot, false);
        }
        foreach (var toy in GameObject.FindGameObjectsWithTag(TestA42Toy.ToyTag))
        {
            yield return new WaitForSeconds(0.1f);
            UiSet.Sprite(toy, true);
        }
    }

    public void TestA42GameManager_Right(Notification notification)
    {
        Count++;
        if (notification?.data is true)
        {
            RightCount++;
            Log.Info("Count" + IQProgress.Number(Count));
            Log.Info("RightCount" + IQProgress.Number(RightCount));
        }
        if (Count <= Places - 1) return;
        if (RightCount > Places - 1)
        {
            Log.Info("正确");
            Win();
            return;
        }
        Log.Info("错误");
        if (RightShelf != null) RightShelf.SetActive(true);
        Log.Info("三秒钟进入下一步");
        SoundManager.instance.PlayChannel2(ClipVoiceError);
        LeaveAfter(SceneNames.TestA42, ReloadSeconds);
    }

    protected override void ShowTheAnswer()
    {
        if (RightShelf != null) RightShelf.SetActive(true);
    }
}

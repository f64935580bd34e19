using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>
/// The pile of boxes to count. The right number brings on the counting animation ("StartCount"), whose events say
/// each number (<see cref="PlaySound"/>) and end it (<see cref="Finish"/>), which solves the puzzle and cheers. The
/// answer item plays the same count, which then cheers without a win.
/// </summary>
public sealed class TestA31Boxes : PuzzleManager
{
    public const string StartCountTrigger = "StartCount";

    public AudioClip[] Clips;
    public AudioClip ClipCelebrate;
    public AudioClip ClipCount;

    bool _counting;

    protected override void Start() => NotificationCenter.DefaultCenter.AddObserver(this, IQNotes.TestA31Boxes_StartCount);

    public void TestA31Boxes_StartCount()
    {
        // one count, whether the right number or the answer item asked for it first
        if (_counting) return;
        _counting = true;
        UiSet.Trigger(GameObject, StartCountTrigger, nameof(TestA31Boxes));
        SoundManager.instance.PlayChannel2(ClipCount);
    }

    /// <summary>An event of the count: says the number of the box it reached.</summary>
    public void PlaySound(int index)
    {
        Log.Info("index:" + index);
        if (Clips != null && index >= 0 && index < Clips.Length) SoundManager.instance.PlayChannel2(Clips[index]);
        else Log.Once("TestA31Boxes.index:" + index, LogLevel.Warning, $"{Name}: no clip {index}; the box is counted in silence");
    }

    /// <summary>The last event of the count.</summary>
    public void Finish()
    {
        Win();
        SoundManager.instance.PlayChannel2(ClipCelebrate);
    }

    protected override void ShowTheAnswer() => TestA31Boxes_StartCount();
}

using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>
/// The star jigsaw: six points are dragged onto the star's slots of their kind and turned into place by double
/// taps. A point counts when it sits on its slot at the slot's angle; the sixth solves the puzzle. The answer
/// item shows the finished star.
/// </summary>
public sealed class TestA53GameManager : PuzzleManager
{
    public const int Pieces = 6;

    public GameObject GoPlayPad;
    public GameObject GoAnswer;
    public GameObject GoPieces;
    public GameObject ParticleCelebrate;
    public AudioClip ClipVoice;
    public AudioClip ClipSound;
    /// <summary>Points in place.</summary>
    public int count;

    protected override void Start() => NotificationCenter.DefaultCenter.AddObserver(this, IQNotes.TestA53GameManager_Check);

    public void TestA53GameManager_Check(Notification notification)
    {
        Log.Info("TestA53GameManager_Check");
        var go = notification?.data as GameObject;
        var drag = go == null ? null : go.GetComponent<TestA53T>();
        var turn = go == null ? null : go.GetComponent<TestA53TRotation>();
        if (drag != null && turn != null && drag.Condition1Meeted && turn.Condition2Meeted) count++;
        Log.Info("count:" + IQProgress.Number(count));
        if (count < Pieces) return;
        Log.Info("完成 拼图");
        Win();
    }

    protected override void ShowTheAnswer()
    {
        UiSet.Active(GoPlayPad, false);
        UiSet.Active(GoPieces, false);
        UiSet.Active(GoAnswer, true);
    }
}

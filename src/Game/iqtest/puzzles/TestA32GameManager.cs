using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>
/// The pad of eight fruit outlines. Each fruit locked into its own outline is counted; at the eighth the fruits
/// give way to the finish animation, whose end solves the puzzle. The answer item shows the finish animation
/// without a win.
/// </summary>
public sealed class TestA32GameManager : PuzzleManager
{
    public const string SlotLayer = "InteractObject";
    public const int Pieces = 8;

    /// <summary>The pieces.</summary>
    public GameObject Conparitioinssss;
    /// <summary>The finish animation, hidden until every piece is locked.</summary>
    public GameObject ConparitionAnimation;
    public GameObject ConparitionPad;
    public AudioClip ClipWrong;
    /// <summary>Pieces locked.</summary>
    public int Count;

    protected override void Start() => NotificationCenter.DefaultCenter.AddObserver(this, IQNotes.TestA32GameManager_Check);

    public void TestA32GameManager_Check()
    {
        Count++;
        Log.Info("Count:" + IQProgress.Number(Count));
        if (Count < Pieces) return;
        Log.Info("通过");
        UiSet.Active(Conparitioinssss, false);
        UiSet.Active(ConparitionAnimation, true);
    }

    protected override void ShowTheAnswer()
    {
        UiSet.Active(Conparitioinssss, false);
        UiSet.Active(ConparitionPad, false);
        UiSet.Active(ConparitionAnimation, true);
    }
}

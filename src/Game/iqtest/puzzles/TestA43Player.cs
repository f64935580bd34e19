using System.Collections;
using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>
/// A piece to drag into an answer box. Let go inside a box of its own type it glides in, the box shows it, every
/// piece goes and every hint goes out, and the box is reported; let go anywhere else it glides home. A press while
/// it glides home takes it up again.
/// </summary>
public sealed class TestA43Player : IQDragItem
{
    public const string PieceTag = "Player";

    public int PlayerType;
    /// <summary>The boxes, found when the puzzle starts.</summary>
    public GameObject[] GoFinisihes = Array.Empty<GameObject>();
    public GameObject TargetBox;

    bool _entering;

    protected override void Start()
    {
        originalPosition = Transform.Position;
        GoFinisihes = GameObject.FindGameObjectsWithTag(TestA43Answer.BoxTag);
    }

    protected override void Update()
    {
        if (_entering) return;
        if (FrameTakingUpGlides() != Step.Released) return;
        TargetBox = BoxUnder();
        Glide(TargetBox != null ? IntoTheBox(TargetBox) : TestA1OptionObject_MoveBack());
    }

    GameObject BoxUnder()
    {
        foreach (var box in GoFinisihes)
            if (IsAlive(box) && box.GetComponent<TestA43Answer>() is { } answer && answer.AnswerType == PlayerType
                && Covers(box.GetComponent<BoxCollider2D>(), Transform.Position)) return box;
        return null;
    }

    IEnumerator IntoTheBox(GameObject box)
    {
        // the first piece in a box ends the attempt: nothing takes it out again
        _entering = dontTouchMe = true;
        yield return GlideTo(box.Transform.Position);
        Log.Info("移动结束" + Name);
        var shown = box.GetComponent<SpriteRenderer>();
        var mine = GetComponent<SpriteRenderer>();
        if (shown != null)
        {
            if (mine != null) shown.Sprite = mine.Sprite;
            shown.Enabled = true;
        }
        Enabled = false;
        NotificationCenter.DefaultCenter.PostNotification(this, IQNotes.TestA43GameManager_Finish, box);
        foreach (var piece in GameObject.FindGameObjectsWithTag(PieceTag)) Destroy(piece);
        foreach (var answer in FindObjectsOfType<TestA43Answer>()) answer.Enabled = false;
    }

}

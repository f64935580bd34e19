using System.Collections;
using System.Numerics;
using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>
/// A piece to drag into an answer box. Let go inside a box of its own type it glides in, the box shows it, every
/// piece goes and every hint goes out, and the box is reported; let go anywhere else it glides home. A press while
/// it glides home takes it up again.
/// </summary>
public sealed class TestA43Player : Behaviour
{
    public const string PieceTag = "Player";
    const float GlideSeconds = 0.3f;

    public int PlayerType;
    /// <summary>The boxes, found when the puzzle starts.</summary>
    public GameObject[] GoFinisihes = Array.Empty<GameObject>();
    public GameObject TargetBox;
    public bool isMouseDown;
    public Vector3 lastMousePosition;
    public Vector3 originalPosition;
    public string whowasclicked;
    public bool dontTouchMe;

    Coroutine _glide;
    bool _entering;

    protected override void Start()
    {
        originalPosition = Transform.Position;
        GoFinisihes = GameObject.FindGameObjectsWithTag(TestA43Answer.BoxTag);
    }

    protected override void Update()
    {
        if (_entering) return;
        var step = IQDrag.FrameTakingUpGlides(this, ref whowasclicked, ref isMouseDown, ref lastMousePosition, ref _glide, ref dontTouchMe);
        if (step != IQDrag.Step.Released) return;
        TargetBox = BoxUnder();
        _glide = StartCoroutine(TargetBox != null ? IntoTheBox(TargetBox) : TestA1OptionObject_MoveBack());
    }

    GameObject BoxUnder()
    {
        foreach (var box in GoFinisihes)
            if (IsAlive(box) && box.GetComponent<TestA43Answer>() is { } answer && answer.AnswerType == PlayerType
                && IQDrag.Contains(box.GetComponent<BoxCollider2D>(), Transform.Position)) return box;
        return null;
    }

    IEnumerator IntoTheBox(GameObject box)
    {
        // the first piece in a box ends the attempt: nothing takes it out again
        _entering = dontTouchMe = true;
        yield return IQDrag.Glide(Transform, box.Transform.Position, GlideSeconds);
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

    IEnumerator TestA1OptionObject_MoveBack()
    {
        dontTouchMe = true;
        yield return IQDrag.Glide(Transform, originalPosition, GlideSeconds);
        Log.Info("移动结束" + Name);
        _glide = null;
        dontTouchMe = false;
        whowasclicked = null;
    }
}

using System.Collections;
using System.Numerics;
using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>
/// One picture to drop into the circle. Let go inside the circle's box it glides to the middle, the circle shows it,
/// it stops taking presses and asks the circle to judge it; let go anywhere else it glides home. A press while it
/// glides takes it up again.
/// </summary>
public sealed class InnerCircleOption : Behaviour
{
    const float GlideSeconds = 0.3f;

    /// <summary>The circle's drop area, with a circle collider and the picture it shows.</summary>
    public GameObject TargetObject;
    public bool IsAnswer;
    public bool isMouseDown;
    public Vector3 lastMousePosition;
    public Vector3 originalPosition;
    public bool isCollided;
    public string whowasclicked;
    public bool dontTouchMe;

    Coroutine _glide;

    protected override void Start() => originalPosition = Transform.Position;

    protected override void Update()
    {
        var step = IQDrag.FrameTakingUpGlides(this, ref whowasclicked, ref isMouseDown, ref lastMousePosition, ref _glide, ref dontTouchMe);
        if (step != IQDrag.Step.Released) return;
        bool hit = TargetObject != null && IQDrag.Contains(TargetObject.GetComponent<CircleCollider2D>(), Transform.Position);
        _glide = StartCoroutine(hit ? IntoTheCircle() : TestA1OptionObject_MoveBack());
    }

    IEnumerator IntoTheCircle()
    {
        dontTouchMe = true;
        yield return IQDrag.Glide(Transform, TargetObject.Transform.Position, GlideSeconds);
        _glide = null;
        dontTouchMe = false;
        whowasclicked = null;
        var shown = TargetObject.GetComponent<SpriteRenderer>();
        var mine = GetComponent<SpriteRenderer>();
        if (shown != null)
        {
            if (mine != null) shown.Sprite = mine.Sprite;
            shown.Enabled = true;
        }
        Enabled = false;
        NotificationCenter.DefaultCenter.PostNotification(this, IQNotes.TestA51Circle_Answer, GameObject);
    }

    IEnumerator TestA1OptionObject_MoveBack()
    {
        dontTouchMe = true;
        yield return IQDrag.Glide(Transform, originalPosition, GlideSeconds);
        _glide = null;
        dontTouchMe = false;
        whowasclicked = null;
    }
}

using System.Collections;
using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>
/// One picture to drop into the circle. Let go inside the circle's box it glides to the middle, the circle shows it,
/// it stops taking presses and asks the circle to judge it; let go anywhere else it glides home. A press while it
/// glides takes it up again.
/// </summary>
public sealed class InnerCircleOption : IQDragItem
{
    /// <summary>The circle's drop area, with a circle collider and the picture it shows.</summary>
    public GameObject TargetObject;
    public bool IsAnswer;
    public bool isCollided;

    protected override void Start() => originalPosition = Transform.Position;

    protected override void Update()
    {
        if (FrameTakingUpGlides() != Step.Released) return;
        bool hit = TargetObject != null && Covers(TargetObject.GetComponent<CircleCollider2D>(), Transform.Position);
        Glide(hit ? IntoTheCircle() : TestA1OptionObject_MoveBack());
    }

    IEnumerator IntoTheCircle()
    {
        dontTouchMe = true;
        yield return GlideTo(TargetObject.Transform.Position);
        dontTouchMe = false;
        drag.Forget();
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
}

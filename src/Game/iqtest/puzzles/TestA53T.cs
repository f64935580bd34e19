using System.Collections;
using System.Numerics;
using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>
/// A point of the star, dragged. Held, it shrinks to <see cref="DragSize"/> and trails the finger; let go, it takes
/// its size back and, inside a free slot of its kind (the tag <see cref="Tag"/>), glides in and is placed: it then
/// turns by double taps (<see cref="TestA53TRotation"/>) and drags no more. Let go elsewhere it glides home; a press
/// while it glides takes it up again.
/// </summary>
public sealed class TestA53T : IQDragItem
{

    public new string Tag;
    public bool Condition1Meeted;
    public float DragSize = 0.5f;
    public float OriginalSize;
    public bool HasMoved;
    public GameObject goTarget;
    public bool isCollided;

    int _heldFrames;

    protected override void Start()
    {
        originalPosition = Transform.Position;
        OriginalSize = Transform.LocalScale.X;
    }

    protected override void Update()
    {
        if (HasMoved) return;
        var step = FrameTakingUpGlides();
        if (step == Step.Held)
        {
            if (++_heldFrames >= 2) Transform.LocalScale = new Vector3(DragSize);
            return;
        }
        if (step != Step.Released) return;
        _heldFrames = 0;
        Transform.LocalScale = new Vector3(OriginalSize);
        goTarget = FreeSlotUnder();
        Glide(goTarget != null ? IntoTheSlot(goTarget) : TestA1OptionObject_MoveBack());
    }

    GameObject FreeSlotUnder()
    {
        if (string.IsNullOrEmpty(Tag)) return null;
        foreach (var slot in GameObject.FindGameObjectsWithTag(Tag))
            if (slot.GetComponent<TestA53StarPiece>() is { HasMatched: false } && Covers(slot.GetComponent<PolygonCollider2D>(), Transform.Position))
                return slot;
        return null;
    }

    IEnumerator IntoTheSlot(GameObject slot)
    {
        dontTouchMe = true;
        HasMoved = true;
        yield return GlideTo(slot.Transform.Position);
        dontTouchMe = false;
        drag.Forget();
        Condition1Meeted = true;
        var turn = GetComponent<TestA53TRotation>();
        if (turn != null)
        {
            turn.TargetAngel = slot.Transform.Rotation.Z;
            turn.Enabled = true;
        }
        slot.GetComponent<TestA53StarPiece>().HasMatched = true;
        var collider = slot.GetComponent<PolygonCollider2D>();
        if (collider != null) collider.Enabled = false;
        NotificationCenter.DefaultCenter.PostNotification(this, IQNotes.TestA53GameManager_Check, GameObject);
        Enabled = false;
    }

}

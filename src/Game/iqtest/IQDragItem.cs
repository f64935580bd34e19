using System.Collections;
using System.Numerics;
using Game.Core;
using Platform;

namespace Game.IQTest;

/// <summary>
/// A picture of an IQ puzzle that the child drags (a good onto the basket, a piece into its frame or box, a toy onto
/// the shelf), on the game's one drag. Every item reads the same press and acts only while the name picked at the
/// last press is its own, so object names in a puzzle scene are identities; presses that land on the puzzle HUD pick
/// nothing in the picture. Held, the item is centred on the finger about a frame behind (<see cref="PointerDrag.Trail"/>),
/// keeping its depth. Let go off its target it glides home (<see cref="TestA1OptionObject_MoveBack"/>), taking no
/// press meanwhile unless it is taken up again by <see cref="FrameTakingUpGlides"/>, and must then be pressed anew.
/// </summary>
public abstract class IQDragItem : Behaviour
{
    /// <summary>How long the glides home and onto a target take.</summary>
    public const float GlideSeconds = PointerDrag.GlideSeconds;

    public Vector3 originalPosition;
    /// <summary>A glide runs (or the item is on its way into a target): presses are not the item's.</summary>
    public bool dontTouchMe;

    protected readonly PointerDrag drag = new(UiPress.Ignored);
    Coroutine _glide;

    /// <summary>The item is held by the finger.</summary>
    public bool isMouseDown => drag.Holds(Name);

    /// <summary>The name picked at the last press.</summary>
    public string whowasclicked => drag.whowasclicked;

    /// <summary>What an item's frame came to.</summary>
    public enum Step { None, Held, Released }

    /// <summary>
    /// One frame of the item's drag: while the press that picked its name is held it follows the finger
    /// (<see cref="Step.Held"/>); on its release (<see cref="Step.Released"/>) the hold ends. Any other frame is
    /// <see cref="Step.None"/>.
    /// </summary>
    protected Step Frame()
    {
        switch (drag.Step(this))
        {
            case PointerDrag.Phase.Held:
                drag.Trail(Transform);
                return Step.Held;
            case PointerDrag.Phase.Released:
                return Step.Released;
            default:
                return Step.None;
        }
    }

    /// <summary><see cref="Frame"/> for an item that a press takes up again while it glides: the glide stops and the item follows the finger from there.</summary>
    protected Step FrameTakingUpGlides()
    {
        var step = Frame();
        if (step == Step.Held && _glide != null)
        {
            StopCoroutine(_glide);
            _glide = null;
            dontTouchMe = false;
        }
        return step;
    }

    /// <summary>Starts a glide of the item's own (into a target) that a press may cut short (<see cref="FrameTakingUpGlides"/>).</summary>
    protected void Glide(IEnumerator glide) => _glide = StartCoroutine(glide);

    /// <summary>Starts the glide home.</summary>
    protected void GlideHome() => Glide(TestA1OptionObject_MoveBack());

    /// <summary>The glide home: no press is the item's on the way; there, its name is forgotten, so it must be pressed anew.</summary>
    public IEnumerator TestA1OptionObject_MoveBack()
    {
        dontTouchMe = true;
        yield return PointerDrag.Glide(Transform, originalPosition, GlideSeconds);
        Log.Info("移动结束" + Name);
        _glide = null;
        dontTouchMe = false;
        drag.Forget();
    }

    /// <summary>The glide onto a target's place; what follows it is the caller's.</summary>
    protected IEnumerator GlideTo(Vector3 to, float seconds = GlideSeconds)
    {
        yield return PointerDrag.Glide(Transform, to, seconds);
        _glide = null;
    }

    /// <summary>Whether the point lies inside the collider's bounds seen in the plane; depth never rejects a drop.</summary>
    protected static bool Covers(Collider2D c, Vector3 p)
    {
        if (c == null || !c.Enabled || !c.GameObject.ActiveInHierarchy) return false;
        var b = c.Bounds;
        return p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y;
    }
}

using System.Collections;
using System.Numerics;
using Game.Core;
using Platform;

namespace Game.Kitchens.Bakery;

/// <summary>
/// The drag of the donut kitchen's tools (the egg, the flour bag, the shaker, the mixer and the piping needle), on the
/// game's one drag: a press picks whatever collider is on top and keeps its name; only the tool whose own name was
/// kept acts. At the release the class's release step runs; while held, the class's drag step runs (by default:
/// follow the finger, then <see cref="AfterMove"/>). The follow is the catch-up by <see cref="MoveSpeed"/>, from the
/// frame after the press on, or, for a tool that <see cref="KeepsGrip"/>, the finger's own movement from the point
/// where it went down, the press frame included.
/// A tool that skips while untouchable ignores whole frames while <see cref="dontTouchMe"/> (a glide runs, or it is at
/// work); the glide home ends with the name forgotten, so the tool must be pressed anew.
/// </summary>
public abstract class CatchUpDrag : Behaviour
{
    public float MoveSpeed = 25f;

    protected Vector3 originalPosition;
    protected bool dontTouchMe;
    protected readonly PointerDrag drag = new(UiPress.Counts);

    internal bool Held => drag.Holds(Name);

    protected override void Start() => originalPosition = Transform.Position;

    protected override void Update()
    {
        if (SkipsWhileUntouchable && dontTouchMe) return;
        switch (drag.Step(this))
        {
            case PointerDrag.Phase.Released: Released(); break;
            // a tool that catches up begins on the frame after the press: the press only takes it
            case PointerDrag.Phase.Held when KeepsGrip || !drag.Picked: Dragged(drag.Finger); break;
        }
    }

    protected virtual bool SkipsWhileUntouchable => true;

    /// <summary>
    /// Whether the tool moves with the finger and keeps the offset it was taken at (the egg and the flour bag, carried
    /// onto the bowl and let go there), rather than catching up with it.
    /// </summary>
    protected virtual bool KeepsGrip => false;

    protected virtual void Dragged(Vector3 pointer)
    {
        if (KeepsGrip) drag.Grip(Transform);
        else drag.CatchUp(Transform, MoveSpeed);
        AfterMove();
    }

    protected virtual void AfterMove() { }

    protected virtual void Released() { }

    /// <summary>Glides to <paramref name="to"/>, input ignored from the first frame on; then <paramref name="arrived"/>.</summary>
    protected void GlideTo(Vector3 to, Action arrived)
    {
        dontTouchMe = true;
        StartCoroutine(GlideThen(to, arrived));
    }

    IEnumerator GlideThen(Vector3 to, Action arrived)
    {
        yield return PointerDrag.Glide(Transform, to);
        arrived?.Invoke();
    }

    /// <summary>Glides home; once there the tool can be picked again.</summary>
    protected void GlideHome() => GlideTo(originalPosition, () =>
    {
        Log.Info(BakeryNames.GlideEnded + Name);
        drag.Forget();
        dontTouchMe = false;
    });
}

using System.Numerics;
using Game.Core;
using Platform;

namespace Game.Kitchens.Bakery;

/// <summary>
/// The drag of the donut kitchen's tools that catch up with the finger (the egg, the flour bag, the shaker, the mixer
/// and the piping needle). A press picks whatever collider is on top and keeps its name; only the tool whose own name
/// was kept acts. At the release the class's release step runs; while held, from the second held frame on, the class's
/// drag step runs (by default: catch up with the finger by <see cref="MoveSpeed"/>, then <see cref="AfterMove"/>).
/// A tool that skips while untouchable ignores whole frames while <see cref="dontTouchMe"/> (a glide runs, or it is at
/// work); the glide home ends with the name forgotten, so the tool must be pressed anew.
/// </summary>
public abstract class CatchUpDrag : Behaviour
{
    public float MoveSpeed = 25f;

    protected Vector3 originalPosition;
    protected bool isMouseDown;
    protected Vector3 lastMousePosition;
    protected string whowasclicked;
    protected bool dontTouchMe;

    internal bool Held => isMouseDown && whowasclicked == Name;

    protected override void Start() => originalPosition = Transform.Position;

    protected override void Update()
    {
        if (SkipsWhileUntouchable && dontTouchMe) return;
        if (PointerService.PressedName(UiPress.Counts) is { } picked)
        {
            isMouseDown = true;
            whowasclicked = picked;
        }
        if (whowasclicked != Name) return;

        if (PointerService.Released && isMouseDown)
        {
            isMouseDown = false;
            lastMousePosition = Vector3.Zero;
            Released();
        }
        if (!isMouseDown) return;
        var pointer = PointerService.World();
        if (lastMousePosition != Vector3.Zero) Dragged(pointer);
        lastMousePosition = pointer;
    }

    protected virtual bool SkipsWhileUntouchable => true;

    protected virtual void Dragged(Vector3 pointer)
    {
        Transform.Position = DragAndReturn.CatchUp(Transform.Position, pointer, MoveSpeed);
        AfterMove();
    }

    protected virtual void AfterMove() { }

    protected virtual void Released() { }

    /// <summary>Glides to <paramref name="to"/>, input ignored from the first frame on; then <paramref name="arrived"/>.</summary>
    protected void GlideTo(Vector3 to, Action arrived)
    {
        dontTouchMe = true;
        StartCoroutine(DragAndReturn.Glide(Transform, to, arrived));
    }

    /// <summary>Glides home; once there the tool can be picked again.</summary>
    protected void GlideHome() => GlideTo(originalPosition, () =>
    {
        Log.Info(BakeryNames.GlideEnded + Name);
        whowasclicked = "";
        dontTouchMe = false;
    });
}

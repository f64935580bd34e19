using System.Numerics;
using Game.Core;
using Platform;

namespace Game.Kitchens.Bakery;

/// <summary>
/// The drag of the dough scene's tools that are carried to the large bowl (the egg, the flour bag, the mixer). A
/// press picks whatever collider is on top; only the tool whose own name was picked acts. While held the tool
/// catches up with the finger (<see cref="MoveSpeed"/>); the class's per-frame step follows the move. At the release
/// the class's release step decides. The egg and the bag skip whole frames while <see cref="dontTouchMe"/> (a glide
/// runs, or they have reached the bowl). Whether the tool is over the bowl is the overlap of the axis-aligned
/// bounds of the two polygon colliders, touching included; the bounds carry depth, so the tools and the bowl stand
/// at the same z.
/// </summary>
public abstract class DoughTool : Behaviour
{
    public string TargeName = "LargeBowl";
    public float MoveSpeed = 0.8f;

    protected GameObject TargetBox;
    protected Vector3 originalPosition;
    protected bool isMouseDown;
    protected Vector3 lastMousePosition;
    protected string whowasclicked;
    protected bool dontTouchMe;

    internal bool Held => isMouseDown && whowasclicked == Name;

    protected override void Start()
    {
        TargetBox = GameObject.Find(TargeName);
        originalPosition = Transform.Position;
    }

    protected override void Update()
    {
        if (SkipsWhileUntouchable && dontTouchMe) return;
        if (PointerService.Pressed)
        {
            string picked = PointerService.PressedName(UiPress.Counts);
            if (picked != null)
            {
                isMouseDown = true;
                whowasclicked = picked;
            }
        }
        if (whowasclicked != Name) return;

        if (PointerService.Released && isMouseDown)
        {
            isMouseDown = false;
            lastMousePosition = Vector3.Zero;
            Released();
        }

        if (isMouseDown)
        {
            var pointer = PointerService.World();
            if (lastMousePosition != Vector3.Zero)
            {
                Transform.Position = DragAndReturn.CatchUp(Transform.Position, pointer, MoveSpeed);
                Dragged();
            }
            lastMousePosition = pointer;
        }
    }

    /// <summary>True for the tools that ignore every frame while they glide or work.</summary>
    protected virtual bool SkipsWhileUntouchable => true;

    protected abstract void Dragged();

    protected abstract void Released();

    /// <summary>The tool's bounds meet the bowl's; false (as a miss) without a bowl or without both polygon colliders.</summary>
    protected bool OverTheBowl()
    {
        var own = GetComponent<PolygonCollider2D>();
        var bowl = TargetBox != null ? TargetBox.GetComponent<PolygonCollider2D>() : null;
        bool inside = own != null && bowl != null && own.Bounds.Intersects(bowl.Bounds);
        Log.Info("rendererIsInsideBox:" + inside);
        return inside;
    }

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

    /// <summary>Asks the dough scene's manager for the next tool.</summary>
    protected void Done() => NotificationCenter.DefaultCenter.PostNotification(this, BakeryNames.Donut1ManagerLoadStage);
}

using Game.Core;
using Platform;

namespace Game.Kitchens.Bakery;

/// <summary>
/// A dough scene tool carried to the large bowl (the egg, the flour bag, the mixer). Whether it is over the bowl is
/// the overlap of the axis-aligned bounds of the two polygon colliders, touching included; the bounds carry depth,
/// so the tools and the bowl stand at the same z. Without a bowl the tool is never over it.
/// </summary>
public abstract class DoughTool : CatchUpDrag
{
    public string TargeName = "LargeBowl";

    protected GameObject TargetBox;
    bool? _saidInside;

    // the follow rate the egg and the flour bag are set with; they keep the finger's grip instead (see PouringTool)
    protected DoughTool() => MoveSpeed = 0.8f;

    protected override void Start()
    {
        base.Start();
        TargetBox = GameObject.Find(TargeName);
    }

    protected bool OverTheBowl()
    {
        var own = GetComponent<PolygonCollider2D>();
        var bowl = TargetBox != null ? TargetBox.GetComponent<PolygonCollider2D>() : null;
        bool inside = own != null && bowl != null && own.Bounds.Intersects(bowl.Bounds);
        // said when it changes: the blender asks at every frame it is held
        if (_saidInside != inside) Log.Info("rendererIsInsideBox:" + inside);
        _saidInside = inside;
        return inside;
    }

    /// <summary>Asks the dough scene's manager for the next tool.</summary>
    protected void Done() => NotificationCenter.DefaultCenter.PostNotification(this, BakeryNames.Donut1ManagerLoadStage);
}

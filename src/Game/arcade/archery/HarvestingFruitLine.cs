using Platform;

namespace Game.Arcade.Archery;

/// <summary>A rope drawn between its two ends, wherever they move.</summary>
public sealed class HarvestingFruitLine : Behaviour
{
    public LineRenderer l;
    public Transform f;
    public Transform f1;

    protected override void Update()
    {
        if (l == null || f == null || f1 == null) return;
        l.SetPosition(0, f.Position);
        l.SetPosition(1, f1.Position);
    }
}

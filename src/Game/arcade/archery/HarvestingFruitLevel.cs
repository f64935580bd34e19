using Platform;

namespace Game.Arcade.Archery;

/// <summary>An archery level (a child of the manager): its arrows, its fruits and the star threshold; it reports them when it is opened.</summary>
public sealed class HarvestingFruitLevel : Behaviour
{
    public int _arrow = 10;
    public int _fruit = 1;
    public int _star = 7;

    protected override void OnEnable() => HarvestingFruitManager.Instance?.SetArrow(_arrow, _fruit, _star);
}

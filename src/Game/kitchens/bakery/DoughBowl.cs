using Platform;

namespace Game.Kitchens.Bakery;

/// <summary>
/// What lies in the large bowl as the dough comes together: the picture of each stage of the dough scene (the empty
/// bowl while the egg is out, the yolk, the flour, the flour with its powder, the mixed dough), so the child sees
/// each tool's work stay in the bowl after the tool has gone.
/// </summary>
public class DoughBowl : Behaviour
{
    public Donut1Manager Manager;
    public SpriteRenderer Contents;
    /// <summary>One picture per stage of the manager, from the first tool on; the last one stays once the tools are done.</summary>
    public Sprite[] SpritesByStage = Array.Empty<Sprite>();

    protected override void LateUpdate()
    {
        if (Manager == null || Contents == null || SpritesByStage.Length == 0) return;
        int i = Math.Clamp(Manager.CurrentStage - 1, 0, SpritesByStage.Length - 1);
        var sprite = SpritesByStage[i];
        Contents.Enabled = sprite != null;
        if (sprite != null) Contents.Sprite = sprite;
    }
}

using System.Numerics;
using Platform;

namespace Game.Arcade.Archery;

/// <summary>The hint hand of the first level: it shrinks, slides right and grows again, over and over.</summary>
public sealed class HarvestingFruitPrompt : Behaviour
{
    public Vector3 self;

    protected override void Start()
    {
        self = Transform.Position;
        Loop();
    }

    void Loop()
    {
        if (IsDestroyed) return;
        Transform.Position = self;
        Transform.ScaleTo(0.6f, 1f).OnComplete(() =>
            Transform.MoveTo(self + new Vector3(6f, 0f, 0f), 2f).OnComplete(() =>
                Transform.ScaleTo(0.8f, 1f).OnComplete(Loop)));
    }
}

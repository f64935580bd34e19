using System.Numerics;
using Platform;

namespace Game.Kitchens.Bakery;

/// <summary>
/// A dough tool that empties itself into the bowl (the egg, the flour bag): carried, its pictures come to the front;
/// let go over the bowl it glides to where it pours (<see cref="TargetPos"/>) and gets to work, taking no more input;
/// let go elsewhere it glides home.
/// </summary>
public abstract class PouringTool : DoughTool
{
    public Vector3 TargetPos;

    /// <summary>The sorting order of the tool's pictures while it is carried.</summary>
    public const int CarriedOrder = 11;

    /// <summary>The pictures brought to the front while the tool is carried.</summary>
    protected abstract IEnumerable<SpriteRenderer> CarriedPictures { get; }

    /// <summary>At the bowl: the tool's work begins.</summary>
    protected abstract void AtTheBowl();

    /// <summary>Carried onto the bowl and let go there, the tool stays under the finger where it was taken.</summary>
    protected override bool KeepsGrip => true;

    protected override void AfterMove()
    {
        foreach (var picture in CarriedPictures)
            if (picture != null) picture.SortingOrder = CarriedOrder;
    }

    protected override void Released()
    {
        if (!OverTheBowl())
        {
            GlideHome();
            return;
        }
        GlideTo(TargetPos, () =>
        {
            Log.Info(BakeryNames.GlideEnded + Name);
            AtTheBowl();
        });
    }
}

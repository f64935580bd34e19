using System.Numerics;
using Game.Core;
using Platform;

namespace Game.Kitchens.Bakery;

/// <summary>
/// The egg: dropped on the bowl it glides to where it cracks (<see cref="TargetPos"/>) and its cracking animation
/// runs, which calls <see cref="FinishBreak"/> at its end; dropped elsewhere it glides home. Once at the bowl it takes
/// no more input.
/// </summary>
public class Egg : DoughTool
{
    public Vector3 TargetPos;
    public SpriteRenderer spriteLeftEgg;
    public SpriteRenderer spriteRightEgg;
    public AudioClip ClipBreakEgg;

    /// <summary>The shell halves come to the front while the egg is carried.</summary>
    public const int CarriedOrder = 11;

    protected override void Dragged()
    {
        if (spriteLeftEgg != null) spriteLeftEgg.SortingOrder = CarriedOrder;
        if (spriteRightEgg != null) spriteRightEgg.SortingOrder = CarriedOrder;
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
            var animator = GetComponent<Animator>();
            if (animator != null) animator.Enabled = true;
            SoundManager.instance.PlaySingle(ClipBreakEgg);
        });
    }

    /// <summary>Animation event at the end of the crack: the next tool, and the shell goes.</summary>
    public void FinishBreak()
    {
        Done();
        Destroy(GameObject);
    }
}

using Game.Core.Audio;
using Platform;

namespace Game.Kitchens.Bakery;

/// <summary>
/// The egg: at the bowl its animator is switched on and the cracking animation runs, which calls
/// <see cref="FinishBreak"/> at its end.
/// </summary>
public class Egg : PouringTool
{
    public SpriteRenderer spriteLeftEgg;
    public SpriteRenderer spriteRightEgg;
    public AudioClip ClipBreakEgg;

    protected override IEnumerable<SpriteRenderer> CarriedPictures => new[] { spriteLeftEgg, spriteRightEgg };

    protected override void AtTheBowl()
    {
        var animator = GetComponent<Animator>();
        if (animator != null) animator.Enabled = true;
        SoundManager.instance.PlaySingle(ClipBreakEgg);
    }

    /// <summary>Animation event at the end of the crack: the next tool, and the shell goes.</summary>
    public void FinishBreak()
    {
        Done();
        Destroy(GameObject);
    }
}

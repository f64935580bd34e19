using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// One swing of the steak hammer. Its animation calls <see cref="PlayHitSound"/> at the blow and then
/// <see cref="Destroy()"/> at the end of the swing, which lets the steak take the next tap.
/// </summary>
public class Hammer : Behaviour
{
    public AudioClip ClipHit;
    public GameObject GoStamp;
    /// <summary>Where the hammer head lands.</summary>
    public GameObject GoHitPoint;

    /// <summary>Animation event at the blow: the mark on the meat and the thud.</summary>
    public void PlayHitSound()
    {
        if (GoStamp != null && GoHitPoint != null) Instantiate(GoStamp, GoHitPoint.Transform.Position, System.Numerics.Quaternion.Identity);
        SoundManager.instance.PlaySingle(ClipHit);
    }

    /// <summary>Animation event at the end of the swing (the animation names it so; it is not the engine's removal).</summary>
    public void Destroy()
    {
        NotificationCenter.DefaultCenter.PostNotification(this, SteakNotes.SteakRawHit_EnableCanHit);
        Destroy(GameObject);
    }
}

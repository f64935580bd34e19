using Game.Core;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// A sauce dip for a brush: the time a brush rests in it adds up over the physics steps, over several dips; once
/// it reaches <see cref="StayTime"/>, the dip posts its name and goes with a puff.
/// </summary>
public class RoastSause : Behaviour
{
    public float StayTime = 1f;
    public string MethodName = GrillNotes.SauseBrush_EnableSause;
    public GameObject DestroyParticle;

    public bool brushEnter;
    public float totalTime;

    bool done;

    void OnTriggerEnter2D(Collider2D other) => brushEnter = true;

    void OnTriggerExit2D(Collider2D other) => brushEnter = false;

    void OnTriggerStay2D(Collider2D other)
    {
        if (done || !brushEnter) return;
        totalTime += Time.FixedDeltaTime;
        if (totalTime < StayTime) return;
        done = true;
        NotificationCenter.DefaultCenter.PostNotification(this, MethodName);
        Destroy(GameObject);
        if (DestroyParticle != null) Instantiate(DestroyParticle, Transform.Position, System.Numerics.Quaternion.Identity);
    }
}

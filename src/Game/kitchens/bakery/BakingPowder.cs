using System.Numerics;
using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.Kitchens.Bakery;

/// <summary>
/// The baking-powder shaker, shaken up and down over the bowl: it follows the finger in y only, at most
/// <see cref="YMax"/> from where it stands. A spray counts each time the finger (not the shaker) passes 0.8 above its
/// start while a top pass is due, or 0.8 below while a bottom pass is due, so shakes must alternate; after
/// <see cref="MaxSprayCount"/> sprays (three shakes up and down) it is done.
/// </summary>
public class BakingPowder : CatchUpDrag
{
    public float YMax = 0.8f;
    public int MaxSprayCount = 6;
    public GameObject ChildParticle;
    public AudioClip ClipPowder;

    /// <summary>How far past its start the finger must go for a pass to count.</summary>
    public const float PassReach = 0.8f;

    public string nextAction = "top";
    public int sprayCount;

    protected override void Dragged(Vector3 p)
    {
        float rise = p.Y - originalPosition.Y;
        if (rise >= PassReach && nextAction == "top") Spray("bottom", "撒粉top");
        else if (rise <= -PassReach && nextAction == "bottom") Spray("top", "撒粉bottom");
        if (sprayCount >= MaxSprayCount)
        {
            NotificationCenter.DefaultCenter.PostNotification(this, BakeryNames.Donut1ManagerLoadStage);
            Destroy(GameObject);
        }
        var at = PointerDrag.CatchUp(Transform.Position, p, MoveSpeed);
        float y = Math.Clamp(at.Y, originalPosition.Y - YMax, originalPosition.Y + YMax);
        Transform.Position = new Vector3(originalPosition.X, y, Transform.Position.Z);
    }

    void Spray(string next, string log)
    {
        nextAction = next;
        Log.Info(log);
        ChildParticle?.GetComponent<ParticleSystem>()?.Play();
        sprayCount++;
        SoundManager.instance.PlaySingle(ClipPowder);
    }
}

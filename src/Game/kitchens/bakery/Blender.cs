using System.Numerics;
using Game.Core.Audio;
using Platform;

namespace Game.Kitchens.Bakery;

/// <summary>
/// The hand mixer: held, it stands upright (90°) and stays inside the counter's reach; while its bounds meet the
/// bowl's it mixes, and once it has mixed longer than <see cref="BlendTime"/> in all (over any number of drags) the
/// dough is done. It never glides: let go, it stays where it is, and it turns back and stops only if it was mixing.
/// </summary>
public class Blender : DoughTool
{
    public float BlendTime = 5f;
    public AudioClip ClipBlending;

    public float blendTimeCount;
    public bool Blending;

    public const float MinX = 0.5f, MaxX = 4.6f, MinY = -0.2f, MaxY = 10f;

    public Blender() => MoveSpeed = 25f;

    protected override bool SkipsWhileUntouchable => false;

    protected override void AfterMove()
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(Math.Clamp(p.X, MinX, MaxX), Math.Clamp(p.Y, MinY, MaxY), p.Z);
        Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        if (!OverTheBowl()) return;
        blendTimeCount += Time.DeltaTime;
        if (!Blending)
        {
            Blending = true;
            GetComponent<Animator>()?.SetTrigger("BlenderWork");
            SoundManager.instance.PlaySingle2(ClipBlending);
        }
        if (blendTimeCount > BlendTime)
        {
            Done();
            SoundManager.instance.StopSingle();
            Destroy(GameObject);
        }
    }

    protected override void Released()
    {
        if (!Blending) return;
        Transform.LocalEulerAngles = Vector3.Zero;
        Blending = false;
        GetComponent<Animator>()?.SetTrigger("BlenderNormal");
        SoundManager.instance.StopSingle();
    }
}

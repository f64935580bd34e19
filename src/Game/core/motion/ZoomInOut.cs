using Game.Core.Audio;
using Platform;

namespace Game.Core.Motion;

/// <summary>
/// A pulse: the x and y scale swing between the starting size and that size plus <see cref="floatStrength"/> / 5,
/// on scaled time, so a pause holds it. Its voice plays once, when it first starts, however often it is switched on.
/// </summary>
public class ZoomInOut : Behaviour
{
    public float floatStrength = 0.5f;
    public float speed = 5f;
    public AudioClip ClipTimeIsUpVoice;

    float originalSize;

    protected override void Start()
    {
        originalSize = Transform.LocalScale.X;
        SoundManager.instance.PlayChannel2(ClipTimeIsUpVoice);
    }

    protected override void Update()
    {
        float size = originalSize + floatStrength * ((MathF.Sin(Time.TimeSinceStart * speed) + 1f) / 10f);
        var scale = Transform.LocalScale;
        Transform.LocalScale = new System.Numerics.Vector3(size, size, scale.Z);
    }
}

using System.Collections;
using System.Numerics;
using Platform;

namespace Game.Core.Motion;

/// <summary>
/// Shakes its object (the camera) with random offsets that add up frame to frame, and puts it back where the
/// scene started it when the shake's time is over. A second shake during a shake is put back at the first one's end.
/// </summary>
public class ShakeCamera : Behaviour
{
    float shakeTimer;
    float shakeAmount;
    Vector3 originalPos;
    // the latest shake; only its own end stops the offsets
    int shakeCount;

    protected override void Start() => originalPos = Transform.Position;

    public void StartShake(float shakePwr, float shakeDur)
    {
        shakeTimer = shakeDur;
        shakeAmount = shakePwr;
        StartCoroutine(PutBack(shakeDur, ++shakeCount));
    }

    protected override void Update()
    {
        if (shakeTimer < 0f) return;
        var offset = InsideUnitCircle() * shakeAmount;
        Transform.Position += new Vector3(offset.X, offset.Y, 0f);
        shakeTimer -= Time.DeltaTime;
    }

    IEnumerator PutBack(float after, int shake)
    {
        yield return new WaitForSeconds(after);
        Transform.Position = originalPos;
        // the frame timer may still be a hair above 0 here; one more offset would leave the camera off its place
        if (shake == shakeCount) shakeTimer = -1f;
    }

    static Vector2 InsideUnitCircle()
    {
        float angle = Rng.Range(0f, MathF.Tau);
        float radius = MathF.Sqrt(Rng.Value);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }
}

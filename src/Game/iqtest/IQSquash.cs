using System.Collections;
using System.Numerics;
using Platform;

namespace Game.IQTest;

/// <summary>
/// The squash a tapped picture object answers with: wider and flatter by <c>strength</c> within <c>half</c>
/// seconds, then back within as long; its collider is off meanwhile, so a tap in the middle of it does nothing.
/// </summary>
internal static class IQSquash
{
    public static IEnumerator Run(Transform t, Collider2D collider, float half, float strength)
    {
        if (collider != null) collider.Enabled = false;
        var start = t.LocalScale;
        yield return ScaleTowards(t, new Vector2(start.X * (1f + strength), start.Y * (1f - strength)), start.Z, half);
        yield return ScaleTowards(t, new Vector2(start.X, start.Y), start.Z, half);
        if (collider != null) collider.Enabled = true;
    }

    /// <summary>One half: each frame x and y move from where they are towards the target by the share of the half gone by.</summary>
    static IEnumerator ScaleTowards(Transform t, Vector2 target, float z, float half)
    {
        float d = 0f;
        while (true)
        {
            d += Time.DeltaTime;
            float share = Mathf.Clamp01(d / half);
            var s = t.LocalScale;
            t.LocalScale = new Vector3(Mathf.Lerp(s.X, target.X, share), Mathf.Lerp(s.Y, target.Y, share), z);
            if (d > half) yield break;
            yield return null;
        }
    }
}

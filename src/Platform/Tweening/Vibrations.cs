using System.Numerics;

namespace Platform;

/// <summary>The offset paths of punches and shakes, as functions of progress 0..1 that are zero at both ends.</summary>
internal static class Vibrations
{
    /// <summary>How many swings a vibrato (swings a second) gives over a duration; at least one.</summary>
    public static int Swings(int vibrato, float duration) => Math.Max(1, (int)MathF.Round(Math.Max(0, vibrato) * duration));

    /// <summary>
    /// A punch: out towards the punch and back, then smaller swings each way, each a step smaller, until it rests.
    /// Elasticity 1 swings as far back beyond the start as forwards; 0 never goes behind the start.
    /// </summary>
    public static Func<float, Vector3> Punch(Vector3 punch, int swings, float elasticity)
    {
        elasticity = Mathf.Clamp01(elasticity);
        return p =>
        {
            float x = p * swings;
            int lobe = Math.Min((int)x, swings - 1);
            float within = x - lobe;
            float size = (swings - lobe) / (float)swings;
            float side = (lobe & 1) == 0 ? 1f : -elasticity;
            return punch * (size * side * MathF.Sin(within * MathF.PI));
        };
    }

    /// <summary>
    /// A shake: straight runs between random points, each roughly opposite the last (randomness in degrees turns it
    /// away from straight back), shrinking towards the end with fade-out. Flat shakes stay in the x-y plane.
    /// </summary>
    public static Func<float, Vector3> Shake(Vector3 strength, int swings, float randomness, bool fadeOut, bool flat)
    {
        int n = Math.Max(2, swings);
        var points = new Vector3[n - 1];
        float angle = Rng.Range(0f, 360f);
        float zSide = Rng.Value < 0.5f ? -1f : 1f;
        for (int i = 0; i < n - 1; i++)
        {
            if (i > 0) angle += 180f + Rng.Range(-randomness, randomness);
            float size = fadeOut ? (n - i) / (float)n : 1f;
            float r = angle * Mathf.Deg2Rad;
            float z = flat ? 0f : zSide * Rng.Range(0.5f, 1f);
            zSide = -zSide;
            points[i] = new Vector3(MathF.Cos(r), MathF.Sin(r), z) * strength * size;
        }
        return p =>
        {
            float x = p * n;
            int i = Math.Min((int)x, n - 1);
            var from = i == 0 ? Vector3.Zero : points[i - 1];
            var to = i == n - 1 ? Vector3.Zero : points[i];
            return Vector3.Lerp(from, to, x - i);
        };
    }
}

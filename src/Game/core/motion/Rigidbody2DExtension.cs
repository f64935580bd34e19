using System.Globalization;
using System.Numerics;
using Platform;

namespace Game.Core.Motion;

/// <summary>A push away from a point for 2D bodies (the 2D physics has no explosion force of its own).</summary>
public static class Rigidbody2DExtension
{
    /// <summary>Pushes the body away from explosionPosition with the full force, whatever the distance; the radius is not used.</summary>
    public static void AddExplosionForce(this Rigidbody2D body, float explosionForce, Vector2 explosionPosition, float explosionRadius)
    {
        var dir = body.Position - explosionPosition;
        Log.Info("dir方向" + Format(dir));
        body.AddForce(Direction(dir) * explosionForce);
    }

    /// <summary>
    /// Pushes the body away from explosionPosition, weaker with distance (nothing at the radius, a pull beyond it),
    /// and lifts it by the force weakened by upliftModifier / radius.
    /// </summary>
    public static void AddExplosionForce(this Rigidbody2D body, float explosionForce, Vector2 explosionPosition, float explosionRadius, float upliftModifier)
    {
        if (!(explosionRadius > 0f))
        {
            // Both parts divide by the radius: without one there is no sensible push.
            Log.Warning($"AddExplosionForce on {body.Name}: radius {explosionRadius.ToString(CultureInfo.InvariantCulture)} is not positive; no force applied");
            return;
        }
        var dir = body.Position - explosionPosition;
        float wearoff = 1f - dir.Length() / explosionRadius;
        body.AddForce(Direction(dir) * explosionForce * wearoff);
        float upliftWearoff = 1f - upliftModifier / explosionRadius;
        body.AddForce(Vector2.UnitY * explosionForce * upliftWearoff);
    }

    // A body at the very centre has no direction away from it and gets no push (rather than a push of NaN).
    static Vector2 Direction(Vector2 dir) => dir.LengthSquared() > 1e-12f ? Vector2.Normalize(dir) : Vector2.Zero;

    static string Format(Vector2 v) =>
        string.Create(CultureInfo.InvariantCulture, $"({v.X:0.00}, {v.Y:0.00})");
}

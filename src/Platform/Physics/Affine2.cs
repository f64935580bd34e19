using System.Numerics;

namespace Platform;

/// <summary>
/// A 2D affine map (x, y) → (A x + C y + X, B x + D y + Y): the orthographic projection of an object's
/// local-to-world matrix onto the plane, so a turn about x or y squashes a collider as it squashes the sprite.
/// </summary>
internal readonly struct Affine2
{
    public readonly float A, B, C, D, X, Y;

    public Affine2(float a, float b, float c, float d, float x, float y) { A = a; B = b; C = c; D = d; X = x; Y = y; }

    public static Affine2 Of(Transform t)
    {
        var m = t.LocalToWorldMatrix;
        return new Affine2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }

    public Vector2 Apply(Vector2 p) => new(A * p.X + C * p.Y + X, B * p.X + D * p.Y + Y);

    /// <summary>This map followed by the inverse of a body frame (origin, angle in radians).</summary>
    public Affine2 InFrame(Vector2 origin, float angle)
    {
        float c = MathF.Cos(angle), s = MathF.Sin(angle);
        float x = X - origin.X, y = Y - origin.Y;
        return new Affine2(c * A + s * B, -s * A + c * B, c * C + s * D, -s * C + c * D, c * x + s * y, -s * x + c * y);
    }

    /// <summary>The larger stretch of the two axes (a circle's radius grows by it).</summary>
    public float MaxScale => MathF.Max(MathF.Sqrt(A * A + B * B), MathF.Sqrt(C * C + D * D));

    public bool NearlyEquals(in Affine2 o, float eps) =>
        MathF.Abs(A - o.A) <= eps && MathF.Abs(B - o.B) <= eps && MathF.Abs(C - o.C) <= eps && MathF.Abs(D - o.D) <= eps
        && MathF.Abs(X - o.X) <= eps && MathF.Abs(Y - o.Y) <= eps;
}

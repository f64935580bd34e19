using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Platform;

/// <summary>Conversions between the engine's poses and the physics world's.</summary>
internal static class PhysicsMath
{
    public const float PositionTolerance = 1e-5f;
    public const float AngleTolerance = 1e-5f;

    public static AVector2 ToA(Vector2 v) => new(v.X, v.Y);
    public static Vector2 FromA(AVector2 v) => new(v.X, v.Y);

    /// <summary>
    /// The angle in radians of a rotation's body frame: the direction of its x axis seen in the plane (its y axis,
    /// turned back a quarter, when x points at the camera). A further turn about world z adds to it exactly.
    /// </summary>
    public static float FrameAngle(Quaternion q)
    {
        if (q.X == 0f && q.Y == 0f) return 2f * MathF.Atan2(q.Z, q.W);
        var x = Vector3.Transform(Vector3.UnitX, q);
        if (x.X * x.X + x.Y * x.Y > 1e-6f) return MathF.Atan2(x.Y, x.X);
        var y = Vector3.Transform(Vector3.UnitY, q);
        return MathF.Atan2(y.Y, y.X) - MathF.PI / 2f;
    }

    public static float WrapPi(float a)
    {
        a %= 2f * MathF.PI;
        if (a > MathF.PI) a -= 2f * MathF.PI;
        else if (a <= -MathF.PI) a += 2f * MathF.PI;
        return a;
    }

    /// <summary>The newest change stamp along a transform's parent chain: equal stamps mean an unchanged world pose.</summary>
    public static long ChainStamp(Transform t)
    {
        long s = 0;
        for (; t != null; t = t.Parent) if (t.Stamp > s) s = t.Stamp;
        return s;
    }

    public static float PolygonArea(List<Vector2> pts)
    {
        float a = 0f;
        for (int i = 0, n = pts.Count; i < n; i++)
        {
            var p = pts[i]; var q = pts[(i + 1) % n];
            a += p.X * q.Y - q.X * p.Y;
        }
        return a * 0.5f;
    }

    public static bool IsConvex(List<Vector2> pts)
    {
        int n = pts.Count;
        if (n < 3) return false;
        float sign = 0f;
        for (int i = 0; i < n; i++)
        {
            var a = pts[i]; var b = pts[(i + 1) % n]; var c = pts[(i + 2) % n];
            float cross = (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);
            if (MathF.Abs(cross) < 1e-9f) continue;
            if (sign == 0f) sign = MathF.Sign(cross);
            else if (MathF.Sign(cross) != sign) return false;
        }
        return true;
    }
}

/*
 * Projects a sprite's local bounds through the object's transform into a world quad and hands it
 * to the draw list. Bounds and Emit share that corner calculation, so the reported box encloses
 * the drawn quad; mirroring swaps screen corners only and leaves Bounds as it was.
 */
using System.Numerics;

namespace Platform;

/// <summary>Draws a sprite at its object's transform, tinted by <see cref="Color"/> (alpha included), optionally mirrored.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite Sprite;
    public Color Color = Color.White;
    public bool FlipX;
    public bool FlipY;

    /// <summary>World corners of the sprite quad: bottom-left, bottom-right, top-right, top-left.</summary>
    public Vector3[] WorldCorners()
    {
        var c = new Vector3[4];
        WorldCorners(out c[0], out c[1], out c[2], out c[3]);
        return c;
    }

    void WorldCorners(out Vector3 c0, out Vector3 c1, out Vector3 c2, out Vector3 c3)
    {
        // Without a sprite the empty rectangle puts all four corners on the object's own position.
        var b = Sprite?.LocalBounds ?? new Rect(0, 0, 0, 0);
        var m = Transform.LocalToWorldMatrix;
        c0 = Vector3.Transform(new Vector3(b.XMin, b.YMin, 0), m);
        c1 = Vector3.Transform(new Vector3(b.XMax, b.YMin, 0), m);
        c2 = Vector3.Transform(new Vector3(b.XMax, b.YMax, 0), m);
        c3 = Vector3.Transform(new Vector3(b.XMin, b.YMax, 0), m);
    }

    public override Rect Bounds
    {
        get
        {
            if (Sprite == null) return base.Bounds;
            WorldCorners(out var c0, out var c1, out var c2, out var c3);
            // Rotation can make any corner the outermost one, so all four are compared: a 1 by 1
            // sprite turned by 45 degrees gives a box about 1.41 wide.
            float x0 = MathF.Min(MathF.Min(c0.X, c1.X), MathF.Min(c2.X, c3.X)), x1 = MathF.Max(MathF.Max(c0.X, c1.X), MathF.Max(c2.X, c3.X));
            float y0 = MathF.Min(MathF.Min(c0.Y, c1.Y), MathF.Min(c2.Y, c3.Y)), y1 = MathF.Max(MathF.Max(c0.Y, c1.Y), MathF.Max(c2.Y, c3.Y));
            return new Rect(x0, y0, x1 - x0, y1 - y0);
        }
    }

    internal override void Emit(DrawList list, Camera camera)
    {
        if (Sprite == null || Color.A <= 0f) return;
        WorldCorners(out var c0, out var c1, out var c2, out var c3);
        var view = list.ViewOf(camera);
        Vector2 p0 = view.ToScreen(c0), p1 = view.ToScreen(c1), p2 = view.ToScreen(c2), p3 = view.ToScreen(c3);
        if (view.Outside(p0, p1, p2, p3)) return;
        // The texture rectangle stays the same and the corners trade places, left with right here
        // and bottom with top below; both together amount to a half turn.
        if (FlipX) (p0, p1, p2, p3) = (p1, p0, p3, p2);
        if (FlipY) (p0, p1, p2, p3) = (p3, p2, p1, p0);
        list.AddQuad(Sprite.Texture, Sprite.Rect, p0, p1, p2, p3, Color, null, this);
    }
}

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
        var b = Sprite?.LocalBounds ?? new Rect(0, 0, 0, 0);
        var m = Transform.LocalToWorldMatrix;
        return new[]
        {
            Vector3.Transform(new Vector3(b.XMin, b.YMin, 0), m),
            Vector3.Transform(new Vector3(b.XMax, b.YMin, 0), m),
            Vector3.Transform(new Vector3(b.XMax, b.YMax, 0), m),
            Vector3.Transform(new Vector3(b.XMin, b.YMax, 0), m),
        };
    }

    public override Rect Bounds
    {
        get
        {
            if (Sprite == null) return base.Bounds;
            var c = WorldCorners();
            float x0 = c.Min(p => p.X), x1 = c.Max(p => p.X), y0 = c.Min(p => p.Y), y1 = c.Max(p => p.Y);
            return new Rect(x0, y0, x1 - x0, y1 - y0);
        }
    }

    internal override void Emit(DrawList list, Camera camera)
    {
        if (Sprite == null || Color.A <= 0f) return;
        var c = WorldCorners();
        var item = new DrawItem
        {
            Kind = DrawKind.Quad,
            Texture = Sprite.Texture,
            SourceRect = Sprite.Rect,
            P0 = ToScreen(camera, c[0]), P1 = ToScreen(camera, c[1]), P2 = ToScreen(camera, c[2]), P3 = ToScreen(camera, c[3]),
            Color = Color,
            Source = this,
        };
        if (FlipX) (item.P0, item.P1, item.P2, item.P3) = (item.P1, item.P0, item.P3, item.P2);
        if (FlipY) (item.P0, item.P1, item.P2, item.P3) = (item.P3, item.P2, item.P1, item.P0);
        list.Add(item);
    }
}

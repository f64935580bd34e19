using System.Numerics;

namespace Platform;

/// <summary>
/// A rectangle of a texture drawn as a quad: <see cref="Rect"/> in texture pixels, <see cref="Pivot"/> as a
/// fraction of the rectangle (0.5, 0.5 is the centre), and <see cref="PixelsPerUnit"/> pixels to one world unit.
/// </summary>
public sealed class Sprite
{
    public string Name { get; set; } = "";
    public Texture2D Texture { get; }
    public Rect Rect { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }

    /// <summary>True for the labelled box drawn in place of a name the catalog does not have.</summary>
    public bool IsPlaceholder { get; internal set; }

    Sprite(Texture2D texture, Rect rect, Vector2 pivot, float ppu)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = ppu <= 0 ? 100f : ppu;
        var size = Size;
        LocalBounds = new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
    }

    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f)
        => new(texture, rect, pivot, pixelsPerUnit) { Name = texture?.Name ?? "" };

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>Local bounds in world units around the pivot: lower-left corner and size.</summary>
    public Rect LocalBounds { get; }

    public override string ToString() => Name;
}

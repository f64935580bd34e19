using System.Numerics;

namespace Platform;

/// <summary>
/// The rectangle of a UI element, beside its Transform. The Transform stays the one holder of position:
/// <see cref="AnchoredPosition"/> is the Transform's LocalPosition (x, y), the offset of the pivot from the anchor
/// point, in canvas units; so moving or tweening the Transform moves the element. The element's local rotation
/// and scale turn and scale it about its pivot (drawing and hit tests alike).
/// The size is the parent's size times (<see cref="AnchorMax"/> − <see cref="AnchorMin"/>) plus <see cref="SizeDelta"/>;
/// the anchor point is the spot of the parent's rectangle at the anchors (between them at the pivot's fraction).
/// A root canvas's rectangle is the whole screen in canvas units, whatever its RectTransform says.
/// Screen-space canvases draw in screen pixels, so "world" corners are screen points.
/// </summary>
public sealed class RectTransform : Component, IAnchoredPositionTarget
{
    public enum Axis { Horizontal, Vertical }

    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 SizeDelta = new(100f, 100f);

    protected override bool CanDisable => false;

    public Vector2 AnchoredPosition
    {
        get { var p = Transform.LocalPosition; return new Vector2(p.X, p.Y); }
        set => Transform.LocalPosition = new Vector3(value.X, value.Y, Transform.LocalPosition.Z);
    }

    public Vector3 AnchoredPosition3D { get => Transform.LocalPosition; set => Transform.LocalPosition = value; }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var d = value - OffsetMin;
            SizeDelta -= d;
            AnchoredPosition += d * (Vector2.One - Pivot);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var d = value - OffsetMax;
            SizeDelta += d;
            AnchoredPosition += d * Pivot;
        }
    }

    /// <summary>The rectangle in the element's own space: lower-left corner relative to the pivot, and size, in canvas units.</summary>
    public Rect Rect => UILayout.TryFrameOf(Transform, out var f) ? f.LocalRect : new Rect(-Pivot.X * SizeDelta.X, -Pivot.Y * SizeDelta.Y, SizeDelta.X, SizeDelta.Y);

    public Vector2 Size => Rect.Size;

    /// <summary>Fills four screen points: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners == null || corners.Length < 4) throw new ArgumentException("GetWorldCorners needs an array of four");
        var c = Frame().ScreenCorners();
        for (int i = 0; i < 4; i++) corners[i] = new Vector3(c[i], 0f);
    }

    public Vector3[] GetWorldCorners() { var c = new Vector3[4]; GetWorldCorners(c); return c; }

    /// <summary>The smallest screen rectangle holding the element.</summary>
    public Rect ScreenRect => Frame().ScreenBounds;

    /// <summary>The pivot's screen point; setting it moves the anchored position so the pivot lands there.</summary>
    public Vector2 ScreenPosition
    {
        get => Frame().ScreenPoint(Vector2.Zero);
        set
        {
            var parentFrame = ParentFrame(out bool ok);
            if (!ok || !parentFrame.TryToLocal(value, out var inParent)) { AnchoredPosition = value; return; }
            var here = Frame().ScreenPoint(Vector2.Zero);
            parentFrame.TryToLocal(here, out var nowInParent);
            AnchoredPosition += inParent - nowInParent;
        }
    }

    /// <summary>Sets the size along one axis as the anchors stand (the size delta takes up the difference from the parent's share).</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parent = ParentFrame(out bool ok);
        var parentSize = ok ? parent.LocalRect.Size : Vector2.Zero;
        var sd = SizeDelta;
        if (axis == Axis.Horizontal) sd.X = size - parentSize.X * (AnchorMax.X - AnchorMin.X);
        else sd.Y = size - parentSize.Y * (AnchorMax.Y - AnchorMin.Y);
        SizeDelta = sd;
    }

    internal UIFrame Frame()
    {
        if (UILayout.TryFrameOf(Transform, out var f)) return f;
        // Not under a canvas: the rectangle around the anchored position, unscaled.
        var p = AnchoredPosition;
        return new UIFrame(Matrix3x2.CreateTranslation(p), new Rect(-Pivot.X * SizeDelta.X, -Pivot.Y * SizeDelta.Y, SizeDelta.X, SizeDelta.Y));
    }

    UIFrame ParentFrame(out bool ok)
    {
        ok = UILayout.TryFrameOf(Transform.Parent, out var f);
        return f;
    }
}

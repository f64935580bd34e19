using System.Numerics;

namespace Platform;

/// <summary>
/// The layout rule of the UI, in one place. A root canvas covers the screen: its rectangle is the screen size
/// divided by the canvas scale, centred. Each element below it takes its rectangle from its RectTransform and
/// its parent's rectangle; an object without a RectTransform fills its parent. The element's Transform holds the
/// anchored position (LocalPosition x, y: the pivot's offset from the anchor point) and turns and scales the
/// element about its pivot. Nothing here writes to any object.
/// </summary>
internal static class UILayout
{
    /// <summary>The outermost canvas above (or on) this transform; null when it is not UI.</summary>
    public static Canvas RootCanvasOf(Transform t)
    {
        Canvas root = null;
        for (var p = t; p != null; p = p.Parent)
        {
            var c = p.GameObject.GetComponent<Canvas>();
            if (c != null) root = c;
        }
        return root;
    }

    public static UIFrame RootFrame(Canvas canvas)
    {
        float scale = canvas.ScaleFactor;
        var size = new Vector2(Screen.Width, Screen.Height) / scale;
        var m = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(Screen.Width / 2f, Screen.Height / 2f);
        return new UIFrame(m, new Rect(-size.X / 2f, -size.Y / 2f, size.X, size.Y));
    }

    public static UIFrame Child(in UIFrame parent, Transform child) =>
        Child(parent, child, child.GameObject.GetComponent<RectTransform>(), child.GameObject.GetComponent<RatioFitter>());

    public static UIFrame Child(in UIFrame parent, Transform child, RectTransform rt, RatioFitter fitter)
    {
        var p = parent.LocalRect;
        Vector2 aMin = Vector2.Zero, aMax = Vector2.One, pivot = new(0.5f, 0.5f), sizeDelta = Vector2.Zero;
        if (rt != null) { aMin = rt.AnchorMin; aMax = rt.AnchorMax; pivot = rt.Pivot; sizeDelta = rt.SizeDelta; }
        var size = p.Size * (aMax - aMin) + sizeDelta;
        if (fitter != null && fitter.Enabled) fitter.Adjust(p.Size, ref size, ref aMin, ref aMax);
        var anchorRef = p.Min + p.Size * Vector2.Lerp(aMin, aMax, pivot);
        var lp = child.LocalPosition;
        var pivotPos = anchorRef + new Vector2(lp.X, lp.Y);
        var turn = Matrix4x4.CreateScale(child.LocalScale) * Matrix4x4.CreateFromQuaternion(child.LocalRotation);
        var local = new Matrix3x2(turn.M11, turn.M12, turn.M21, turn.M22, pivotPos.X, pivotPos.Y);
        return new UIFrame(local * parent.ToScreen, new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y));
    }

    /// <summary>The frame of any object under a canvas, computed down from its root canvas.</summary>
    public static bool TryFrameOf(Transform t, out UIFrame frame)
    {
        frame = default;
        if (t == null) return false;
        var chain = new List<Transform>();
        Canvas root = null;
        int rootIndex = -1;
        for (var p = t; p != null; p = p.Parent)
        {
            chain.Add(p);
            var c = p.GameObject.GetComponent<Canvas>();
            if (c != null) { root = c; rootIndex = chain.Count - 1; }
        }
        if (root == null) return false;
        frame = RootFrame(root);
        for (int i = rootIndex - 1; i >= 0; i--) frame = Child(frame, chain[i]);
        return true;
    }
}

namespace Platform;

/// <summary>
/// Lists the graphics of every shown canvas in drawing order (the last one is on top), with their frames, clip
/// rectangles, group alpha and pointer eligibility. Drawing and pointer hits both read this list, so what the
/// child sees on top is what the finger touches.
/// </summary>
internal static class CanvasTraversal
{
    sealed class Batch
    {
        public Canvas Canvas;
        public readonly List<UIElement> Items = new();
    }

    struct Context
    {
        public UIFrame Frame;
        public Rect? Clip;
        public float Alpha;
        public bool Blocks;
        public bool Input;
    }

    public static List<UIElement> Build(World world)
    {
        RefreshControls(world);
        var batches = new List<Batch>();
        var objects = world.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (!go.IsDestroyed && go.Transform.Parent == null && go.ActiveInHierarchy) FindRoots(go, batches);
        }
        var ordered = batches.OrderBy(b => b.Canvas.SortingOrder); // stable: equal orders keep hierarchy order
        var result = new List<UIElement>();
        foreach (var b in ordered)
            foreach (var e in b.Items) { e.Depth = result.Count; result.Add(e); }
        return result;
    }

    /// <summary>The topmost pointer-taking graphic first.</summary>
    public static List<UIElement> HitsAt(List<UIElement> elements, System.Numerics.Vector2 screen)
    {
        var hits = new List<UIElement>();
        for (int i = elements.Count - 1; i >= 0; i--) if (elements[i].HitBy(screen)) hits.Add(elements[i]);
        return hits;
    }

    // Button tints and slider parts follow their state before anything is drawn or hit.
    static void RefreshControls(World world)
    {
        var selectables = new List<Selectable>();
        world.CollectLive(selectables);
        foreach (var s in selectables)
        {
            try { s.RefreshVisuals(); }
            catch (Exception e) { Log.Once("refresh:" + s.Transform.Path, LogLevel.Error, $"{s.Transform.Path}.{s.GetType().Name} could not update: {e.Message}"); }
        }
    }

    static void FindRoots(GameObject go, List<Batch> batches)
    {
        var canvas = go.GetComponent<Canvas>();
        if (canvas != null)
        {
            if (!canvas.Enabled) return;
            var batch = NewBatch(canvas, batches);
            var ctx = new Context { Frame = UILayout.RootFrame(canvas), Alpha = 1f, Blocks = true, Input = TakesInput(canvas) };
            ApplyGroup(go, ref ctx);
            Visit(go, ctx, batch, batches);
            return;
        }
        foreach (var child in go.Transform.Children)
            if (child.GameObject.ActiveSelf && !child.IsDestroyed) FindRoots(child.GameObject, batches);
    }

    static Batch NewBatch(Canvas canvas, List<Batch> batches)
    {
        var b = new Batch { Canvas = canvas };
        batches.Add(b);
        return b;
    }

    static bool TakesInput(Canvas canvas)
    {
        var r = canvas.GetComponent<GraphicRaycaster>();
        return r == null || r.Enabled;
    }

    static void ApplyGroup(GameObject go, ref Context ctx)
    {
        var g = go.GetComponent<CanvasGroup>();
        if (g == null || !g.Enabled) return;
        if (g.IgnoreParentGroups) { ctx.Alpha = g.Alpha; ctx.Blocks = g.BlocksRaycasts; }
        else { ctx.Alpha *= g.Alpha; ctx.Blocks &= g.BlocksRaycasts; }
    }

    static void Visit(GameObject go, Context ctx, Batch batch, List<Batch> batches)
    {
        var mask = go.GetComponent<Mask>();
        bool masks = mask != null && mask.Enabled;
        var rectMask = go.GetComponent<RectMask2D>();
        masks |= rectMask != null && rectMask.Enabled;
        foreach (var c in go.AllComponents)
        {
            if (c is not Graphic g || !g.IsActiveAndEnabled) continue;
            batch.Items.Add(new UIElement
            {
                Graphic = g,
                Canvas = batch.Canvas,
                Frame = ctx.Frame,
                Clip = ctx.Clip,
                Alpha = ctx.Alpha,
                Raycastable = g.RaycastTarget && ctx.Blocks && ctx.Input,
                Drawn = !(mask != null && mask.Enabled && !mask.ShowMaskGraphic),
            });
        }
        var inner = ctx;
        if (masks) inner.Clip = Intersect(ctx.Clip, ctx.Frame.ScreenBounds);
        foreach (var child in go.Transform.Children)
        {
            var cgo = child.GameObject;
            if (!cgo.ActiveSelf || cgo.IsDestroyed) continue;
            var c = inner;
            c.Frame = UILayout.Child(inner.Frame, child);
            var nested = cgo.GetComponent<Canvas>();
            if (nested != null)
            {
                if (!nested.Enabled) continue;
                c.Input &= TakesInput(nested);
            }
            ApplyGroup(cgo, ref c);
            Visit(cgo, c, nested != null && nested.OverrideSorting ? NewBatch(nested, batches) : batch, batches);
        }
    }

    static Rect Intersect(Rect? a, Rect b)
    {
        if (a == null) return b;
        var r = a.Value;
        float x0 = MathF.Max(r.XMin, b.XMin), y0 = MathF.Max(r.YMin, b.YMin);
        float x1 = MathF.Min(r.XMax, b.XMax), y1 = MathF.Min(r.YMax, b.YMax);
        return new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }
}

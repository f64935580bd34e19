/*
 * Turns the hierarchy into one flat list of UI elements, rebuilt from the live objects on each
 * Build call. Build first refreshes the controls, then FindRoots walks down from each active
 * parentless object to the first canvas on every branch, and Visit descends from there, passing
 * frame, clip, alpha and input flags to the children by value. Elements gather in batches, one per
 * root canvas and one per nested canvas that overrides sorting; the batches are then sorted and
 * joined. CanvasDrawPass reads the result forwards, while HitsAt reads it backwards.
 */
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
        /// <summary>
        /// Number in order of discovery. List.Sort is not stable, so this breaks ties: a nested
        /// canvas with its own batch and the same sorting order as its parent comes after the
        /// parent's whole batch, even after siblings visited later.
        /// </summary>
        public int Index;
        public readonly List<UIElement> Items = new();
    }

    /// <summary>
    /// What a parent hands down. Being a struct, it is copied for each child, so a change made for
    /// one branch never reaches its siblings.
    /// </summary>
    struct Context
    {
        public UIFrame Frame;
        /// <summary>
        /// Null means no mask above, which differs from an empty rectangle that clips everything
        /// away.
        /// </summary>
        public Rect? Clip;
        public float Alpha;
        public bool Blocks;
        public bool Input;
    }

    /// <summary>The UI parts of one object, found in one pass over its components.</summary>
    struct Parts
    {
        public RectTransform Rect;
        public RatioFitter Fitter;
        public Canvas Canvas;
        public CanvasGroup Group;
        public GraphicRaycaster Raycaster;
        public bool Masks;
        public bool HidesOwnGraphic;

        public static Parts Of(GameObject go)
        {
            var p = new Parts();
            var comps = go.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                // With several components of one kind, the first live one wins. Canvas, group and
                // raycaster are taken even when disabled, leaving that check to the callers,
                // whereas disabled masks are skipped here.
                var c = comps[i];
                if (c.IsDestroyed) continue;
                switch (c)
                {
                    case RectTransform rt: p.Rect ??= rt; break;
                    case RatioFitter f: p.Fitter ??= f; break;
                    case Canvas cv: p.Canvas ??= cv; break;
                    case CanvasGroup g: p.Group ??= g; break;
                    case GraphicRaycaster r: p.Raycaster ??= r; break;
                    case Mask m when m.Enabled: p.Masks = true; p.HidesOwnGraphic |= !m.ShowMaskGraphic; break;
                    case RectMask2D rm when rm.Enabled: p.Masks = true; break;
                }
            }
            return p;
        }

        /// <summary>
        /// A canvas without a raycaster still takes input; only a disabled raycaster turns it off.
        /// </summary>
        public readonly bool TakesInput => Raycaster == null || Raycaster.Enabled;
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
        // equal sorting orders keep hierarchy order
        batches.Sort((a, b) => a.Canvas.SortingOrder != b.Canvas.SortingOrder ? a.Canvas.SortingOrder.CompareTo(b.Canvas.SortingOrder) : a.Index.CompareTo(b.Index));
        var result = new List<UIElement>();
        foreach (var b in batches)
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
        var parts = Parts.Of(go);
        if (parts.Canvas != null)
        {
            // Returning here also leaves out canvases nested below a disabled one.
            if (!parts.Canvas.Enabled) return;
            var ctx = new Context { Frame = UILayout.RootFrame(parts.Canvas), Alpha = 1f, Blocks = true, Input = parts.TakesInput };
            ApplyGroup(parts.Group, ref ctx);
            Visit(go, parts, ctx, NewBatch(parts.Canvas, batches), batches);
            return;
        }
        // ActiveSelf is enough for children, since the walk only enters objects whose ancestors
        // are active.
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            if (children[i].GameObject.ActiveSelf && !children[i].IsDestroyed) FindRoots(children[i].GameObject, batches);
    }

    static Batch NewBatch(Canvas canvas, List<Batch> batches)
    {
        var b = new Batch { Canvas = canvas, Index = batches.Count };
        batches.Add(b);
        return b;
    }

    /// <summary>
    /// Under a parent alpha of 0.5, a group of 0.5 gives 0.25, or 0.5 if it ignores parent groups.
    /// Input is left alone, so even such a group cannot undo a disabled raycaster above it.
    /// </summary>
    static void ApplyGroup(CanvasGroup g, ref Context ctx)
    {
        if (g == null || !g.Enabled) return;
        if (g.IgnoreParentGroups) { ctx.Alpha = g.Alpha; ctx.Blocks = g.BlocksRaycasts; }
        else { ctx.Alpha *= g.Alpha; ctx.Blocks &= g.BlocksRaycasts; }
    }

    static void Visit(GameObject go, in Parts parts, Context ctx, Batch batch, List<Batch> batches)
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic g || g.IsDestroyed || !g.IsActiveAndEnabled) continue;
            // The object's own graphics get the clip from above, not that of its own mask. A
            // hidden mask graphic stays in the list with Drawn false, so it can still be
            // raycastable.
            batch.Items.Add(new UIElement
            {
                Graphic = g,
                Canvas = batch.Canvas,
                Frame = ctx.Frame,
                Clip = ctx.Clip,
                Alpha = ctx.Alpha,
                Raycastable = g.RaycastTarget && ctx.Blocks && ctx.Input,
                Drawn = !parts.HidesOwnGraphic,
            });
        }
        var inner = ctx;
        if (parts.Masks) inner.Clip = Intersect(ctx.Clip, ctx.Frame.ScreenBounds);
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var cgo = child.GameObject;
            if (!cgo.ActiveSelf || cgo.IsDestroyed) continue;
            var cp = Parts.Of(cgo);
            var c = inner;
            if (cp.Canvas != null)
            {
                if (!cp.Canvas.Enabled) continue;
                // Input can only be switched off on the way down: a nested canvas cannot restore
                // it.
                c.Input &= cp.TakesInput;
            }
            c.Frame = UILayout.Child(inner.Frame, child, cp.Rect, cp.Fitter);
            ApplyGroup(cp.Group, ref c);
            // Without OverrideSorting a nested canvas adds to the current batch, and its elements
            // then name that batch's canvas as theirs.
            Visit(cgo, cp, c, cp.Canvas != null && cp.Canvas.OverrideSorting ? NewBatch(cp.Canvas, batches) : batch, batches);
        }
    }

    static Rect Intersect(Rect? a, Rect b)
    {
        if (a == null) return b;
        var r = a.Value;
        float x0 = MathF.Max(r.XMin, b.XMin), y0 = MathF.Max(r.YMin, b.YMin);
        float x1 = MathF.Min(r.XMax, b.XMax), y1 = MathF.Min(r.YMax, b.YMax);
        // Rectangles that do not meet give size zero instead of a negative one: spans 0 to 100 and
        // 150 to 200 yield x0 150, x1 100 and width 0.
        return new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }
}

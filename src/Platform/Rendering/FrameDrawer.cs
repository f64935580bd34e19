namespace Platform;

/// <summary>
/// Builds the frame's draw list: the camera's background, the world's renderers in sorting order, then the
/// registered passes (UI canvases above the world). The host draws the list; tests read it.
/// </summary>
public static class FrameDrawer
{
    static readonly List<Renderer> _renderers = new();

    /// <summary>The world renderers of active objects in drawing order (also the picking order, topmost last).</summary>
    public static List<Renderer> SortedRenderers(World world)
    {
        _renderers.Clear();
        world.CollectLive(_renderers);
        var list = _renderers.ToList();
        list.Sort(CompareForDrawing);
        return list;
    }

    public static int CompareForDrawing(Renderer a, Renderer b)
    {
        int c = a.SortingLayerIndex.CompareTo(b.SortingLayerIndex);
        if (c != 0) return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        if (c != 0) return c;
        c = b.Transform.Position.Z.CompareTo(a.Transform.Position.Z); // farther (larger z) first
        if (c != 0) return c;
        return a.GameObject.Order.CompareTo(b.GameObject.Order);
    }

    public static DrawList Build(World world, DrawList into = null)
    {
        var list = into ?? new DrawList();
        list.Clear();
        var cam = Camera.Main;
        list.Background = cam != null ? cam.BackgroundColor : Color.Black;
        if (cam != null)
        {
            foreach (var r in SortedRenderers(world))
            {
                try { r.Emit(list, cam); }
                catch (Exception e) { Log.Once("draw:" + r.GetType().Name + r.Name, LogLevel.Error, $"{r.Name}.{r.GetType().Name} could not be drawn: {e.Message}"); }
            }
        }
        var passes = world.Modules.OfType<IDrawPass>().OrderBy(p => p.DrawPassOrder).ToList();
        foreach (var p in passes)
        {
            try { p.Emit(list, cam); }
            catch (Exception e) { Log.Once("pass:" + p.GetType().Name, LogLevel.Error, $"draw pass {p.GetType().Name} failed: {e}"); }
        }
        return list;
    }
}

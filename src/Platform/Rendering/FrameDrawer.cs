namespace Platform;

/// <summary>
/// Builds the frame's draw list: the camera's background, the world's renderers in sorting order, then the
/// registered passes (UI canvases above the world). The host draws the list; tests read it.
/// </summary>
public static class FrameDrawer
{
    /// <summary>What the drawing order of a renderer is decided by, read once a frame.</summary>
    readonly struct SortKey
    {
        public readonly Renderer Renderer;
        public readonly int Layer, Order;
        public readonly float Z;
        public readonly long Created;

        public SortKey(Renderer r)
        {
            Renderer = r;
            Layer = r.SortingLayerIndex;
            Order = r.SortingOrder;
            Z = r.Transform.Position.Z;
            Created = r.GameObject.Order;
        }

        public bool SameAs(in SortKey o) => ReferenceEquals(Renderer, o.Renderer) && Layer == o.Layer && Order == o.Order && Z.Equals(o.Z) && Created == o.Created;
    }

    static int Compare(SortKey a, SortKey b)
    {
        int c = a.Layer.CompareTo(b.Layer);
        if (c != 0) return c;
        c = a.Order.CompareTo(b.Order);
        if (c != 0) return c;
        c = b.Z.CompareTo(a.Z); // farther (larger z) first
        if (c != 0) return c;
        return a.Created.CompareTo(b.Created);
    }

    static readonly Comparison<SortKey> _compare = Compare;

    /// <summary>
    /// The renderers of one world in drawing order, looked for again only when the world's live components may have
    /// changed, their keys read again only when an order input may have (<see cref="DrawOrder"/>), and sorted again
    /// only when the renderers found or their keys differ from the frame before. The sort is not stable, so keeping
    /// last frame's answer for the same input is what keeps ties (two renderers of one object on one layer and
    /// order) as they were.
    /// </summary>
    sealed class Order
    {
        public World World;
        public readonly List<Renderer> Found = new();
        public SortKey[] Keys = Array.Empty<SortKey>(), Sorted = Array.Empty<SortKey>();
        public int Count;

        int _liveVersion, _orderVersion;

        public void Refresh(World world)
        {
            bool found = ReferenceEquals(World, world) && _liveVersion == world.LiveVersion;
            if (found && _orderVersion == DrawOrder.Version && Count == Found.Count)
            {
                if (CheckKeptOrder) CheckKeys();
                return;
            }
            if (!found)
            {
                if (!ReferenceEquals(World, world)) { World = world; Count = -1; }
                _liveVersion = world.LiveVersion;
                Found.Clear();
                world.CollectLive(Found);
            }
            _orderVersion = DrawOrder.Version;
            int n = Found.Count;
            bool same = n == Count;
            if (Keys.Length < n) { Array.Resize(ref Keys, Math.Max(n, Keys.Length * 2)); same = false; }
            for (int i = 0; i < n; i++)
            {
                var k = new SortKey(Found[i]);
                if (same && !k.SameAs(Keys[i])) same = false;
                Keys[i] = k;
            }
            if (same) return;
            Count = n;
            if (Sorted.Length < Keys.Length) Sorted = new SortKey[Keys.Length];
            Array.Copy(Keys, Sorted, n);
            Sorted.AsSpan(0, n).Sort(_compare);
        }

        void CheckKeys()
        {
            for (int i = 0; i < Count; i++)
                if (!new SortKey(Found[i]).SameAs(Keys[i]))
                    throw new InvalidOperationException($"the drawing order of {Found[i].Name}.{Found[i].GetType().Name} changed without a tick of DrawOrder");
        }
    }

    /// <summary>
    /// When set (the tests set it), every frame that keeps the order of the frame before first reads each renderer's
    /// keys again and throws if one differs: a change of an order input that forgot to tick <see cref="DrawOrder"/>.
    /// </summary>
    internal static bool CheckKeptOrder;

    static readonly Order _order = new();

    /// <summary>Lets go of an ended world's renderers, so they do not stay in memory until the next world draws.</summary>
    internal static void Forget(World world)
    {
        if (!ReferenceEquals(_order.World, world)) return;
        _order.World = null;
        _order.Found.Clear();
        Array.Clear(_order.Keys);
        Array.Clear(_order.Sorted);
        _order.Count = 0;
    }

    static readonly List<IDrawPass> _passes = new();

    /// <summary>The world renderers of active objects in drawing order (also the picking order, topmost last).</summary>
    public static List<Renderer> SortedRenderers(World world)
    {
        _order.Refresh(world);
        var list = new List<Renderer>(_order.Count);
        for (int i = 0; i < _order.Count; i++) list.Add(_order.Sorted[i].Renderer);
        return list;
    }

    public static int CompareForDrawing(Renderer a, Renderer b) => Compare(new SortKey(a), new SortKey(b));

    public static DrawList Build(World world, DrawList into = null)
    {
        var list = into ?? new DrawList();
        list.Clear();
        var cam = Camera.Main;
        list.Background = cam != null ? cam.BackgroundColor : Color.Black;
        if (cam != null)
        {
            list.SetView(cam);
            _order.Refresh(world);
            var sorted = _order.Sorted;
            for (int i = 0; i < _order.Count; i++)
            {
                var r = sorted[i].Renderer;
                try { r.Emit(list, cam); }
                catch (Exception e) { Log.Once("draw:" + r.GetType().Name + r.Name, LogLevel.Error, $"{r.Name}.{r.GetType().Name} could not be drawn: {e.Message}"); }
            }
        }
        // Passes of equal order keep the order of the modules.
        _passes.Clear();
        var modules = world.Modules;
        for (int i = 0; i < modules.Count; i++)
        {
            if (modules[i] is not IDrawPass p) continue;
            int at = _passes.Count;
            while (at > 0 && _passes[at - 1].DrawPassOrder > p.DrawPassOrder) at--;
            _passes.Insert(at, p);
        }
        foreach (var p in _passes)
        {
            try { p.Emit(list, cam); }
            catch (Exception e) { Log.Once("pass:" + p.GetType().Name, LogLevel.Error, $"draw pass {p.GetType().Name} failed: {e}"); }
        }
        return list;
    }
}

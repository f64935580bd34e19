using System.Numerics;

namespace Platform;

/// <summary>
/// Something drawn in the world. Renderers are drawn in order of sorting layer, then <see cref="SortingOrder"/>,
/// then farther first (larger z), then scene order. Picking uses the same order (see the physics queries).
/// </summary>
public abstract class Renderer : Component
{
    [SerializeField] int _sortingOrder;
    [SerializeField] string _sortingLayerName = "Default";

    public int SortingOrder
    {
        get => _sortingOrder;
        set { if (_sortingOrder != value) { _sortingOrder = value; DrawOrder.Changed(); } }
    }

    public string SortingLayerName
    {
        get => _sortingLayerName;
        set { if (!ReferenceEquals(_sortingLayerName, value)) { _sortingLayerName = value; DrawOrder.Changed(); } }
    }

    // The layer's place in the drawing order, looked up again only when the name or the layer list changes.
    string _layerName;
    int _layerIndex, _layerVersion = -1;

    public int SortingLayerIndex
    {
        get
        {
            if (!ReferenceEquals(_layerName, _sortingLayerName) || _layerVersion != SortingLayers.Version)
            {
                _layerIndex = SortingLayers.IndexOf(_sortingLayerName);
                _layerName = _sortingLayerName;
                _layerVersion = SortingLayers.Version;
            }
            return _layerIndex;
        }
    }

    /// <summary>Adds this renderer's draw items.</summary>
    internal abstract void Emit(DrawList list, Camera camera);

    /// <summary>World-space bounds (lower-left and size) at the object's depth.</summary>
    public virtual Rect Bounds => new(Transform.Position.X, Transform.Position.Y, 0, 0);

    /// <summary>A camera's world-to-screen mapping read once for several points, the same sums as <see cref="Camera.WorldToScreenPoint"/>.</summary>
    internal readonly struct ScreenMap
    {
        readonly float _camX, _camY, _ppu, _halfW, _halfH, _w, _h;

        public ScreenMap(Camera cam)
        {
            var p = cam.Transform.Position;
            (_camX, _camY, _ppu) = (p.X, p.Y, cam.PixelsPerUnit);
            (_w, _h) = (cam.PixelWidth, cam.PixelHeight);
            (_halfW, _halfH) = (cam.PixelWidth / 2f, cam.PixelHeight / 2f);
        }

        public Vector2 ToScreen(Vector3 world) => new((world.X - _camX) * _ppu + _halfW, (world.Y - _camY) * _ppu + _halfH);

        /// <summary>
        /// True when a quad lies wholly outside the camera's picture, so drawing it would change no pixel. Picking
        /// never reads the draw list (it goes through the colliders), so what is left out here can still be pressed.
        /// </summary>
        public bool Outside(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
            => (p0.X < 0f && p1.X < 0f && p2.X < 0f && p3.X < 0f)
                || (p0.X > _w && p1.X > _w && p2.X > _w && p3.X > _w)
                || (p0.Y < 0f && p1.Y < 0f && p2.Y < 0f && p3.Y < 0f)
                || (p0.Y > _h && p1.Y > _h && p2.Y > _h && p3.Y > _h);
    }

    internal static Vector2 ToScreen(Camera cam, Vector3 world)
    {
        var s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }
}

/// <summary>
/// Ticks whenever something that decides the drawing order of renderers may have changed: a renderer's sorting layer
/// or order, the layer list, or a world z (see <see cref="Transform"/>). Which renderers are drawn at all is the
/// world's live version. While both hold, the order of the frame before is the order of this one.
/// </summary>
internal static class DrawOrder
{
    internal static int Version { get; private set; }

    internal static void Changed() => Version++;
}

/// <summary>Sorting layer names, in drawing order; set from the scene list file.</summary>
public static class SortingLayers
{
    static List<string> _names = new() { "Default" };

    public static IReadOnlyList<string> Names => _names;

    /// <summary>Changes whenever the list is set, so places looked up before are looked up again.</summary>
    internal static int Version { get; private set; }

    public static void Set(IEnumerable<string> names)
    {
        Version++;
        DrawOrder.Changed();
        _names = names.ToList();
        if (!_names.Contains("Default")) _names.Insert(0, "Default");
    }

    public static int IndexOf(string name)
    {
        int i = _names.IndexOf(name ?? "Default");
        return i < 0 ? _names.IndexOf("Default") : i;
    }
}

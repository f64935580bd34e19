using System.Numerics;

namespace Platform;

/// <summary>
/// Something drawn in the world. Renderers are drawn in order of sorting layer, then <see cref="SortingOrder"/>,
/// then farther first (larger z), then scene order. Picking uses the same order (see the physics queries).
/// </summary>
public abstract class Renderer : Component
{
    public int SortingOrder;
    public string SortingLayerName = "Default";

    // The layer's place in the drawing order, looked up again only when the name or the layer list changes.
    string _layerName;
    int _layerIndex, _layerVersion = -1;

    public int SortingLayerIndex
    {
        get
        {
            if (!ReferenceEquals(_layerName, SortingLayerName) || _layerVersion != SortingLayers.Version)
            {
                _layerIndex = SortingLayers.IndexOf(SortingLayerName);
                _layerName = SortingLayerName;
                _layerVersion = SortingLayers.Version;
            }
            return _layerIndex;
        }
    }

    /// <summary>Adds this renderer's draw items.</summary>
    internal abstract void Emit(DrawList list, Camera camera);

    /// <summary>World-space bounds (lower-left and size) at the object's depth.</summary>
    public virtual Rect Bounds => new(Transform.Position.X, Transform.Position.Y, 0, 0);

    /// <summary>
    /// True when a quad lies wholly outside the camera's picture, so drawing it would change no pixel. Picking never
    /// reads the draw list (it goes through the colliders), so what is left out here can still be pressed.
    /// </summary>
    internal static bool OutsideView(Camera cam, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        float w = cam.PixelWidth, h = cam.PixelHeight;
        return (p0.X < 0f && p1.X < 0f && p2.X < 0f && p3.X < 0f)
            || (p0.X > w && p1.X > w && p2.X > w && p3.X > w)
            || (p0.Y < 0f && p1.Y < 0f && p2.Y < 0f && p3.Y < 0f)
            || (p0.Y > h && p1.Y > h && p2.Y > h && p3.Y > h);
    }

    /// <summary>A camera's world-to-screen mapping read once for several points, the same sums as <see cref="Camera.WorldToScreenPoint"/>.</summary>
    internal readonly struct ScreenMap
    {
        readonly float _camX, _camY, _ppu, _halfW, _halfH;

        public ScreenMap(Camera cam)
        {
            var p = cam.Transform.Position;
            (_camX, _camY, _ppu) = (p.X, p.Y, cam.PixelsPerUnit);
            (_halfW, _halfH) = (cam.PixelWidth / 2f, cam.PixelHeight / 2f);
        }

        public Vector2 ToScreen(Vector3 world) => new((world.X - _camX) * _ppu + _halfW, (world.Y - _camY) * _ppu + _halfH);
    }

    internal static Vector2 ToScreen(Camera cam, Vector3 world)
    {
        var s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }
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
        _names = names.ToList();
        if (!_names.Contains("Default")) _names.Insert(0, "Default");
    }

    public static int IndexOf(string name)
    {
        int i = _names.IndexOf(name ?? "Default");
        return i < 0 ? _names.IndexOf("Default") : i;
    }
}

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

    public int SortingLayerIndex => SortingLayers.IndexOf(SortingLayerName);

    /// <summary>Adds this renderer's draw items.</summary>
    internal abstract void Emit(DrawList list, Camera camera);

    /// <summary>World-space bounds (lower-left and size) at the object's depth.</summary>
    public virtual Rect Bounds => new(Transform.Position.X, Transform.Position.Y, 0, 0);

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

    public static void Set(IEnumerable<string> names)
    {
        _names = names.ToList();
        if (!_names.Contains("Default")) _names.Insert(0, "Default");
    }

    public static int IndexOf(string name)
    {
        int i = _names.IndexOf(name ?? "Default");
        return i < 0 ? _names.IndexOf("Default") : i;
    }
}

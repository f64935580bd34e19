namespace Platform;

/// <summary>
/// The order in which colliders lie on top of one another, as drawn: the sorting layer, then the sorting order of
/// the object's renderer (or its nearest ancestor's), higher first; then the smaller z (nearer the camera); then
/// the object made later in the scene. An object without a renderer counts as order 0 on the default layer.
/// </summary>
internal static class PickOrder
{
    readonly struct Entry
    {
        public readonly Collider2D Collider;
        public readonly int Layer, Order;
        public readonly float Z;
        public readonly long Created;

        public Entry(Collider2D c)
        {
            Collider = c;
            var r = c.GameObject.GetComponentInParent<Renderer>();
            Layer = r != null ? r.SortingLayerIndex : SortingLayers.IndexOf("Default");
            Order = r != null ? r.SortingOrder : 0;
            Z = c.Transform.Position.Z;
            Created = c.GameObject.Order;
        }
    }

    static int Compare(Entry a, Entry b)
    {
        int c = b.Layer.CompareTo(a.Layer);
        if (c != 0) return c;
        c = b.Order.CompareTo(a.Order);
        if (c != 0) return c;
        c = a.Z.CompareTo(b.Z);
        if (c != 0) return c;
        c = b.Created.CompareTo(a.Created);
        return c != 0 ? c : b.Collider.Id.CompareTo(a.Collider.Id);
    }

    /// <summary>Sorts topmost first.</summary>
    public static void Sort(List<Collider2D> colliders)
    {
        if (colliders.Count < 2) return;
        var entries = new Entry[colliders.Count];
        for (int i = 0; i < entries.Length; i++) entries[i] = new Entry(colliders[i]);
        Array.Sort(entries, Compare);
        for (int i = 0; i < entries.Length; i++) colliders[i] = entries[i].Collider;
    }

    /// <summary>Negative when <paramref name="a"/> lies above <paramref name="b"/>.</summary>
    public static int Compare(Collider2D a, Collider2D b) => Compare(new Entry(a), new Entry(b));
}

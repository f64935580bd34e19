namespace Platform;

/// <summary>Collider pairs under a key that does not depend on which of the two comes first.</summary>
internal sealed class ColliderPairs<T> where T : ColliderPair
{
    readonly Dictionary<long, T> _map = new();
    readonly List<long> _keys = new();

    public static long Key(Collider2D a, Collider2D b)
        => a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    public int Count => _map.Count;

    public bool TryGet(Collider2D a, Collider2D b, out T pair) => _map.TryGetValue(Key(a, b), out pair);

    public void Add(T pair) => _map[Key(pair.A, pair.B)] = pair;

    public void Remove(T pair) => _map.Remove(Key(pair.A, pair.B));

    /// <summary>Removes the pairs that match and appends them to <paramref name="into"/> (cleared first).</summary>
    public void TakeWhere(Predicate<T> match, List<T> into)
    {
        into.Clear();
        _keys.Clear();
        foreach (var (key, p) in _map) if (match(p)) { _keys.Add(key); into.Add(p); }
        foreach (var key in _keys) _map.Remove(key);
    }

    public void TakeOf(Collider2D c, List<T> into) => TakeWhere(p => p.Involves(c), into);
}

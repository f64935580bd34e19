using Platform;

namespace Game.Core;

/// <summary>
/// Whole random numbers drawn uniformly from start (inclusive) to end (exclusive) with the game's <see cref="Rng"/>.
/// Nothing here fails: an impossible request gives start - 1 or the empty array.
/// </summary>
public static class RandomUtil
{
    /// <summary>A number of the range that is not in the filter; start - 1 when the range is empty or all filtered.</summary>
    public static int Range(int start, int end, IList<int> filter)
    {
        // The empty range is refused before any draw: the phone's random gave start there, .NET's would throw.
        if (start >= end) return start - 1;
        if (filter == null || filter.Count == 0) return Rng.Range(start, end);

        var excluded = new HashSet<int>();
        foreach (int f in filter) if (f >= start && f < end) excluded.Add(f);
        if ((long)end - start - excluded.Count <= 0) return start - 1;

        int n;
        do n = Rng.Range(start, end); while (excluded.Contains(n));
        return n;
    }

    /// <summary>size distinct numbers of the range in the order drawn; empty when size is not positive or the range is too small.</summary>
    public static int[] NonRepetitiveRange(int start, int end, int size)
    {
        if (size <= 0 || start >= end || (long)end - start < size) return Array.Empty<int>();
        var seen = new HashSet<int>();
        var drawn = new int[size];
        int count = 0;
        while (count < size)
        {
            int n = Rng.Range(start, end);
            if (seen.Add(n)) drawn[count++] = n;
        }
        return drawn;
    }

    /// <summary>size elements taken at distinct random positions, in the order drawn; empty when size is not positive or the array is too short.</summary>
    public static T[] NonRepetitiveArray<T>(T[] array, int size)
    {
        if (array == null || size <= 0 || array.Length < size) return Array.Empty<T>();
        var positions = NonRepetitiveRange(0, array.Length, size);
        var picked = new T[positions.Length];
        for (int i = 0; i < positions.Length; i++) picked[i] = array[positions[i]];
        return picked;
    }
}

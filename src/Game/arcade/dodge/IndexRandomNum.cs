using Platform;

namespace Game.Arcade.Dodge;

/// <summary>Random index picks for the spawn waves.</summary>
public static class IndexRandomNum
{
    /// <summary>Three distinct integers of 0 to x - 1, as the first three entries of an array of five. Fewer than three values could never be drawn distinct, so x below 3 is refused.</summary>
    public static int[] GetRandom(int x)
    {
        if (x < 3) throw new ArgumentOutOfRangeException(nameof(x), x, "three distinct values need at least three to choose from");
        var a = new int[5];
        do
        {
            a[0] = Rng.Range(0, x);
            a[1] = Rng.Range(0, x);
            a[2] = Rng.Range(0, x);
        } while (a[0] == a[1] || a[1] == a[2] || a[0] == a[2]);
        return a;
    }

    /// <summary>Six distinct integers of 0 to x - 1; x below 6 is refused.</summary>
    public static int[] GetRandom5(int x)
    {
        if (x < 6) throw new ArgumentOutOfRangeException(nameof(x), x, "six distinct values need at least six to choose from");
        var a = new int[6];
        for (int i = 0; i < 6; i++)
        {
            int v;
            do v = Rng.Range(0, x); while (Array.IndexOf(a, v, 0, i) >= 0);
            a[i] = v;
        }
        return a;
    }

    /// <summary>The integers min to max - 1 in a shuffled order (each pick among those not yet taken but the last of them); empty when min is not below max.</summary>
    public static int[] GetIndexRandomNum(int min, int max)
    {
        if (min >= max) return Array.Empty<int>();
        var left = Enumerable.Range(min, max - min).ToList();
        var result = new int[left.Count];
        for (int i = 0; i < result.Length; i++)
        {
            int k = Rng.Range(0, left.Count - 1);
            result[i] = left[k];
            left.RemoveAt(k);
        }
        return result;
    }
}

/*
 * Holds one shared table of 32 layer names in which a name's index is also its bit in a mask, so
 * "UI" at 5 gives 1 << 5 = 32.
 */
namespace Platform;

/// <summary>Layer names (0..31) and masks; names beyond the built-in ones come from the scene list file.</summary>
public static class LayerMask
{
    static readonly string[] _names = new string[32];

    static LayerMask() => ResetNames();

    internal static void ResetNames()
    {
        Array.Clear(_names);
        _names[0] = "Default"; _names[1] = "TransparentFX"; _names[2] = "Ignore Raycast"; _names[4] = "Water"; _names[5] = "UI";
    }

    public static void SetName(int layer, string name) { if (layer >= 0 && layer < 32) _names[layer] = name; }

    public static int NameToLayer(string name) => Array.IndexOf(_names, name);

    public static string LayerToName(int layer) => layer >= 0 && layer < 32 ? _names[layer] ?? "" : "";

    public static int GetMask(params string[] names)
    {
        int mask = 0;
        // An unknown name gives -1 and is skipped; without the test, 1 << -1 would set bit 31.
        foreach (var n in names) { int l = NameToLayer(n); if (l >= 0) mask |= 1 << l; }
        return mask;
    }

    public const int Everything = ~0;
}

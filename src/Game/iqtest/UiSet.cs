using Platform;

namespace Game.IQTest;

/// <summary>Writes to scene objects that a scene may leave unset; an unset one is skipped.</summary>
internal static class UiSet
{
    public static void Text(Text text, string value)
    {
        if (text != null) text.Value = value;
    }

    public static void Active(GameObject go, bool on)
    {
        if (go != null) go.SetActive(on);
    }
}

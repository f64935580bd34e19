using Platform;

namespace Game.Core;

/// <summary>Puts a sprite on an object's sprite renderer, or on its UI image when it is drawn on a canvas.</summary>
internal static class SpriteSlot
{
    public static bool Set(GameObject target, Sprite sprite)
    {
        if (target == null) return false;
        var renderer = target.GetComponent<SpriteRenderer>();
        if (renderer != null) { renderer.Sprite = sprite; return true; }
        var image = target.GetComponent<Image>();
        if (image != null) { image.Sprite = sprite; return true; }
        return false;
    }

    /// <summary>The entry of a sprite list, or null (logged) when the list has none at that index.</summary>
    public static Sprite Pick(Sprite[] sprites, int index, string owner, string list)
    {
        if (sprites != null && index >= 0 && index < sprites.Length) return sprites[index];
        Log.Error($"{owner}: {list} has no sprite at index {index} (it holds {sprites?.Length ?? 0}); the sprite stays as it is");
        return null;
    }
}

using Platform;

namespace Game.Core;

/// <summary>Shows and hides the sprite of a hint hand; the hands stay active so that they keep hearing their notifications.</summary>
internal static class HintSprite
{
    public static void Show(GameObject hand, bool shown)
    {
        if (hand == null) return;
        var sprite = hand.GetComponent<SpriteRenderer>();
        if (sprite == null)
        {
            Log.Once("HintSprite." + hand.Name, LogLevel.Warning, $"the hint hand {hand.Name} has no sprite to show");
            return;
        }
        sprite.Enabled = shown;
    }

    /// <summary>A world position from a notification's data (a 3D or 2D point).</summary>
    public static bool TryPoint(object data, out System.Numerics.Vector3 point)
    {
        switch (data)
        {
            case System.Numerics.Vector3 v3: point = v3; return true;
            case System.Numerics.Vector2 v2: point = new System.Numerics.Vector3(v2, 0f); return true;
            default: point = default; return false;
        }
    }
}

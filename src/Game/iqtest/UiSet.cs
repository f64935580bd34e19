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

    /// <summary>The sprite of the object, when it has one, shown or hidden.</summary>
    public static void Sprite(GameObject go, bool shown)
    {
        var sprite = go == null ? null : go.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.Enabled = shown;
    }

    /// <summary>Sets a trigger of the object's animator; an object without one is named in the log once and stays as it is.</summary>
    public static void Trigger(GameObject go, string trigger, string who)
    {
        var animator = go == null ? null : go.GetComponent<Animator>();
        if (animator != null) animator.SetTrigger(trigger);
        else Log.Once($"{who}.animator", LogLevel.Warning, $"{who}: no animator to take \"{trigger}\"; the picture stays as it is");
    }
}

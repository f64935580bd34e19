using Platform;

namespace Game.Kitchens.Recipe;

/// <summary>
/// Shows and hides the sprites of the kitchen's pieces. The pieces stay active, because the tools find one another
/// by name and a hidden filling or ring must still be found.
/// </summary>
public static class RecipeSprites
{
    public static void Show(GameObject go, bool shown)
    {
        if (go == null) return;
        var sprite = go.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.Enabled = shown;
        else Log.Once("RecipeSprites:" + go.Name, LogLevel.Warning, $"{go.Name} has no sprite to show or hide");
    }

    public static void Show(Component c, bool shown) => Show(c?.GameObject, shown);
}

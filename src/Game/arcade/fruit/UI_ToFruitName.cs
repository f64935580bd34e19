using Game.Core;
using Platform;

namespace Game.Arcade.Fruit;

/// <summary>The two buttons that open the fruit learning games (bound by method name on the screen that shows them).</summary>
public sealed class UI_ToFruitName : Behaviour
{
    public const string FruitMatchScene = "FruitMatch";
    public const string FruitCategoryScene = "FruitCategory";

    public void GoToFruitMatch() => SceneManager.LoadScene(FruitMatchScene);

    public void GoToFruitCategory() => SceneManager.LoadScene(FruitCategoryScene);
}

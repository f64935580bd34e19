using Game.Core.Scenes;
using Platform;

namespace Game.Arcade.Fruit;

/// <summary>The two buttons that open the fruit learning games (bound by method name on the screen that shows them).</summary>
public sealed class UI_ToFruitName : Behaviour
{
    public void GoToFruitMatch() => SceneLoads.Load(this, SceneNames.FruitMatch);

    public void GoToFruitCategory() => SceneLoads.Load(this, SceneNames.FruitCategory);
}

using Game.Core;

namespace Game.Kitchens.Recipe;

/// <summary>The bun kitchen's stage manager: the recipes of the bun table, the round state of <see cref="GameData2"/>.</summary>
public sealed class BaoZiStageManager : RecipeStageManager
{
    protected override RecipeRound Round => RecipeRound.OfGameData2;

    protected override void ReadRecipes() => GameData2.InitBaoZiCookingInfoList();
}

using Game.Core;

namespace Game.Kitchens.Recipe;

/// <summary>The dumpling kitchen's stage manager: the recipes of the dumpling table, the round state of <see cref="GameData2"/>.</summary>
public sealed class JiaoZiStageManager : RecipeStageManager
{
    protected override RecipeRound Round => RecipeRound.OfGameData2;

    protected override void ReadRecipes() => GameData2.InitJiaoZiCookingInfoList();
}

using Game.Core;

namespace Game.Kitchens.Recipe;

/// <summary>The spring-roll kitchen's stage manager: the recipes of the spring-roll table, the round state of <see cref="GameData"/>.</summary>
public sealed class SpringRollStageManager : RecipeStageManager
{
    protected override RecipeRound Round => RecipeRound.OfGameData;

    protected override void ReadRecipes() => GameData.InitSpringRollCookingInfoList();
}

namespace Game.Kitchens.Recipe;

/// <summary>The bun and dumpling scoop: one bowl, one filling a wrapper, on the round state of GameData2.</summary>
public sealed class PutTogetherOneTimeScoop : RecipeScoop
{
    protected override RecipeRound Round => RecipeRound.OfGameData2;

    protected override void Fill()
    {
        if (Round.FillIndex != 1 || bowlName != FirstBowlName) return;
        PlayBrush();
        RecipeSprites.Show(Ingrediant1OnScoop, true);
        Round.FillIndex++;
    }
}

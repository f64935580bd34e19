using Platform;

namespace Game.Kitchens.Recipe;

/// <summary>
/// The spring-roll scoop: two bowls in turn, on the round state of GameData. The second bowl fills only once the
/// first filling lies on the wrapper.
/// </summary>
public sealed class PutTogetherScoop : RecipeScoop
{
    public string SecondBowlName;
    public GameObject Ingrediant2OnScoop;

    protected override RecipeRound Round => RecipeRound.OfGameData;

    protected override void Fill()
    {
        if (Round.FillIndex == 1 && bowlName == FirstBowlName)
        {
            PlayBrush();
            RecipeSprites.Show(Ingrediant1OnScoop, true);
            RecipeSprites.Show(Ingrediant2OnScoop, false);
            Round.FillIndex++;
        }
        else if (Round.FillIndex == 3 && bowlName == SecondBowlName)
        {
            PlayBrush();
            RecipeSprites.Show(Ingrediant1OnScoop, false);
            RecipeSprites.Show(Ingrediant2OnScoop, true);
            Round.FillIndex++;
        }
    }
}

namespace Game.Kitchens.Recipe;

/// <summary>The food in the right pot, the plain broth.</summary>
public class FoodInRightPot : FoodInPot
{
    protected override void Awake() => Game.Core.NotificationCenter.DefaultCenter.AddObserver(this, RecipeNotes.FoodInRightPot_Interupt);

    void FoodInRightPot_Interupt() => Interrupt();
}

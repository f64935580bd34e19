namespace Game.Kitchens.Recipe;

/// <summary>The food in the left pot, the spicy broth.</summary>
public class FoodInLeftPot : FoodInPot
{
    protected override void Awake() => Game.Core.NotificationCenter.DefaultCenter.AddObserver(this, RecipeNotes.FoodInLeftPot_Interupt);

    void FoodInLeftPot_Interupt() => Interrupt();
}

using Platform;

namespace Game.Kitchens.Recipe;

/// <summary>The bowl under the blender: the blended food rises in it in three stages.</summary>
public class BlenderBowl : Behaviour
{
    public GameObject IngrediantInBowl1;
    public GameObject IngrediantInBowl2;
    public GameObject IngrediantInBowl3;

    /// <summary>True once the blend has filled the bowl (its third stage shows): the purée the recipe uses later.</summary>
    public bool Filled { get; private set; }

    /// <summary>Shows exactly the stage's filling (1 to 3); any other stage leaves the bowl as it is.</summary>
    public void ChangeSprite(int stage)
    {
        Log.Info("BlenderBowl的ChangeSprite()");
        if (stage < 1 || stage > 3) return;
        Filled = stage == 3;
        RecipeSprites.Show(IngrediantInBowl1, stage == 1);
        RecipeSprites.Show(IngrediantInBowl2, stage == 2);
        RecipeSprites.Show(IngrediantInBowl3, stage == 3);
    }
}

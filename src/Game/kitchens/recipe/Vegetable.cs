using Game.Core;
using Platform;

namespace Game.Kitchens.Recipe;

/// <summary>
/// The food of a blend (a vegetable or the meat): it tells the drop zone and the blender which object it is, and
/// shows its blended look at each of the blend's three stages.
/// </summary>
public class Vegetable : Behaviour, ISettingsCheck
{
    const int Stages = 3;

    public string vegetableName;
    /// <summary>Entry k-1 is shown at blend stage k.</summary>
    public List<Sprite> sprSteps = new();

    public string CheckSettings() => sprSteps.Count >= Stages
        ? null
        : $"sprSteps holds {sprSteps.Count} sprites; the blend shows one at each of its {Stages} stages";

    protected override void Start()
    {
        NotificationCenter.DefaultCenter.PostNotification(this, CoreNotes.StaticObject_RereshWhoTouchMe, vegetableName);
        NotificationCenter.DefaultCenter.PostNotification(this, RecipeNotes.BlenderVegetable_WhoToBlend, vegetableName);
    }

    public void ChangeSprite(int stage)
    {
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite != null && stage >= 1 && stage <= sprSteps.Count) sprite.Sprite = sprSteps[stage - 1];
    }
}

using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.Kitchens.Recipe;

/// <summary>
/// The scoop of a put-together step. It is dragged by the finger's movement, so it keeps its offset from the finger,
/// and stays where it is let go; dipped into a bowl it fills (how, is the member's own); when the first wrapper is
/// rolled it brings in the second, and when the second is rolled it ends the step. Its fill state is the round
/// state's fill index, shared with the wrapper.
/// </summary>
public abstract class RecipeScoop : Behaviour
{
    public string FirstBowlName;
    public GameObject Ingrediant1OnScoop;
    /// <summary>The wrapper's name without its piece digit ("BaoZiOne"): piece 1 is replaced by piece 2.</summary>
    public string interactPreName;
    public AudioClip clipBrush;

    protected string bowlName;
    readonly ScoopDrag drag = new(ScoopDrag.IsScoop);

    protected abstract RecipeRound Round { get; }

    protected override void Awake()
    {
        NotificationCenter.DefaultCenter.AddObserver(this, RecipeNotes.PutTogetherScoop_Enter);
        NotificationCenter.DefaultCenter.AddObserver(this, RecipeNotes.PutTogetherScoop_CreateSecond);
        NotificationCenter.DefaultCenter.AddObserver(this, RecipeNotes.FinishThisStage);
    }

    void PutTogetherScoop_Enter(Notification n)
    {
        bowlName = n?.data as string;
        Fill();
    }

    /// <summary>Fills the scoop from <see cref="bowlName"/> when the fill index and the bowl allow it.</summary>
    protected abstract void Fill();

    protected void PlayBrush()
    {
        SoundManager.instance.PlaySingle(clipBrush);
    }

    void PutTogetherScoop_CreateSecond()
    {
        RecipeSprites.Show(GameObject, true);
        var first = GameObject.Find(interactPreName + "1");
        if (first != null) Destroy(first);
        RecipeTemplates.Create(interactPreName + "2");
    }

    void FinishThisStage() => NotificationCenter.DefaultCenter.PostNotification(this, RecipeNotes.SM_LoadNextStage);

    protected override void Update() => drag.Step(this);
}

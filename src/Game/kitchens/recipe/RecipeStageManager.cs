using System.Collections;
using System.Numerics;
using Game.Core.Audio;
using Game.Core.Hud;
using Game.Core;
using Platform;

namespace Game.Kitchens.Recipe;

/// <summary>
/// The stage manager of a recipe kitchen: it builds the objects of the current step of the current order's recipe,
/// and on each "SM_LoadNextStage" it sweeps the table, moves on one step and builds that one; a step without objects
/// ends the recipe, and the HUD's timer hides and its next button shows. The three kitchens differ only in the round
/// state and the recipe table. Every post runs its own advance: two posts close together move on two steps.
/// </summary>
public abstract class RecipeStageManager : Behaviour
{
    /// <summary>How fast the swept tools and food leave to the right, in world units a second.</summary>
    static readonly Vector2 SweepVelocity = new(100f, 0f);

    public AudioClip clipWhip;
    /// <summary>
    /// Where a bowl of blended food waits, on the left of the counter, while the steps before the one that uses it
    /// go on; a second bowl set aside waits to its right.
    /// </summary>
    public Vector3 AsidePos = new(-7.5f, -2.7f, 0f);
    public float AsideGap = 2.8f;

    readonly List<GameObject> setAside = new();

    protected abstract RecipeRound Round { get; }

    /// <summary>Fills the round state's recipe list from the kitchen's table.</summary>
    protected abstract void ReadRecipes();

    protected override void Start()
    {
        NotificationCenter.DefaultCenter.AddObserver(this, RecipeNotes.SM_LoadNextStage);
        ReadRecipes();
        SM_LoadCurrentStage();
    }

    /// <summary>Builds the objects of the current stage of the current order.</summary>
    public void SM_LoadCurrentStage()
    {
        Round.InitCookingObjectList(Round.CurrentOrderID, Round.CurrentStageIndex);
        CreateStageObjects();
    }

    void SM_LoadNextStage() => StartCoroutine(Advance());

    IEnumerator Advance()
    {
        // The last step's work is the finished dish: the round clock stops now, not after the sweep, so a clock
        // that runs out while the table is cleared cannot end a dish that is already made.
        bool finished = Round.NextStageIsEmpty();
        if (finished) NotificationCenter.DefaultCenter.PostNotification(this, HudNotes.UI_CountDown_Hide);
        // the table is swept and set for the next step: the child cannot act meanwhile
        RoundClock.Stand(this, true);
        yield return new WaitForSeconds(1f);
        Round.CurrnetSushiPiece = 0;
        SoundManager.instance.PlaySingle(clipWhip);
        Sweep();
        yield return new WaitForSeconds(1f);
        Round.CurrentStageIndex++;
        Round.InitCookingObjectList(Round.CurrentOrderID, Round.CurrentStageIndex);
        if (Round.CookingObjectList.Count == 0)
        {
            if (!finished) NotificationCenter.DefaultCenter.PostNotification(this, HudNotes.UI_CountDown_Hide);
            NotificationCenter.DefaultCenter.PostNotification(this, HudNotes.UI_Next_Show);
        }
        CreateStageObjects();
        RoundClock.Stand(this, false);
    }

    void CreateStageObjects()
    {
        foreach (var entry in Round.CookingObjectList) RecipeTemplates.Create(entry.ObjectName);
    }

    void Sweep()
    {
        // What the child blended stays on screen while the recipe still uses it: the bowl is set aside, and goes
        // with the sweep before the step whose filling bowls take its purée in.
        bool fillingsUsedNext = Round.NextStageObjectNames().Any(HoldsAFillingBowl);
        setAside.RemoveAll(go => go == null);
        var swept = new List<GameObject>();
        foreach (var go in GameObject.FindGameObjectsWithTag(GameTags.Food))
        {
            if (!fillingsUsedNext && go.GetComponent<BlenderBowl>() is { Filled: true })
            {
                SetAside(go);
                continue;
            }
            var body = go.GetComponent<Rigidbody2D>();
            if (body == null)
            {
                Log.Once("sweep:" + go.Name, LogLevel.Warning, $"{go.Name} is tagged Ingrediant but has no 2D body, so the sweep leaves it on the table");
                continue;
            }
            body.Velocity = SweepVelocity;
            swept.Add(go);
        }
        if (swept.Count > 0) StartCoroutine(RemoveOnceOffTheScreen(swept));
        if (fillingsUsedNext) setAside.Clear();
    }

    static bool HoldsAFillingBowl(string template) => Resources.Load<GameObject>(template)?.GetComponentInChildren<Bowl>(true) != null;

    void SetAside(GameObject bowl)
    {
        if (setAside.Contains(bowl)) return;
        var to = AsidePos + new Vector3(AsideGap * setAside.Count, 0f, 0f);
        setAside.Add(bowl);
        StartCoroutine(PointerDrag.Glide(bowl.Transform, to, 0.4f));
    }

    /// <summary>How far past the view's right edge a swept object's centre goes before it is removed: wider than any tool.</summary>
    const float OffTheScreen = 6f;

    // The remover at the right catches what has a collider; the bowls and plates have none, so whatever the sweep
    // sent off is removed here once it has left the view, and nothing swept keeps flying while the kitchen is open.
    static IEnumerator RemoveOnceOffTheScreen(List<GameObject> swept)
    {
        while (swept.Count > 0)
        {
            yield return null;
            var camera = Camera.Main;
            float edge = camera != null ? camera.WorldView.XMax : 0f;
            swept.RemoveAll(go =>
            {
                if (go == null) return true;
                if (go.Transform.Position.X < edge + OffTheScreen) return false;
                Destroy(go);
                return true;
            });
        }
    }
}

using Game.Core.Motion;
using Game.Core;
using Platform;

namespace Game.Kitchens.Recipe;

/// <summary>
/// A scoop of the roll-shaped food built in two pieces: it fills in a bowl ("EnterBowl"), puts its filling into the
/// rolled sheet named <see cref="sushiPreName"/> + "1", and when that sheet has slid away ("CreateSecondSushi") it
/// brings in the sheet + "2"; when that one has slid away too ("FinishThisStage") it ends the step. It drags like the
/// recipe scoops, but a press picks it only when the name holds "scoop" in lower case.
/// </summary>
public abstract class SushiScoop : Behaviour
{
    /// <summary>The sheet's name without its piece digit.</summary>
    public string sushiPreName;

    readonly ScoopDrag drag = new(ScoopDrag.IsLowercaseScoop);

    protected override void Awake()
    {
        NotificationCenter.DefaultCenter.AddObserver(this, RecipeNotes.EnterBowl);
        NotificationCenter.DefaultCenter.AddObserver(this, RecipeNotes.CreateSecondSushi);
        NotificationCenter.DefaultCenter.AddObserver(this, RecipeNotes.FinishThisStage);
    }

    protected abstract void EnterBowl();

    /// <summary>The behaviour of the sheet that takes this scoop's filling.</summary>
    protected abstract Behaviour SheetOf(GameObject sheet);

    void CreateSecondSushi()
    {
        var first = GameObject.Find(sushiPreName + "1");
        if (first != null)
        {
            SwitchOff(first.GetComponent<MoveToPos>());
            SwitchOff(SheetOf(first));
        }
        RecipeTemplates.Create(sushiPreName + "2");
        SecondBroughtIn();
    }

    /// <summary>What else the scoop does once the second sheet is in.</summary>
    protected virtual void SecondBroughtIn() { }

    void FinishThisStage() => NotificationCenter.DefaultCenter.PostNotification(this, RecipeNotes.SM_LoadNextStage);

    protected override void Update() => drag.Step(this);

    static void SwitchOff(Behaviour b)
    {
        if (b != null) b.Enabled = false;
    }

    /// <summary>Shows or hides the sprite of the piece of that name, wherever it is in the kitchen.</summary>
    protected void Show(string name, bool shown)
    {
        var go = GameObject.Find(name);
        if (go == null) Log.Once("SushiScoop:" + name, LogLevel.Warning, $"{Name}: there is no '{name}' in the kitchen to show or hide");
        RecipeSprites.Show(go, shown);
    }

    /// <summary>Starts the slide of the sheet of that piece digit.</summary>
    protected void Slide(string digit)
    {
        var motion = GameObject.Find(sushiPreName + digit)?.GetComponent<MoveToPos>();
        if (motion == null) Log.Once("SushiScoop:slide" + digit, LogLevel.Warning, $"{Name}: '{sushiPreName}{digit}' has no slide motion to start");
        else motion.Enabled = true;
    }
}

using System.Numerics;
using Game.Core.Audio;
using Game.Core.Hud;
using Game.Core.Motion;
using Game.Core;
using Platform;

namespace Game.Kitchens.Recipe;

/// <summary>
/// The hot pot's boil button. A pot that starts boiling switches it on; a press on it then stops the boil of the
/// pot the food went into. However the boil ends (by the press or by the pot's own time), the button switches off,
/// the sauces come, and the boil is scored by the boil gauge: 3 points when it stopped between 62 and 72 percent of
/// the gauge, else 2.
/// </summary>
public class ButtonBoil : Behaviour
{
    public Sprite OnSprite;
    public Sprite OffSprite;
    public string ClickLeftMethodName = RecipeNotes.FoodInLeftPot_Interupt;
    public string ClickRightMethodName = RecipeNotes.FoodInRightPot_Interupt;
    public string AddUIScoreMethodName = HudNotes.UI_Heart_UpdateHeart;
    public AudioClip ClipDing;

    bool on;
    ZoomInOut pulse;
    Vector3 restingScale;

    /// <summary>True while a press would stop the boil.</summary>
    public bool IsOn => on;

    protected override void Awake()
    {
        restingScale = Transform.LocalScale;
        pulse = GetComponent<ZoomInOut>();
        if (pulse == null) Log.Error($"ButtonBoil on {Transform.Path} has no ZoomInOut, so it cannot pulse to invite the press");
        var center = NotificationCenter.DefaultCenter;
        center.AddObserver(this, RecipeNotes.ButtonBoil_TurnItOn);
        center.AddObserver(this, RecipeNotes.ButtonBoil_TurnItOff);
        center.AddObserver(this, HudNotes.ButtonBoil_StartRemind);
    }

    void ButtonBoil_TurnItOn()
    {
        on = true;
        Show(OnSprite);
    }

    void ButtonBoil_StartRemind()
    {
        if (pulse != null) pulse.Enabled = true;
    }

    // Only a press made on the button while it is on counts: a press on it while it was off does not stop a
    // later boil the moment it begins.
    protected override void Update()
    {
        // The pulse invites the press only while a press earns the most: past the ready band it stops.
        if (on && pulse != null && pulse.Enabled && FriedClock.Ratio >= UI_HotPotPercentage.ReadyTo)
        {
            pulse.Enabled = false;
            Transform.LocalScale = restingScale;
        }
        if (!on || PointerService.PressedName(UiPress.Counts) != Name) return;
        var center = NotificationCenter.DefaultCenter;
        switch (GameData2.CurrentSide)
        {
            case "left":
                if (!string.IsNullOrEmpty(ClickLeftMethodName)) center.PostNotification(this, ClickLeftMethodName);
                break;
            case "right":
                Log.Info("ButtonBoil点击");
                if (!string.IsNullOrEmpty(ClickRightMethodName)) center.PostNotification(this, ClickRightMethodName);
                break;
        }
    }

    void ButtonBoil_TurnItOff()
    {
        if (!on) return;
        on = false;
        Show(OffSprite);
        if (pulse != null) pulse.Enabled = false;
        Transform.LocalScale = restingScale;

        var center = NotificationCenter.DefaultCenter;
        center.PostNotification(this, HudNotes.UI_HotPotPercentage_Hide);
        center.PostNotification(this, RecipeNotes.HotPotManager_CreateSauce);

        SoundManager.instance.StopSingle();
        SoundManager.instance.PlaySingle(ClipDing);

        int points = BoilScore(FriedClock.Ratio);
        HotPotPieces.AddPoints(points, this);
        HotPotPieces.ShowScore(points, Transform.Position, $"ButtonBoil on {Transform.Path}");
        if (!string.IsNullOrEmpty(AddUIScoreMethodName)) center.PostNotification(this, AddUIScoreMethodName);
    }

    /// <summary>The points for a boil stopped when the gauge showed the share r of its full time.</summary>
    public static int BoilScore(float r) => r >= UI_HotPotPercentage.ReadyFrom && r < UI_HotPotPercentage.ReadyTo ? 3 : 2;

    void Show(Sprite sprite)
    {
        var look = GetComponent<SpriteRenderer>();
        if (look != null && sprite != null) look.Sprite = sprite;
    }
}

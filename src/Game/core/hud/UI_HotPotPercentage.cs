using Platform;

namespace Game.Core.Hud;

/// <summary>
/// The boiling bar of the hot-pot restaurant: stands still until a pot starts it, fills over the round's boiling
/// time, and once per full bar reminds the boil button (by its set name) when the broth is ready
/// (<see cref="ReadyFrom"/>).
/// </summary>
public class UI_HotPotPercentage : Behaviour
{
    public Image maskImage;
    /// <summary>
    /// The share of the bar over which the broth is ready: a boil stopped inside it earns the most, so the reminder
    /// (the boil button's pulse) comes when the bar enters it, and the pulse stops where it ends.
    /// </summary>
    public const float ReadyFrom = 0.62f, ReadyTo = 0.72f;

    public string MethodName = HudNotes.ButtonBoil_StartRemind;
    public float DelaySecond = 3f;

    public float _delaySeconds;
    public bool IsExcuted;
    public bool pauseCountDown = true;

    protected override void Start()
    {
        _delaySeconds = DelaySecond;
        var center = NotificationCenter.DefaultCenter;
        center.AddObserver(this, HudNotes.UI_HotPotPercentage_Init);
        center.AddObserver(this, HudNotes.UI_HotPotPercentage_Show);
        center.AddObserver(this, HudNotes.UI_HotPotPercentage_Hide);
        maskImage.FillAmount = 0f;
    }

    protected override void Update()
    {
        if (pauseCountDown || !FriedClock.Tick(ref DelaySecond, maskImage, out float r)) return;
        if (r >= ReadyFrom && !IsExcuted)
        {
            if (!string.IsNullOrEmpty(MethodName)) NotificationCenter.DefaultCenter.PostNotification(this, MethodName);
            IsExcuted = true;
        }
        if (r >= 1f) IsExcuted = false;
    }

    // A restart does not re-arm the reminder: a bar restarted before it was full reminds no second time.
    void UI_HotPotPercentage_Init()
    {
        DelaySecond = _delaySeconds;
        maskImage.FillAmount = 0f;
        GameData2.FriedTimePass = 0f;
        pauseCountDown = false;
    }

    void UI_HotPotPercentage_Show()
    {
        pauseCountDown = false;
        HudCanvas.SwitchBelow(this, true);
    }

    void UI_HotPotPercentage_Hide()
    {
        pauseCountDown = true;
        HudCanvas.SwitchBelow(this, false);
    }
}

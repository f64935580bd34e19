using Platform;

namespace Game.Core.Hud;

/// <summary>
/// The frying bar of the steaming and frying kitchens: fills over the round's frying time, turns from raw to done
/// to burnt, and while it is done posts its set name every frame so the heat button can pulse. Full, it ends the
/// kitchen: the bar and the round countdown stop and the next button shows.
/// </summary>
public class UI_FriedPercentage : Behaviour
{
    public Image maskImage;
    public Sprite[] SpritePercentage;
    public string MethodName;
    public float DelaySecond;

    public bool pauseCountDown;

    protected override void Start()
    {
        NotificationCenter.DefaultCenter.AddObserver(this, HudNotes.UI_FriedPercentage_Show);
        NotificationCenter.DefaultCenter.AddObserver(this, HudNotes.UI_FriedPercentage_Hide);
        maskImage.FillAmount = 0f;
    }

    protected override void Update()
    {
        // The heat step is always offered for the gauge's whole run: the round's clock does not end it meanwhile.
        RoundClock.KeepFromRunningOut(this, !pauseCountDown);
        if (pauseCountDown || !FriedClock.Tick(ref DelaySecond, maskImage, out float r)) return;
        var center = NotificationCenter.DefaultCenter;
        if (r >= 0f && r < 0.3f) maskImage.Sprite = SpritePercentage[0];
        else if (r >= 0.3f && r < 0.7f)
        {
            maskImage.Sprite = SpritePercentage[1];
            if (!string.IsNullOrEmpty(MethodName)) center.PostNotification(this, MethodName);
        }
        else if (r >= 0.7f && r < 1f) maskImage.Sprite = SpritePercentage[2];
        if (r >= 1f)
        {
            center.PostNotification(this, HudNotes.UI_FriedPercentage_Hide);
            center.PostNotification(this, HudNotes.UI_CountDown_Hide);
            center.PostNotification(this, HudNotes.UI_Next_Show);
        }
    }

    void UI_FriedPercentage_Show()
    {
        pauseCountDown = false;
        HudCanvas.SwitchBelow(this, true);
    }

    void UI_FriedPercentage_Hide()
    {
        pauseCountDown = true;
        RoundClock.KeepFromRunningOut(this, false);
        HudCanvas.SwitchBelow(this, false);
    }
}

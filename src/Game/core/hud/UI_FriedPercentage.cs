using System.Numerics;
using Platform;

namespace Game.Core.Hud;

/// <summary>
/// The frying bar of the steaming and frying kitchens: fills over the round's frying time, turns from raw to done
/// to burnt, and while it is done posts its set name every frame so the heat button can pulse. Full, it ends the
/// kitchen: the bar and the round countdown stop and the next button shows.
/// The done band is the share of the bar over which a press of the heat button pays the most: the bar draws it
/// (its done zone, and the overcooked zone after it, laid over the bar's back) where it lies, so what the bar shows
/// as done is what scores. A kitchen whose food is done over another part of the bar moves the band
/// (<see cref="SetDoneBand"/>).
/// </summary>
public class UI_FriedPercentage : Behaviour
{
    /// <summary>The done band of a bar no kitchen moves: from 30 to 70 percent.</summary>
    public const float DefaultDoneFrom = 0.3f, DefaultDoneTo = 0.7f;

    public Image maskImage;
    public Sprite[] SpritePercentage;
    public string MethodName;
    public float DelaySecond;
    /// <summary>The drawn done and overcooked zones, laid over the bar's back by the band (either may be unset).</summary>
    public RectTransform DoneZone;
    public RectTransform OvercookedZone;

    public bool pauseCountDown;

    float doneFrom = DefaultDoneFrom, doneTo = DefaultDoneTo;

    /// <summary>The share of the bar where the food is done: from <see cref="DoneFrom"/> up to, not with, <see cref="DoneTo"/>.</summary>
    public float DoneFrom => doneFrom;
    public float DoneTo => doneTo;

    /// <summary>The share of the whole frying time the bar shows now.</summary>
    public static float Ratio => FriedClock.Ratio;

    /// <summary>True while the bar shows the food done: a press now pays the most.</summary>
    public bool ShowsDone => Ratio >= doneFrom && Ratio < doneTo;

    /// <summary>Moves the done band to [<paramref name="from"/>, <paramref name="to"/>) of the bar, and its drawing with it.</summary>
    public void SetDoneBand(float from, float to)
    {
        if (!(from >= 0f && from < to && to <= 1f))
        {
            Log.Error($"UI_FriedPercentage on {Transform.Path}: a done band from {from} to {to} does not lie on the bar; the band stays {doneFrom}-{doneTo}");
            return;
        }
        (doneFrom, doneTo) = (from, to);
        LayZones();
    }

    // The zones cover the bar's own rectangle between the band's shares, whatever the bar's fill.
    void LayZones()
    {
        var bar = maskImage?.GetComponent<RectTransform>();
        if (bar == null) return;
        Lay(DoneZone, bar, doneFrom, doneTo);
        Lay(OvercookedZone, bar, doneTo, 1f);
    }

    static void Lay(RectTransform zone, RectTransform bar, float from, float to)
    {
        if (zone == null) return;
        float width = bar.SizeDelta.X;
        var at = bar.AnchoredPosition;
        zone.SizeDelta = new Vector2(width * (to - from), bar.SizeDelta.Y);
        zone.AnchoredPosition = new Vector2(at.X + width * ((from + to) / 2f - bar.Pivot.X), at.Y);
    }

    protected override void Start()
    {
        NotificationCenter.DefaultCenter.AddObserver(this, HudNotes.UI_FriedPercentage_Show);
        NotificationCenter.DefaultCenter.AddObserver(this, HudNotes.UI_FriedPercentage_Hide);
        maskImage.FillAmount = 0f;
        LayZones();
    }

    protected override void Update()
    {
        // The heat step is always offered for the gauge's whole run: the round's clock does not end it meanwhile.
        RoundClock.KeepFromRunningOut(this, !pauseCountDown);
        if (pauseCountDown || !FriedClock.Tick(ref DelaySecond, maskImage, out float r)) return;
        var center = NotificationCenter.DefaultCenter;
        if (r >= 0f && r < doneFrom) maskImage.Sprite = SpritePercentage[0];
        else if (r >= doneFrom && r < doneTo)
        {
            maskImage.Sprite = SpritePercentage[1];
            if (!string.IsNullOrEmpty(MethodName)) center.PostNotification(this, MethodName);
        }
        else if (r >= doneTo && r < 1f) maskImage.Sprite = SpritePercentage[2];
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

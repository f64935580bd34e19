using System.Collections;
using Game.Core.Audio;
using Game.Core.Motion;
using Platform;

namespace Game.Core.Hud;

/// <summary>
/// The round countdown: a bar that fills as the round's seconds pass, beside the waiting customer's face, which
/// grows more worried, and from 70 percent pulses, as time runs out. At the end the times-up panel opens over a
/// stopped game. The seconds live in the round state, so a later kitchen of the same round goes on counting.
/// </summary>
public class UI_CountDown : Behaviour
{
    public Image maskImage;
    public Image characterImage;
    public Color[] colors;
    public Sprite[] spritesFrog;
    public Sprite[] spritesCat;
    public Sprite[] spritesBee;
    public AudioClip clipTimesUp;
    public GameObject ui_WinTimesUp;

    public ZoomInOut zio;
    public Sprite[] currentSprites;
    public bool pauseCountDown;

    // The times-up sequence waits half a second before the panel opens; a dish finished in that half second
    // stops the clock ("UI_CountDown_Hide"), and a finished dish must never be covered by "Time's up!".
    Coroutine timesUp;

    protected override void Start()
    {
        NotificationCenter.DefaultCenter.AddObserver(this, HudNotes.UI_CountDown_Show);
        NotificationCenter.DefaultCenter.AddObserver(this, HudNotes.UI_CountDown_Hide);
        currentSprites = GameData2.CurrentCharactorIndex switch
        {
            0 => spritesFrog,
            1 => spritesCat,
            2 => spritesBee,
            _ => null,
        };
        if (currentSprites == null)
        {
            Log.Error($"UI_CountDown: there are no faces for the customer index {GameData2.CurrentCharactorIndex}; the cat's are shown");
            currentSprites = spritesCat;
        }
        maskImage.FillAmount = 0f;
        maskImage.Color = colors[0];
        characterImage.Sprite = currentSprites[0];
        zio = GetComponent<ZoomInOut>();
        zio.floatStrength = 0f;
    }

    protected override void Update()
    {
        // the child's time only: the kitchen's own work does not count (RoundClock)
        if (pauseCountDown || RoundClock.IsStanding) return;
        if (GameData2.SecondsPassed >= GameData2.SecondsThisRound && !RoundClock.IsKeptFromRunningOut)
        {
            UI_CountDown_Hide();
            timesUp = StartCoroutine(TimesUp());
        }
        if (maskImage.FillAmount < 0f || maskImage.FillAmount >= 1f) return;
        GameData2.SecondsPassed += Time.DeltaTime;
        float r = GameData2.SecondsPassed / GameData2.SecondsThisRound;
        maskImage.FillAmount = r;
        if (r >= 0f && r < 0.5f) Band(0);
        if (r >= 0.5f && r < 0.7f) Band(1);
        if (r >= 0.7f && r < 0.9f) { Band(2); zio.floatStrength = 0.2f; }
        if (r >= 0.9f && r < 1f) { Band(3); zio.floatStrength = 0.4f; }
    }

    void UI_CountDown_Show()
    {
        pauseCountDown = false;
        HudCanvas.SwitchAbove(this, true);
    }

    void UI_CountDown_Hide()
    {
        StopCoroutine(timesUp);
        timesUp = null;
        pauseCountDown = true;
        HudCanvas.SwitchAbove(this, false);
    }

    void Band(int band)
    {
        maskImage.Color = colors[band];
        characterImage.Sprite = currentSprites[band];
    }

    IEnumerator TimesUp()
    {
        yield return new WaitForSeconds(0.5f);
        Time.TimeScale = 0f;
        SoundManager.instance.PlaySingle(clipTimesUp);
        var panel = ui_WinTimesUp.GetComponentInChildren<Canvas>();
        if (panel == null) Log.Error($"UI_CountDown on {Transform.Path}: the times-up panel {ui_WinTimesUp.Name} has no canvas to show");
        else panel.Enabled = true;
    }
}

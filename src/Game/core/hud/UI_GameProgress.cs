using System.Collections;
using Platform;

namespace Game.Core.Hud;

/// <summary>
/// The stage progress bar. Its level index lives in the round state, so a later kitchen scene of the same round
/// shows the bar where the previous one left it.
/// </summary>
public class UI_GameProgress : Behaviour
{
    public GameObject progressBarTop;
    public float[] fillAmount = { 0f, 0.32f, 0.5f, 0.7f, 1f };

    public float originalLevel;
    public float targetLevel;

    Image Bar => progressBarTop.GetComponent<Image>();

    protected override void Awake() => NotificationCenter.DefaultCenter.AddObserver(this, HudNotes.UI_GameProgress_UpdateLevel);

    protected override void Start()
    {
        int index = GameData2.CurrentProgressIndex;
        if (index < 0 || index >= fillAmount.Length)
        {
            Log.Warning($"UI_GameProgress: progress index {index} lies outside the {fillAmount.Length} bar levels; the bar shows the nearest one");
            index = Math.Clamp(index, 0, fillAmount.Length - 1);
        }
        Bar.FillAmount = fillAmount[index];
    }

    void UI_GameProgress_UpdateLevel()
    {
        // The levels end with a full bar; a further advance has no level to rise to.
        if (GameData2.CurrentProgressIndex + 1 >= fillAmount.Length)
        {
            Log.Warning($"UI_GameProgress: the bar is at its last level ({GameData2.CurrentProgressIndex}); this advance changes nothing");
            return;
        }
        GameData2.CurrentProgressIndex++;
        targetLevel = fillAmount[GameData2.CurrentProgressIndex];
        // Several advances close together make one rise to the last of their levels.
        if (rising) return;
        originalLevel = Bar.FillAmount;
        StartCoroutine(Rise());
    }

    bool rising;

    IEnumerator Rise()
    {
        rising = true;
        var bar = Bar;
        float t = originalLevel;
        while (t < targetLevel)
        {
            t += 0.3f * Time.DeltaTime;
            bar.FillAmount = t;
            yield return null;
        }
        rising = false;
    }
}

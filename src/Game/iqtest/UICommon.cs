using System.Collections;
using System.Globalization;
using Game.Core.Scenes;
using Game.Core.Storage;
using Game.Core;
using Platform;

namespace Game.IQTest;

/// <summary>
/// The HUD of an IQ puzzle scene. It counts the current puzzle's time limit down, shows the coin total, offers the
/// extra-time item ("Potion") and the answer item ("Answer") once their cool-downs are full, pauses, and on
/// "WinTheGame" scores the puzzle into stars, stores them, moves the series on, pays 2 coins and opens the clear
/// panel. When the time runs out it shows the time-up messages and goes back to the level list, storing nothing.
/// A puzzle is cleared once: a win after the first (or after the answer item's win) and a win after the time-up
/// messages began are ignored, and while any of its panels is up presses on the puzzle reach nothing.
/// </summary>
public sealed class UICommon : Behaviour
{
    public const string WinNotification = IQNotes.WinTheGame;
    public const string LookAtAnswerNotification = IQNotes.GameManagerA11_LookAtAnswer;
    public const int CoinsPerClear = 2;
    public const int AnswerScore = 60;

    public Panel_Clear PanelClear;
    public Slider TimeSlider;
    public Image AddTimeSlider;
    public Image AnswerSlider;
    public GameObject ParticleReady;
    public GameObject UI_TimeIsUp;
    public GameObject UI_KeepTrying;
    public GameObject UI_PanelPause;
    public Text TimeText;
    public Text CoinText;
    public Text ItemAddTimeText;
    public Text ItemAnswerText;
    public float ItemAddTimeRequiredCoolDownTime = 3f;
    public float ItemAnswerRequiredCoolDownTime = 15f;
    public float MaxAddTimeSeconds = 60f;
    public AudioClip ClipVoiceTimeUp;
    public bool StopCountDown;
    public float TimeLeft;
    public float TimeMax;
    public int ItemAddTimeCount;
    public int ItemAnswerCount;
    public float ItemAddTimeCoolDownTime;
    public float ItemAnswerCoolDownTime;
    public bool ItemAddTimeInteractable;
    public bool ItemAnswerInteractable;
    public bool HasUseAnswer;
    public bool HasUsePotion;

    bool _cleared, _timeUp, _noPuzzle;
    WorldPressBlock _block;

    /// <summary>The puzzle has been scored; later wins change nothing.</summary>
    public bool IsCleared => _cleared;

    /// <summary>The time-up messages have begun; a win now is not scored.</summary>
    public bool IsTimeUp => _timeUp;

    protected override void Start()
    {
        ItemAddTimeCount = GameData2.GetPotionNumber();
        ItemAnswerCount = GameData2.GetAnswerNumber();
        UiSet.Text(ItemAddTimeText, IQProgress.Number(ItemAddTimeCount));
        UiSet.Text(ItemAnswerText, IQProgress.Number(ItemAnswerCount));

        if (IQProgress.CurrentTimeLimit(nameof(UICommon)) is { } limit) TimeLeft = TimeMax = limit;
        else
        {
            _noPuzzle = true;
            StopCountDown = true;
        }
        UiSet.Text(TimeText, IQProgress.Clock(TimeLeft));

        UiSet.Text(CoinText, string.Format(CultureInfo.InvariantCulture, "{0:n0}", GameData2.GetCoins()));
        NotificationCenter.DefaultCenter.AddObserver(this, WinNotification);
    }

    protected override void Update()
    {
        if (StopCountDown) return;
        TimeLeft -= Time.DeltaTime;
        if (TimeLeft < 0f)
        {
            StartCoroutine(TimeIsUp());
            TimeLeft = MaxAddTimeSeconds;
        }
        UiSet.Text(TimeText, IQProgress.Clock(TimeLeft));
        if (TimeSlider != null) TimeSlider.Value = TimeLeft / MaxAddTimeSeconds;
        CoolDown(ref ItemAddTimeCoolDownTime, ItemAddTimeRequiredCoolDownTime, ItemAddTimeCount, ref ItemAddTimeInteractable, AddTimeSlider);
        CoolDown(ref ItemAnswerCoolDownTime, ItemAnswerRequiredCoolDownTime, ItemAnswerCount, ref ItemAnswerInteractable, AnswerSlider);
    }

    // After Update, at any time scale, so a panel opened this frame already keeps the next press off the puzzle.
    protected override void LateUpdate()
    {
        _block ??= new WorldPressBlock(Transform);
        _block.Hold(_cleared || _timeUp || (UI_PanelPause != null && UI_PanelPause.ActiveInHierarchy));
    }

    public void UICommon_AddTimeSliderClick()
    {
        if (!Playing()) return;
        if (TakeItem(GameData2.GetPotionNumber, GameData2.SetPotionNumber, ItemAddTimeText, ItemAddTimeInteractable))
        {
            HasUsePotion = true;
            TimeLeft += MaxAddTimeSeconds;
        }
        RestartCoolDown(ref ItemAddTimeCoolDownTime, ref ItemAddTimeInteractable, AddTimeSlider);
    }

    public void UICommon_AnswerSliderClick()
    {
        if (!Playing()) return;
        if (TakeItem(GameData2.GetAnswerNumber, GameData2.SetAnswerNumber, ItemAnswerText, ItemAnswerInteractable))
        {
            // Marked before the reveal, so a puzzle that wins inside its reveal is still scored as revealed.
            HasUseAnswer = true;
            NotificationCenter.DefaultCenter.PostNotification(this, LookAtAnswerNotification);
            Log.Info("公布答案");
            WinTheGame();
        }
        RestartCoolDown(ref ItemAnswerCoolDownTime, ref ItemAnswerInteractable, AnswerSlider);
    }

    public void UICommon_Pause()
    {
        // Under the clear panel a pause would freeze its report.
        if (_cleared) return;
        Time.TimeScale = 0f;
        if (UI_PanelPause != null) UI_PanelPause.SetActive(true);
    }

    public void WinTheGame()
    {
        if (_cleared) { Log.Info("WinTheGame ignored: this puzzle is already cleared"); return; }
        if (_timeUp) { Log.Info("WinTheGame ignored: the time is up"); return; }
        if (_noPuzzle) { Log.Info("WinTheGame ignored: there is no current puzzle to score"); return; }
        _cleared = true;
        StopCountDown = true;
        if (PanelClear != null) PanelClear.GameObject.SetActive(true);
        int score = GetScore();
        int stars = score <= 60 ? 1 : score <= 80 ? 2 : 3;
        int n = GameData2.GetIQIndex();
        HelperXML2.VCUpdate(n, stars);
        GameData2.SetIQIndex(GameData2.GetIQIndex() + 1);
        GameData2.SetCoins(GameData2.GetCoins() + CoinsPerClear);
        if (PanelClear != null) PanelClear.ShowNew(score, TimeLeft, GameData2.GetCoins(), stars);
    }

    /// <summary>60 after the answer item; else the share of the time left (of the limit) times 70, plus 30 without the extra time.</summary>
    public int GetScore()
    {
        if (HasUseAnswer) return AnswerScore;
        float share = TimeMax > 0f ? Mathf.Clamp(TimeLeft, 0f, TimeMax) / TimeMax * 70f : 0f;
        return (int)(share + (HasUsePotion ? 0f : 30f));
    }

    IEnumerator TimeIsUp()
    {
        StopCountDown = true;
        _timeUp = true;
        UiSet.Active(UI_TimeIsUp, true);
        yield return new WaitForSeconds(2.5f);
        UiSet.Active(UI_TimeIsUp, false);
        UiSet.Active(UI_KeepTrying, true);
        yield return new WaitForSeconds(2.5f);
        UiSet.Active(UI_TimeIsUp, false);
        UiSet.Active(UI_KeepTrying, false);
        yield return new WaitForSeconds(1f);
        IQUiKit.LoadLevel(this, SceneNames.IQTestLevelSelect, 0f);
        StopCountDown = false;
    }

    /// <summary>
    /// The rule both items share: without a stored count or before its cool-down is full an item is refused;
    /// otherwise one is taken from the store and the count shown. Either way its cool-down starts again.
    /// </summary>
    static bool TakeItem(Func<int> stored, Action<int> store, Text countText, bool ready)
    {
        if (stored() <= 0 || !ready)
        {
            IQUiKit.PlayRefuse();
            return false;
        }
        IQUiKit.PlayClick();
        store(stored() - 1);
        UiSet.Text(countText, IQProgress.Number(stored()));
        return true;
    }

    // The items work only while the puzzle is being played: not once it is cleared or its time is up.
    bool Playing() => !_cleared && !_timeUp;

    void CoolDown(ref float progress, float required, int count, ref bool ready, Image fill)
    {
        if (count > 0 && progress < required)
        {
            progress += Time.DeltaTime;
            if (progress >= required)
            {
                progress = required;
                ready = true;
                if (fill != null) IQUiKit.Burst(fill.Transform);
            }
        }
        if (count <= 0) ready = false;
        if (fill != null) fill.FillAmount = required > 0f ? progress / required : 1f;
    }

    static void RestartCoolDown(ref float progress, ref bool ready, Image fill)
    {
        progress = 0f;
        ready = false;
        if (fill != null) fill.FillAmount = 0f;
    }
}

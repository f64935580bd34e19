using System.Collections;
using System.Globalization;
using Game.Core.Scenes;
using Game.Core.Storage;
using Game.Core;
using Game.IQTest.UiKit;
using Platform;

namespace Game.IQTest;

/// <summary>
/// The second HUD of an IQ puzzle scene. It speaks the same protocol with the puzzle as <see cref="UICommon"/> but
/// keeps rules of its own: every event is announced by a message that slides in and out (the HUD takes no press
/// meanwhile), the Potion adds the whole time limit, the items are gated by the counts set on the scene, a win
/// shows the solved message for 2 s before it is scored, and a clear pays 10 coins. A puzzle is cleared once: a
/// later win, and a win after the time-up messages began, are ignored. The item buttons that a message moves out
/// come back when it has gone, unless the puzzle was cleared or its time ran out meanwhile.
/// On a practice page's puzzle (<see cref="PracticeSeconds"/> above 0) the limit is that setting, nothing is
/// stored and every way out leads back to the practice page.
/// </summary>
public sealed class GameplayAndLevelClear : Behaviour
{
    public const int CoinsPerClear = 10;
    public const int AnswerScore = 60;

    public LevelPause m_Pause;
    public LevelClearReport m_LevelClear;
    public GameObject m_Gameplay;
    public UIAnimElement m_PanelForButtons;
    public UIAnimElement m_Gameplay_TopPanel;
    public UIAnimElement m_Gameplay_BottomPanel;
    public UIAnimElement m_Gameplay_MSG_Ready;
    public UIAnimElement m_Gameplay_MSG_Win;
    public UIAnimElement m_Gameplay_MSG_HEAL;
    public UIAnimElement m_Gameplay_MSG_TimeIsUp;
    public UIAnimElement m_Gameplay_MSG_KeepTrying;
    public UIAnimElement m_Gameplay_MSG_GameOver;
    public UIAnimElement m_Gameplay_MSG_Combo;
    public Text m_Gameplay_Text_Score;
    public Text m_Gameplay_Text_RemainingTime;
    public Text m_Gameplay_Text_Coin;
    public Text m_Gameplay_Text_Item0;
    public Text m_Gameplay_Text_Item1;
    public Slider m_Gameplay_Slider_Clock;
    public Image m_Gameplay_FilledImage_Item0;
    public Image m_Gameplay_FilledImage_Item1;
    public Button m_Gameplay_Button_Item0;
    public Button m_Gameplay_Button_Item1;
    public float m_RemainingTimeSeconds;
    public float m_MaxLimiteTimeSeconds = 120f;
    public PlayerInfo m_PlayerInfo = new();
    public bool HasUsePotion;
    public bool HasUseAnswer;
    public bool stopCountDown;

    /// <summary>The time limit of a practice run; 0 in the series, where the puzzle list gives it.</summary>
    public float PracticeSeconds;

    bool _cleared, _timeUp, _noPuzzle;
    WorldPressBlock _block;

    public bool IsPractice => PracticeSeconds > 0f;

    /// <summary>The puzzle has been won; later wins change nothing.</summary>
    public bool IsCleared => _cleared;

    /// <summary>The time-up messages have begun; a win now is not scored.</summary>
    public bool IsTimeUp => _timeUp;

    /// <summary>Where time-up and the clear panel lead: the level list, or the practice page on a practice run.</summary>
    public string WayOut => IsPractice ? SceneNames.IQTestPractice : SceneNames.IQTestLevelSelect;

    protected override void Awake()
    {
        if (!Enabled) return;
        UIAnimElement.GlobalSpeed = 4f;
        UIAnimElement.AutoAnimation = false;
        UiSet.Active(m_Gameplay, true);
        if (m_Pause != null) m_Pause.GameObject.SetActive(true);
        if (m_LevelClear != null) m_LevelClear.GameObject.SetActive(true);
    }

    protected override void Start()
    {
        NotificationCenter.DefaultCenter.AddObserver(this, IQNotes.WinTheGame);
        ResetClock();
        UiSet.Text(m_Gameplay_Text_Score, Score(m_PlayerInfo.m_Score));
        UiSet.Text(m_Gameplay_Text_Coin, Coins(GameData2.GetCoins()));
        UiSet.Text(m_Gameplay_Text_RemainingTime, IQProgress.Clock(m_RemainingTimeSeconds));
        UpdatePlayerItems();
        if (m_LevelClear != null)
        {
            m_LevelClear.NextScene = WayOut;
            m_LevelClear.ReplayScene = WayOut;
            m_LevelClear.Practice = IsPractice;
        }
        if (m_Pause != null) m_Pause.LevelsScene = WayOut;
        m_Gameplay_TopPanel?.MoveIn();
        m_Gameplay_BottomPanel?.MoveIn();
        StartCoroutine(ShowMSG(m_Gameplay_MSG_Ready));
    }

    /// <summary>The time left and the limit from the current puzzle's record (a practice run's from its setting).</summary>
    public void ResetClock()
    {
        if (IsPractice)
        {
            m_RemainingTimeSeconds = m_MaxLimiteTimeSeconds = PracticeSeconds;
            return;
        }
        if (IQProgress.CurrentTimeLimit(nameof(GameplayAndLevelClear)) is { } limit) m_RemainingTimeSeconds = m_MaxLimiteTimeSeconds = limit;
        else
        {
            _noPuzzle = true;
            stopCountDown = true;
        }
    }

    /// <summary>The stored item counts shown; each item's fill and button from its cool-down and the scene's gate.</summary>
    public void UpdatePlayerItems()
    {
        UiSet.Text(m_Gameplay_Text_Item0, IQProgress.Number(GameData2.GetPotionNumber()));
        UiSet.Text(m_Gameplay_Text_Item1, IQProgress.Number(GameData2.GetAnswerNumber()));
        ShowItem(m_PlayerInfo.m_Item0, m_Gameplay_FilledImage_Item0, m_Gameplay_Button_Item0);
        ShowItem(m_PlayerInfo.m_Item1, m_Gameplay_FilledImage_Item1, m_Gameplay_Button_Item1);
    }

    static void ShowItem(ItemInfo item, Image fill, Button button)
    {
        float amount = item.Fill;
        if (fill != null) fill.FillAmount = amount;
        if (button != null) button.Interactable = item.m_ItemCount >= 1 && amount == 1f;
    }

    protected override void Update()
    {
        if (stopCountDown) return;
        m_RemainingTimeSeconds -= Time.DeltaTime;
        if (m_RemainingTimeSeconds < 0f)
        {
            GamePlay_Button_MSG_TimeIsUp();
            m_RemainingTimeSeconds = m_MaxLimiteTimeSeconds;
        }
        UiSet.Text(m_Gameplay_Text_RemainingTime, IQProgress.Clock(m_RemainingTimeSeconds));
        if (m_Gameplay_Slider_Clock != null)
            m_Gameplay_Slider_Clock.Value = m_MaxLimiteTimeSeconds > 0f ? m_RemainingTimeSeconds / m_MaxLimiteTimeSeconds : 0f;
        if (m_Gameplay_Text_Score != null)
            m_Gameplay_Text_Score.Value = Score(ScoreStep(ParseInt(m_Gameplay_Text_Score.Value), m_PlayerInfo.m_Score));
        CoolDown(m_PlayerInfo.m_Item0, m_Gameplay_FilledImage_Item0, m_Gameplay_Button_Item0);
        CoolDown(m_PlayerInfo.m_Item1, m_Gameplay_FilledImage_Item1, m_Gameplay_Button_Item1);
        CoolDown(m_PlayerInfo.m_Item2, null, null);
    }

    // After Update, at any time scale, so a panel opened this frame already keeps the next press off the puzzle.
    protected override void LateUpdate()
    {
        _block ??= new WorldPressBlock(Transform);
        _block.Hold(_cleared || _timeUp || (m_Pause != null && m_Pause.IsShown));
    }

    /// <summary>The HUD's score counter: up by 7, down by 1, never past the target.</summary>
    public static int ScoreStep(int shown, int target)
        => shown < target ? Math.Min(shown + 7, target) : shown > target ? Math.Max(shown - 1, target) : shown;

    void CoolDown(ItemInfo item, Image fill, Button button)
    {
        if (item.m_ItemCount > 0 && item.m_CoolDownTime < item.m_RequiredCoolDownTime)
        {
            item.m_CoolDownTime += Time.DeltaTime;
            if (item.m_CoolDownTime >= item.m_RequiredCoolDownTime)
            {
                item.m_CoolDownTime = item.m_RequiredCoolDownTime;
                if (button != null) button.Interactable = true;
                if (fill != null) IQUiKit.Burst(fill.Transform);
            }
        }
        if (item.m_ItemCount <= 0 && button != null && button.Interactable) button.Interactable = false;
        if (fill != null) fill.FillAmount = item.Fill;
    }

    /// <summary>The Potion: the whole limit more on the clock (the slider then stays full until the time falls below the limit).</summary>
    public void GamePlay_Button_Item0(GameObject pressed)
    {
        if (!Playing()) return;
        if (GameData2.GetPotionNumber() <= 0) IQUiKit.PlayRefuse();
        else
        {
            m_PanelForButtons?.MoveOut();
            StartCoroutine(ShowMSG(m_Gameplay_MSG_HEAL));
            IQUiKit.PlayClick();
            IQUiKit.Burst(pressed?.Transform, IQUiKit.UseItemBurst);
            TakeStored(GameData2.GetPotionNumber, GameData2.SetPotionNumber, m_Gameplay_Text_Item0);
            HasUsePotion = true;
            m_RemainingTimeSeconds += m_MaxLimiteTimeSeconds;
        }
        Restart(m_PlayerInfo.m_Item0, m_Gameplay_FilledImage_Item0, m_Gameplay_Button_Item0);
    }

    /// <summary>The Answer: the puzzle shows its solution and the HUD wins it with 60 points.</summary>
    public void GamePlay_Button_Item1(GameObject pressed)
    {
        if (!Playing()) return;
        if (GameData2.GetAnswerNumber() <= 0) { IQUiKit.PlayRefuse(); return; }
        m_PanelForButtons?.MoveOut();
        IQUiKit.PlayClick();
        IQUiKit.Burst(pressed?.Transform, IQUiKit.UseItemBurst);
        TakeStored(GameData2.GetAnswerNumber, GameData2.SetAnswerNumber, m_Gameplay_Text_Item1);
        // Marked before the reveal, so a puzzle that wins inside its reveal is still scored as revealed.
        HasUseAnswer = true;
        NotificationCenter.DefaultCenter.PostNotification(this, IQNotes.GameManagerA11_LookAtAnswer);
        Log.Info("公布答案");
        WinTheGame();
    }

    // A practice run takes nothing from the store: the count shown is the stored one.
    void TakeStored(Func<int> stored, Action<int> store, Text text)
    {
        if (!IsPractice) store(stored() - 1);
        UiSet.Text(text, IQProgress.Number(stored()));
    }

    static void Restart(ItemInfo item, Image fill, Button button)
    {
        item.m_CoolDownTime = 0f;
        if (fill != null) fill.FillAmount = 0f;
        if (button != null) button.Interactable = false;
    }

    /// <summary>The pause sound and the pause panel, with the clock running on behind it.</summary>
    public void GamePlay_Button_Pause()
    {
        IQUiKit.PlayPause();
        m_Pause?.Show();
    }

    public void GamePlay_Button_Score(GameObject pressed)
    {
        IQUiKit.PlayClick();
        IQUiKit.Burst(pressed?.Transform, IQUiKit.ButtonBurst);
        m_PlayerInfo.m_Score += 50 * Rng.Range(1, 10);
    }

    public void GamePlay_Button_Item2(GameObject pressed)
    {
        var item = m_PlayerInfo.m_Item2;
        if (item.m_ItemCount <= 0) IQUiKit.PlayRefuse();
        else
        {
            IQUiKit.PlayClick();
            IQUiKit.Burst(pressed?.Transform, IQUiKit.UseItemBurst);
        }
        item.m_ItemCount = Math.Max(0, item.m_ItemCount - 1);
        item.m_CoolDownTime = 0f;
    }

    public void GamePlay_Button_MSG_Ready() => Announce(m_Gameplay_MSG_Ready);

    public void GamePlay_Button_MSG_Combo() => Announce(m_Gameplay_MSG_Combo);

    void Announce(UIAnimElement message)
    {
        IQUiKit.PlayClick();
        m_PanelForButtons?.MoveOut();
        StartCoroutine(ShowMSG(message));
    }

    public void GamePlay_Button_MSG_GameOver()
    {
        IQUiKit.PlayClick();
        m_PanelForButtons?.MoveOut();
        StartCoroutine(GameOver());
    }

    IEnumerator GameOver()
    {
        UIPanel.SetInput(m_Gameplay, false);
        MessageIn(m_Gameplay_MSG_GameOver);
        yield return new WaitForSeconds(4f);
        MessageOut(m_Gameplay_MSG_GameOver, keepParticles: true);
        IQUiKit.LoadLevel(this, WayOut, 1f);
    }

    public void WinTheGame()
    {
        if (_cleared) { Log.Info("WinTheGame ignored: this puzzle is already cleared"); return; }
        if (_timeUp) { Log.Info("WinTheGame ignored: the time is up"); return; }
        if (_noPuzzle) { Log.Info("WinTheGame ignored: there is no current puzzle to score"); return; }
        _cleared = true;
        StartCoroutine(Start_WinTheGame());
    }

    /// <summary>The solved message, 2 s, then the score and the clear panel.</summary>
    public IEnumerator Start_WinTheGame()
    {
        GamePlay_Button_MSG_Win();
        yield return new WaitForSeconds(2f);
        GamePlay_Button_MSG_LevelClear();
    }

    public void GamePlay_Button_MSG_Win()
    {
        stopCountDown = true;
        IQUiKit.PlayClick();
        m_PanelForButtons?.MoveOut();
        StartCoroutine(ShowMSG(m_Gameplay_MSG_Win));
    }

    public void GamePlay_Button_MSG_LevelClear()
    {
        IQUiKit.PlayClick();
        GameplayBody()?.MoveOut();
        m_PanelForButtons?.MoveOut();
        int score = GetScore();
        int stars = score <= 60 ? 1 : score <= 80 ? 2 : 3;
        if (!IsPractice)
        {
            HelperXML2.VCUpdate(GameData2.GetIQIndex(), stars);
            GameData2.SetIQIndex(GameData2.GetIQIndex() + 1);
            GameData2.SetCoins(GameData2.GetCoins() + CoinsPerClear);
        }
        m_LevelClear?.ShowNew(score, m_RemainingTimeSeconds, GameData2.GetCoins(), stars);
    }

    /// <summary>60 after the answer item; else the share of the time left (of the limit) times 70, plus 30 without the Potion.</summary>
    public int GetScore()
    {
        if (HasUseAnswer) return AnswerScore;
        float share = m_MaxLimiteTimeSeconds > 0f ? Mathf.Clamp(m_RemainingTimeSeconds, 0f, m_MaxLimiteTimeSeconds) / m_MaxLimiteTimeSeconds * 70f : 0f;
        return (int)(share + (HasUsePotion ? 0f : 30f));
    }

    public void GamePlay_Button_MSG_TimeIsUp()
    {
        IQUiKit.PlayClick();
        m_PanelForButtons?.MoveOut();
        stopCountDown = true;
        _timeUp = true;
        StartCoroutine(TimeIsUp());
    }

    IEnumerator TimeIsUp()
    {
        UIPanel.SetInput(m_Gameplay, false);
        MessageIn(m_Gameplay_MSG_TimeIsUp);
        yield return new WaitForSeconds(2.5f);
        MessageOut(m_Gameplay_MSG_TimeIsUp, keepParticles: true);
        yield return new WaitForSeconds(0.5f);
        UIPanel.SetInput(m_Gameplay, false);
        MessageIn(m_Gameplay_MSG_KeepTrying);
        yield return new WaitForSeconds(2.5f);
        MessageOut(m_Gameplay_MSG_KeepTrying, keepParticles: true);
        yield return new WaitForSeconds(1f);
        IQUiKit.LoadLevel(this, WayOut, 0f);
        stopCountDown = false;
        Log.Info("时间到");
    }

    /// <summary>A message: the HUD's input off, the message in after 0.5 s, out 2.5 s later with the input back; 1.5 s more to end.</summary>
    public IEnumerator ShowMSG(UIAnimElement message)
    {
        UIPanel.SetInput(m_Gameplay, false);
        yield return new WaitForSeconds(0.5f);
        if (message != null) message.ResetElement();
        MessageIn(message);
        yield return new WaitForSeconds(0.5f);
        yield return HideMSG(message);
    }

    public IEnumerator HideMSG(UIAnimElement message)
    {
        yield return new WaitForSeconds(2.5f);
        MessageOut(message, keepParticles: false);
        UIPanel.SetInput(m_Gameplay, true);
        // the item buttons that the message sent away (the Potion's) come back with the HUD's input, while the
        // puzzle is still played: the answer item stays within reach for the rest of the puzzle
        if (Playing() && m_PanelForButtons != null && !m_PanelForButtons.IsIn) m_PanelForButtons.MoveIn();
        yield return new WaitForSeconds(1.5f);
    }

    static void MessageIn(UIAnimElement message)
    {
        if (message == null) return;
        message.GameObject.SetActive(true);
        message.MoveIn();
        message.PlayParticles();
    }

    static void MessageOut(UIAnimElement message, bool keepParticles)
    {
        if (message == null) return;
        message.GameObject.SetActive(true);
        message.MoveOut();
        message.StopParticles(keepParticles);
    }

    // The play HUD moves as the element right under its canvas (a canvas itself always covers the screen).
    UIAnimElement GameplayBody()
        => m_Gameplay == null ? null
            : m_Gameplay.GetComponent<UIAnimElement>() ?? m_Gameplay.GetComponentsInChildren<UIAnimElement>(includeInactive: true).FirstOrDefault(e => e.Transform.Parent == m_Gameplay.Transform);

    bool Playing() => !_cleared && !_timeUp;

    static string Score(int n) => n.ToString("00000", CultureInfo.InvariantCulture);

    internal static string Coins(int n) => string.Format(CultureInfo.InvariantCulture, "{0:n0}", n);

    internal static int ParseInt(string s)
        => int.TryParse(s?.Replace(",", ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
}

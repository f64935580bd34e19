using System.Globalization;
using System.Numerics;
using Game.Arcade.Ads;
using Game.Core.Audio;
using Game.Core.Scenes;
using Platform;

namespace Game.Arcade.Dodge;

/// <summary>
/// The dodge game's screen, on the object named "Canvas": the list of nine levels, the intro and ready
/// animations, the countdown (a level is won by lasting it out), the unlocking of levels in the stored keys
/// "DodgeGameindex", "DodgeGameindex1" and "DodgeGameindex2" (which never go down), the next and again panels, the
/// pause card, and the failure entries with the continue offer: the first failure of a level with the offer on
/// opens the rewarded-video prompt; otherwise the again panel shows and an interstitial is asked for.
/// </summary>
public sealed class DodgeGameUI : Behaviour, IDodgeGameUI
{
    /// <summary>A row of the level table: button k starts level k + 1.</summary>
    public readonly record struct LevelRow(int Kind, int Seconds, int Slot);

    public static readonly LevelRow[] Levels =
    {
        new(1, 10, 0), new(2, 10, 1), new(3, 10, 2),
        new(1, 20, 3), new(2, 20, 4), new(3, 20, 5),
        new(7, 30, 3), new(8, 35, 4), new(3, 40, 5),
    };

    const float PanelSlide = 0.5f;
    const float PauseIn = 0.1f, PauseOut = 0.2f;
    const float PauseButtonPlayX = -483f, PauseButtonListX = -881f;

    [SerializeField] Button _returnBtn;
    [SerializeField] Button[] _pauseBtn = Array.Empty<Button>();
    [SerializeField] GameObject _pauseUI;
    bool _isPauseBtn = true;
    bool _IsPauseBtn = true;
    [SerializeField] Text _timeUI;
    public float _time = 10f;
    public bool _isStart;
    [SerializeField] Button[] _levelbtns = Array.Empty<Button>();
    [SerializeField] SkeletonAnimation _vsDB;
    [SerializeField] SkeletonAnimation _tipsDB;
    public int _index;
    [SerializeField] GameObject _againUI;
    [SerializeField] Button _againbtn;
    [SerializeField] GameObject _nextUI;
    [SerializeField] Button _nextbtn;
    [SerializeField] GameObject[] _texiao = Array.Empty<GameObject>();
    public int _dgindex;
    public bool _watchVideoContinue;
    public int _watchvideocontinue;
    public int _levelindex;
    public bool level3 = true;
    public int levelhp;

    bool _leaving;

    public GameObject LevelList => _levelbtns.Length > 0 && _levelbtns[0] != null ? _levelbtns[0].Transform.Parent?.GameObject : null;

    protected override void Start()
    {
        LevelPrefs();
        Listen(_returnBtn, OnReturn);
        Listen(PauseToggle, OnPauseClick);
        Listen(RestartButton, OnRestart);
        Listen(_againbtn, OnAgain);
        Listen(_nextbtn, OnNext);
        for (int i = 0; i < _levelbtns.Length && i < Levels.Length; i++)
        {
            int level = i + 1;
            var row = Levels[i];
            Listen(_levelbtns[i], () =>
            {
                PlayVSDB(row.Kind, row.Seconds, row.Slot);
                UmentStartLevel(level);
            });
        }
        if (_vsDB != null) _vsDB.Complete += OnStart;
        if (_tipsDB != null) _tipsDB.Complete += OnStartTime;
    }

    Button PauseToggle => PauseButton(0);
    Button RestartButton => PauseButton(1);
    Button PauseButton2 => PauseButton(2);

    // ---- the level list ----

    public void LevelPrefs()
    {
        int a = PlayerPrefs.GetInt(DodgeNames.IndexKey, 0);
        int b = PlayerPrefs.GetInt(DodgeNames.Index1Key, 0);
        int c = PlayerPrefs.GetInt(DodgeNames.Index2Key, 0);
        Log.Info(a.ToString(CultureInfo.InvariantCulture));
        for (int j = 1; j <= a; j++) Open(3 * j);
        if (b >= 4) Open(4);
        if (b >= 7) Open(7);
        if (c >= 5) Open(5);
        if (c >= 8) Open(8);
    }

    /// <summary>Whether level button <paramref name="i"/> can be pressed.</summary>
    public bool IsOpen(int i) => i >= 0 && i < _levelbtns.Length && _levelbtns[i] != null && _levelbtns[i].Interactable;

    void Open(int i)
    {
        if (i < 0 || i >= _levelbtns.Length || _levelbtns[i] == null) return;
        _levelbtns[i].Interactable = true;
        if (_levelbtns[i].Transform.ChildCount > 0) _levelbtns[i].Transform.GetChild(0).GameObject.SetActive(false);
    }

    public void PlayVSDB(int kind, int time, int slot)
    {
        _watchvideocontinue = 0;
        AudioManager.Instance.PlayEffect(DodgeSounds.OpenChest);
        _dgindex = slot;
        _time = time;
        string intro;
        switch (kind)
        {
            case 1: intro = DodgeAnimations.VsRobot; _index = 0; break;
            case 2: intro = DodgeAnimations.VsBomb; _index = 1; break;
            case 3: intro = DodgeAnimations.VsTarget; _index = 2; break;
            case 7: intro = DodgeAnimations.VsRobot; _index = 3; break;
            case 8: intro = DodgeAnimations.VsBomb; _index = 8; break;
            default:
                // a row the table does not know would leave the screen with neither list nor level
                Log.Error($"DodgeGameUI: no level of kind {kind}; back to the level list");
                return;
        }
        _vsDB?.GameObject.SetActive(true);
        LevelList?.SetActive(false);
        if (_vsDB != null) _vsDB.SetAnimation(intro, false);
        else OnStart(intro);
    }

    /// <summary>The intro has played: the ready animation plays.</summary>
    public void OnStart(string animation)
    {
        if (animation is not (DodgeAnimations.VsRobot or DodgeAnimations.VsBomb or DodgeAnimations.VsTarget)) return;
        _vsDB?.GameObject.SetActive(false);
        if (_tipsDB == null) { OnStartTime(DodgeAnimations.ReadyGo); return; }
        _tipsDB.GameObject.SetActive(true);
        _tipsDB.SetAnimation(DodgeAnimations.ReadyGo, false);
    }

    /// <summary>
    /// Ready, go: the level is built, the countdown runs and the doors close in. The level comes only now, so that
    /// nothing moves in the arena, or reaches the ninja, while the ready card shows.
    /// </summary>
    public void OnStartTime(string animation)
    {
        if (animation != DodgeAnimations.ReadyGo) return;
        DodgeManager.Instance?.CreateLevels(_index);
        AudioManager.Instance.PlayEffect(DodgeSounds.Ready);
        var cam = Camera.Main;
        cam?.OrthoSizeTo(4.5f, 0.1f).OnComplete(() => cam.OrthoSizeTo(5f, 0.1f));
        _tipsDB?.GameObject.SetActive(false);
        _timeUI?.GameObject.SetActive(true);
        ShowTime();
        SetStart(true);
        DodgeManager.Instance?.MoveDoor();
        PauseToggle?.Transform.LocalMoveXTo(PauseButtonPlayX, PanelSlide);
    }

    public void SetStart(bool isStart) => _isStart = isStart;

    public void SetHp() => levelhp = 2;

    public void SwitchOffVideoContinue() => _watchVideoContinue = false;

    protected override void Update()
    {
        // a ninja that has fallen cannot win while its fall plays out: the failure comes when it ends
        if (!_isStart || Time.DeltaTime == 0f || (DodgeManager.Instance?.Player?.IsDead ?? false)) return;
        _time -= Time.DeltaTime;
        ShowTime();
        if (_time > 0f) return;
        DodgeManager.Instance?.VictoryManager();
        _isStart = false;
        if (_timeUI != null) _timeUI.Value = "0.0";
        Log.Info("时间到了");
        if (PauseToggle != null) PauseToggle.Interactable = false;
        Unlock(_dgindex);
    }

    void ShowTime()
    {
        if (_timeUI != null) _timeUI.Value = string.Format(CultureInfo.InvariantCulture, "{0:F}", _time);
    }

    /// <summary>What a won level stores: levels 1 to 3 open the one below them, 4 to 6 the last row.</summary>
    static void Unlock(int slot)
    {
        switch (slot)
        {
            case 0: if (PlayerPrefs.GetInt(DodgeNames.IndexKey, 0) != 2) PlayerPrefs.SetInt(DodgeNames.IndexKey, 1); break;
            case 1: if (PlayerPrefs.GetInt(DodgeNames.Index1Key, 0) != 7) PlayerPrefs.SetInt(DodgeNames.Index1Key, 4); break;
            case 2: if (PlayerPrefs.GetInt(DodgeNames.Index2Key, 0) != 8) PlayerPrefs.SetInt(DodgeNames.Index2Key, 5); break;
            case 3: PlayerPrefs.SetInt(DodgeNames.IndexKey, 2); break;
            case 4: PlayerPrefs.SetInt(DodgeNames.Index1Key, 7); break;
            case 5: PlayerPrefs.SetInt(DodgeNames.Index2Key, 8); break;
        }
    }

    // ---- the next and again panels ----

    public void SetnextUI()
    {
        Log.Info("胜利");
        if (_nextUI == null) { Log.Error("DodgeGameUI has no next panel; back to the level list"); SetTime(10); return; }
        _leaving = false;
        _nextUI.SetActive(true);
        Card(_nextUI)?.LocalMoveYTo(150f, PanelSlide).SetEase(Ease.OutBack);
        _nextbtn?.Transform.LocalMoveYTo(-120f, PanelSlide).SetEase(Ease.OutBack);
    }

    void OnNext() => LeavePanel(_nextUI, _nextbtn, 650f, -720f, () =>
    {
        int opened = _dgindex + 3;
        Open(opened);
        AudioManager.Instance.PlayEffect(DodgeSounds.Razar);
        Sparkle(opened);
    });

    void Sparkle(int button)
    {
        int which = button < 6 ? 0 : 1;
        if (button >= _levelbtns.Length || which >= _texiao.Length || _texiao[which] == null || Camera.Main == null) return;
        var screen = _levelbtns[button].RectTransform.ScreenRect.Center;
        var world = Camera.Main.ScreenToWorldPoint(new Vector3(screen, 0f));
        Instantiate(_texiao[which], new Vector3(world.X, world.Y, 0f), Quaternion.Identity);
    }

    /// <summary>Back to the level list: the countdown hidden and stopped at <paramref name="time"/>, the level cleared.</summary>
    public void SetTime(int time)
    {
        _timeUI?.GameObject.SetActive(false);
        _time = time;
        _isStart = false;
        DodgeManager.Instance?.ClearLevel();
        LevelList?.SetActive(true);
    }

    /// <summary>The ninja died: the continue prompt the first time with the offer on, else the again panel.</summary>
    public void SetAgainUI()
    {
        CountFailure();
        if (_watchvideocontinue == 1 && OpenContinue()) return;
        ShowAgainPanel(null);
    }

    /// <summary>A target fought back: ignored within a second of the last one; the allowance of a continue absorbs it.</summary>
    public void SetAgainUI(int a)
    {
        if (!level3) return;
        level3 = false;
        CountFailure();
        if (_watchvideocontinue == 1 && OpenContinue())
        {
            Tweens.DelayedCall(1f, () =>
            {
                if (DodgeManager.Instance == null) return;
                var t = DodgeManager.Instance.Transform;
                for (int i = 0; i < t.ChildCount; i++) Destroy(t.GetChild(i).GameObject);
                level3 = true;
            });
            return;
        }
        levelhp--;
        DodgeManager.Instance?.SetPlayerContinue()?.ReduceHp();
        Tweens.DelayedCall(1f, () => level3 = true);
        if (levelhp > 0) return;
        Time.TimeScale = 1f;
        if (PauseToggle != null) PauseToggle.Interactable = false;
        ShowAgainPanel(() => Time.TimeScale = 0f);
    }

    void CountFailure()
    {
        if (_watchVideoContinue) _watchvideocontinue += 1;
        else
        {
            _watchvideocontinue += 2;
            UI_ShowAd.Instance?.LoadNShow(false);
        }
    }

    bool OpenContinue()
    {
        var offer = WatchVideoContinue.Instance;
        if (offer == null)
        {
            Log.Error("DodgeGameUI: the continue offer is on but the scene has no WatchVideoContinue; the again panel follows");
            return false;
        }
        _isStart = false;
        offer.SetContinueUI(_index);
        return true;
    }

    void ShowAgainPanel(Action arrived)
    {
        if (_againUI == null) { Log.Error("DodgeGameUI has no again panel; back to the level list"); SetTime(10); return; }
        _leaving = false;
        _againUI.SetActive(true);
        _isStart = false;
        Card(_againUI)?.LocalMoveYTo(160f, PanelSlide).SetEase(Ease.OutBack);
        Slide(_againbtn?.Transform, -85f, arrived);
    }

    void OnAgain() => LeavePanel(_againUI, _againbtn, 660f, -785f, null);

    /// <summary>
    /// The next or again button: the game runs again, the panel's card and button slide away, and once they are
    /// gone the level is cleared and the list comes back. A second press while they slide does nothing.
    /// </summary>
    void LeavePanel(GameObject panel, Button button, float cardY, float buttonY, Action then)
    {
        if (_leaving) return;
        _leaving = true;
        UmengEndLevel(_levelindex);
        Time.TimeScale = 1f;
        if (PauseToggle != null) PauseToggle.Interactable = true;
        Card(panel)?.LocalMoveYTo(cardY, PanelSlide).SetEase(Ease.OutBack);
        Slide(button?.Transform, buttonY, () =>
        {
            SetTime(10);
            panel.SetActive(false);
            BackToList();
            then?.Invoke();
        });
    }

    void BackToList()
    {
        PauseToggle?.Transform.LocalMoveXTo(PauseButtonListX, PanelSlide);
        AudioManager.Instance.StopAllEffectAndVoice();
    }

    // ---- pause, restart, home ----

    /// <summary>The pause toggle (and the pause card's own resume button).</summary>
    public void OnPauseClick()
    {
        if (!_isPauseBtn) return;
        Log.Info("点击暂停");
        AudioManager.Instance.PlayEffect(DodgeSounds.OpenChest);
        UI_ShowAd.Instance?.HideNative();
        var panel = _pauseUI?.Transform.Parent?.GameObject;
        var backdrop = panel != null && panel.Transform.ChildCount > 0 ? panel.Transform.GetChild(0).GameObject : null;
        _isPauseBtn = false;
        if (_IsPauseBtn)
        {
            _IsPauseBtn = false;
            panel?.SetActive(true);
            backdrop?.SetActive(true);
            RestartButton?.Transform.LocalMoveXTo(133f, PauseIn).SetEase(Ease.OutBack);
            PauseButton2?.Transform.LocalMoveXTo(-133f, PauseIn).SetEase(Ease.OutBack);
            Slide(_pauseUI?.Transform, 255f, () =>
            {
                Time.TimeScale = 0f;
                _isPauseBtn = true;
            }, PauseIn);
        }
        else
        {
            _IsPauseBtn = true;
            backdrop?.SetActive(false);
            Time.TimeScale = 1f;
            RestartButton?.Transform.LocalMoveXTo(1376f, PauseOut).SetEase(Ease.OutBack);
            PauseButton2?.Transform.LocalMoveXTo(-1420f, PauseOut).SetEase(Ease.OutBack);
            Slide(_pauseUI?.Transform, 800f, () =>
            {
                panel?.SetActive(false);
                _isPauseBtn = true;
            }, PauseOut);
        }
    }

    /// <summary>Whether the game stands paused behind the pause card.</summary>
    public bool Paused => !_IsPauseBtn;

    void OnRestart()
    {
        UmengEndLevel(_levelindex);
        AudioManager.Instance.PlayEffect(DodgeSounds.OpenChest);
        var panel = _pauseUI?.Transform.Parent;
        if (panel != null && panel.ChildCount > 0) panel.GetChild(0).GameObject.SetActive(false);
        Log.Info("点击重来");
        Time.TimeScale = 1f;
        SceneLoads.Load(this, SceneNames.DodgeGame);
    }

    void OnReturn()
    {
        UmengEndLevel(_levelindex);
        AudioManager.Instance.PlayEffect(DodgeSounds.OpenChest);
        Time.TimeScale = 1f;
        Log.Info("点击返回");
        SceneLoads.Load(this, SceneNames.Home);
    }

    public void UmentStartLevel(int level)
    {
        _levelindex = level;
        Log.Info("Level_DodgeGame_" + level.ToString(CultureInfo.InvariantCulture));
    }

    public void UmengEndLevel(int level) => Log.Info("Level_DodgeGame_" + level.ToString(CultureInfo.InvariantCulture));

    // ---- helpers ----

    static Transform Card(GameObject panel) => panel != null && panel.Transform.ChildCount > 2 ? panel.Transform.GetChild(2) : null;

    /// <summary>A panel piece slides to a local height with an overshoot; the action runs when it has arrived (at once without the piece).</summary>
    static void Slide(Transform t, float y, Action arrived, float seconds = PanelSlide)
    {
        if (t == null) { arrived?.Invoke(); return; }
        var tween = t.LocalMoveYTo(y, seconds).SetEase(Ease.OutBack);
        if (arrived != null) tween.OnComplete(arrived);
    }

    Button PauseButton(int i) => i < _pauseBtn.Length ? _pauseBtn[i] : null;

    static void Listen(Button b, Action a) => b?.OnClick.AddListener(a);
}

using System.Globalization;
using System.Numerics;
using Game.Arcade.Ads;
using Game.Core.Audio;
using Game.Core.Scenes;
using Game.Core;
using Platform;

namespace Game.Arcade.Archery;

/// <summary>
/// The archery game's screen (on the object named "Canvas"): the level list with each level's stars and lock, the
/// arrow panel with the arrows left and the attempt's three star icons, the win card whose stars fade in one by
/// one, the failure panel, the pause card, and the rewarded-video continue after the first failure of an attempt.
/// An attempt starts with five star points; every shot once the arrows left are down to the level's threshold costs
/// one, down to two. Stars are the points less two.
/// </summary>
public sealed class HarvestingFruitUI : Behaviour, IHarvestingFruitUI
{
    public const string LevelIndexKey = "FruitLeveslindex";
    public const string StarMaxKey = "FruitStarmax";
    public const string MaxStarsText = "/45";
    const int LastLevel = 14;
    const float Slide = 0.2f;
    const float FailureGuardSeconds = 1f;

    public Text _LevelUI;
    public Text _ArrowUI;
    public Text _starmaxUI;
    public Button[] _NextUI = Array.Empty<Button>();
    public GameObject _Next;
    public Image[] _NextStars = Array.Empty<Image>();
    public GameObject _Nexttexiao;
    public GameObject _ps;
    public Button _AgainUI;
    public Button[] _Agains = Array.Empty<Button>();
    public GameObject _AgainUi;
    public Button[] _PauseBtn = Array.Empty<Button>();
    public GameObject _PauseUI;
    public bool _isPauseBtn = true;
    public bool _IsPauseBtn = true;
    public int _star = 5;
    public int _starmax;
    public GameObject _LevelBtn;
    public int _Levelindex;
    public bool _watchVideoContinue = true;
    public int _watchvideocontinue;
    public int _levelindex;
    public bool level = true;

    HarvestingFruitJsonConfig _json;
    bool _offerOpen;

    HarvestingFruitManager Manager => HarvestingFruitManager.Instance;

    protected override void Awake() => _json = GetComponent<HarvestingFruitJsonConfig>();

    protected override void Start()
    {
        _starmax = PlayerPrefs.GetInt(StarMaxKey, 0);
        if (_starmaxUI != null) _starmaxUI.Value = _starmax.ToString(CultureInfo.InvariantCulture) + MaxStarsText;
        _LevelBtn ??= GameObject.Find("关卡UI");
        SetLevelBtnStar();
        Listen(NextButton, OnNext);
        Listen(_AgainUI, Retry);
        Listen(PauseToggle, OnPause);
        Listen(RestartButton, Retry);
        Listen(HomeButton, () =>
        {
            UmengEndLevel(_levelindex);
            ReturnlevelBtn();
        });
        _Levelindex = PlayerPrefs.GetInt(LevelIndexKey, 0);
        Log.Info("Level" + _Levelindex.ToString(CultureInfo.InvariantCulture));
        SetLevelbtn();
    }

    Button NextButton => At(_NextUI, 0);
    Button PauseToggle => At(_PauseBtn, 0);
    Button RestartButton => At(_PauseBtn, 1);
    Button HomeButton => At(_PauseBtn, 2);

    // ---- the level list ----

    /// <summary>A level button (bound with the level's number, 1 to 15).</summary>
    public void LevelBtn(int level)
    {
        UmentStartLevel(level);
        AudioManager.Instance.PlayEffect("点击关卡");
        ArrowPanel?.SetActive(true);
        Log.Info(level.ToString(CultureInfo.InvariantCulture));
        SetLevelUI(level - 1);
        if (_LevelBtn != null) _LevelBtn.SetActive(false);
        Manager?.LevelBtn(level - 1);
    }

    /// <summary>A locked level's button: the screen shakes.</summary>
    public void Lock()
    {
        var cam = Camera.Main;
        if (cam != null) cam.ShakePosition(0.5f, 0.2f);
    }

    /// <summary>Shows the number of the level by index.</summary>
    public void SetLevelUI(int index)
    {
        if (_LevelUI != null) _LevelUI.Value = (index + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the level list (true) or the arrow panel (false), with fresh stars.</summary>
    public void SetLevelBtnUI(bool showList)
    {
        if (_LevelBtn != null) _LevelBtn.SetActive(showList);
        ArrowPanel?.SetActive(!showList);
        SetLevelBtnStar();
    }

    /// <summary>The total of stars and each level button's star icons, from the star file.</summary>
    public void SetLevelBtnStar()
    {
        var json = _json?.LoadJson() ?? HarvestingFruitJsonConfig.Fresh();
        int total = 0;
        foreach (var e in json.HarvestingFruitjson)
            if (e.Star != 0 && e.Star != 2) total += e.Star - 2;
        _starmax = total;
        PlayerPrefs.SetInt(StarMaxKey, total);
        if (_starmaxUI != null) _starmaxUI.Value = total.ToString(CultureInfo.InvariantCulture) + MaxStarsText;
        if (_LevelBtn == null) return;
        for (int i = 0; i < json.HarvestingFruitjson.Count && i < _LevelBtn.Transform.ChildCount; i++)
        {
            var b = _LevelBtn.Transform.GetChild(i);
            int star = json.HarvestingFruitjson[i].Star;
            ShowChild(b, 1, star > 2);
            ShowChild(b, 2, star > 3);
            ShowChild(b, 3, star == 5);
        }
    }

    /// <summary>Opens the buttons of the levels up to the highest open one.</summary>
    public void SetLevelbtn()
    {
        if (_LevelBtn == null) return;
        for (int i = 0; i <= _Levelindex && i < _LevelBtn.Transform.ChildCount; i++)
        {
            var b = _LevelBtn.Transform.GetChild(i);
            var button = b.GetComponent<Button>();
            if (button != null) button.Interactable = true;
            b.Find("锁")?.GameObject.SetActive(false);
            ShowChild(b, 0, true);
        }
    }

    // ---- the arrow panel ----

    public void AddArrow(int arrows)
    {
        if (_ArrowUI != null) _ArrowUI.Value = arrows.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A shot past the threshold: one star point less, never below two.</summary>
    public void LessSatr()
    {
        if (_star < 3) return;
        _star--;
        Log.Info(_star.ToString(CultureInfo.InvariantCulture));
        var panel = ArrowPanel;
        if (panel != null) ShowChild(panel.Transform, _star, false);
    }

    /// <summary>Shows every star icon of the arrow panel again.</summary>
    public void SetArrowUI()
    {
        var panel = ArrowPanel;
        if (panel == null) return;
        foreach (var child in panel.Transform.Children) child.GameObject.SetActive(true);
    }

    GameObject ArrowPanel => _ArrowUI != null ? _ArrowUI.Transform.Parent?.GameObject : null;

    // ---- winning ----

    public void SetNextUI(bool show)
    {
        var panel = _Next != null ? _Next.Transform.Parent?.GameObject : null;
        if (!show)
        {
            panel?.SetActive(false);
            return;
        }
        _watchvideocontinue = 0;
        Log.Info("------------------射箭下一关弹广告----------------");
        UI_ShowAd.Instance.LoadNShow(false);
        if (_AgainUI != null) foreach (var c in _AgainUI.Transform.Children) c.GameObject.SetActive(true);

        int index = Manager?.GetLevelindex() ?? 0;
        _json?.SetJson(index, _star);
        if (_star == 5 && _Nexttexiao != null)
            _ps = Instantiate(_Nexttexiao, new Vector3(0f, 6.7f, 0f), Quaternion.Identity);

        panel?.SetActive(true);
        foreach (var s in _NextStars) if (s != null) s.Color = s.Color.WithAlpha(0f);
        _Next?.Transform.LocalMoveYTo(2f, Slide).SetEase(Ease.OutBack);
        At(_NextUI, 1)?.Transform.LocalMoveXTo(-133f, Slide).SetEase(Ease.OutBack);
        var move = NextButton?.Transform.LocalMoveXTo(133f, Slide).SetEase(Ease.OutBack);
        if (move != null) move.OnComplete(FadeInStars);
        else FadeInStars();

        if (index < LastLevel)
        {
            _Levelindex = index;
            if (index >= PlayerPrefs.GetInt(LevelIndexKey, 0))
            {
                PlayerPrefs.SetInt(LevelIndexKey, index + 1);
                SetLevelbtn();
            }
        }
    }

    void FadeInStars()
    {
        int points = _star;
        void Star(int i, Action then)
        {
            var img = At(_NextStars, i);
            if (points < 3 + i || img == null) return;
            AudioManager.Instance.PlayEffect("openChest");
            var t = img.FadeTo(1f, 0.5f);
            if (then != null) t.OnComplete(then);
        }
        Star(0, () => Star(1, () => Star(2, null)));
    }

    void OnNext()
    {
        int index = Manager?.GetLevelindex() ?? 0;
        UmengEndLevel(index + 1);
        UmentStartLevel(index + 2);
        SetArrowUI();
        SetLevelUI(index + 1);
        AudioManager.Instance.PlayEffect("点击音效1");
        Time.TimeScale = 1f;
        foreach (var s in _NextStars) s?.FadeTo(0f, 2f);
        if (_ps != null) Destroy(_ps);
        _star = 5;
        SetNextUI(false);
        Manager?.NextLvevel();
    }

    // ---- failing ----

    /// <summary>
    /// The failure entry (a rotten fruit, the arrows run out, or the continue offer refused). Automatic repeats within
    /// a second are ignored; the first failure of an attempt with the offer on opens the offer instead.
    /// </summary>
    public void SetAgainUI(bool show)
    {
        // while the offer is open the fruit and the countdown are held, so a failure now is the offer refused or
        // failed: it ends the attempt however soon it comes
        if (_offerOpen)
        {
            _offerOpen = false;
            _watchvideocontinue++;
            ShowFailure();
            return;
        }
        if (!level) return;
        level = false;
        WaitToDoSomething.Instance.WaitForTimeToDo(FailureGuardSeconds, () => level = true);
        _watchvideocontinue += _watchVideoContinue ? 1 : 2;
        if (_watchvideocontinue == 1)
        {
            var offer = WatchVideoContinue.Instance;
            if (offer != null)
            {
                Manager?.SetTime(false);
                _offerOpen = true;
                offer.SetContinueUI(0);
                return;
            }
            Log.Error("HarvestingFruitUI: the continue offer is on but the scene has no WatchVideoContinue; the failure panel follows");
        }
        ShowFailure();
    }

    /// <summary>The level has failed: the continue offer is open or the failure panel shows.</summary>
    public bool HasFailed => _offerOpen || (_AgainUI != null && _AgainUI.Transform.Parent?.GameObject is { ActiveSelf: true });

    /// <summary>A video was watched to its end: play goes on, and the next failure ends the attempt.</summary>
    internal void ContinuedAfterOffer() => _offerOpen = false;

    void ShowFailure()
    {
        UI_ShowAd.Instance.LoadNShow(false);
        AudioManager.Instance.PlayEffect("失败");
        var panel = _AgainUI != null ? _AgainUI.Transform.Parent?.GameObject : null;
        panel?.SetActive(true);
        At(_Agains, 1)?.Transform.LocalMoveXTo(-133f, Slide).SetEase(Ease.OutBack);
        _AgainUI?.Transform.LocalMoveXTo(133f, Slide).SetEase(Ease.OutBack);
        var move = _AgainUi?.Transform.LocalMoveYTo(255f, Slide).SetEase(Ease.OutBack);
        if (move != null) move.OnComplete(() => Time.TimeScale = 0f);
        else Time.TimeScale = 0f;
    }

    public void SwitchOffVideoContinue() => _watchVideoContinue = false;

    void Retry()
    {
        AudioManager.Instance.PlayEffect("点击音效1");
        int index = Manager?.GetLevelindex() ?? 0;
        UmengEndLevel(index + 1);
        UmentStartLevel(index + 1);
        Time.TimeScale = 1f;
        Manager?.AgainLevel();
    }

    // ---- pause ----

    void OnPause()
    {
        AudioManager.Instance.PlayEffect("点击音效1");
        if (!_isPauseBtn) return;
        UI_ShowAd.Instance.HideNative();
        _isPauseBtn = false;
        var panel = _PauseUI != null ? _PauseUI.Transform.Parent?.GameObject : null;
        if (_IsPauseBtn)
        {
            _IsPauseBtn = false;
            panel?.SetActive(true);
            SlidePause(255f, 133f, -133f, () =>
            {
                Time.TimeScale = 0f;
                _isPauseBtn = true;
            });
        }
        else
        {
            _IsPauseBtn = true;
            Time.TimeScale = 1f;
            SlidePause(800f, 1376f, -1420f, () =>
            {
                panel?.SetActive(false);
                _isPauseBtn = true;
            });
        }
    }

    void SlidePause(float cardY, float restartX, float homeX, Action done)
    {
        RestartButton?.Transform.LocalMoveXTo(restartX, Slide).SetEase(Ease.OutBack);
        HomeButton?.Transform.LocalMoveXTo(homeX, Slide).SetEase(Ease.OutBack);
        if (_PauseUI != null) _PauseUI.Transform.LocalMoveYTo(cardY, Slide).SetEase(Ease.OutBack).OnComplete(done);
        else done();
    }

    // ---- leaving ----

    public void Exit()
    {
        UmengEndLevel(_levelindex);
        Time.TimeScale = 1f;
        AudioManager.Instance.PlayEffect("点击音效1");
        SceneLoads.Load(this, SceneNames.HarvestingFruit);
    }

    public void ReturnlevelBtn()
    {
        AudioManager.Instance.PlayEffect("点击音效1");
        Time.TimeScale = 1f;
        SceneLoads.Load(this, SceneNames.Home);
    }

    public void UmentStartLevel(int level)
    {
        _levelindex = level;
        Log.Info("Level_FruitGame_" + level.ToString(CultureInfo.InvariantCulture));
    }

    public void UmengEndLevel(int level) => Log.Info("Level_FruitGame_" + level.ToString(CultureInfo.InvariantCulture));

    static void ShowChild(Transform t, int i, bool on)
    {
        if (i >= 0 && i < t.ChildCount) t.GetChild(i).GameObject.SetActive(on);
    }

    static T At<T>(T[] items, int i) where T : class => items != null && i < items.Length ? items[i] : null;

    static void Listen(Button b, Action a) => b?.OnClick.AddListener(a);
}

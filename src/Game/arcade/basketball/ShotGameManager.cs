/*
 * Links the ball, the time bar and the screens of the basketball game. The ball reports a basket
 * through CreateBallUI or AddMark, then asks for the next hoop with CreateBasket(-1); the time bar
 * calls SetAgainBtn(true) once it is dry and the ball is down. Start brings in the first basket
 * and attaches the button handlers, so the buttons do nothing before it has run. Time.TimeScale is
 * shared with the ball and the bar, so the handlers that resume, restart, continue or go home each
 * set it back to 1.
 */
using System.Numerics;
using Game.Arcade.Ads;
using Game.Core.Audio;
using Game.Core.Scenes;
using Game.Host;
using Platform;

namespace Game.Arcade.Basketball;

/// <summary>
/// The basketball game: the score and the combo of bonus baskets, the stored best score "HighestRecord", the
/// baskets that come in alternately on the right and the left, the pause card and the failure panel. The first
/// failure of a scene load with the continue offer on opens the rewarded-video prompt; every later one, and every
/// failure with the offer off, shows the failure panel, whose continue button resumes play without a video.
/// </summary>
public sealed class ShotGameManager : Behaviour, IShotGameManager
{
    public const string HighestRecordKey = "HighestRecord";
    const float PanelSlide = 0.5f;
    const float PauseSlide = 0.2f;

    public static ShotGameManager Instance;

    [SerializeField] GameObject _basket;
    [SerializeField] Button[] _suspendbtn = Array.Empty<Button>();
    [SerializeField] GameObject _suspendUI;
    /// <summary>
    /// True while the pause card is closed, so the next accepted press opens it; _ISsuspend below
    /// is the separate lock that holds presses off during a slide.
    /// </summary>
    bool _issuspend = true;
    [SerializeField] Button _againbtn;
    [SerializeField] Button _continuebtn;
    [SerializeField] Button _returnbtn;
    [SerializeField] GameObject[] _ballUI = Array.Empty<GameObject>();
    [SerializeField] Text _marktext;
    int _mark;
    public int X = 1;
    [SerializeField] Text _TexiaoMarkUI;
    /// <summary>
    /// Bonus baskets in a row; a plain basket sets it back to 0.
    /// </summary>
    int _TexiaoMark;
    int _highestrecord;
    /// <summary>
    /// Set once the new-record effect has played, so it plays at most once for this instance.
    /// </summary>
    bool _againbool;
    [SerializeField] Text[] _record = Array.Empty<Text>();
    [SerializeField] GameObject _failUI;
    [SerializeField] ParticleSystem _texiao;
    [SerializeField] GameObject _car;
    float _cartime;
    bool _ISsuspend = true;
    GameObject _Basket;
    IHostActivity jo;
    public bool _watchVideoContinue;
    /// <summary>
    /// Decides between prompt and panel in SetAgainBtn. It only grows, and it equals 1 only after a
    /// first call made with the offer on.
    /// </summary>
    int _watchvideocontinue;

    public int Mark => _mark;
    public int Combo => _TexiaoMark;
    public int HighestRecord => _highestrecord;

    /// <summary>The hoop of the newest basket.</summary>
    public GameObject NewestHoop => _Basket != null ? _Basket : null;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        Time.FixedDeltaTime = 0.02f;
        AudioManager.Instance.PlayBGM("BGM_2");
        _highestrecord = PlayerPrefs.GetInt(HighestRecordKey, 0);
        CreateBasket(1);
        Listen(PauseButton, OnSuspendBtn0Click);
        Listen(ResumeButton, () =>
        {
            ShotGameBasketball._isSentryball = false;
            Time.TimeScale = 1f;
            OnSuspendBtn0Click();
        });
        Listen(HomeButton, GoHome);
        Listen(_returnbtn, GoHome);
        // The buzzer flag is static and outlives the scene's objects, so it is cleared along with
        // the time scale before the scene loads again.
        Listen(_againbtn, () =>
        {
            ShotGameBasketball._isSentryball = false;
            Time.TimeScale = 1f;
            SceneLoads.Load(this, SceneNames.ShotGame);
        });
        // The failure count is already at least 1 when this button shows, so SetAgainBtn(false)
        // raises it past 1 and hides the panel instead of opening the prompt. SetProgress then
        // refills the bar, whose next update clears the buzzer flag.
        Listen(_continuebtn, () =>
        {
            Log.Info("继续游戏");
            Time.TimeScale = 1f;
            SetAgainBtn(false);
            NormalProgress.Instance?.SetProgress();
        });
    }

    protected override void Update() => DriveCar();

    /// <summary>
    /// The order in the scene's array matters: 0 pause, 1 resume, 2 home. A missing entry gives
    /// null, which Listen skips.
    /// </summary>
    Button PauseButton => SuspendButton(0);
    Button ResumeButton => SuspendButton(1);
    Button HomeButton => SuspendButton(2);

    // ---- scoring ----

    public void AddMark(int n)
    {
        _mark += n;
        // The bar drains at 0.6 up to a score of 5, at 0.8 on 6 and at full rate from 7. The ball
        // adds the score before it starts the bar, so the factor is set before the first drain.
        NormalProgress.Instance?.SetSpeed(_mark <= 5 ? 0.6f : _mark == 6 ? 0.8f : 1f);
        // Must run before the best score is raised below. With a best of 10, reaching 11 plays the
        // effect; the best then becomes 11, so 12 would match again without the flag.
        if (_mark == _highestrecord + 1 && !_againbool)
        {
            _texiao?.Play();
            AudioManager.Instance.PlayEffect("历史新纪录");
            Log.Info("破纪录了");
            _againbool = true;
        }
        if (_mark >= _highestrecord)
        {
            _highestrecord = _mark;
            PlayerPrefs.SetInt(HighestRecordKey, _highestrecord);
        }
        if (_marktext != null)
        {
            var t = _marktext.Transform;
            // Serves as both strength and length of the punch: 0.5 for one point, capped at 4 from
            // eight points. The scale is reset first so an interrupted punch leaves no offset.
            float d = MathF.Min(n / 2f, 4f);
            Tweens.Kill(t);
            t.LocalScale = Vector3.One;
            t.PunchScale(new Vector3(d), d, 10, 1f).OnComplete(() => t.ScaleTo(1f, 0.4f));
            _marktext.Value = _mark.ToString();
        }
        // One point means a plain basket, because CreateBallUI passes at least 2; it ends the
        // combo.
        if (n == 1)
        {
            _TexiaoMark = 0;
            if (_TexiaoMarkUI != null)
            {
                _TexiaoMarkUI.Value = "0";
                _TexiaoMarkUI.GameObject.SetActive(false);
            }
        }
    }

    /// <summary>The next basket: on the other side when <paramref name="a"/> is -1, at a random height.</summary>
    public void CreateBasket(int a)
    {
        // X holds the side: 1 right, -1 left. The basket starts at 10 × X, out at the side, and
        // slides in to 5 × X.
        X *= a;
        if (_basket == null)
        {
            Log.Error("ShotGameManager has no basket template; no basket comes in");
            return;
        }
        float h = Rng.Range(-1f, 2.5f);
        var basket = Instantiate(_basket, new Vector3(10f * X, h, 0f), Quaternion.Identity);
        if (X == -1)
        {
            var s = basket.Transform.LocalScale;
            basket.Transform.LocalScale = new Vector3(-MathF.Abs(s.X), s.Y, s.Z);
        }
        _Basket = basket.Transform.Find("篮板 2/篮筐")?.GameObject;
        if (_Basket == null) Log.Error("ShotGameManager: the basket template has no hoop \"篮板 2/篮筐\"");
        basket.Transform.MoveXTo(5f * X, 1.5f);
    }

    /// <summary>A bonus basket of a kind (0 swish, 1 bank, 2 buzzer-beater): the combo grows and scores one more each time.</summary>
    public void CreateBallUI(int kind)
    {
        // From a combo of 0, bonuses score 2, 3, 4 and so on. A buzzer-beater off the backboard
        // calls this twice and so earns 2 + 3 = 5.
        _TexiaoMark++;
        if (_TexiaoMarkUI != null)
        {
            _TexiaoMarkUI.GameObject.SetActive(true);
            _TexiaoMarkUI.Value = (_TexiaoMark + 1).ToString();
        }
        AddMark(_TexiaoMark + 1);
        if (kind < 0 || kind >= _ballUI.Length || _ballUI[kind] == null) return;
        var banner = _ballUI[kind].GetComponent<RectTransform>();
        var t = _ballUI[kind].Transform;
        Tweens.Kill(t);
        if (banner != null) banner.ScreenPosition = new Vector2(-332f, banner.ScreenPosition.Y);
        t.LocalMoveXTo(0f, 0.5f).OnComplete(() => t.LocalMoveXTo(1442f, 0.5f).SetDelay(1f));
    }

    // ---- failure ----

    /// <summary>
    /// The failure entry: the first failure with the offer on opens the rewarded-video prompt; otherwise the failure
    /// panel is shown (<paramref name="show"/> true) with the best score and the score rolling up, or hidden again.
    /// </summary>
    public void SetAgainBtn(bool show)
    {
        // With the offer on the count goes 1, 2, 3, so only the first call can open the prompt;
        // with it off each call adds 2 and skips 1.
        _watchvideocontinue += _watchVideoContinue ? 1 : 2;
        if (_watchvideocontinue == 1)
        {
            var offer = WatchVideoContinue.Instance;
            if (offer != null)
            {
                offer.SetContinueUI(0);
                jo = HostActivity.Get();
                jo.Call(HostMethods.BeforeReward);
                return;
            }
            Log.Error("ShotGameManager: the continue offer is on but the scene has no WatchVideoContinue; the failure panel follows");
        }
        Log.Info("-----------无限篮球失败广告-----------");
        _againbtn?.Transform.Parent?.GameObject.SetActive(show);
        // The ball can only switch the hoop it last scored through, so the newest one is closed
        // here during failure and opened again on continuing.
        SetNewestHoopTrigger(!show);
        if (!show)
        {
            Record(0)?.Transform.LocalMoveYTo(302f, PanelSlide).SetEase(Ease.OutBack);
            return;
        }
        _highestrecord = PlayerPrefs.GetInt(HighestRecordKey, 0);
        var best = Record(1);
        if (best != null)
        {
            best.Value = _highestrecord.ToString();
            best.Transform.LocalMoveYTo(-154f, PanelSlide).SetEase(Ease.OutBack);
        }
        _againbtn?.Transform.LocalMoveXTo(220f, PanelSlide).SetEase(Ease.OutBack);
        _returnbtn?.Transform.LocalMoveXTo(-193f, PanelSlide).SetEase(Ease.OutBack);
        // The score rolls up once the panel has arrived, or at once when there is no panel to wait
        // for.
        if (_failUI != null) _failUI.Transform.LocalMoveYTo(17f, PanelSlide).SetEase(Ease.OutBack).OnComplete(RollScore);
        else RollScore();
    }

    public void SwitchOffVideoContinue() => _watchVideoContinue = false;

    void RollScore() => JumpingNumberTextComponent.Instance?.Change(0, _mark);

    void SetNewestHoopTrigger(bool on)
    {
        var trigger = _Basket != null ? _Basket.GetComponent<Collider2D>() : null;
        if (trigger != null) trigger.Enabled = on;
    }

    // ---- pause ----

    public void SetSuspendbtn(bool interactable)
    {
        if (PauseButton != null) PauseButton.Interactable = interactable;
    }

    public void OnSuspendBtn0Click()
    {
        // Presses during a slide are dropped; both branches take this lock and release it when
        // their slide completes.
        if (!_ISsuspend) return;
        UI_ShowAd.Instance.HideNative();
        var panel = ResumeButton?.Transform.Parent?.GameObject ?? _suspendUI;
        if (_issuspend)
        {
            Log.Info(_issuspend.ToString());
            _issuspend = false;
            _ISsuspend = false;
            panel?.SetActive(true);
            // Time stops only after the card has slid in, and the same callback dims the court and
            // accepts presses again.
            SlidePause(116f, 214f, -193f).OnComplete(() =>
            {
                Time.TimeScale = 0f;
                NormalProgress.Instance?.Setballrb(true);
                _ISsuspend = true;
            });
        }
        else
        {
            _issuspend = true;
            _ISsuspend = false;
            SlidePause(667f, 1376f, -1420f).OnComplete(() => _ISsuspend = true);
            panel?.SetActive(false);
            NormalProgress.Instance?.Setballrb(false);
            Time.TimeScale = 1f;
        }
    }

    Tween SlidePause(float cardY, float resumeX, float homeX)
    {
        ResumeButton?.Transform.LocalMoveXTo(resumeX, PauseSlide).SetEase(Ease.OutBack);
        HomeButton?.Transform.LocalMoveXTo(homeX, PauseSlide).SetEase(Ease.OutBack);
        // Without a card an empty delayed call stands in, so the caller's OnComplete still runs
        // and releases the press lock.
        return _suspendUI != null
            ? _suspendUI.Transform.LocalMoveYTo(cardY, PauseSlide).SetEase(Ease.OutBack)
            : Tweens.DelayedCall(PauseSlide, () => { });
    }

    /// <summary>Kept for the scene's bindings; the car drives by itself.</summary>
    public void SetCar() { }

    // ---- the decoration car ----

    void DriveCar()
    {
        if (_car == null) return;
        var t = _car.Transform;
        var p = t.Position;
        // The car drives left to -7.5, then waits while the timer climbs to 20 at 2 a second,
        // about ten seconds. The timer stays above 20 until the car passes -30 and restarts at 14,
        // which keeps it moving beyond the stop.
        if (p.X > -7.5f || _cartime > 20f) p.X -= 4f * Time.DeltaTime;
        else _cartime += 2f * Time.DeltaTime;
        if (p.X < -30f)
        {
            p = new Vector3(14f, 2.1f, 0f);
            _cartime = 0f;
        }
        t.Position = p;
    }

    static void GoHome()
    {
        Time.TimeScale = 1f;
        SceneLoads.Load(null, SceneNames.Home);
    }

    Text Record(int i) => i < _record.Length ? _record[i] : null;

    Button SuspendButton(int i) => i < _suspendbtn.Length ? _suspendbtn[i] : null;

    static void Listen(Button b, Action a) => b?.OnClick.AddListener(a);
}

using System.Numerics;
using Game.Host;
using Platform;

namespace Game.Arcade.Ads;

/// <summary>
/// The continue offer of the dodge, basketball and archery games. After the first failure of an attempt the game
/// opens the prompt (<see cref="SetContinueUI"/>); a rewarded video watched to its end resumes the failed game after
/// a 3-2-1 countdown, while refusing, or any failure of the video, ends it on its retry panel. The host answers on
/// this object by method name. Every game whose flag is set takes part, in the order dodge, basketball, archery.
/// An opened prompt ends one way only: a second press of the watch button while the host shows the video, or a
/// second answer, does nothing. While the prompt is open the time scale is left as the game has it; every way of
/// closing it sets 1.
/// </summary>
public sealed class WatchVideoContinue : Behaviour
{
    /// <summary>The offer of the loaded scene: the last one to wake.</summary>
    public static WatchVideoContinue Instance;

    public bool DodgeGame;
    public bool ShotGame;
    public bool HarvestingFruit;

    [SerializeField] GameObject _continueUI;
    [SerializeField] Button[] _continuebtn = Array.Empty<Button>();
    [SerializeField] Text _time;
    [SerializeField] GameObject _showloadfailUI;
    [SerializeField] Button _showloadfailbtn;

    IHostActivity jo;
    int _dgindex;
    Offer _offer;
    bool _wobbling;

    enum Offer { Closed, Open, Showing, LoadFailed, CountingDown }

    protected override void Awake()
    {
        Instance = this;
        HostCallbacks.SetReceiver(GameObject);
    }

    protected override void Start()
    {
        jo = HostActivity.Get();
        jo.Call(HostMethods.InitVideoAds);
        Watch?.OnClick.AddListener(WatchVideoBasketBall);
        Refuse?.OnClick.AddListener(OnRefuse);
        _showloadfailbtn?.OnClick.AddListener(OnLoadFailButton);
    }

    Button Watch => ContinueButton(0);
    Button Refuse => ContinueButton(1);
    Button Ornament => ContinueButton(2);

    public void SetContinueUI(int index)
    {
        _dgindex = index;
        if (_continueUI == null || _continueUI.Transform.ChildCount == 0)
        {
            // without its prompt the offer could only leave the game waiting for ever
            Log.Error($"{GameObject.Name}.WatchVideoContinue has no prompt panel with a card; the game goes on to its retry panel");
            Time.TimeScale = 1f;
            FailurePath();
            return;
        }
        if (_offer != Offer.Showing) _offer = Offer.Open;
        _continueUI.SetActive(true);
        var card = _continueUI.Transform.GetChild(0);
        card.GetComponent<Image>()?.FadeTo(1f, 0.5f);
        card.LocalMoveYTo(0f, 0.5f).OnComplete(ShowButtons);
    }

    public void WatchVideoBasketBall()
    {
        if (_offer != Offer.Open) return;
        _offer = Offer.Showing;
        jo = HostActivity.Get();
        jo.Call(HostMethods.ShowVideoAD);
        Log.Info("看广告继续");
    }

    public void AfterVideoBasketBall()
    {
        if (!AwaitingAnswer(nameof(AfterVideoBasketBall))) return;
        _offer = Offer.CountingDown;
        Time.TimeScale = 1f;
        HidePrompt();
        CountDownThenResume();
    }

    public void FailVideoBasketBall()
    {
        if (AwaitingAnswer(nameof(FailVideoBasketBall))) CloseOnRetryPanel();
    }

    public void ShowLoadFail()
    {
        if (!AwaitingAnswer(nameof(ShowLoadFail))) return;
        if (_showloadfailUI == null)
        {
            Log.Error($"{GameObject.Name}.WatchVideoContinue has no load-failure panel; the game goes on to its retry panel");
            FailVideoBasketBall();
            return;
        }
        _offer = Offer.LoadFailed;
        _showloadfailUI.SetActive(true);
        HidePrompt();
    }

    public void VideoLoadFail()
    {
        Log.Info("加载失败停掉激励视频");
        if (DodgeGame) OnCanvas<IDodgeGameUI>()?.SwitchOffVideoContinue();
        if (ShotGame) Live<IShotGameManager>()?.SwitchOffVideoContinue();
        if (HarvestingFruit) OnCanvas<IHarvestingFruitUI>()?.SwitchOffVideoContinue();
    }

    void OnRefuse()
    {
        if (_offer is not (Offer.Open or Offer.Showing)) return;
        Log.Info("看广告 按否");
        CloseOnRetryPanel();
    }

    void OnLoadFailButton()
    {
        if (_offer != Offer.LoadFailed) return;
        _offer = Offer.Closed;
        Time.TimeScale = 1f;
        _showloadfailUI.SetActive(false);
        FailurePath();
    }

    void Resume()
    {
        if (DodgeGame)
        {
            var dodgeGameUI = OnCanvas<IDodgeGameUI>();
            dodgeGameUI?.SetStart(true);
            dodgeGameUI?.SetHp();
            var dodgeManager = Live<IDodgeManager>();
            dodgeManager?.CreateLevels(_dgindex);
            dodgeManager?.SetPlayerContinue();
        }
        if (ShotGame) Live<INormalProgress>()?.SetProgress();
        if (HarvestingFruit)
        {
            var harvestingFruitManager = Live<IHarvestingFruitManager>();
            harvestingFruitManager?.SetTime(true);
            harvestingFruitManager?.WatchVideoAddArrow();
            harvestingFruitManager?.SetTime();
        }
    }

    void CloseOnRetryPanel()
    {
        _offer = Offer.Closed;
        Time.TimeScale = 1f;
        HidePrompt();
        FailurePath();
    }

    void FailurePath()
    {
        if (DodgeGame) OnCanvas<IDodgeGameUI>()?.SetAgainUI();
        if (ShotGame) Live<IShotGameManager>()?.SetAgainBtn(true);
        if (HarvestingFruit) Live<IHarvestingFruitManager>()?.SetAgainUI();
    }

    bool AwaitingAnswer(string answer)
    {
        if (_offer == Offer.Showing) return true;
        Log.Info($"{GameObject.Name}.WatchVideoContinue: {answer} ignored, no rewarded video was asked for");
        return false;
    }

    void HidePrompt() => _continueUI?.SetActive(false);

    void ShowButtons()
    {
        Watch?.GetComponent<Image>()?.FadeTo(1f, 0.5f);
        Refuse?.GetComponent<Image>()?.FadeTo(1f, 0.5f);
        if (_wobbling || Watch == null) return;
        _wobbling = true;
        Wobble();
    }

    void Wobble()
    {
        var t = Watch.Transform;
        t.LocalRotateTo(new Vector3(0f, 0f, -20f), 0.3f).OnComplete(() => Ornament?.GameObject.SetActive(true));
        t.ScaleTo(1.2f, 0.3f).OnComplete(() =>
            t.ScaleTo(1f, 0.3f).OnComplete(() =>
            {
                Ornament?.GameObject.SetActive(false);
                t.LocalRotateTo(new Vector3(0f, 0f, 20f), 0.3f).OnComplete(Wobble);
            }));
    }

    void CountDownThenResume()
    {
        if (_time == null)
        {
            Log.Error($"{GameObject.Name}.WatchVideoContinue has no countdown text; the game resumes at once");
            _offer = Offer.Closed;
            Resume();
            return;
        }
        var t = _time.Transform;
        _time.GameObject.SetActive(true);
        // a second countdown in the same scene starts where the first left the text: clear and grown
        _time.Color = _time.Color.WithAlpha(1f);
        t.LocalScale = Vector3.One;
        _time.Value = "3";
        var countdown = Tweens.Sequence()
            .Append(_time.FadeTo(0f, 1f)).Join(t.ScaleTo(2f, 1f));
        foreach (string n in new[] { "2", "1" })
        {
            countdown.AppendCallback(() => _time.Value = n)
                .Append(_time.FadeTo(1f, 0.1f)).Join(t.ScaleTo(1f, 0.1f))
                .Append(_time.FadeTo(0f, 1f)).Join(t.ScaleTo(2f, 1f));
        }
        countdown.AppendCallback(() =>
        {
            _time.GameObject.SetActive(false);
            _offer = Offer.Closed;
            Resume();
        });
    }

    Button ContinueButton(int i) => _continuebtn != null && i < _continuebtn.Length ? _continuebtn[i] : null;

    static T OnCanvas<T>() where T : class
    {
        var found = GameObject.Find("Canvas")?.GetComponent<T>();
        if (found == null) Log.Warning($"WatchVideoContinue: no {Seam<T>()} on the object named \"Canvas\"");
        return found;
    }

    static T Live<T>() where T : class
    {
        var found = FindObjectOfType<T>(includeInactive: true);
        if (found == null) Log.Warning($"WatchVideoContinue: no {Seam<T>()} in the scene");
        return found;
    }

    static string Seam<T>() => typeof(T).Name[1..];
}

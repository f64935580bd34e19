using System.Numerics;
using Game.Arcade.Ads;
using Game.Core.Audio;
using Platform;

namespace Game.Arcade.Basketball;

/// <summary>
/// The basketball game's time bar. It stays full and still until the first basket; from then on it drains by the
/// frame time × <see cref="Speed"/> × the score factor, and every basket fills it again. When it runs dry the game
/// slows down and the buzzer window opens: taps stop, and a ball still in the air may score a buzzer-beater, which
/// refills the bar and restores everything on the next frame. A ball that has fallen to the floor ends the attempt.
/// </summary>
public sealed class NormalProgress : Behaviour, INormalProgress
{
    const float Empty = 0.15f;
    const float DryFill = 0.1f;
    const float OutOfPlayHeight = -4f;

    public static NormalProgress Instance;

    public float Speed = 5f;
    float _speed;
    public float MaxProgress = 30f;
    [SerializeField] Image _img;
    [SerializeField] Image _mask;
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0052", Justification = "the time bar's target, kept beside the current progress it is set with")]
    float _targetProgress;
    float _curProgress = DryFill;
    bool _isStart;
    bool _iscurProgress = true;
    bool _isAudio = true;
    GameObject _basketball;

    ShotGameBasketball _ball;
    Sprite _fullBar;

    /// <summary>The fill, from 0 to <see cref="MaxProgress"/>.</summary>
    public float Fill => _curProgress;

    /// <summary>Whether the bar drains (from the first basket on).</summary>
    public bool IsRunning => _isStart;

    protected override void Awake()
    {
        Instance = this;
        _fullBar = _img != null ? _img.Sprite : null;
    }

    protected override void Start()
    {
        _basketball = GameObject.Find("篮球");
        _ball = _basketball?.GetComponent<ShotGameBasketball>();
        if (_ball == null) Log.Error("NormalProgress: no ball named \"篮球\" in the scene; the time bar cannot end the game");
    }

    protected override void Update()
    {
        if (!_isStart) return;
        if (_curProgress > Empty)
        {
            _curProgress -= Time.DeltaTime * Speed * _speed;
            ResetProgress();
            if (!_iscurProgress)
            {
                _iscurProgress = true;
                _isAudio = true;
                ShotGameBasketball._isSentryball = false;
                Time.TimeScale = 1f;
                FadeMask(false, 0f, 0.2f);
            }
            return;
        }
        _curProgress = DryFill;
        if (!_iscurProgress) return;
        Ball?.SetIsBallStart(false);
        ShotGameBasketball._isSentryball = true;
        FadeMask(true, 0.8f, 0.5f);
        Time.TimeScale = 0.4f;
        if (_isAudio)
        {
            AudioManager.Instance.PlayEffect("时间到");
            _isAudio = false;
        }
        if (Ball != null && _basketball.Transform.Position.Y <= OutOfPlayHeight)
        {
            _iscurProgress = false;
            Ball?.SetBasketBoxCollider(false);
            Ball?.StopTexiao();
            Time.TimeScale = 1f;
            ShotGameManager.Instance?.SetSuspendbtn(false);
            ShotGameManager.Instance?.SetAgainBtn(true);
        }
    }

    /// <summary>Fills the bar and sets it running; taps, the scored hoop and the pause button come back.</summary>
    public void SetProgress()
    {
        _iscurProgress = false;
        Ball?.SetIsBallStart(true);
        Ball?.SetBasketBoxCollider(true);
        ShotGameManager.Instance?.SetSuspendbtn(true);
        _curProgress = _targetProgress = MaxProgress;
        _isStart = true;
    }

    /// <summary>The score factor of the drain.</summary>
    public void SetSpeed(float speed) => _speed = speed;

    /// <summary>Shows or hides the dimming overlay, fading it to full opacity.</summary>
    public void Setballrb(bool show) => FadeMask(show, 1f, 0.1f);

    /// <summary>Draws the bar as the bottom of its picture, as tall as the fill is of the full bar.</summary>
    public void ResetProgress()
    {
        if (_img == null || _fullBar == null) return;
        var r = _fullBar.Rect;
        float height = Math.Clamp(r.Height * _curProgress / MaxProgress, 1f, r.Height);
        _img.Sprite = Sprite.Create(_fullBar.Texture, new Rect(r.X, r.Y, r.Width, height), new Vector2(0.5f, 0.5f), _fullBar.PixelsPerUnit);
        _img.SetNativeSize();
    }

    ShotGameBasketball Ball => _ball != null ? _ball : null;

    void FadeMask(bool show, float alpha, float duration)
    {
        if (_mask == null) return;
        _mask.GameObject.SetActive(show);
        Tweens.Kill(_mask);
        _mask.FadeTo(alpha, duration);
    }
}

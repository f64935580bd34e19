using System.Numerics;
using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.Arcade.Basketball;

/// <summary>
/// The ball. It falls under gravity and an extra push each frame; a tap off the UI stops it and kicks it up and
/// sideways towards the current basket. It wraps round at the sides of the court. Entering a hoop's trigger on the
/// way down scores: a buzzer-beater first when the time bar has run dry, then a bank shot (the last contact was the
/// backboard), a swish (no contact but walls since the swish zone or the last basket) or a plain basket.
/// </summary>
public sealed class ShotGameBasketball : Behaviour
{
    const float PushFloor = -4.2f;
    static readonly Vector2 ExtraPush = new(0f, -10f);
    static readonly Vector2 BonusPush = new(0f, -200f);
    static readonly Vector2 PlainPush = new(0f, -300f);

    /// <summary>The buzzer window is open: the time bar has run dry.</summary>
    public static bool _isSentryball;

    public float _ballYForce = 450f;
    public float _ballXForce = 100f;
    public float _ballPosXMin = -5f;
    public float _ballPosXMax = 5f;
    float _ballPosXNow;
    Rigidbody2D _rb;
    bool _isBackboard;
    bool _isEmptyball = true;
    GameObject _Basket;
    ParticleSystem _texiao;
    int _texiaoindex;
    bool _isballStart = true;

    /// <summary>Whether taps are accepted.</summary>
    public bool IsBallStart => _isballStart;

    /// <summary>The hoop last scored through, while it lasts.</summary>
    public GameObject ScoredHoop => _Basket != null ? _Basket : null;

    protected override void Awake() => _isSentryball = false;

    protected override void Start()
    {
        _rb = GetComponent<Rigidbody2D>();
        _texiao = Transform.Find("火")?.GetComponent<ParticleSystem>();
        if (_rb == null) Log.Error($"{Name}: the ball has no Rigidbody2D; it cannot be shot");
    }

    protected override void Update()
    {
        if (_rb == null) return;
        var p = Transform.Position;
        if (p.Y > PushFloor && Time.TimeScale != 0f) _rb.AddForce(ExtraPush);
        Wrap(p);
        if (_isballStart && PointerService.Pressed && !PressIsOnUI())
        {
            AudioManager.Instance.PlayEffect("点击屏幕");
            _rb.Velocity = Vector2.Zero;
            _rb.AddForce(new Vector2(_ballXForce, _ballYForce));
        }
    }

    // A ball put exactly on one edge does not move on a frame without a physics step, so only a ball still heading
    // out is sent round; otherwise it would bounce between the two edges.
    void Wrap(Vector3 p)
    {
        float vx = _rb.Velocity.X;
        if (p.X <= _ballPosXMin && vx <= 0f) _ballPosXNow = _ballPosXMax;
        else if (p.X >= _ballPosXMax + 0.1f && vx >= 0f) _ballPosXNow = _ballPosXMin;
        else return;
        _rb.Position = new Vector2(_ballPosXNow, p.Y);
    }

    static bool PressIsOnUI()
    {
        if (Input.TouchCount == 0) return EventSystem.IsPointerOverGameObject();
        bool first = EventSystem.IsPointerOverGameObject(Input.GetTouch(0).FingerId);
        if (Input.TouchCount < 2) return first;
        return first && EventSystem.IsPointerOverGameObject(Input.GetTouch(1).FingerId);
    }

    void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("Emptyball")) _isEmptyball = true;
        if (other.CompareTag("Basket") && _rb != null && _rb.Velocity.Y < 0f) Score(other);
    }

    void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.Collider;
        if (other.CompareTag("Basket")) PunchRim(other.Transform.Parent);
        if (!other.CompareTag("Wall")) _isEmptyball = false;
        _isBackboard = other.CompareTag("Backboard");
    }

    void PunchRim(Transform hoop)
    {
        if (hoop == null) return;
        float degrees = _rb.Velocity.Y;
        Tweens.Kill(hoop);
        hoop.PunchRotation(new Vector3(0f, 0f, degrees), 0.5f, 10, 1f)
            .OnComplete(() => hoop.LocalRotateTo(Vector3.Zero, 0.5f));
    }

    void Score(Collider2D trigger)
    {
        var manager = ShotGameManager.Instance;
        var cam = Camera.Main;
        if (_isSentryball)
        {
            _rb.AddForce(BonusPush);
            Log.Info("压哨球");
            AddTexiaoIndex();
            manager?.CreateBallUI(2);
        }
        if (_isBackboard)
        {
            _rb.AddForce(BonusPush);
            Log.Info("擦板球");
            AddTexiaoIndex();
            manager?.CreateBallUI(1);
            cam?.ShakePosition(0.5f, 0.6f, 10, 90f);
        }
        else if (_isEmptyball)
        {
            _rb.AddForce(BonusPush);
            Log.Info("空心球");
            AddTexiaoIndex();
            manager?.CreateBallUI(0);
            if (cam != null)
            {
                cam.ShakePosition(0.3f, 1f, 10, 90f);
                Time.TimeScale = 0.4f;
                cam.OrthoSizeTo(4f, 0.1f).OnComplete(() =>
                {
                    Time.TimeScale = 1f;
                    cam.OrthoSizeTo(5f, 0.2f);
                });
            }
        }
        else
        {
            _rb.AddForce(PlainPush);
            manager?.AddMark(1);
            Log.Info("进球了");
            StopTexiao();
            cam?.OrthoSizeTo(4.5f, 0.2f).OnComplete(() =>
            {
                Time.TimeScale = 1f;
                cam.OrthoSizeTo(5f, 0.2f);
            });
        }
        TouchBasket(trigger.GameObject);
        trigger.Enabled = false;
    }

    public void SetIsBallStart(bool isStart) => _isballStart = isStart;

    /// <summary>Switches the trigger of the hoop last scored through; nothing once that hoop is gone.</summary>
    public void SetBasketBoxCollider(bool on)
    {
        var trigger = _Basket != null ? _Basket.GetComponent<Collider2D>() : null;
        if (trigger != null) trigger.Enabled = on;
    }

    public void StopTexiao()
    {
        _texiao?.Stop();
        _texiaoindex = 0;
    }

    /// <summary>One more bonus kind since the last plain basket; from the third the ball is on fire.</summary>
    public void AddTexiaoIndex()
    {
        _texiaoindex++;
        if (_texiaoindex > 2) _texiao?.Play();
    }

    public void TouchBasket(GameObject hoop)
    {
        AudioManager.Instance.PlayEffect("篮网");
        NormalProgress.Instance?.SetProgress();
        if (_Basket == null) _Basket = hoop;
        _isEmptyball = true;
        _ballXForce = -_ballXForce;
        ShotGameManager.Instance?.CreateBasket(-1);
        SingletonMono<WaitToDoSomething>.Instance.WaitForTimeToDo(0.5f, SlideScoredBasketAway);
    }

    void SlideScoredBasketAway()
    {
        if (!IsAlive(this) || _Basket == null) return;
        var board = _Basket.Transform.Parent;
        var root = board?.Parent;
        if (root == null) return;
        root.MoveXTo(_ballXForce / -10f, 0.2f).OnComplete(() => Destroy(board.GameObject));
    }

    /// <summary>Removes the backboard of the hoop last scored through.</summary>
    public void DesBasket()
    {
        if (_Basket != null && _Basket.Transform.Parent != null) Destroy(_Basket.Transform.Parent.GameObject);
    }
}

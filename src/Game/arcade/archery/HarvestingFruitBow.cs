using System.Numerics;
using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.Arcade.Archery;

/// <summary>
/// The bow, pulled like a slingshot: press anywhere off the buttons, pull away from the way to shoot, let go. The
/// aim is the angle between the pull and straight up (negative when the finger is right of where it went down);
/// the pull's length, capped at 14 and divided by 20, is the power. A pull of 4 units or less fires nothing. While
/// pulling the view closes in a little; a pull let go over a button fires nothing. After a shot the bow re-arms half a
/// second later while arrows remain.
/// </summary>
public sealed class HarvestingFruitBow : Behaviour
{
    const float RearmSeconds = 0.5f;
    const float ViewSize = 5f;
    const float MaxPull = 14f;
    const float PullScale = 20f;
    const float MinShot = 0.2f;
    const float MinPower = 0.3f;
    const float PowerFactor = 32f;
    const float TurnFrom = 0.4f;
    const float TurnRate = 30f;

    public Rigidbody2D _point;
    public GameObject _prompt;
    public float _timer;
    public GameObject _firePoint;
    public GameObject _arrow;
    public Vector3 _StartPos;
    public float _angle;
    public float _Dis;
    public float _Dis1;
    public Camera _camera;
    public bool _isarrow = true;
    public GameObject _Quiver;

    bool _pulling;

    protected override void Start()
    {
        _Quiver = GameObject.Find("箭袋");
        _camera ??= Camera.Main;
        _prompt?.SetActive(false);
    }

    protected override void Update()
    {
        if (Time.TimeScale == 0f) return;
        bool armed = _firePoint != null && _firePoint.ActiveSelf;
        if (!armed && _timer >= RearmSeconds)
        {
            _timer = 0f;
            if (_isarrow) _firePoint?.SetActive(true);
            if (_camera != null) _camera.OrthographicSize = ViewSize;
        }
        if (_firePoint != null && !_firePoint.ActiveSelf)
        {
            _timer += Time.DeltaTime;
            if (_camera != null && _camera.OrthographicSize < ViewSize)
            {
                _Dis = 0f;
                _camera.OrthographicSize = MathF.Min(ViewSize, _camera.OrthographicSize + 2f * Time.DeltaTime);
            }
        }

        if (PointerService.Pressed && !CheckIsClickUIObj()) Press();
        else if (_pulling && PointerService.Held && !CheckIsClickUIObj()) Pull();
        if (_pulling && PointerService.Released)
        {
            _pulling = false;
            _prompt?.SetActive(false);
            // a pull let go over a button is called off, so the button's press costs no arrow
            if (CheckIsClickUIObj()) RestThePullPoint();
            else CreateArrow();
        }
    }

    /// <summary>True when the finger is on a button or panel of the screen, which the bow leaves alone.</summary>
    public bool CheckIsClickUIObj() => PointerService.OverUi;

    public void SetIsarrow(bool on)
    {
        _isarrow = on;
        _firePoint?.SetActive(on);
    }

    void Press()
    {
        AudioManager.Instance.PlayEffect("拉弓");
        _prompt?.SetActive(true);
        if (_point != null)
        {
            _point.Simulated = false;
            foreach (var joint in _point.GetComponents<DistanceJoint2D>()) joint.Enabled = false;
        }
        _StartPos = PointerService.World(_camera);
        _pulling = true;
    }

    void Pull()
    {
        var pointer = PointerService.World(_camera);
        var v = pointer - _StartPos;
        _angle = AimAngle(new Vector2(v.X, v.Y));
        _Dis = Vector3.Distance(_StartPos, pointer);
        if (_Dis > TurnFrom)
        {
            var now = Transform.LocalEulerAngles.Z;
            float turned = now + Mathf.DeltaAngle(now, _angle) * MathF.Min(1f, Time.DeltaTime * TurnRate);
            Transform.LocalEulerAngles = new Vector3(0f, 0f, turned);
        }
        _Dis = MathF.Min(_Dis, MaxPull);
        if (_prompt != null) _prompt.Transform.LocalScale = new Vector3(1f, _Dis / 3f, 0f);
        if (_point != null) _point.Transform.LocalPosition = new Vector3(0f, _Dis / PullScale, 0f);
        _Dis /= PullScale;
        if (_camera != null) _camera.OrthographicSize += (ViewSize - _Dis - _camera.OrthographicSize) * 0.05f;
    }

    /// <summary>The unsigned angle in degrees between a pull and straight up, negative when the pull goes right.</summary>
    public static float AimAngle(Vector2 pull)
    {
        if (pull == Vector2.Zero) return 0f;
        float unsigned = MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(pull), Vector2.UnitY), -1f, 1f)) * 180f / MathF.PI;
        return pull.X > 0f ? -unsigned : unsigned;
    }

    /// <summary>Looses an arrow when armed and pulled far enough; the pull point goes back to rest either way.</summary>
    public void CreateArrow()
    {
        bool armed = _firePoint != null && _firePoint.ActiveSelf;
        if (armed && _Dis > MinShot && _arrow != null)
        {
            AudioManager.Instance.PlayEffect("箭");
            var start = _firePoint.Transform.Position;
            var arrow = Instantiate(_arrow, start, Quaternion.Identity, _Quiver != null ? _Quiver.Transform : null);
            arrow.SetActive(true);
            HarvestingFruitManager.Instance?.AddArrow();
            _firePoint.SetActive(false);
            _Dis = MathF.Max(_Dis, MinPower);
            arrow.GetComponent<HarvestingFruitArrow>()?.SetAngleAndPower(_angle - 90f, _Dis * PowerFactor);
        }
        RestThePullPoint();
    }

    void RestThePullPoint()
    {
        if (_point != null && _point.Transform.LocalPosition.Y > 0f) _point.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>The bow flies to a shot bubble.</summary>
    public void Bubble(Vector3 position) => Transform.MoveTo(new Vector3(position.X, position.Y, Transform.Position.Z), 0.5f);
}

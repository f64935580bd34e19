using System.Numerics;
using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.Arcade.Dodge;

/// <summary>
/// The ninja of a dodge level (the child "Player"). Mode 1 drags it sideways, mode 2 anywhere in the arena, mode 3
/// shoots a beam up through it at a tap below it. Each contact with an enemy (tag "Enemy1") costs a hit point and
/// the shield; at 0 it dies once, however many enemies touch it in the same step, and when the death animation
/// ends the level fails. Its first child is its armature, its second the shield shown while continue hit points last.
/// </summary>
public sealed class DodgeGamePlayer : Behaviour
{
    public const float EdgeX = 4.5f, BackX = 4.4f;
    public const float FloorY = -2.5f, BackFloorY = -2.4f, CeilingY = 1.8f, BackCeilingY = 1.7f;
    const float FaceThreshold = 0.04f;
    const float DragTween = 0.4f, ReleaseTween = 0.5f;
    /// <summary>How far a beam that hits nothing reaches along its ray.</summary>
    const float BeamReach = 30f;

    public float _speed = 10f;
    float _selfY;
    public bool _isStart = true;
    public int _levelindex = 1;
    Vector3 _startPos;
    Vector3 _point;
    SkeletonAnimation _playerDB;
    [SerializeField] GameObject _lineRederer;
    [SerializeField] GameObject _texiao;
    [SerializeField] GameObject _selftexiao;
    public int _hp;

    bool _dead;
    bool _dragging;
    Tween _move;

    public bool IsDead => _dead;
    public GameObject Shield => Transform.ChildCount > 1 ? Transform.GetChild(1).GameObject : null;
    public SkeletonAnimation Armature => _playerDB;

    protected override void Awake()
    {
        _playerDB = Transform.ChildCount > 0 ? Transform.GetChild(0).GetComponent<SkeletonAnimation>() : null;
        if (_playerDB == null) Log.Error($"{Name}: the ninja has no armature as its first child");
        else _playerDB.Complete += OnArmatureDone;
    }

    protected override void Start()
    {
        _selfY = Transform.LocalPosition.Y;
        _point = Transform.LocalPosition;
        Shield?.SetActive(_hp > 0);
    }

    protected override void Update()
    {
        if (Time.TimeScale == 0f || !_isStart) return;
        if (_levelindex == 3) Shooter();
        else MouseClick();
    }

    /// <summary>Two hit points after a watched video, with the shield shown.</summary>
    public void SetPlayerContinue()
    {
        _hp = 2;
        Shield?.SetActive(true);
    }

    public void ReduceHp() => Shield?.SetActive(false);

    /// <summary>The drag of modes 1 and 2: press, hold (<see cref="Move"/>) and release.</summary>
    public void MouseClick()
    {
        if (PointerService.Pressed && !PointerService.OverUi)
        {
            _dragging = true;
            _playerDB?.SetAnimation(DodgeAnimations.Run, true);
            _startPos = PointerService.World();
        }
        if (!_dragging) return;
        if (PointerService.Held && !PointerService.Pressed) Move();
        if (PointerService.Released)
        {
            _dragging = false;
            _playerDB?.SetAnimation(DodgeAnimations.Idle, true);
            _point = ReleaseTarget(_levelindex, _point, _selfY);
            TweenTo(_point, ReleaseTween);
        }
    }

    public void Move()
    {
        var world = PointerService.World();
        var delta = world - _startPos;
        if (delta.X > FaceThreshold) Transform.ScaleXTo(-1f, 0.05f);
        else if (delta.X < -FaceThreshold) Transform.ScaleXTo(1f, 0.05f);
        _startPos = world;
        _point = DragTarget(_levelindex, Transform.LocalPosition, delta, _speed, _selfY);
        TweenTo(_point, DragTween);
    }

    /// <summary>
    /// Where a drag step sends the ninja: its place plus the pointer's movement times the gain, kept on its row in
    /// mode 1. The arena's edges are judged on where the ninja is now, so a step that carried it past an edge pulls
    /// it back just inside on the next one.
    /// </summary>
    public static Vector3 DragTarget(int mode, Vector3 local, Vector3 delta, float speed, float selfY)
    {
        var target = local + delta * speed;
        if (mode == 1) target.Y = selfY;
        if (local.X < -EdgeX) { target.X = -BackX; if (mode == 1) target.Y = selfY; }
        if (local.X > EdgeX) { target.X = BackX; if (mode == 1) target.Y = selfY; }
        if (mode == 2)
        {
            if (local.Y < FloorY) target.Y = BackFloorY;
            if (local.Y > CeilingY) target.Y = BackCeilingY;
        }
        return target;
    }

    /// <summary>Where the ninja settles when the finger lets go: the last target, brought inside the arena.</summary>
    public static Vector3 ReleaseTarget(int mode, Vector3 target, float selfY)
    {
        if (mode == 1)
        {
            if (target.X < -EdgeX) return new Vector3(-BackX, selfY, target.Z);
            if (target.X > EdgeX) return new Vector3(BackX, selfY, target.Z);
            return target;
        }
        if (target.Y < FloorY) target.Y = BackFloorY;
        if (target.Y > CeilingY) target.Y = BackCeilingY;
        if (target.X < -EdgeX) target.X = -BackX;
        if (target.X > EdgeX) target.X = BackX;
        return target;
    }

    void TweenTo(Vector3 target, float seconds)
    {
        _move?.Kill();
        _move = Transform.LocalMoveTo(target, seconds);
    }

    /// <summary>
    /// Mode 3: a tap below the ninja fires a beam from it, away from the finger. The beam stops at the first
    /// collider along the ray (the ninja's own trigger, which the ray starts in, is never reported), or reaches far
    /// along the ray when it meets nothing.
    /// </summary>
    void Shooter()
    {
        if (PointerService.Pressed && !PointerService.OverUi)
        {
            AudioManager.Instance.PlayEffect(DodgeSounds.Razar);
            var finger = PointerService.World();
            var from = Transform.Position;
            if (finger.Y < from.Y) Fire(new Vector2(from.X, from.Y), new Vector2(from.X - finger.X, from.Y - finger.Y));
        }
        if (PointerService.Released) _playerDB?.SetAnimation(DodgeAnimations.IdleBack, true);
    }

    /// <summary>Fires the beam from a point in a direction; returns what it hit (nothing when the direction is zero).</summary>
    public RaycastHit2D Fire(Vector2 from, Vector2 direction)
    {
        if (direction.LengthSquared() < 1e-8f) return default;
        direction = Vector2.Normalize(direction);
        _playerDB?.SetAnimation(DodgeAnimations.Shoot, false);
        var hit = Physics2D.Raycast(from, direction);
        var end = hit ? hit.Point : from + direction * BeamReach;
        if (_lineRederer != null)
        {
            var beam = Instantiate(_lineRederer, new Vector3(from, 0f), Quaternion.Identity);
            var line = beam.GetComponent<LineRenderer>();
            if (line != null)
            {
                line.PositionCount = 2;
                line.SetPosition(0, new Vector3(from, 0f));
                line.SetPosition(1, new Vector3(end, 0f));
            }
        }
        if (_texiao != null) Instantiate(_texiao, new Vector3(end, 0f), Quaternion.Identity);
        if (hit && hit.Collider.CompareTag(DodgeNames.EnemyTag))
        {
            hit.Collider.GetComponent<DodgeGameEnemy3>()?.Shoot();
            AudioManager.Instance.PlayEffect(DodgeSounds.Explode);
        }
        return hit;
    }

    void OnTriggerEnter2D(Collider2D other)
    {
        if (_dead || other == null || !other.CompareTag(DodgeNames.EnemyTag)) return;
        _hp--;
        ReduceHp();
        if (_hp > 0) return;
        _dead = true;
        Log.Info("失败");
        AudioManager.Instance.PlayEffect(DodgeSounds.Explode);
        var own = GetComponent<Collider2D>();
        if (own != null) own.Enabled = false;
        _isStart = false;
        _move?.Kill();
        if (_selftexiao != null) Instantiate(_selftexiao, Transform.Position, Quaternion.Identity);
        if (_playerDB != null) _playerDB.SetAnimation(DodgeAnimations.Die, false);
        else OnAgainUI();
    }

    void OnArmatureDone(string animation)
    {
        if (animation == DodgeAnimations.Die && _dead) OnAgainUI();
    }

    /// <summary>The death animation has ended: the level fails.</summary>
    public void OnAgainUI() => DodgeNames.CanvasUI()?.SetAgainUI();
}

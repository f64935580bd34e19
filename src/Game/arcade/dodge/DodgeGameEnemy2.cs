using System.Numerics;
using Platform;

namespace Game.Arcade.Dodge;

/// <summary>
/// A bomb. Species 0 bounces about the arena and hurts from second 5 to second 8 of every 15 s (before its first
/// second 8 its collider is as the template has it). Species 1, the charger, stands where it appeared while its
/// fuse burns (3 s), then starts its charge animation, sounds its wave's charge once and rushes sideways across
/// the arena at 8 units a second. A bomb beyond |x| 15 is gone.
/// </summary>
public sealed class DodgeGameEnemy2 : Behaviour
{
    public const float Gone = 15f;
    public const float ChargeGain = 4f;

    public bool _isStart = true;
    public float _speedX;
    public float _speedY;
    public int _species;
    SkeletonAnimation _enemyDB;
    public bool _isDBplay = true;
    public float _time = 6f;
    public float _colltime;

    public SkeletonAnimation Armature => _enemyDB;
    public bool Charging => !_isDBplay;

    protected override void Awake()
    {
        _enemyDB = Transform.ChildCount > 0 ? Transform.GetChild(0).GetComponent<SkeletonAnimation>() : null;
    }

    protected override void Start()
    {
        _speedY = 4f;
        _speedX = Transform.LocalPosition.X < 0f ? 2f : -2f;
    }

    public void SetSpecies(int species) => _species = species;

    protected override void Update()
    {
        if (Time.TimeScale == 0f) return;
        float dt = Time.DeltaTime;
        var p = Transform.LocalPosition;
        if (MathF.Abs(p.X) > Gone)
        {
            Destroy(GameObject);
            return;
        }
        if (_species == 0) Bounce(ref p, dt);
        else Charge(ref p, dt);
        Transform.LocalPosition = p;
    }

    void Bounce(ref Vector3 p, float dt)
    {
        _colltime += dt;
        var collider = GetComponent<Collider2D>();
        if (collider != null)
        {
            if (_colltime >= 5f && _colltime < 6f) collider.Enabled = true;
            else if (_colltime >= 8f && _colltime < 15f) collider.Enabled = false;
        }
        if (_colltime >= 15f) _colltime = 0f;
        if (p.Y >= 2f || p.Y < -2.5f) _speedY = -_speedY;
        if (MathF.Abs(p.X) > 4f) _speedX = -_speedX;
        p.X += _speedX * dt;
        p.Y += _speedY * dt;
    }

    void Charge(ref Vector3 p, float dt)
    {
        _time -= 2f * dt;
        if (_time > 0f) return;
        if (_isDBplay)
        {
            _isDBplay = false;
            GetComponentInParent<DodgeGameLevel2>()?.PlayAudio();
            _enemyDB?.SetAnimation(DodgeAnimations.Hit2, true);
        }
        p.X += ChargeGain * _speedX * dt;
    }
}

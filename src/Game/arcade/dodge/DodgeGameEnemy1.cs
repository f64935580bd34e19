using System.Numerics;
using Game.Core.Audio;
using Platform;

namespace Game.Arcade.Dodge;

/// <summary>
/// The bouncing robot: it rolls from side to side across the arena, turning as it goes, and hops along its floor
/// (its local height 0), its shadow following it on the ground. It turns back at |x| 5, but only once it has been
/// inside the arena, so a robot that starts outside walks in. Its spin is a fixed amount each frame (the game runs
/// at 60 frames a second).
/// </summary>
public sealed class DodgeGameEnemy1 : Behaviour
{
    public const float Edge = 5f;
    public const float Gravity = 25f;

    public float _moveXspeed = 3f;
    public float _rotationspeed;
    public float _moveYspeedmax = 10f;
    public float _moveYspeed;
    public bool _isStart;
    Vector3 _shadowPos;
    [SerializeField] GameObject _shadow;

    protected override void Update()
    {
        if (Time.TimeScale == 0f) return;
        float dt = Time.DeltaTime;
        if (_shadow != null)
        {
            _shadowPos = _shadow.Transform.Position;
            _shadow.Transform.Position = new Vector3(Transform.Position.X, _shadowPos.Y, _shadowPos.Z);
        }
        var p = Transform.LocalPosition;
        if (MathF.Abs(p.X) < Edge) _isStart = true;
        _rotationspeed += _moveXspeed;
        Transform.LocalEulerAngles = new Vector3(0f, 0f, -_rotationspeed);
        p.X += _moveXspeed * dt;
        if (MathF.Abs(p.X) > Edge && _isStart) _moveXspeed = -_moveXspeed;
        if (p.Y > 0f) _moveYspeed -= Gravity * dt;
        if (p.Y < 0f)
        {
            AudioManager.Instance.PlayEffect(DodgeSounds.Land);
            _moveYspeed = _moveYspeedmax;
        }
        p.Y += _moveYspeed * dt;
        Transform.LocalPosition = p;
    }
}

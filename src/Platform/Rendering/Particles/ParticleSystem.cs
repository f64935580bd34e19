using System.Numerics;

namespace Platform;

/// <summary>
/// Emits and draws particles. It sorts with the sprites as one renderer. Each frame, after LateUpdate and the
/// tweens, the particle module ages and moves the live particles, then emits: the bursts whose time in the
/// current cycle has come and <see cref="RateOverTime"/> particles a second, for <see cref="Duration"/> seconds,
/// again and again when <see cref="Loop"/> is set. Time is scaled (nothing moves at time scale 0) unless
/// <see cref="UseUnscaledTime"/> is set.
/// A system plays when its object becomes active if <see cref="PlayOnAwake"/> is set, and is stopped and cleared
/// when the object goes inactive. Once stopped (by <see cref="Stop"/> or at the end of a cycle that does not
/// loop) and with its last particle gone, and those of the systems below it, it carries out <see cref="StopAction"/>:
/// one-shot templates set Destroy and remove themselves when their effect is over.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    // ---- settings ----
    public float Duration = 5f;
    public bool Loop = true;
    public bool PlayOnAwake = true;
    public bool UseUnscaledTime;
    public int MaxParticles = 1000;

    public float RateOverTime = 10f;
    public ParticleBurst[] Bursts = Array.Empty<ParticleBurst>();

    public FloatRange StartLifetime = 5f;
    public FloatRange StartSpeed = 5f;
    /// <summary>World units across.</summary>
    public FloatRange StartSize = 1f;
    /// <summary>Degrees, counter-clockwise.</summary>
    public FloatRange StartRotation = 0f;
    public Color StartColor = Color.White;
    /// <summary>Multiple of 9.81 world units per second squared, pulling down the world's y axis.</summary>
    public float GravityModifier;

    /// <summary>When set, the colour of each particle goes from <see cref="StartLifetimeColor"/> at birth to <see cref="EndLifetimeColor"/> at death, times its start colour.</summary>
    public bool ColorOverLifetime;
    public Color StartLifetimeColor = Color.White;
    public Color EndLifetimeColor = new(1, 1, 1, 0);

    /// <summary>When set, the size of each particle goes from <see cref="StartSizeFactor"/> to <see cref="EndSizeFactor"/> times its start size.</summary>
    public bool SizeOverLifetime;
    public float StartSizeFactor = 1f;
    public float EndSizeFactor;

    public ParticleShape Shape = ParticleShape.Cone;
    public float Radius = 1f;
    /// <summary>Half the opening of the cone, in degrees.</summary>
    public float ConeAngle = 25f;
    /// <summary>The cone's axis in the system's own space.</summary>
    public Vector2 ConeDirection = Vector2.UnitY;

    public ParticleSimulationSpace SimulationSpace = ParticleSimulationSpace.Local;
    public ParticleStopAction StopAction = ParticleStopAction.None;

    /// <summary>Catalog sprite of each particle; a soft round dot when none.</summary>
    public Sprite Sprite;

    const float Gravity = 9.81f;

    // ---- state ----
    readonly List<Particle> _particles = new();
    bool _playing, _emitting, _stopActionDue;
    double _time, _rateCarry;
    bool[] _burstFired = Array.Empty<bool>();

    /// <summary>
    /// False while something else draws this system's particles (a UI canvas draws the bursts under its elements);
    /// the system still simulates.
    /// </summary>
    public bool DrawInWorld { get; set; } = true;

    /// <summary>True from Play until the system has stopped and its particles are gone; false at once after Stop.</summary>
    public bool IsPlaying => _playing;
    /// <summary>True while new particles are being made (playing, and the cycle not over).</summary>
    public bool IsEmitting => _emitting;
    public bool IsStopped => !_playing && _particles.Count == 0;
    public int ParticleCount => _particles.Count;
    /// <summary>Seconds into the current cycle.</summary>
    public float Time => (float)_time;

    /// <summary>The live particles in simulation space, oldest first.</summary>
    public IReadOnlyList<Particle> Particles => _particles;

    /// <summary>True while this system (and, with children, any system below it) is playing or has live particles.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (_playing || _particles.Count > 0) return true;
        if (!withChildren) return false;
        foreach (var ps in Family()) if (ps != this && (ps._playing || ps._particles.Count > 0)) return true;
        return false;
    }

    // ---- control ----

    /// <summary>Starts a cycle from time 0 (no change while already playing), here and in the systems below with children.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var ps in withChildren ? Family() : new[] { this }) ps.PlayThis();
    }

    /// <summary>Stops emitting; the live particles play out unless told to clear.</summary>
    public void Stop(bool withChildren = true, ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting)
    {
        foreach (var ps in withChildren ? Family() : new[] { this })
        {
            if (ps._playing) ps._stopActionDue = true;
            ps._playing = false;
            ps._emitting = false;
            if (behavior == ParticleStopBehavior.StopEmittingAndClear) ps._particles.Clear();
        }
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear(bool withChildren = true)
    {
        foreach (var ps in withChildren ? Family() : new[] { this }) ps._particles.Clear();
    }

    /// <summary>Emits particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        EnsureModule();
        for (int i = 0; i < count && _particles.Count < MaxParticles; i++) _particles.Add(Spawn());
    }

    void PlayThis()
    {
        EnsureModule();
        if (_playing) return;
        _playing = true;
        _emitting = true;
        _stopActionDue = false;
        _time = 0;
        _rateCarry = 0;
        Array.Clear(_burstFired);
    }

    /// <summary>This system and the systems on the objects below it that are active.</summary>
    ParticleSystem[] Family() => GameObject.GetComponentsInChildren<ParticleSystem>(includeInactive: false);

    static void EnsureModule() => World.Current.Module<ParticleModule>();

    protected override void OnEnable()
    {
        EnsureModule();
        if (PlayOnAwake) PlayThis();
    }

    protected override void OnDisable()
    {
        _playing = _emitting = _stopActionDue = false;
        _particles.Clear();
    }

    // ---- simulation (called by the particle module) ----

    internal void Simulate()
    {
        float dt = UseUnscaledTime ? Platform.Time.UnscaledDeltaTime : Platform.Time.DeltaTime;
        if (dt > 0f)
        {
            Age(dt);
            if (_emitting) AdvanceEmission(dt);
            if (_playing && !_emitting && _particles.Count == 0)
            {
                _playing = false;
                _stopActionDue = true;
            }
        }
        if (_stopActionDue && !IsAlive(withChildren: true))
        {
            _stopActionDue = false;
            CarryOutStopAction();
        }
    }

    void Age(float dt)
    {
        Vector3 accel = Vector3.Zero;
        if (GravityModifier != 0f)
        {
            accel = new Vector3(0, -Gravity * GravityModifier, 0);
            if (SimulationSpace == ParticleSimulationSpace.Local) accel = Vector3.Transform(accel, Quaternion.Inverse(Transform.Rotation));
        }
        int kept = 0;
        for (int i = 0; i < _particles.Count; i++)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += accel * dt;
            p.Position += p.Velocity * dt;
            _particles[kept++] = p;
        }
        _particles.RemoveRange(kept, _particles.Count - kept);
    }

    void AdvanceEmission(float dt)
    {
        double duration = Math.Max(0.0, Duration);
        if (Loop && duration < 0.01) duration = 0.01;
        double end = _time + dt;
        while (end >= duration)
        {
            EmitOver(duration - _time, duration);
            end -= duration;
            if (!Loop)
            {
                _time = duration;
                _emitting = false;
                return;
            }
            _time = 0;
            Array.Clear(_burstFired);
        }
        EmitOver(end - _time, end);
        _time = end;
    }

    /// <summary>The rate's share of a span of the cycle, then the bursts due by the cycle time reached.</summary>
    void EmitOver(double span, double reached)
    {
        if (RateOverTime > 0f && span > 0)
        {
            _rateCarry += RateOverTime * span;
            int n = (int)Math.Floor(_rateCarry + 1e-9);
            _rateCarry -= n;
            Emit(n);
        }
        var bursts = Bursts ?? Array.Empty<ParticleBurst>();
        if (_burstFired.Length != bursts.Length) Array.Resize(ref _burstFired, bursts.Length);
        for (int i = 0; i < bursts.Length; i++)
        {
            if (_burstFired[i] || bursts[i] == null || bursts[i].Time > reached + 1e-6) continue;
            _burstFired[i] = true;
            Emit(bursts[i].Count);
        }
    }

    Particle Spawn()
    {
        Vector2 pos = Vector2.Zero, dir;
        switch (Shape)
        {
            case ParticleShape.Circle:
                {
                    float a = Rng.Range(0f, 2f * MathF.PI);
                    float r = Radius * MathF.Sqrt(Rng.Value);
                    dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    pos = dir * r;
                    break;
                }
            case ParticleShape.Cone:
                {
                    var axis = ConeDirection.LengthSquared() > 0f ? Vector2.Normalize(ConeDirection) : Vector2.UnitY;
                    float u = Rng.Range(-1f, 1f);
                    pos = new Vector2(-axis.Y, axis.X) * (u * Radius);
                    float turn = -u * ConeAngle * Mathf.Deg2Rad;
                    dir = new Vector2(axis.X * MathF.Cos(turn) - axis.Y * MathF.Sin(turn), axis.X * MathF.Sin(turn) + axis.Y * MathF.Cos(turn));
                    break;
                }
            default:
                {
                    float a = Rng.Range(0f, 2f * MathF.PI);
                    dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    break;
                }
        }
        var p = new Particle
        {
            Position = new Vector3(pos, 0),
            Velocity = new Vector3(dir * StartSpeed.Pick(), 0),
            Lifetime = Math.Max(1e-3f, StartLifetime.Pick()),
            StartSize = StartSize.Pick(),
            Rotation = StartRotation.Pick(),
            StartColor = StartColor,
        };
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            p.Position = Transform.TransformPoint(p.Position);
            p.Velocity = Transform.TransformDirection(p.Velocity);
        }
        return p;
    }

    void CarryOutStopAction()
    {
        switch (StopAction)
        {
            case ParticleStopAction.Destroy: Destroy(GameObject); break;
            case ParticleStopAction.Disable: GameObject.SetActive(false); break;
            case ParticleStopAction.Callback: GameObject.SendMessage("OnParticleSystemStopped"); break;
        }
    }

    // ---- where the particles are (for drawing, here or by the UI) ----

    public Vector3 WorldPositionOf(in Particle p)
        => SimulationSpace == ParticleSimulationSpace.World ? p.Position : Transform.TransformPoint(p.Position);

    /// <summary>World units across, the object's scale included.</summary>
    public float SizeOf(in Particle p)
    {
        float factor = SizeOverLifetime ? Mathf.LerpUnclamped(StartSizeFactor, EndSizeFactor, p.NormalizedAge) : 1f;
        var s = Transform.LossyScale;
        return p.StartSize * factor * (MathF.Abs(s.X) + MathF.Abs(s.Y)) / 2f;
    }

    public Color ColorOf(in Particle p)
        => ColorOverLifetime ? p.StartColor * Color.Lerp(StartLifetimeColor, EndLifetimeColor, p.NormalizedAge) : p.StartColor;

    /// <summary>The sprite each particle is drawn with.</summary>
    public Sprite DrawnSprite => Sprite ?? SoftParticleSprite.Get();

    public override Rect Bounds
    {
        get
        {
            if (_particles.Count == 0) return base.Bounds;
            float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
            foreach (var p in _particles)
            {
                var w = WorldPositionOf(p);
                float h = SizeOf(p) / 2f;
                x0 = MathF.Min(x0, w.X - h); y0 = MathF.Min(y0, w.Y - h);
                x1 = MathF.Max(x1, w.X + h); y1 = MathF.Max(y1, w.Y + h);
            }
            return new Rect(x0, y0, x1 - x0, y1 - y0);
        }
    }

    internal override void Emit(DrawList list, Camera camera)
    {
        if (!DrawInWorld || _particles.Count == 0) return;
        var sprite = DrawnSprite;
        float aspect = sprite.Rect.Height > 0 ? sprite.Rect.Width / sprite.Rect.Height : 1f;
        float ppu = camera.PixelsPerUnit;
        foreach (var p in _particles)
        {
            var color = ColorOf(p);
            if (color.A <= 0f) continue;
            float size = SizeOf(p) * ppu;
            if (size <= 0f) continue;
            var c = ToScreen(camera, WorldPositionOf(p));
            float hw = aspect >= 1f ? size / 2f : size * aspect / 2f;
            float hh = aspect >= 1f ? size / aspect / 2f : size / 2f;
            float rad = p.Rotation * Mathf.Deg2Rad, cos = MathF.Cos(rad), sin = MathF.Sin(rad);
            Vector2 Corner(float x, float y) => c + new Vector2(x * cos - y * sin, x * sin + y * cos);
            list.AddQuad(sprite.Texture, sprite.Rect, Corner(-hw, -hh), Corner(hw, -hh), Corner(hw, hh), Corner(-hw, hh), color, null, this);
        }
    }
}

using System.Collections;
using System.Numerics;
using Platform;

namespace Game.IQTest.UiKit;

/// <summary>
/// An element of the UI animation kit: it rests where the scene puts it and is "out" when moved by
/// <see cref="Offset"/> (a slide) or shrunk to nothing (<see cref="Pop"/>). Elements start out, so a message or a
/// star is not seen until it is moved in. An element whose animation is switched off stays out and hidden. Moves run
/// in unscaled time at the kit's <see cref="GlobalSpeed"/>, so a panel still slides while the game is paused.
/// </summary>
public sealed class UIAnimElement : Behaviour
{
    /// <summary>The kit's speed: a move at speed 1 takes <see cref="Seconds"/>; the puzzle HUD plays at 4.</summary>
    public static float GlobalSpeed = 1f;

    /// <summary>Whether elements marked <see cref="MoveInOnWake"/> move in by themselves as they wake (the puzzle HUD switches it off).</summary>
    public static bool AutoAnimation = true;

    public bool MoveInOnWake;

    /// <summary>The element begins in (a HUD root that is moved out later) instead of out.</summary>
    public bool StartIn;

    public Vector2 Offset = new(0f, 900f);
    public bool Pop;
    public float Seconds = 1f;
    public bool AnimationEnabled = true;

    Vector3 _rest, _restScale;
    bool _known;
    Coroutine _move;

    /// <summary>The element is in (or moving in).</summary>
    public bool IsIn { get; private set; }

    protected override void Awake()
    {
        Know();
        if (StartIn) IsIn = true;
        else PutOut();
        if (AutoAnimation && MoveInOnWake) MoveIn();
    }

    void Know()
    {
        if (_known) return;
        _known = true;
        _rest = Transform.LocalPosition;
        _restScale = Transform.LocalScale;
    }

    Vector3 OutPosition => _rest + new Vector3(Offset.X, Offset.Y, 0f);

    void PutOut()
    {
        if (Pop) Transform.LocalScale = Vector3.Zero;
        else Transform.LocalPosition = OutPosition;
        IsIn = false;
    }

    /// <summary>Back to the out place at once, any move stopped.</summary>
    public void ResetElement()
    {
        Know();
        if (_move != null) StopCoroutine(_move);
        _move = null;
        PutOut();
    }

    public void MoveIn()
    {
        Know();
        if (!AnimationEnabled) { ResetElement(); return; }
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        IsIn = true;
        Run(Pop ? Scale(Transform.LocalScale, _restScale) : Slide(Transform.LocalPosition, _rest));
    }

    public void MoveOut()
    {
        Know();
        IsIn = false;
        if (!GameObject.ActiveInHierarchy) { PutOut(); return; }
        Run(Pop ? Scale(Transform.LocalScale, Vector3.Zero) : Slide(Transform.LocalPosition, OutPosition));
    }

    /// <summary>Plays the particle systems under the element.</summary>
    public void PlayParticles()
    {
        foreach (var ps in GetComponentsInChildren<ParticleSystem>(includeInactive: true)) ps.Play(withChildren: false);
    }

    /// <summary>Stops the element's particles; with <paramref name="keepAcrossLoad"/> the ones in flight play on over the next scene.</summary>
    public void StopParticles(bool keepAcrossLoad = false)
    {
        foreach (var ps in GetComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            ps.Stop(withChildren: false);
            if (keepAcrossLoad && ps.Particles.Count > 0) IQUiKit.KeepAcrossLoad(ps.GameObject);
        }
    }

    void Run(IEnumerator move)
    {
        if (_move != null) StopCoroutine(_move);
        _move = StartCoroutine(move);
    }

    float Duration => Seconds / Math.Max(0.01f, GlobalSpeed);

    IEnumerator Slide(Vector3 from, Vector3 to) => Ease(t => Transform.LocalPosition = Vector3.Lerp(from, to, t));

    IEnumerator Scale(Vector3 from, Vector3 to) => Ease(t => Transform.LocalScale = Vector3.Lerp(from, to, t));

    // One move from 0 to 1 over the duration, eased out, ending exactly at 1.
    IEnumerator Ease(Action<float> apply)
    {
        for (float t = 0f; t < Duration; t += Time.UnscaledDeltaTime)
        {
            apply(EaseOut(t / Duration));
            yield return null;
        }
        apply(1f);
        _move = null;
    }

    static float EaseOut(float t) => 1f - (1f - t) * (1f - t);
}

using System.Collections;
using System.Numerics;
using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.Kitchens.Shared;

/// <summary>
/// The four taps that roll a filled wrapper (the spring roll, the roast-duck pancake). Contract: while
/// <see cref="CanHit"/>, a press on any collider under the finger that bears the wrapper's name (even where something
/// else lies above it) is a tap. Each tap switches the wrapper's box collider off, hides the loose fillings, squashes
/// the wrapper toward 1.4 times its width and 0.6 times its height over <see cref="SquashSeconds"/> and back over as
/// long, and switches the collider on again, so taps never overlap. After taps one to three it bursts
/// <see cref="HitParticle"/> with <see cref="ClipTouch"/> and shows the next rolled picture; after the fourth it plays
/// <see cref="StarEffect"/>, bursts <see cref="FinishParticle"/> (the only thing that lasts, 2 s) and the member's
/// <see cref="Rolled"/> runs: its posts and the wrapper's removal.
/// </summary>
public abstract class TapToRoll : Behaviour
{
    public const int Taps = 4;
    public const float SquashSeconds = 0.11f;

    public GameObject HitParticle;
    public GameObject FinishParticle;
    public AudioClip ClipTouch;
    public AudioClip StarEffect;
    public GameObject Wrapper;

    public bool CanHit;
    public int hitTime;

    /// <summary>The fillings lying loose on the wrapper, hidden at the first tap.</summary>
    protected abstract IEnumerable<GameObject> LooseFillings { get; }

    /// <summary>Shows the rolled picture of a stage (1 to 3) on <see cref="Wrapper"/>.</summary>
    protected abstract void ShowRolled(int stage);

    /// <summary>After the fourth squash: what the member posts, and the wrapper's removal.</summary>
    protected abstract void Rolled();

    /// <summary>Puts both particles on the wrapper's place, at the hit particle's own depth.</summary>
    protected void PlaceParticles()
    {
        if (HitParticle == null) return;
        var p = Transform.Position;
        float z = HitParticle.Transform.Position.Z;
        HitParticle.Transform.Position = new Vector3(p.X, p.Y, z);
        if (FinishParticle != null) FinishParticle.Transform.Position = new Vector3(p.X, p.Y, z);
    }

    protected override void Update()
    {
        if (CanHit && PointerService.PressedOn(Name, UiPress.Counts)) StartCoroutine(Roll());
    }

    IEnumerator Roll()
    {
        var box = GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = false;
        var s0 = Transform.LocalScale;
        foreach (var loose in LooseFillings)
            if (loose?.GetComponent<SpriteRenderer>() is { } r) r.Enabled = false;
        yield return Squash(1.4f * s0.X, 0.6f * s0.Y, s0.Z);
        yield return Squash(s0.X, s0.Y, s0.Z);
        if (hitTime < Taps - 1)
        {
            if (HitParticle != null)
            {
                SoundManager.instance.PlaySingle(ClipTouch);
                Burst(HitParticle, 1f);
            }
            ShowRolled(hitTime + 1);
        }
        else
        {
            SoundManager.instance.PlaySingle(StarEffect);
            if (FinishParticle != null) Burst(FinishParticle, 2f);
            Rolled();
        }
        if (box != null) box.Enabled = true;
        hitTime++;
    }

    /// <summary>Each frame every axis closes by the elapsed share of the squash, from wherever it is; the last frame lands on the target.</summary>
    IEnumerator Squash(float x1, float y1, float z0)
    {
        float e = 0f;
        while (e <= SquashSeconds)
        {
            e += Time.DeltaTime;
            float f = Math.Min(e / SquashSeconds, 1f);
            var s = Transform.LocalScale;
            Transform.LocalScale = new Vector3(s.X + (x1 - s.X) * f, s.Y + (y1 - s.Y) * f, z0);
            yield return null;
        }
    }

    /// <summary>A copy of a particle object of the wrapper, standing on its own so that it outlives the wrapper.</summary>
    static void Burst(GameObject particle, float seconds)
    {
        var copy = Instantiate(particle, particle.Transform.Position, particle.Transform.Rotation);
        copy.SetActive(true);
        Destroy(copy, seconds);
    }
}

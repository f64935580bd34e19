using System.Collections;
using System.Numerics;
using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.Kitchens.Shared;

/// <summary>
/// A kitchen tool that paints a surface spot by spot while the child drags it: the oil brush on the duck, the sauce
/// brush on the pancake, the sauce bottle on the burger or sandwich, the icing bottle on the donut.
///
/// Contract, each frame and in this order: the two timers grow (from creation, dragged or not); a press on a
/// collider that passes the tool's pick test is kept by name (the tool acts only while the kept name is its own);
/// a release ends the drag; while dragged the tool follows the finger and tries a spot where its rule says. A spot
/// is laid when more than <see cref="MinTimeInterval"/> has passed since the last and it is far enough from it; a
/// spot sound plays at most every <see cref="SoundPlayInterval"/>. The first attempt after
/// <see cref="MaxSpots"/> spots finishes the tool: its bookkeeping, a puff, the name in
/// <see cref="NextMethod"/> posted once, and the tool removed (at the end of the frame, so the handlers still find it).
/// </summary>
public abstract class SpotPainter : Behaviour
{
    public float MinTimeInterval = 0.3f;
    public float MinDistance = 0.01f;
    public int MaxSpots = 30;
    public float SoundPlayInterval = 3f;
    public GameObject OilSpot;
    public AudioClip ClipOk;
    public GameObject ParticleDestroy;
    public string NextMethod = "";

    public int spotCount;
    public Vector2 lastPos;
    public float timePassed;
    public float soundPlayTiem = 1f;

    /// <summary>The tool's drag: a press on a collider the tool <see cref="Picks"/> keeps its name.</summary>
    protected readonly PointerDrag drag;
    bool finished;

    protected SpotPainter() { drag = new PointerDrag(UiPress.Counts, c => Picks(c)); }

    /// <summary>Spots laid so far.</summary>
    public int SpotCount => spotCount;

    /// <summary>Whether a press on this collider picks a tool (the kept name then decides which).</summary>
    protected abstract bool Picks(Collider2D hit);

    /// <summary>The sound of a laid spot; none plays when null.</summary>
    protected abstract AudioClip SpotClip { get; }

    /// <summary>The tag given to each laid spot, or null to leave the template's.</summary>
    protected virtual string SpotTag => null;

    /// <summary>Whether the finishing sound plays.</summary>
    protected virtual bool PlaysOk => true;

    /// <summary>Whether a new spot lies far enough from the last one.</summary>
    protected abstract bool FarEnough(Vector3 position);

    /// <summary>Where and whether the dragged tool tries a spot this frame.</summary>
    protected abstract void TrySpot(Vector3 pointer);

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        timePassed += dt;
        soundPlayTiem += dt;

        var phase = drag.Step(this);
        if (drag.Picked) OnPicked(drag.whowasclicked);
        if (phase == PointerDrag.Phase.NotMine) return;
        if (phase == PointerDrag.Phase.Released) OnReleased();
        if (phase == PointerDrag.Phase.Held)
        {
            Follow(drag.Finger);
            WhileDragged();
            TrySpot(drag.Finger);
        }
        else WhileIdle();
    }

    /// <summary>A press kept a name (this tool's or another's).</summary>
    protected virtual void OnPicked(string name) { }

    protected virtual void OnReleased() { }

    /// <summary>The tool moves with the finger from where it went down, so it keeps its offset and does not jump at the first frame.</summary>
    protected virtual void Follow(Vector3 pointer) => drag.Grip(Transform);

    protected virtual void WhileDragged() { }

    protected virtual void WhileIdle() { }

    /// <summary>One spot attempt at a position; returns the spot laid, or null.</summary>
    public GameObject CreateSpot(Vector3 position)
    {
        if (finished) return null;
        if (spotCount >= MaxSpots)
        {
            Finish();
            return null;
        }
        if (timePassed <= MinTimeInterval) return null;
        if (!FarEnough(position)) return null;
        if (soundPlayTiem > SoundPlayInterval)
        {
            if (SpotClip != null) SoundManager.instance.PlaySingle(SpotClip);
            soundPlayTiem = 0f;
        }
        spotCount++;
        GameObject spot = null;
        if (OilSpot == null) Log.Once("spot:" + Transform.Path, LogLevel.Error, $"{GetType().Name} on {Transform.Path} has no spot template; it counts its spots without drawing them");
        else
        {
            spot = Instantiate(OilSpot, position, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Rng.Range(0f, 360f) * MathF.PI / 180f));
            spot.Name = spot.Name.Replace("(Clone)", "");
            if (SpotTag != null) spot.Tag = SpotTag;
        }
        timePassed = 0f;
        lastPos = new Vector2(position.X, position.Y);
        return spot;
    }

    /// <summary>Round-state bookkeeping done first when the tool finishes.</summary>
    protected virtual void BeforeFinish() { }

    /// <summary>What the tool leaves behind, done after the puff and before the post.</summary>
    protected virtual void AfterPuff() { }

    void Finish()
    {
        finished = true;
        BeforeFinish();
        if (PlaysOk) SoundManager.instance.PlaySingle(ClipOk);
        if (ParticleDestroy != null)
        {
            var puff = Instantiate(ParticleDestroy, Transform.Position, Quaternion.Identity);
            puff.Name = puff.Name.Replace("(Clone)", "");
            Destroy(puff, 2f);
        }
        AfterPuff();
        NotificationCenter.DefaultCenter.PostNotification(this, NextMethod);
        Destroy(GameObject);
    }

    /// <summary>
    /// The squash a tool makes as it appears: toward 1.2 times its width and 0.8 times its height and back, each way
    /// over the squash time; its collider is off meanwhile, so it cannot be picked while it squashes.
    /// </summary>
    public IEnumerator StartAnimation(float squashSeconds)
    {
        var collider = GetComponent<Collider2D>();
        if (collider != null) collider.Enabled = false;
        var start = Transform.LocalScale;
        var target = new Vector3(start.X * 1.2f, start.Y * 0.8f, start.Z);
        yield return ScaleToward(target, squashSeconds);
        yield return ScaleToward(start, squashSeconds);
        if (collider != null) collider.Enabled = true;
    }

    IEnumerator ScaleToward(Vector3 target, float seconds)
    {
        float elapsed = 0f;
        while (elapsed < seconds)
        {
            elapsed += Time.DeltaTime;
            float f = Math.Min(elapsed / seconds, 1f);
            var s = Transform.LocalScale;
            Transform.LocalScale = new Vector3(s.X + (target.X - s.X) * f, s.Y + (target.Y - s.Y) * f, s.Z);
            yield return null;
        }
    }

    protected void LoadSpot(string path)
    {
        if (string.IsNullOrEmpty(path)) return;
        var t = Resources.Load<GameObject>(path);
        if (t == null) Log.Error($"{GetType().Name} on {Transform.Path}: no spot template '{path}'");
        else OilSpot = t;
    }

    protected static void RemoveAllSpots()
    {
        foreach (var spot in GameObject.FindGameObjectsWithTag(SpotPainterTags.Particles)) Destroy(spot);
    }

    protected static void Show(GameObject picture)
    {
        var r = picture?.GetComponent<SpriteRenderer>();
        if (r != null) r.Enabled = true;
    }
}

/// <summary>Tags that the painting tools read or write.</summary>
public static class SpotPainterTags
{
    /// <summary>Laid bottle spots; the bottle that finishes removes every object so tagged.</summary>
    public const string Particles = "Particles";
    /// <summary>The icing bottles; the first one chosen switches the others off.</summary>
    public const string GameController = "GameController";
}

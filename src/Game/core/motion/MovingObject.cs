using System.Collections;
using System.Numerics;
using Game.Core.Audio;
using Platform;

namespace Game.Core.Motion;

/// <summary>
/// Draggable food that lands on its target or springs back. Held, it follows the pointer a frame behind; let go
/// while the contact mark is set, it glides to <see cref="destPos"/> over 0.3 s, plays <see cref="clipLand"/>,
/// posts <see cref="MethodName"/> and switches itself off; let go elsewhere, it sits at <see cref="originalPos"/>.
/// The contact mark is shared: every "Enter" of any drop zone marks every registered piece, every "Leave" clears
/// them all. The gliding mark is never cleared, so a landed piece switched on again never lands a second time.
/// </summary>
public class MovingObject : Behaviour
{
    const float LandSeconds = 0.3f;

    public Vector3 originalPos;
    public Vector3 destPos;
    public string MethodName;
    public Vector3 TipsEnd;
    public AudioClip clipLand;

    Vector3 TipsStart;
    readonly PointerDrag drag = new(UiPress.Counts, PointerDrag.TagContains(GameTags.Food));
    Vector3 originalPosition;
    bool isCollided;
    bool imMovingDontTouchMe;
    // the landing glide; unlike the mark above it ends with the glide (or with the object)
    Coroutine landing;

    protected override void Start()
    {
        var p = Transform.Position;
        TipsStart = new Vector3(p.X, p.Y, -8f);
        // A drag hint that has not started yet misses this post; the scenes place the hint hand first.
        if (GameData2.IsTips)
            NotificationCenter.DefaultCenter.PostNotification(this, CoreNotes.DragTips_ShowTips, new List<Vector3> { TipsStart, TipsEnd });
        originalPosition = originalPos;
        NotificationCenter.DefaultCenter.AddObserver(this, CoreNotes.Enter);
        NotificationCenter.DefaultCenter.AddObserver(this, CoreNotes.Leave);
    }

    protected override void Update()
    {
        // a grab during the glide would pull the piece off its landing spot while the landing is still posted
        if (landing is { IsFinished: false }) return;
        var phase = drag.Step(this);
        if (phase == PointerDrag.Phase.NotMine) return;
        if (phase == PointerDrag.Phase.Held) drag.Trail(Transform);
        else if (isCollided)
        {
            if (!imMovingDontTouchMe)
            {
                imMovingDontTouchMe = true;
                landing = StartCoroutine(Land(Transform.Position, destPos));
            }
        }
        else
        {
            Transform.Position = originalPosition;
            if (phase == PointerDrag.Phase.Released) Missed();
        }
    }

    /// <summary>The sound a food or tool let go off its place answers with.</summary>
    public const string MissClip = "Sound/Wrong";

    const float ShakeSeconds = 0.3f, ShakeWidth = 0.12f;
    Coroutine shaking;

    // A drop off the place is answered, not only undone: a short "no" sound and a shake where the piece waits.
    void Missed()
    {
        SoundManager.instance.PlaySingle(Resources.Load<AudioClip>(MissClip));
        if (shaking != null) StopCoroutine(shaking);
        shaking = StartCoroutine(Shake());
    }

    IEnumerator Shake()
    {
        for (float t = 0f; t < ShakeSeconds; t += Time.DeltaTime)
        {
            if (drag.Holds(Name)) yield break;
            float side = MathF.Sin(t / ShakeSeconds * MathF.PI * 4f) * ShakeWidth * (1f - t / ShakeSeconds);
            Transform.Position = originalPosition + new Vector3(side, 0f, 0f);
            yield return null;
        }
        Transform.Position = originalPosition;
    }

    void Enter() => isCollided = true;

    void Leave() => isCollided = false;

    IEnumerator Land(Vector3 from, Vector3 to)
    {
        Transform.Position = from;
        yield return PointerDrag.Glide(Transform, to, LandSeconds);
        if (!string.IsNullOrEmpty(MethodName))
        {
            SoundManager.instance.PlaySingle(clipLand);
            NotificationCenter.DefaultCenter.PostNotification(this, MethodName);
        }
        Enabled = false;
        isCollided = false;
    }
}

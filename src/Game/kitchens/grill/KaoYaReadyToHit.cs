using System.Collections;
using System.Numerics;
using Game.Core.Audio;
using Game.Core.Hud;
using Game.Core;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// The roll of a filled roast-duck pancake: four taps on it (even where something else lies above it), each a
/// short squash that shows the next rolled picture; the fourth posts <see cref="MethodName"/> at once and removes
/// the pancake. The second pancake's fourth tap also scores the wrap: the third piece from the mean of the four
/// placements, and each pancake's taste flag from its own two. Its collider is off while a squash runs, so taps
/// never overlap; taps count from the moment the pancake's fillings are in.
/// </summary>
public class KaoYaReadyToHit : Behaviour, ISettingsCheck
{
    const int Taps = 4;
    const float SquashSeconds = 0.11f;

    public int PieceIndex = 1;
    public GameObject Wrapper;
    public GameObject Ingrediant1OnWrapper;
    public GameObject Ingrediant2OnWrapper;
    public GameObject Ingrediant3OnWrapper;
    /// <summary>Entries 1 to 3 are shown after the first three taps.</summary>
    public Sprite[] SpriteSpringRoll = Array.Empty<Sprite>();
    public GameObject HitParticle;
    public GameObject FinishParticle;
    public AudioClip ClipTouch;
    public AudioClip StarEffect;
    public AudioClip ClipClickDoughToWrap;
    public GameObject AddScore2;
    public string MethodName;

    public int hitTime;
    public bool CanHit = true;

    public string CheckSettings() => SpriteSpringRoll.Length >= Taps
        ? null
        : $"SpriteSpringRoll holds {SpriteSpringRoll.Length} sprites; the rolled stages after the first three taps are entries 1 to 3, so it needs {Taps}";

    // The name it listens for is posted by nothing, and its readiness handler bears the recipe rolls' name; the
    // roll does not wait for it, as taps count from the start.
    protected override void Awake() => NotificationCenter.DefaultCenter.AddObserver(this, GrillNotes.KaoYaReadyToHit_ReadyToHit);

    void SpringRollHit_ReadyToHit()
    {
        var p = Transform.Position;
        if (GameData2.IsTips) NotificationCenter.DefaultCenter.PostNotification(this, CoreNotes.ClickTips_ShowTips, new Vector3(p.X, p.Y, -8f));
        CanHit = true;
    }

    protected override void Start()
    {
        SoundManager.instance.PlayChannel2(ClipClickDoughToWrap);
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
        foreach (var loose in new[] { Ingrediant1OnWrapper, Ingrediant2OnWrapper, Ingrediant3OnWrapper })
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
            var picture = Wrapper?.GetComponent<SpriteRenderer>();
            if (picture != null && hitTime + 1 < SpriteSpringRoll.Length) picture.Sprite = SpriteSpringRoll[hitTime + 1];
        }
        else
        {
            SoundManager.instance.PlaySingle(StarEffect);
            if (FinishParticle != null) Burst(FinishParticle, 2f);
            NotificationCenter.DefaultCenter.PostNotification(this, MethodName);
            if (PieceIndex == 2)
            {
                int score = CaculateScore();
                GameData2.Piece3Score = score;
                CaculateTasteGood();
                if (AddScore2 != null)
                {
                    var popup = Instantiate(AddScore2, Transform.Position + new Vector3(0f, 1.2f, -2f), Quaternion.Identity);
                    popup.GetComponent<Game.Core.Hud.AddScore2>()?.SetScore(score);
                }
                NotificationCenter.DefaultCenter.PostNotification(this, HudNotes.UI_Heart_UpdateHeart);
            }
            Destroy(GameObject);
        }
        if (box != null) box.Enabled = true;
        hitTime++;
    }

    /// <summary>Each frame every axis closes by the elapsed share of the squash, from wherever it is.</summary>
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

    static void Burst(GameObject particle, float seconds)
    {
        var copy = Instantiate(particle, particle.Transform.Position, particle.Transform.Rotation);
        copy.SetActive(true);
        Destroy(copy, seconds);
    }

    /// <summary>
    /// The wrap's score from the mean of the round's four placements, D being the demanded average: up to 0.2 D 5,
    /// 0.4 D 4, 0.6 D 3, 0.8 D 2, D 1; a mean of 0, or beyond D, 0. The limits are single-precision products.
    /// </summary>
    public static int CaculateScore()
    {
        float m = GameData2.TotalDistance * 0.25f;
        float d = GameData2.AverageDistance;
        if (m <= 0f) return 0;
        if (m <= 0.2f * d) return 5;
        if (m <= 0.4f * d) return 4;
        if (m <= 0.6f * d) return 3;
        if (m <= 0.8f * d) return 2;
        if (m <= d) return 1;
        return 0;
    }

    /// <summary>Each pancake tastes good when its two placements add up to no more than the demanded average's worth (half of each against half of it).</summary>
    public static void CaculateTasteGood()
    {
        GameData2.Piece1RoastDuckTasteGood = GameData2.Piece1Distance / 2f <= GameData2.AverageDistance / 2f;
        GameData2.Piece2RoastDuckTasteGood = GameData2.Piece2Distance / 2f <= GameData2.AverageDistance / 2f;
    }
}

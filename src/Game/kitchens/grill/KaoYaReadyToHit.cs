using System.Numerics;
using Game.Core.Audio;
using Game.Core.Hud;
using Game.Core;
using Game.Kitchens.Shared;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// The roll of a filled roast-duck pancake: four taps on it (even where something else lies above it), each a
/// short squash that shows the next rolled picture; the fourth posts <see cref="MethodName"/> at once and removes
/// the pancake. The second pancake's fourth tap also scores the wrap: the third piece from the mean of the four
/// placements, and each pancake's taste flag from its own two. Its collider is off while a squash runs, so taps
/// never overlap; taps count from the moment the pancake's fillings are in.
/// </summary>
public class KaoYaReadyToHit : TapToRoll, ISettingsCheck
{
    public int PieceIndex = 1;
    public GameObject Ingrediant1OnWrapper;
    public GameObject Ingrediant2OnWrapper;
    public GameObject Ingrediant3OnWrapper;
    /// <summary>Entries 1 to 3 are shown after the first three taps.</summary>
    public Sprite[] SpriteSpringRoll = Array.Empty<Sprite>();
    public AudioClip ClipClickDoughToWrap;
    public GameObject AddScore2;
    public string MethodName;

    public KaoYaReadyToHit() { CanHit = true; }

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
        PlaceParticles();
    }

    /// <summary>The sauce, the two sticks, and the sauce's spots that the brush laid on it.</summary>
    protected override IEnumerable<GameObject> LooseFillings =>
        new[] { Ingrediant1OnWrapper, Ingrediant2OnWrapper, Ingrediant3OnWrapper }
            .Concat(Ingrediant1OnWrapper?.Transform.Children.Select(c => c.GameObject) ?? Enumerable.Empty<GameObject>());

    protected override void ShowRolled(int stage)
    {
        var picture = Wrapper?.GetComponent<SpriteRenderer>();
        if (picture != null && stage < SpriteSpringRoll.Length) picture.Sprite = SpriteSpringRoll[stage];
    }

    protected override void Rolled()
    {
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

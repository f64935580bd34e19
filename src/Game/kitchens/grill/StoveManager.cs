using System.Collections;
using System.Numerics;
using Game.Core.Audio;
using Game.Core.Hud;
using Game.Core;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// The roast-duck oven: the duck roasts over the fire while its colour deepens in three cross-fades, and between
/// them the child oils it twice with a brush and once turns it over with the fork. Each "StoveManager_Next" runs the
/// next of seven stages (fade, oil, fade, turn, oil, fade, finish); a fade runs the next stage itself when it ends.
/// The seconds from the scene's start to the finish make the first piece's score: the quicker, the better. Nothing
/// checks who posted a step, so a stray post runs the next stage at once.
/// </summary>
public class StoveManager : Behaviour, ISettingsCheck
{
    public Sprite[] SpritesDuck = Array.Empty<Sprite>();
    public int ColorStage = 1;
    public GameObject RoastDuckNew;
    public GameObject RoastDuckOld;
    public GameObject AddScore2;
    public float TimeInterval = 2.5f;
    public int Stage = 1;
    public GameObject FireParticle;
    public float BestSeconds = 40f;
    public GameObject UI_Heart;
    public GameObject UI_Next;
    public AudioClip ClipFire;
    public AudioClip ClipEffect1;
    public AudioClip ClipHoldHanleTurnItOver;

    public bool pause;
    public float SecondsCount;

    /// <summary>The resource template of the oil brush handed over at each oiling stage.</summary>
    public const string BrushTemplate = "OilBrush";

    /// <summary>Seconds between the score and the Next panel.</summary>
    public const float NextPanelDelay = 3.5f;

    public string CheckSettings()
    {
        if (SpritesDuck.Length < 4) return $"SpritesDuck holds {SpritesDuck.Length} pictures; the fades show entries 1 to 3, so it needs 4";
        if (RoastDuckNew?.GetComponent<SpriteRenderer>() == null || RoastDuckOld?.GetComponent<SpriteRenderer>() == null)
            return "RoastDuckNew and RoastDuckOld must both be set to objects with a sprite, the duck's two pictures";
        return null;
    }

    protected override void Awake() => NotificationCenter.DefaultCenter.AddObserver(this, GrillNotes.StoveManager_Next);

    protected override void Start()
    {
        GameData2.Piece1Score = 0;
        GameData2.Piece2Score = 0;
        GameData2.Piece3Score = 0;
        GameData2.PieceNumber = 1;
        // the pancake wrap adds to these, and they must hold this round's placements only
        GameData2.Piece1Distance = 0f;
        GameData2.Piece2Distance = 0f;
        GameData2.TotalDistance = 0f;
        SoundManager.instance.PlayLongEffect(ClipFire);
        StoveManager_Next();
    }

    protected override void Update()
    {
        if (!pause) SecondsCount += Time.DeltaTime;
    }

    void StoveManager_Next()
    {
        switch (Stage)
        {
            case 1:
            case 3:
            case 6:
                StartCoroutine(ColorFade());
                break;
            case 2:
            case 5:
                SoundManager.instance.PlaySingle(ClipEffect1);
                CreateBrush();
                break;
            case 4:
                SoundManager.instance.PlayChannel2(ClipHoldHanleTurnItOver);
                NotificationCenter.DefaultCenter.PostNotification(this, GrillNotes.Fork_EnableClick);
                break;
            case 7:
                StartCoroutine(Finish());
                break;
        }
        Stage++;
    }

    void CreateBrush()
    {
        var template = Resources.Load<GameObject>(BrushTemplate);
        if (template == null)
        {
            Log.Error($"StoveManager: there is no brush template '{BrushTemplate}'; the oven cannot go on");
            return;
        }
        var brush = Instantiate(template);
        brush.Name = template.Name;
    }

    IEnumerator ColorFade()
    {
        var fresh = RoastDuckNew.GetComponent<SpriteRenderer>();
        float elapsed = 0f;
        while (elapsed <= TimeInterval)
        {
            elapsed += Time.DeltaTime;
            fresh.Color = new Color(1f, 1f, 1f, Math.Min(elapsed / TimeInterval, 1f));
            yield return null;
        }
        if (ColorStage <= 2)
        {
            ColorStage++;
            fresh.Color = new Color(1f, 1f, 1f, 0f);
            fresh.Sprite = SpritesDuck[ColorStage];
            RoastDuckOld.GetComponent<SpriteRenderer>().Sprite = SpritesDuck[ColorStage - 1];
        }
        StoveManager_Next();
    }

    IEnumerator Finish()
    {
        FireParticle?.SetActive(false);
        pause = true;
        SoundManager.instance.StopLongEffect();
        SoundManager.instance.PlaySingle(ClipEffect1);
        GameData2.Piece1Score = ScoreForSeconds(SecondsCount, BestSeconds);
        if (AddScore2 != null)
        {
            var popup = Instantiate(AddScore2, RoastDuckNew.Transform.Position + new Vector3(0f, 0.3f, -2f), Quaternion.Identity);
            popup.GetComponent<Game.Core.Hud.AddScore2>()?.SetScore(GameData2.Piece1Score);
        }
        NotificationCenter.DefaultCenter.PostNotification(this, HudNotes.UI_Heart_UpdateHeart);
        yield return new WaitForSeconds(NextPanelDelay);
        GameData2.PieceNumber++;
        GrillPanels.Switch(UI_Heart, false);
        GrillPanels.Switch(UI_Next, true);
    }

    /// <summary>
    /// The oven's score for the seconds it took, B being the best time: up to B 5, up to 1.10 B 4 (two bands of 4,
    /// as the oven has always scored), up to 1.15 B 3, up to 1.20 B 2, beyond 1.
    /// </summary>
    public static int ScoreForSeconds(float s, float best)
    {
        if (s <= best) return 5;
        if (s <= best * 1.05f) return 4;
        if (s <= best * 1.10f) return 4;
        if (s <= best * 1.15f) return 3;
        if (s <= best * 1.20f) return 2;
        return 1;
    }
}

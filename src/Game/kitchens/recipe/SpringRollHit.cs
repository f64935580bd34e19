using System.Numerics;
using Game.Core.Hud;
using Game.Core;
using Game.Kitchens.Shared;
using Platform;

namespace Game.Kitchens.Recipe;

/// <summary>
/// The rolling taps of a filled wrapper: each tap on it (even where something else lies above it) squashes it wide
/// and flat and back, and shows the next rolled sprite; the fourth removes the wrapper and posts
/// <see cref="MethodName"/> at once, leaving only the finishing sparkle a while longer. Its collider is off while a
/// squash runs, so taps never overlap. It sits switched off and unarmed on the wrapper until the filling is placed.
/// </summary>
public class SpringRollHit : TapToRoll, ISettingsCheck
{
    public GameObject Ingrediant1OnWrapper;
    public GameObject Ingrediant2OnWrapper;
    /// <summary>Entries 1 to 3 are shown after the first three taps.</summary>
    public List<Sprite> SpriteSpringRoll = new();
    public string MethodName;

    Vector3 TipPos;

    public string CheckSettings() => SpriteSpringRoll.Count >= Taps
        ? null
        : $"SpriteSpringRoll holds {SpriteSpringRoll.Count} sprites; the three rolled stages after the first taps are entries 1 to 3, so it needs {Taps}";

    protected override void Awake() => NotificationCenter.DefaultCenter.AddObserver(this, RecipeNotes.SpringRollHit_ReadyToHit);

    protected override void Start()
    {
        var p = Transform.Position;
        TipPos = new Vector3(p.X, p.Y, -8f);
        PlaceParticles();
    }

    void SpringRollHit_ReadyToHit()
    {
        if (GameData2.IsTips) NotificationCenter.DefaultCenter.PostNotification(this, CoreNotes.ClickTips_ShowTips, TipPos);
        CanHit = true;
    }

    protected override IEnumerable<GameObject> LooseFillings => new[] { Ingrediant1OnWrapper, Ingrediant2OnWrapper };

    protected override void Rolled()
    {
        Destroy(GameObject);
        NotificationCenter.DefaultCenter.PostNotification(this, HudNotes.UI_GameProgress_UpdateLevel);
        if (!string.IsNullOrEmpty(MethodName)) NotificationCenter.DefaultCenter.PostNotification(this, MethodName);
    }

    protected override void ShowRolled(int stage)
    {
        var sprite = Wrapper?.GetComponent<SpriteRenderer>();
        if (sprite == null) Log.Once("roll:" + Name, LogLevel.Error, $"{Name}: its Wrapper has no sprite to roll");
        else if (stage < SpriteSpringRoll.Count) sprite.Sprite = SpriteSpringRoll[stage];
    }
}

using System.Numerics;
using Game.Core.Audio;
using Game.Core.Hud;
using Game.Core;
using Game.Street;
using Platform;

namespace Game.Kitchens.Recipe;

/// <summary>
/// The cooked hot-pot piece. Carried over a sauce dish for a moment, it chooses that sauce (the other two dishes
/// vanish in a puff) and is dipped until the sauce covers it; dipped, carried near the customer's mouth it opens the
/// mouth and carried away closes it, and let go near the mouth it is eaten, which stops the round's clock.
/// </summary>
public class BaiCaiEatable : Behaviour, IServedPiece
{
    public const string AddSauce = "AddSauce";
    public const string ReadyToEat = "ReadyToEat";
    public const string ParticleTemplate = "WalledSmallParticles";

    public string SoySauceName = "SoySaurce";
    public string ChilliSauceName = "ChilliSauce";
    public string SeasomeSauceName = "SeasomeSauce";
    public SpriteRenderer SoySauceOnFood;
    public SpriteRenderer ChilliSauceOnFood;
    public SpriteRenderer SeasomSauceOnFood;
    public float TimeRequire = 2f;
    public float DistanceRequire = 0.5f;
    public AudioClip ClipAddDope;

    readonly PointerDrag hold = new(UiPress.Counts, PointerDrag.TagContains(GameTags.Food));
    readonly GameObject[] dishes = new GameObject[3];
    readonly float[] distances = { float.MaxValue, float.MaxValue, float.MaxValue };
    string phase = AddSauce;
    string sauce = "";
    int chosen = -1;
    float hoverTime;
    float dipAmount;
    string mouthState = "close";
    bool served;
    GameObject mouth;
    GameObject particles;

    public string Phase => phase;

    /// <summary>Dipped and not yet eaten: the counter's feeding hint points from it to the mouth.</summary>
    public bool ReadyToFeed => phase == ReadyToEat && !served;

    public bool IsHeld => hold.Holds(Name);

    /// <summary>The sauce chosen: empty, then "SoySaurce", "ChilliSauce" or "SeasomeSauce" (the dishes' names).</summary>
    public string Sauce => sauce;

    string[] DishNames => new[] { SoySauceName, ChilliSauceName, SeasomeSauceName };

    protected override void Start()
    {
        particles = Resources.Load<GameObject>(ParticleTemplate);
        if (particles == null) Log.Error($"{Who}: there is no template \"{ParticleTemplate}\"; the sauces not chosen vanish without a puff");
        FindDishes();
        mouth = HotPotPieces.Find("mouth", Who, "the customer's mouth");
    }

    string Who => $"BaiCaiEatable on {Transform.Path}";

    protected override void Update()
    {
        var held = hold.Step(this);
        if (held == PointerDrag.Phase.NotMine) return;
        if (held == PointerDrag.Phase.Held) hold.Grip(Transform);
        if (phase == AddSauce)
        {
            if (chosen < 0) Hover();
            else Dip();
        }
        else if (phase == ReadyToEat) Feed();
    }

    void Hover()
    {
        FindDishes();
        var at = Transform.Position.XY();
        bool near = false;
        for (int i = 0; i < dishes.Length; i++)
        {
            distances[i] = dishes[i] != null ? Vector2.Distance(at, dishes[i].Transform.Position.XY()) : float.MaxValue;
            if (distances[i] <= DistanceRequire) near = true;
        }
        hoverTime = near ? hoverTime + 5f * Time.DeltaTime : 0f;
        if (hoverTime < TimeRequire / 2f) return;
        chosen = Array.FindIndex(distances, d => d <= DistanceRequire);
        sauce = DishNames[chosen];
        SoundManager.instance.PlaySingle(ClipAddDope);
        for (int i = 0; i < dishes.Length; i++)
        {
            if (i == chosen || dishes[i] == null) continue;
            if (particles != null) Instantiate(particles, dishes[i].Transform.Position, Quaternion.Identity);
            Destroy(dishes[i]);
        }
    }

    // The distance to the chosen dish is not measured again after the choice, so the dip goes on wherever the
    // piece is carried.
    void Dip()
    {
        if (distances[chosen] > DistanceRequire) return;
        if (dipAmount < TimeRequire)
        {
            dipAmount += 10f * Time.DeltaTime;
            var overlay = new[] { SoySauceOnFood, ChilliSauceOnFood, SeasomSauceOnFood }[chosen];
            if (overlay != null) overlay.Color = new Color(1f, 1f, 1f, Math.Min(1f, dipAmount / TimeRequire));
        }
        if (dipAmount >= TimeRequire) phase = ReadyToEat;
    }

    void Feed()
    {
        if (mouth == null) mouth = GameObject.Find("mouth");
        if (mouth == null) return;
        bool near = Vector2.Distance(Transform.Position.XY(), mouth.Transform.Position.XY()) <= 2f * DistanceRequire;
        var center = NotificationCenter.DefaultCenter;
        if (hold.Holds(Name))
        {
            if (mouthState == "close" && near)
            {
                center.PostNotification(this, CoreNotes.charactorEat_OpenMouth);
                mouthState = "open";
            }
            else if (mouthState == "open" && !near)
            {
                center.PostNotification(this, CoreNotes.charactorEat_Normal);
                mouthState = "close";
            }
            return;
        }
        // Once: the customer takes the piece away, and a piece nobody took must not be served again every frame.
        if (!near || served) return;
        served = true;
        center.PostNotification(this, CoreNotes.charactorEat_Eat2, Name);
        // The round's one dish is served: its clock stops, as a recipe kitchen's does when its dish is done, so a
        // child slow to tap the reward coin is not sent home as if time had run out.
        center.PostNotification(this, HudNotes.UI_CountDown_Hide);
        var dish = GameObject.Find(sauce);
        if (dish != null) Destroy(dish);
    }

    void FindDishes()
    {
        var names = DishNames;
        for (int i = 0; i < dishes.Length; i++)
            if (dishes[i] == null && !string.IsNullOrEmpty(names[i])) dishes[i] = GameObject.Find(names[i]);
    }
}

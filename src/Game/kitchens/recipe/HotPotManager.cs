using System.Collections;
using System.Numerics;
using Game.Core.Audio;
using Game.Core.Hud;
using Game.Core;
using Game.Street;
using Platform;

namespace Game.Kitchens.Recipe;

/// <summary>
/// The hot-pot restaurant's round: the seated customer orders a food with a broth (the order bubble picks it), the
/// ordered plate and a decoy plate slide in, the food dragged into a pot scores the broth choice and boils there
/// (the pot and the boil button take over), the three sauces slide in for the dip, and once the customer has eaten,
/// the reward: a celebration and the coins, each collected coin counted into the stored total, and after the last
/// one the customer walks out.
/// </summary>
public class HotPotManager : RestaurantManager
{
    /// <summary>
    /// Where the plates named by the dishes' FoodOnPlate lie: the spring-roll recipe's meat is already the template
    /// "Beef" at the resource root, and the beef plate bears the same name.
    /// </summary>
    public const string PlateFolder = "HotPot/Plates/";

    public string FoodInLeftPotName;
    public string FoodInRightPotName;
    public AudioClip clipHappy;
    public AudioClip clipGloomy;
    public AudioClip clipWhip;
    public AudioClip clipCoinDrop;
    public string Sauce1Name = "ChilliSauce";
    public string Sauce2Name = "SoySaurce";
    public string Sauce3Name = "SeasomeSauce";
    public GameObject UI_Coins;
    public GameObject UI_Heart;
    public List<GameObject> CharactorsSit = new();

    GameObject foodInLeftPot;
    GameObject foodInRightPot;

    protected override void Awake()
    {
        GameData2.RestaurantIndex = 1;
        GameData2.PieceNumber = 1;
        // the star bar starts empty and fills with the piece's points
        GameData2.CurrentProgressIndex = 0;
        GameData2.Coins = 0;
        GameData2.Piece1Score = 0;
        GameData2.Piece2Score = 0;
        GameData2.Piece3Score = 0;
        GameData2.Score = 0;
    }

    protected override void Start()
    {
        foodInLeftPot = HotPotPieces.Find(FoodInLeftPotName, Who, "the food in the left pot");
        foodInRightPot = HotPotPieces.Find(FoodInRightPotName, Who, "the food in the right pot");
        var center = NotificationCenter.DefaultCenter;
        foreach (var name in new[]
                 {
                     RecipeNotes.HotPotManager_CreateFood, RecipeNotes.HotPotManager_DragToPot, RecipeNotes.HotPotManager_CreateSauce,
                     RecipeNotes.HotPotManager_Reward, StreetNotes.HotPotManager_CalculateCoins, StreetNotes.HotPotManager_MinusCoins,
                 })
            center.AddObserver(this, name);
        center.PostNotification(this, StreetNotes.floatingDialog_ShowOrder);
        var seated = SeatedCustomers.Pick(CharactorsSit, nameof(HotPotManager));
        if (seated != null) Seat(Instantiate(seated));
    }

    // The hot pot serves one piece, so the customer judges the round by that piece alone (over the three pieces of
    // the other counters even the best hot pot would taste bad), and likes it only with every one of its 5 points:
    // the broth asked for (2, a wrong one 1) and a boil stopped in its window (3, else 2).
    static void Seat(GameObject customer)
    {
        var eater = customer.GetComponent<charactorEat>();
        if (eater == null) return;
        eater.PiecesServed = 1;
        eater.GoodAboveMean = 4;
    }

    string Who => $"HotPotManager on {Transform.Path}";

    void HotPotManager_CreateFood()
    {
        var order = GameData2.CurrentHotPot;
        if (order == null)
        {
            Log.Error($"{Who}: no dish has been ordered; no plate comes");
            return;
        }
        SlideIn(RecipeTemplates.Create(PlateFolder + order.FoodOnPlate), Vector3.Zero);
        var decoy = GameData2.CurrentWrong;
        if (decoy == null) Log.Error($"{Who}: there is no decoy dish; only the ordered plate comes");
        else SlideIn(RecipeTemplates.Create(PlateFolder + decoy.FoodOnPlate), new Vector3(-1f, 2f, 0f));
    }

    static void SlideIn(GameObject plate, Vector3 shift)
    {
        var slide = plate != null ? plate.GetComponent<EnterExit>() : null;
        if (slide == null)
        {
            if (plate != null) Log.Error($"plate {plate.Name} has no EnterExit; it stays where it was made");
            return;
        }
        slide.EnterPos += shift;
        slide.EnterExit_Enter();
    }

    void HotPotManager_DragToPot(Notification n)
    {
        string side = n?.data as string;
        if (side == "left" || side == "right") IntoPot(side);
        NotificationCenter.DefaultCenter.PostNotification(this, RecipeNotes.EnterExit_Exit);
    }

    void IntoPot(string side)
    {
        var order = GameData2.CurrentHotPot;
        // The left pot is the spicy broth, asked for by a dish whose IsSpicy is yes.
        bool matches = order != null && order.IsSpicy == (side == "left");
        int points = matches ? 2 : 1;
        var (pot, other) = side == "left" ? (foodInLeftPot, foodInRightPot) : (foodInRightPot, foodInLeftPot);

        HotPotPieces.ShowScore(points, pot != null ? pot.Transform.Position : Transform.Position, Who);
        HotPotPieces.AddPoints(points, this);
        SoundManager.instance.PlaySingle(matches ? clipHappy : clipGloomy);
        var center = NotificationCenter.DefaultCenter;
        center.PostNotification(this, matches ? CoreNotes.charactorEat_Happy : CoreNotes.charactorEat_Gloomy);
        center.PostNotification(this, HudNotes.UI_Heart_UpdateHeart);
        ShowInPot(pot, true);
        ShowInPot(other, false);
        GameData2.CurrentSide = side;
        var boiling = pot != null ? pot.GetComponent<FoodInPot>() : null;
        if (boiling != null) boiling.StartBoil();
        else Log.Error($"{Who}: the {side} pot has no food that boils");
    }

    static void ShowInPot(GameObject food, bool shown)
    {
        if (food == null) return;
        var animator = food.GetComponent<Animator>();
        if (animator != null) animator.Enabled = shown;
        var look = food.GetComponent<SpriteRenderer>();
        if (look != null) look.Enabled = shown;
    }

    void HotPotManager_CreateSauce() => StartCoroutine(Sauces());

    IEnumerator Sauces()
    {
        var dishes = new[] { Sauce1Name, Sauce2Name, Sauce3Name }.Select(RecipeTemplates.Create).ToArray();
        for (int i = 0; i < dishes.Length; i++)
        {
            yield return new WaitForSeconds(i == 0 ? 0.5f : 0.3f);
            var slide = dishes[i] != null ? dishes[i].GetComponent<EnterExit>() : null;
            if (slide != null) slide.EnterExit_Enter();
            SoundManager.instance.PlaySingle(clipWhip);
        }
    }

    void HotPotManager_Reward() => StartCoroutine(Reward());

    IEnumerator Reward()
    {
        Celebrate();
        yield return new WaitForSeconds(3f);

        // One piece is served here: its 5 points (the right broth, a boil stopped while the button pulsed) pay the top.
        GameData2.CalculateCoinsByScore(piecesServed: 1);
        SwitchCanvas(UI_Heart, false, nameof(UI_Heart));
        SparkAndClearPlate();
        yield return new WaitForSeconds(0.3f);

        SwitchCanvas(UI_Coins, true, nameof(UI_Coins));
        DropCoins();
    }

    protected override AudioClip CoinDropClip => clipCoinDrop;

    // A widget without a canvas of its own or below it is shown with its HUD all along: nothing to switch.
    void SwitchCanvas(GameObject holder, bool on, string what)
    {
        if (holder == null)
        {
            Log.Error($"{Who}: {what} is not set; it cannot be switched {(on ? "on" : "off")}");
            return;
        }
        var canvas = holder.GetComponentInChildren<Canvas>(true);
        if (canvas != null) canvas.Enabled = on;
    }

    void HotPotManager_CalculateCoins() => CountCoin();

    void HotPotManager_MinusCoins() => CoinCollected();
}

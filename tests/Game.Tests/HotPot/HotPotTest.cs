using System.Numerics;
using Game.Core.BaseData;
using Game.Core.Storage;
using Game.Core;
using Game.Kitchens.Recipe;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.HotPot;

/// <summary>
/// The game opened on the hot-pot restaurant (after the logo scene, so the run's sound player is there), with the
/// ways a child plays it: waiting for the order, carrying the food, pressing the boil button, dipping and feeding.
/// </summary>
public abstract class HotPotTest : GameTest
{
    public const string Scene = "HotPotRestaurant";

    /// <summary>What the restaurant's pieces tell one another and the customer, the HUD and the coins.</summary>
    static readonly string[] Heard =
    {
        "HotPotManager_CreateFood", "HotPotManager_DragToPot", "HotPotManager_CreateSauce", "HotPotManager_Reward",
        "FoodDrag_EnableDrag", "EnterExit_Exit", "ButtonBoil_TurnItOn", "ButtonBoil_TurnItOff",
        "ButtonBoil_StartRemind", "FoodInLeftPot_Interupt", "FoodInRightPot_Interupt", "UI_HotPotPercentage_Init",
        "UI_HotPotPercentage_Show", "UI_HotPotPercentage_Hide", "UI_Heart_UpdateHeart", "UI_Coins_Refresh",
        "charactorEat_Happy", "charactorEat_Gloomy", "charactorEat_Angry", "charactorEat_OpenMouth",
        "charactorEat_Normal", "charactorEat_Eat2", "DumplingRestaurantManager_Reward",
    };

    protected HotPotTest()
    {
        GameDb.Seed(DishTables.HotPot);
    }

    /// <summary>Opens the restaurant and runs its first frame: the manager has asked for the order.</summary>
    protected void Open()
    {
        Assert.True(Game.Host.LoadScene(Scene), string.Join("\n", Log.Recent.Select(l => l.Text)));
        BusRecorder.Clear();
        BusRecorder.Listen(Heard);
        AudioOutput.ClearPlayed();
        Game.Frames(1);
    }

    protected static void Near(Vector3 expected, Vector3 actual, float within = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"expected {expected}, got {actual}");

    protected bool StepUntil(Func<bool> condition, float seconds) => Game.StepUntil(condition, (int)(seconds * 60) + 1);

    protected static HotPotInfo Order => GameData2.CurrentHotPot;

    protected static HotPotInfo Decoy => GameData2.CurrentWrong;

    /// <summary>The side of the pot whose broth the order asks for: the spicy left one for a spicy dish.</summary>
    protected static string MatchingSide => Order.IsSpicy ? "left" : "right";

    protected static string Other(string side) => side == "left" ? "right" : "left";

    protected static GameObject OrderedFood => GameObject.Find(Order.KeyWord + "OnPlate");

    protected static GameObject DecoyFood => GameObject.Find(Decoy.KeyWord + "OnPlate");

    protected static Vector3 Pos(string name) => GameObject.Find(name).Transform.Position;

    protected static Vector2 PotCentre(string side) => Pos(side == "left" ? "Pot1" : "Pot2").XY();

    protected static float GaugeRatio => GameData2.FriedTimePass / GameData2.TotalFriedTime;

    protected static T Get<T>(string name) where T : class => GameObject.Find(name)?.GetComponent<T>();

    /// <summary>Opens the restaurant and waits until the bubble has shown the order and both plates are down.</summary>
    protected void OpenAndWaitForThePlates()
    {
        Open();
        Assert.True(StepUntil(() => BusRecorder.Count("HotPotManager_CreateFood") > 0, 4), "the order bubble never finished");
        Assert.True(StepUntil(() => OrderedFood?.GetComponent<FoodDrag>().CanDrag == true && DecoyFood?.GetComponent<FoodDrag>().CanDrag == true, 2), "the plates never arrived");
    }

    /// <summary>Carries a food from where it lies and lets it go at a point.</summary>
    protected void Carry(GameObject food, Vector2 to) => Game.Drag(food.Transform.Position.XY(), to);

    /// <summary>Carries the ordered food into the pot of that side.</summary>
    protected void IntoPot(string side) => Carry(OrderedFood, PotCentre(side));

    protected void TapBoilButton() => Game.Tap(Pos("ButtonBoil").XY());

    /// <summary>Waits until the boil gauge shows at least that share of its time, then presses the boil button.</summary>
    protected void PressBoilAt(float ratio)
    {
        Assert.True(StepUntil(() => GaugeRatio >= ratio, 12), $"the gauge never reached {ratio}");
        TapBoilButton();
    }

    /// <summary>The cooked piece, once the food has floated up out of the pot.</summary>
    protected GameObject WaitForThePiece()
    {
        Assert.True(StepUntil(() => GameObject.Find(Order.FoodEatable) != null, 13), "no cooked piece came out of the pot");
        return GameObject.Find(Order.FoodEatable);
    }

    /// <summary>Waits until the three sauce dishes have come to rest on their stand.</summary>
    protected void WaitForTheSauces()
    {
        Assert.True(StepUntil(() => new[] { "ChilliSauce", "SoySaurce", "SeasomeSauce" }.All(s =>
        {
            var dish = Get<EnterExit>(s);
            return dish != null && !dish.IsSliding && dish.Transform.Position == dish.EnterPos;
        }), 3), "the sauces never arrived");
    }

    /// <summary>Picks the piece up and holds it over a sauce dish until it is dipped; the finger stays down.</summary>
    protected void DipInto(GameObject piece, string sauce)
    {
        var eatable = piece.GetComponent<BaiCaiEatable>();
        Game.Drag(piece.Transform.Position.XY(), Pos(sauce).XY(), release: false);
        Assert.True(StepUntil(() => eatable.Phase == BaiCaiEatable.ReadyToEat, 1), "the piece was never dipped");
    }

    /// <summary>Carries the held piece to the customer's mouth and lets it go there.</summary>
    protected void FeedHeldPiece()
    {
        var from = Game.Pointer.State.PointerPosition;
        var to = Game.ToScreen(Pos("mouth"));
        for (int i = 1; i <= 15; i++)
        {
            Game.Pointer.Move(Vector2.Lerp(from, to, i / 15f));
            Game.Frames(1);
        }
        Game.Frames(3);
        Game.Release();
    }
}

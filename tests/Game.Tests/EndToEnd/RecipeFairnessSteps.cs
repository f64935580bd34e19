using System.Numerics;
using Game.Core;
using Game.Core.BaseData;
using Game.Core.Motion;
using Game.Kitchens.Recipe;
using Game.Street;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The bun, dumpling and spring-roll kitchens played at a child's pace (<see cref="ChildPace"/>), with care or
/// carelessly: careful is every tool to its place, each filling on its mark and the heat stopped in the middle of
/// the band the gauge and the pulsing button invite; careless is a tool dropped in the wrong place first, the
/// fillings let go at the edge of their rings and the heat left to run to the end of the gauge.
/// </summary>
public static class RecipeFairnessSteps
{
    /// <summary>On the street: the shop (or its sign), its menu and the first order, at a child's pace.</summary>
    public static void ChildOrderTheFirst(this Playthrough play, string shop, string dish)
    {
        play.ChildTap(shop);
        play.WaitForScene(dish + "Menu", maxSeconds: 9f);
        play.ChildTap("Canvas/Order_1_");
        play.WaitForScene(dish + "Kitchen", maxSeconds: 3f);
    }

    /// <summary>Waits for the tool to show, drags it onto its place (a careless child drops it on <paramref name="wrongFirst"/> before) and waits for it to go.</summary>
    public static void ChildPutOnto(this Playthrough play, string what, string onto, float comesWithin, float workTakes, string wrongFirst = null)
    {
        play.Appears(what, comesWithin);
        if (wrongFirst != null)
        {
            play.ChildDrag(what, wrongFirst);
            play.Seconds(1f);
        }
        play.ChildDrag(what, onto);
        play.Gone(what, workTakes);
    }

    public static void ChildPrepareThePorkAndScallion(this Playthrough play, bool careful)
    {
        play.ChildPutOnto("Scallion", "BlenderScallion", comesWithin: 3f, workTakes: 8f, wrongFirst: careful ? null : "Counter");
        play.ChildPutOnto("SaltBottle", "PorkAddIngrediant", comesWithin: 6f, workTakes: 5f, wrongFirst: careful ? null : "Counter");
        play.ChildPutOnto("SoySaurceBottle", "PorkAddIngrediant", comesWithin: 1f, workTakes: 5f);
        play.ChildPutOnto("Pork", "BlenderPork", comesWithin: 6f, workTakes: 8f, wrongFirst: careful ? null : "Counter");
    }

    /// <summary>
    /// A scoop of filling carried from its bowl onto the mark: on it with care, or let go near the edge of the
    /// ring, where it still lands but scores least.
    /// </summary>
    static void ChildFill(this Playthrough play, string scoop, string bowl, string mark, bool careful)
    {
        string centre = scoop + "/scoopCenter";
        play.ChildPress(scoop);
        play.ChildCarryTo(bowl, carrying: centre);
        var off = careful ? Playthrough.DropOffset : new Vector2(GameData2.DistanceDemand * 0.8f, 0f);
        play.ChildCarryTo(mark, offset: off, carrying: centre);
        play.Release();
        play.Frames(5);
    }

    static void ChildRoll(this Playthrough play, string wrapper)
    {
        for (int tap = 0; tap < 4; tap++) play.ChildTap(wrapper);
        play.Gone(wrapper, 3f);
    }

    /// <summary>The four steps of the first bun or dumpling order at a child's pace.</summary>
    public static void ChildCookTheFirstOrder(this Playthrough play, string dish, bool careful)
    {
        play.ChildPrepareThePorkAndScallion(careful);
        string scoop = $"PutTogether{dish}ScoopOne";
        play.Appears(scoop, 6f);
        foreach (var wrapper in new[] { dish + "One1", dish + "One2" })
        {
            play.Appears(wrapper, 3f);
            play.ChildFill(scoop, $"PutTogether{dish}BowlOne", wrapper + "/Filling", careful);
            play.ChildRoll(wrapper);
        }
    }

    /// <summary>The spring-roll kitchen's first roll at a child's pace: pork on the left mark and scallion on the right of each sheet, then rolled.</summary>
    public static void ChildCookTheFirstSpringRoll(this Playthrough play, bool careful)
    {
        play.ChildPrepareThePorkAndScallion(careful);
        const string scoop = "PutTogetherScoopOne";
        play.Appears(scoop, 6f);
        foreach (var sheet in new[] { "SpringRollOne1", "SpringRollOne2" })
        {
            play.Appears(sheet, 3f);
            play.ChildFill(scoop, "PutTogetherBowlPorkOne", sheet + "/Filling1", careful);
            play.ChildFill(scoop, "PutTogetherBowlScallionOne", sheet + "/Filling2", careful);
            play.ChildRoll(sheet);
        }
    }

    /// <summary>Waits for the kitchen's next button and presses it at a child's pace.</summary>
    public static void ChildPressNext(this Playthrough play)
    {
        play.WaitUntil(() => play.Game.Find("NextCanvas")?.GetComponent<Canvas>().Enabled == true, 15f, "the next button");
        play.ChildTap("NextButton");
    }

    /// <summary>
    /// The steamer or fryer: with care the heat button is pressed once it pulses, halfway through the band it
    /// pulses over; carelessly it is never pressed and the gauge runs to its end.
    /// </summary>
    public static void ChildStopTheHeat(this Playthrough play, string button, bool careful)
    {
        var heat = play.Object(button).GetComponent<HeatButton>();
        if (!careful)
        {
            play.WaitUntil(() => play.Game.Find("NextCanvas")?.GetComponent<Canvas>().Enabled == true, 30f, "the gauge to run out");
            return;
        }
        play.WaitUntil(() => heat.CanHit && heat.GetComponent<ZoomInOut>().Enabled, 20f, "the heat button to pulse");
        play.WaitUntil(() => GameData2.FriedTimePass / GameData2.TotalFriedTime >= 0.5f, 10f, "the middle of the band");
        // the press lands about 100 ms after the finger goes down, so it goes down a little before the middle
        play.ChildPressAt(play.ScreenPointOf(button));
        play.Release();
    }

    /// <summary>Feeds the served pieces to the customer at a child's pace; its verdicts, true for a good taste.</summary>
    public static List<bool> ChildFeed(this Playthrough play, params string[] pieces)
    {
        var eater = Assert.Single(GameObject.FindGameObjectsWithTag("Charactor")).GetComponent<charactorEat>();
        int playedBefore = AudioOutput.Played.Count;
        foreach (var piece in pieces)
        {
            play.WaitUntil(() => eater.ReadyToEat && play.Game.Find("PlateServed/" + piece)?.GetComponent<MovingObject3>()?.Enabled == true, 8f, $"{piece} ready to eat");
            play.ChildDrag("PlateServed/" + piece, "mouth");
            play.Gone("PlateServed/" + piece, 1f);
            play.Seconds(4f);
        }
        return eater.VerdictsHeardSince(playedBefore);
    }

    /// <summary>The customer's taste reactions heard since the played-clip count <paramref name="playedBefore"/>, true for a good taste.</summary>
    public static List<bool> VerdictsHeardSince(this charactorEat eater, int playedBefore) =>
        AudioOutput.Played.Skip(playedBefore).Select(p => p.Clip)
            .Where(c => eater.clipsTasteBad.Concat(eater.clipsTasteGood).Any(v => v.Name == c))
            .Select(c => eater.clipsTasteGood.Any(v => v.Name == c)).ToList();

    /// <summary>Collects the counter's reward coins at a child's pace; how many coins they stored.</summary>
    public static int ChildCollectTheCoins(this Playthrough play)
    {
        int before = play.StoredCoins();
        play.WaitUntil(() => play.Game.World.Find("RewardCoin1(Clone)") != null, 12f, "the reward coins");
        for (int n = 1; play.Game.World.Find($"RewardCoin{n}(Clone)") != null; n++) play.ChildTap($"RewardCoin{n}(Clone)");
        play.Seconds(1f);
        return play.StoredCoins() - before;
    }

    /// <summary>Waits until the ordered hot-pot plate has come and its food can be carried; the order.</summary>
    public static HotPotInfo ChildWaitForTheHotPotPlates(this Playthrough play)
    {
        HotPotInfo order = null;
        play.WaitUntil(() => (order = GameData2.CurrentHotPot) != null && play.Game.World.Find(order.KeyWord + "OnPlate")?.GetComponent<FoodDrag>().CanDrag == true, 8f, "the ordered plate");
        return order;
    }

    /// <summary>
    /// In the hot-pot restaurant at a child's pace: the ordered plate into its pot (a careless child takes the other
    /// pot), the boil stopped once the button pulses (carelessly, as soon as it lights, long before the broth is
    /// ready), and the cooked piece dipped and fed.
    /// </summary>
    public static void ChildCookAndFeedTheHotPot(this Playthrough play, bool careful) => play.ChildCookAndFeedTheHotPot(careful, careful);

    /// <summary>The hot pot with the broth asked for or the other one, and the boil stopped while the button pulses or as soon as it lights.</summary>
    public static void ChildCookAndFeedTheHotPot(this Playthrough play, bool rightBroth, bool boilInBand)
    {
        var game = play.Game;
        var order = play.ChildWaitForTheHotPotPlates();
        string pot = order.IsSpicy == rightBroth ? "Pot1" : "Pot2";
        play.ChildDrag(order.KeyWord + "OnPlate", pot);
        var boil = play.Object("ButtonBoil").GetComponent<ButtonBoil>();
        if (boilInBand) play.WaitUntil(() => boil.IsOn && boil.GetComponent<ZoomInOut>().Enabled, 15f, "the boil button to pulse");
        else play.WaitUntil(() => boil.IsOn, 8f, "the boil button to light");
        play.ChildPressAt(play.ScreenPointOf("ButtonBoil"));
        play.Release();
        play.WaitUntil(() => game.World.Find(order.FoodEatable) != null, 13f, "the cooked piece");
        play.WaitUntil(() => new[] { "ChilliSauce", "SoySaurce", "SeasomeSauce" }.All(s =>
        {
            var dish = game.World.Find(s)?.GetComponent<EnterExit>();
            return dish != null && !dish.IsSliding && dish.Transform.Position == dish.EnterPos;
        }), 3f, "the sauces");
        play.Look();
        play.DipAndFeedTheHotPotPiece(game.World.Find(order.FoodEatable));
    }
}

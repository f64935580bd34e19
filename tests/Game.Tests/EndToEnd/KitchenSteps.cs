using Game.Core.BaseData;
using Game.Core.Motion;
using Game.Core;
using Game.Kitchens.Recipe;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>The steps a playthrough takes again and again on the street and in a recipe kitchen.</summary>
public static class KitchenSteps
{
    /// <summary>
    /// Waits for the street and for its drag, which the first visit's pan holds back. From the logo the road goes
    /// through the home screen, where the child presses play.
    /// </summary>
    public static void ReachTheStreet(this Playthrough play, float maxSeconds = 6f)
    {
        if (play.Scene is "Logo" or "Entry")
        {
            play.PressPlayOnTheHomeScreen(maxSeconds);
            maxSeconds = 2f;
        }
        play.WaitForScene("Home", maxSeconds);
        var drag = play.Object("Main Camera").GetComponent<Game.Street.HomeDrag>();
        play.WaitUntil(() => drag.Enabled, 5f, "the street's drag");
    }

    /// <summary>
    /// Drags the street sideways until the shop stands well inside the screen (on a later visit the street opens at
    /// its left end, not at the middle the first visit pans to), or, for a shop at an end of the street, until the
    /// street goes no further and the shop shows.
    /// </summary>
    public static void BringIntoView(this Playthrough play, string shop)
    {
        var street = play.Object("Main Camera").GetComponent<Game.Street.HomeDrag>();
        for (int drag = 0; drag < 8; drag++)
        {
            float x = play.ScreenPointOf(shop).X;
            if (x > 320 && x < 960) return;
            float at = street.Transform.Position.X;
            if (x > 0 && x < Screen.Width && (x > 640 ? at >= street.MaxX : at <= street.MinX)) return;
            // a drag to the left moves the street's view to the right
            float from = x > 640 ? 1000 : 280, to = x > 640 ? 280 : 1000;
            play.PressAt(new System.Numerics.Vector2(from, 300));
            play.CarryToScreen(new System.Numerics.Vector2(Math.Clamp(from - (x - 640), Math.Min(from, to), Math.Max(from, to)), 300), frames: 24);
            play.Release();
            play.Frames(10);
        }
        Assert.Fail($"the street's '{shop}' never came into view");
    }

    /// <summary>Waits for the home screen after the logo and presses its play button.</summary>
    public static void PressPlayOnTheHomeScreen(this Playthrough play, float maxSeconds = 6f)
    {
        play.WaitForScene("Entry", maxSeconds);
        play.Frames(30);
        play.Tap("EntryCanvas/Play");
    }

    /// <summary>On the street: a tap on the shop (or its sign), its menu, and the first order, up to the kitchen (the scenes named after <paramref name="dish"/>).</summary>
    public static void OrderTheFirst(this Playthrough play, string shop, string dish)
    {
        play.Tap(shop);
        play.WaitForScene(dish + "Menu", maxSeconds: 9f);
        play.Tap("Canvas/Order_1_");
        play.WaitForScene(dish + "Kitchen", maxSeconds: 3f);
    }

    /// <summary>Waits for a tool or food of the step, lets it settle, drags it onto its place and waits for it to do its work and go.</summary>
    public static void PutOnto(this Playthrough play, string what, string onto, float comesWithin, float workTakes)
    {
        play.Appears(what, comesWithin);
        play.Frames(30);
        play.Drag(what, onto);
        play.Gone(what, workTakes);
    }

    /// <summary>
    /// Steps 1 to 3 of the pork and scallion orders, which the bun, the dumpling and the spring roll share: the
    /// scallion into its blender, salt and then soy sauce onto the pork, the pork into its blender.
    /// </summary>
    public static void PrepareThePorkAndScallion(this Playthrough play)
    {
        play.PutOnto("Scallion", "BlenderScallion", comesWithin: 3f, workTakes: 8f);
        play.PutOnto("SaltBottle", "PorkAddIngrediant", comesWithin: 6f, workTakes: 5f);
        play.PutOnto("SoySaurceBottle", "PorkAddIngrediant", comesWithin: 1f, workTakes: 5f);
        play.PutOnto("Pork", "BlenderPork", comesWithin: 6f, workTakes: 8f);
    }

    public static void Appears(this Playthrough play, string name, float seconds = 3f) =>
        play.WaitUntil(() => play.Game.World.Find(name) != null, seconds, $"'{name}' to appear");

    public static void Gone(this Playthrough play, string name, float seconds) =>
        play.WaitUntil(() => play.Game.World.Find(name) == null, seconds, $"'{name}' to be gone");

    /// <summary>Waits for the kitchen's next button to show and presses it.</summary>
    public static void PressNext(this Playthrough play)
    {
        play.WaitUntil(() => play.Game.Find("NextCanvas")?.GetComponent<Canvas>().Enabled == true, 5f, "the next button");
        play.Tap("NextButton");
    }

    /// <summary>
    /// The four steps of the first bun or dumpling order (their kitchens share the tools): the pork and scallion
    /// prepared, then a scoop of filling onto each wrapper, close to its mark, and four taps to roll it.
    /// </summary>
    public static void CookTheFirstOrder(this Playthrough play, string dish)
    {
        play.PrepareThePorkAndScallion();
        string scoop = $"PutTogether{dish}ScoopOne", centre = scoop + "/scoopCenter";
        play.Appears(scoop, 6f);
        foreach (var wrapper in new[] { dish + "One1", dish + "One2" })
        {
            play.Appears(wrapper, 3f);
            play.Frames(30);
            play.Press(scoop);
            play.CarryTo($"PutTogether{dish}BowlOne", carrying: centre);
            play.CarryTo(wrapper + "/Filling", carrying: centre);
            play.Release();
            for (int tap = 0; tap < 4; tap++)
            {
                play.Tap(wrapper);
                play.Frames(20);
            }
            play.Gone(wrapper, 3f);
        }
    }

    /// <summary>
    /// The spring-roll kitchen's first roll: the pork and scallion prepared, then on each sheet a scoop of pork onto
    /// its left mark and of scallion onto its right (<paramref name="afterFilling"/> told the sheet and the mark of
    /// each), and four taps to roll it.
    /// </summary>
    public static void CookTheFirstSpringRoll(this Playthrough play, Action<string, string> afterFilling = null)
    {
        play.PrepareThePorkAndScallion();
        const string scoop = "PutTogetherScoopOne", centre = scoop + "/scoopCenter";
        play.Appears(scoop, 6f);
        foreach (var sheet in new[] { "SpringRollOne1", "SpringRollOne2" })
        {
            play.Appears(sheet, 3f);
            play.Frames(30);
            foreach (var (bowl, mark) in new[] { ("PutTogetherBowlPorkOne", "Filling1"), ("PutTogetherBowlScallionOne", "Filling2") })
            {
                play.Press(scoop);
                play.CarryTo(bowl, carrying: centre);
                play.CarryTo($"{sheet}/{mark}", carrying: centre);
                play.Release();
                play.Frames(5);
                afterFilling?.Invoke(sheet, mark);
            }
            for (int tap = 0; tap < 4; tap++)
            {
                play.Tap(sheet);
                play.Frames(20);
            }
            play.Gone(sheet, 3f);
        }
    }

    /// <summary>Waits for the steamer's heat button to pulse, once the food is done, and presses it.</summary>
    public static void SteamWhenTheButtonPulses(this Playthrough play)
    {
        var button = play.Object("SteamButton").GetComponent<ButtonSteam>();
        play.WaitUntil(() => button.CanHit && button.GetComponent<ZoomInOut>().Enabled, 15f, "the heat button to pulse");
        play.Tap("SteamButton");
    }

    /// <summary>Waits for the fryer's fire button to pulse, once the rolls are done, and presses it halfway through the done band, for golden rolls.</summary>
    public static void FryTheRollsGolden(this Playthrough play)
    {
        var button = play.Object("FireButton").GetComponent<ButtonFire>();
        play.WaitUntil(() => button.CanHit && button.GetComponent<ZoomInOut>().Enabled, 15f, "the fire button to pulse");
        play.WaitUntil(() => GameData2.FriedTimePass / GameData2.TotalFriedTime >= 0.5f, 5f, "the middle of the done band");
        play.Tap("FireButton");
    }

    /// <summary>
    /// From the street: the spring-roll sign, the first roll made, fried golden and both rolls served, up to the
    /// results board's forward button; the coins the board paid.
    /// </summary>
    public static int ServeTheFirstSpringRoll(this Playthrough play)
    {
        play.ReachTheStreet();
        play.OrderTheFirst("SignSpringRoll", "SpringRoll");
        play.CookTheFirstSpringRoll();
        play.PressNext();
        play.WaitForScene("SpringRollFried", maxSeconds: 2f);
        play.FryTheRollsGolden();
        play.PressNext();
        play.WaitForScene("SpringRollRestaurant", maxSeconds: 2f);
        play.Frames(30);
        foreach (var roll in new[] { "SpringRoll1", "SpringRoll2" })
        {
            play.Drag("PlateServed/" + roll, "mouth");
            play.Gone("PlateServed/" + roll, 1f);
            play.Seconds(5f);
        }
        play.WaitUntil(() => play.Object("ResultBoard").GetComponent<Canvas>().Enabled, 5f, "the results board");
        play.WaitUntil(() => play.Object("ResultBoard/Panel/Forward").GetComponent<Image>().Enabled, 10f, "the forward button");
        return int.Parse(play.Object("ResultBoard/Panel/CoinTotal").GetComponent<Text>().Value, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Waits for the counter's reward coins and taps each one, waiting for it to be stored; the number of coins tapped.</summary>
    public static int CollectTheCoins(this Playthrough play, int storedBefore)
    {
        play.WaitUntil(() => play.Game.World.Find("RewardCoin1(Clone)") != null, 10f, "the reward coins");
        play.Seconds(1f);
        int coins = 0;
        for (int n = 1; play.Game.World.Find($"RewardCoin{n}(Clone)") != null; n++)
        {
            play.Tap($"RewardCoin{n}(Clone)");
            coins++;
            string stored = (storedBefore + coins).ToString(System.Globalization.CultureInfo.InvariantCulture);
            play.WaitUntil(() => play.StoredPref("Coins") == stored, 2f, $"coin {n} stored");
        }
        return coins;
    }

    /// <summary>From the street: the bun shop, its first order cooked and steamed, and the plate dragged to the customer's mouth.</summary>
    public static void ServeTheFirstBunOrder(this Playthrough play) => play.ServeTheFirstSteamedOrder("BaoZi", "BaoZi");

    /// <summary>
    /// From the street: the bun or the dumpling shop (<paramref name="shop"/>, the scenes and tools named after
    /// <paramref name="dish"/>), its first order cooked and steamed, and the plate dragged to the customer's mouth.
    /// </summary>
    public static void ServeTheFirstSteamedOrder(this Playthrough play, string shop, string dish)
    {
        play.OrderTheFirst(shop, dish);
        play.CookTheFirstOrder(dish);
        play.PressNext();
        play.WaitForScene(dish + "Steam", maxSeconds: 2f);
        play.SteamWhenTheButtonPulses();
        play.PressNext();
        play.WaitForScene(dish + "Restaurant", maxSeconds: 2f);
        play.Frames(30);
        play.Drag($"PlateServed/{dish}1", "mouth");
    }

    /// <summary>
    /// In the hot-pot restaurant: the ordered plate into its pot, the boil stopped in the right band, and a wait for
    /// the cooked piece and the three sauces to settle. Returns the order and the cooked piece.
    /// </summary>
    public static (HotPotInfo Order, GameObject Piece) CookTheOrderedHotPotPiece(this Playthrough play)
    {
        var game = play.Game;
        HotPotInfo order = null;
        play.WaitUntil(() => (order = GameData2.CurrentHotPot) != null && game.World.Find(order.KeyWord + "OnPlate")?.GetComponent<FoodDrag>().CanDrag == true, 6f, "the ordered plate");
        var food = game.World.Find(order.KeyWord + "OnPlate");
        var pot = game.World.Find(order.IsSpicy ? "Pot1" : "Pot2");
        game.Drag(food.Transform.Position.XY(), pot.Transform.Position.XY() + Playthrough.DropOffset);
        play.WaitUntil(() => GameData2.FriedTimePass / GameData2.TotalFriedTime >= 0.65f, 12f, "the boil gauge");
        play.Tap("ButtonBoil");
        play.WaitUntil(() => game.World.Find(order.FoodEatable) != null, 13f, "the cooked piece");
        play.WaitUntil(() => new[] { "ChilliSauce", "SoySaurce", "SeasomeSauce" }.All(s =>
        {
            var dish = game.World.Find(s)?.GetComponent<EnterExit>();
            return dish != null && !dish.IsSliding && dish.Transform.Position == dish.EnterPos;
        }), 3f, "the sauces");
        return (order, game.World.Find(order.FoodEatable));
    }

    /// <summary>The cooked hot-pot piece dipped in the soy sauce and, still held, carried to the customer's mouth.</summary>
    public static void DipAndFeedTheHotPotPiece(this Playthrough play, GameObject piece)
    {
        var game = play.Game;
        var eatable = piece.GetComponent<BaiCaiEatable>();
        game.Drag(piece.Transform.Position.XY(), game.World.Find("SoySaurce").Transform.Position.XY(), release: false);
        play.WaitUntil(() => eatable.Phase == BaiCaiEatable.ReadyToEat, 1f, "the piece dipped");
        var from = game.Pointer.State.PointerPosition;
        var to = game.ToScreen(game.World.Find("mouth").Transform.Position + new System.Numerics.Vector3(Playthrough.DropOffset, 0f));
        for (int i = 1; i <= 15; i++)
        {
            game.Pointer.Move(System.Numerics.Vector2.Lerp(from, to, i / 15f));
            play.Frames(1);
        }
        play.Frames(3);
        game.Release();
    }
}

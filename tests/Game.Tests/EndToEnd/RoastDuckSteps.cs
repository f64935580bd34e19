using System.Numerics;
using Game.Core;
using Game.Kitchens.Grill;
using Game.Kitchens.Shared;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>The steps of the roast-duck road, from the street's shop to the pancakes, as a child plays them.</summary>
public static class RoastDuckSteps
{
    /// <summary>Coins enough for the street to open the steak and the roast-duck shops by themselves (five each).</summary>
    public const int CoinsForTheDuckShop = 10;

    /// <summary>Waits for the street to have opened the roast-duck shop (its camera then shows it) and taps it.</summary>
    public static void EnterTheDuckShop(this Playthrough play)
    {
        play.ReachTheStreet();
        play.WaitUntil(() => GameData2.GetKaoYaIsLock() == "n", 8f, "the roast-duck shop to open");
        var drag = play.Object("Main Camera").GetComponent<Game.Street.HomeDrag>();
        play.WaitUntil(() => drag.Enabled, 5f, "the street's drag after the unlocks");
        play.Tap("RoastDuck");
        play.WaitForScene("LoadingToKaoYa", maxSeconds: 8f);
        play.WaitForScene("KaoYaOven", maxSeconds: 4f);
    }

    /// <summary>Waits for the oil brush, carries its head onto the duck and holds it there until it has oiled the duck and gone.</summary>
    public static void OilTheDuck(this Playthrough play)
    {
        play.Appears(StoveManager.BrushTemplate, 4f);
        // it squashes as it comes in, and cannot be picked up until that is over
        play.Frames(30);
        play.BrushOver(StoveManager.BrushTemplate, "Duck", "the duck");
    }

    /// <summary>
    /// Carries a brush's head onto the food and paints it all over, the finger going round it, until the brush has
    /// laid its drops and gone.
    /// </summary>
    public static void BrushOver(this Playthrough play, string brushName, string food, string what)
    {
        var brush = play.Object(brushName).GetComponent<SpotPainter>();
        play.Press(brushName);
        play.CarryTo(food, carrying: brushName + "/BrushPoint", offset: Vector2.Zero);
        var centre = play.Game.Pointer.State.PointerPosition;
        float unit = ScreenPoints.PixelsPerUnit;
        var round = new[] { new Vector2(-1.1f, 0), new Vector2(0, 0.45f), new Vector2(1.1f, 0), new Vector2(0, -0.45f) };
        for (int step = 0; !brush.IsDestroyed && step < 100; step++)
        {
            var from = play.Game.Pointer.State.PointerPosition;
            var to = centre + round[step % round.Length] * unit;
            for (int i = 1; i <= 12 && !brush.IsDestroyed; i++)
            {
                play.Game.Pointer.Move(Vector2.Lerp(from, to, i / 12f));
                play.Frames(1);
            }
        }
        Xunit.Assert.True(brush.IsDestroyed, $"the brush did not finish painting {what}");
        play.Release();
    }

    /// <summary>Waits for the oven to ask for the fork and holds it until the duck is turned over.</summary>
    public static void TurnTheDuck(this Playthrough play)
    {
        var fork = play.Object("Fork").GetComponent<Fork>();
        play.WaitUntil(() => fork.canClick, 5f, "the fork to be asked for");
        play.Press("Fork");
        play.WaitUntil(() => !fork.canClick, 5f, "the duck to be turned over");
        play.Release();
    }

    /// <summary>The oven from its first fade to the Next button, pressed.</summary>
    public static void RoastTheDuck(this Playthrough play)
    {
        play.OilTheDuck();
        play.TurnTheDuck();
        play.OilTheDuck();
        var oven = play.Object("StoveManager").GetComponent<StoveManager>();
        play.WaitUntil(() => oven.pause, 4f, "the last fade and the oven's finish");
        play.PressNext();
    }

    /// <summary>
    /// Waits for each food to come up and slices it as a child's brisk finger would, until it bursts: strokes across
    /// it at <paramref name="pixelsPerSecond"/> (a child's pace at most), out to each side past the blade's width,
    /// each aimed where the food is as it starts, so that every turn after the blade came into the food is a slice.
    /// </summary>
    public static void SliceTheFoods(this Playthrough play, float pixelsPerSecond = ChildPace.QuickSpeed)
    {
        var manager = play.Object("SliceManager").GetComponent<SliceManager>();
        var pointer = play.Game.Pointer;
        for (int n = 0; n < manager.Foods.Length; n++)
        {
            play.WaitUntil(() => manager.foodIndex == n && !manager.pause && manager.RoastDuckSlice != null
                && manager.RoastDuckSlice.Transform.Position.Y > -2f, 10f, $"food {n + 1} to come up");
            var food = manager.RoastDuckSlice;
            float reach = (food.GetComponent<BoxCollider2D>().Bounds.Size.X / 2f + 0.9f) * ScreenPoints.PixelsPerUnit;
            Vector2 side(int sign) => ScreenPoints.FromWorld(food.Transform.Position) + new Vector2(sign * reach, 0f);
            pointer.Down(side(1));
            play.Frames(1);
            for (int stroke = 0; !food.IsDestroyed && stroke < 200; stroke++)
                play.SweepTo(side(stroke % 2 == 0 ? -1 : 1), pixelsPerSecond);
            pointer.Up();
            play.Frames(1);
        }
        play.WaitUntil(() => GameData2.Piece2Score > 0, SliceManager.NextFoodDelay + 1f, "the slicing's score");
    }

    /// <summary>Both pancakes: the sauce brushed on, the cucumber and the duck stick carried onto the rings, four taps to roll.</summary>
    public static void WrapThePancakes(this Playthrough play)
    {
        foreach (var pancake in new[] { "KaoYa1", "KaoYa2" })
        {
            play.Appears("SauceBrush", 3f);
            play.Appears(pancake, 3f);
            play.Frames(10);
            play.BrushOver("SauceBrush", pancake + "/Wrapper", pancake);
            foreach (var (stick, slot) in new[] { ("Cucumber_Stick", "Slot1"), ("Roast_Stick", "Slot2") })
            {
                play.Appears(stick, 3f);
                play.Frames(10);
                play.Drag(stick, $"{pancake}/{slot}");
                play.Frames(5);
            }
            var roll = play.Object(pancake).GetComponent<KaoYaReadyToHit>();
            play.WaitUntil(() => roll.Enabled, 1f, $"{pancake} filled");
            for (int tap = 0; tap < 4; tap++)
            {
                play.Tap(pancake);
                play.Frames(20);
            }
            play.Gone(pancake, 2f);
        }
    }

    /// <summary>The counter: both rolls fed to the customer, one after the other.</summary>
    public static void ServeTheRolls(this Playthrough play)
    {
        play.Frames(30);
        foreach (var roll in new[] { "PlateServed/KaoYa1", "PlateServed/KaoYa2" })
        {
            play.Drag(roll, "mouth");
            play.Gone(roll, 1f);
            play.Seconds(5f);
        }
    }

    /// <summary>
    /// In the oven: the duck roasted, sliced and wrapped, and both rolls fed to the customer at the counter;
    /// <paramref name="done"/> is told the name of each scene after the oven once its work is done (the counter's as
    /// it opens), before the road goes on.
    /// </summary>
    public static void CookAndServeTheDuck(this Playthrough play, Action<string> done = null)
    {
        play.RoastTheDuck();
        play.WaitForScene("KaoYaSlice", maxSeconds: 2f);
        play.SliceTheFoods();
        done?.Invoke("KaoYaSlice");
        play.PressNext();
        play.WaitForScene("KaoYaWrap", maxSeconds: 2f);
        play.WrapThePancakes();
        done?.Invoke("KaoYaWrap");
        play.PressNext();
        play.WaitForScene("KaoYaRestaurant", maxSeconds: 2f);
        done?.Invoke("KaoYaRestaurant");
        play.ServeTheRolls();
    }

    /// <summary>From the street on an empty data folder: the first spring roll, whose ten coins open the steak and roast-duck shops on the way back.</summary>
    public static void EarnTheDuckShopWithASpringRoll(this Playthrough play)
    {
        play.ServeTheFirstSpringRoll();
        play.Tap("ResultBoard/Panel/Forward");
    }
}

/// <summary>How a child plays the roast duck: briskly and neatly, or dawdling, waving and dropping things anywhere.</summary>
public sealed record DuckCare(string Name, float DawdleSeconds, float SlicePixelsPerSecond, Vector2 StickDrop)
{
    /// <summary>No dawdling in the oven, brisk strokes, each stick let go a little beside its ring's middle.</summary>
    public static readonly DuckCare Careful = new("careful", 0f, ChildPace.QuickSpeed, Playthrough.DropOffset);
    /// <summary>Eight seconds of dawdling before each oven tool, a lazy wave of the finger, each stick let go far off its ring.</summary>
    public static readonly DuckCare Careless = new("careless", 8f, 400f, new Vector2(1.0f, 0.1f));

    public override string ToString() => Name;
}

/// <summary>The roast-duck road at a child's pace (<see cref="ChildPace"/>), played with or without care.</summary>
public static class RoastDuckStepsAtAChildsPace
{
    /// <summary>Waits for the oil brush, takes it by its body, carries its head onto the duck and rubs until it has oiled the duck and gone.</summary>
    public static void OilTheDuckAtAChildsPace(this Playthrough play, DuckCare care)
    {
        play.Appears(StoveManager.BrushTemplate, 4f);
        play.Seconds(care.DawdleSeconds);
        play.BrushAtAChildsPace(StoveManager.BrushTemplate, "Duck", "the duck");
    }

    /// <summary>Looks, takes the brush, carries its head onto the food at a child's speed and rubs it round there until the brush is done.</summary>
    public static void BrushAtAChildsPace(this Playthrough play, string brushName, string food, string what)
    {
        var brush = play.Object(brushName).GetComponent<SpotPainter>();
        // it squashes as it comes in, and cannot be taken until that is over
        play.WaitUntil(() => brush.GetComponent<Collider2D>().Enabled, 2f, $"{brushName} to be ready");
        play.ChildPress(brushName);
        play.ChildCarryTo(food, carrying: brushName + "/BrushPoint", offset: Vector2.Zero);
        var centre = play.Finger;
        float unit = ScreenPoints.PixelsPerUnit;
        var round = new[] { new Vector2(-1.1f, 0), new Vector2(0, 0.45f), new Vector2(1.1f, 0), new Vector2(0, -0.45f) };
        for (int step = 0; !brush.IsDestroyed && step < 200; step++)
            play.SweepTo(centre + round[step % round.Length] * unit, ChildPace.Speed / 2f);
        Xunit.Assert.True(brush.IsDestroyed, $"the brush did not finish painting {what}");
        play.Release();
    }

    /// <summary>Waits for the oven to ask for the fork, looks, and holds it until the duck is turned over.</summary>
    public static void TurnTheDuckAtAChildsPace(this Playthrough play, DuckCare care)
    {
        var fork = play.Object("Fork").GetComponent<Fork>();
        play.WaitUntil(() => fork.canClick, 5f, "the fork to be asked for");
        play.Seconds(care.DawdleSeconds);
        play.ChildPress("Fork");
        play.WaitUntil(() => !fork.canClick, 8f, "the duck to be turned over");
        play.Release();
    }

    /// <summary>Both pancakes: the sauce brushed on, the two sticks let go at the care's distance from their rings, four taps to roll.</summary>
    public static void WrapThePancakesAtAChildsPace(this Playthrough play, DuckCare care)
    {
        foreach (var pancake in new[] { "KaoYa1", "KaoYa2" })
        {
            play.Appears("SauceBrush", 3f);
            play.Appears(pancake, 3f);
            play.BrushAtAChildsPace("SauceBrush", pancake + "/Wrapper", pancake);
            foreach (var (stick, slot) in new[] { ("Cucumber_Stick", "Slot1"), ("Roast_Stick", "Slot2") })
            {
                play.Appears(stick, 3f);
                play.ChildDrag(stick, $"{pancake}/{slot}", offset: care.StickDrop);
            }
            var roll = play.Object(pancake).GetComponent<KaoYaReadyToHit>();
            play.WaitUntil(() => roll.Enabled, 1f, $"{pancake} filled");
            for (int tap = 0; tap < 4; tap++) play.ChildTap(pancake);
            play.Gone(pancake, 2f);
        }
    }

    /// <summary>In the oven, the duck made with or without care, up to both rolls fed to the customer at the counter.</summary>
    public static void CookAndServeTheDuckAtAChildsPace(this Playthrough play, DuckCare care, Action<StoveManager> roasted = null)
    {
        play.OilTheDuckAtAChildsPace(care);
        play.TurnTheDuckAtAChildsPace(care);
        play.OilTheDuckAtAChildsPace(care);
        var oven = play.Object("StoveManager").GetComponent<StoveManager>();
        play.WaitUntil(() => oven.pause, 4f, "the last fade and the oven's finish");
        roasted?.Invoke(oven);
        play.Look();
        play.PressNext();
        play.WaitForScene("KaoYaSlice", maxSeconds: 2f);
        play.SliceTheFoods(care.SlicePixelsPerSecond);
        play.Look();
        play.PressNext();
        play.WaitForScene("KaoYaWrap", maxSeconds: 2f);
        play.WrapThePancakesAtAChildsPace(care);
        play.Look();
        play.PressNext();
        play.WaitForScene("KaoYaRestaurant", maxSeconds: 2f);
        play.Look();
        foreach (var roll in new[] { "PlateServed/KaoYa1", "PlateServed/KaoYa2" })
        {
            play.ChildDrag(roll, "mouth");
            play.Gone(roll, 1f);
            play.Seconds(5f);
        }
    }
}

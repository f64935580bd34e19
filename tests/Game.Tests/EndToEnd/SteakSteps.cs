using System.Numerics;
using Game.Core.Hud;
using Game.Kitchens.Grill;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>The steak road's steps, from the menu's first order to the dressed steak on its way to the dinner, as a child plays them.</summary>
public static class SteakSteps
{
    /// <summary>From the street with the steak shop open: the shop, its menu and the pork order, up to the hammer.</summary>
    public static void OrderTheSteak(this Playthrough play)
    {
        play.Tap("Steak");
        play.WaitForScene("LoadingToSteak", maxSeconds: 6f);
        play.WaitForScene("SteakMenu", maxSeconds: 3f);
        play.Tap("Canvas/Order_1_");
        play.WaitForScene("SteakHammer", maxSeconds: 2f);
    }

    /// <summary>Five blows of the hammer, each once it is ready (<paramref name="afterBlow"/> told each blow's number), and Next once the last swing is over.</summary>
    public static void HammerThePork(this Playthrough play, Action<int> afterBlow = null)
    {
        var steak = play.Object("PorkRaw").GetComponent<SteakRawHit>();
        for (int blow = 1; blow <= 5; blow++)
        {
            play.WaitUntil(() => steak.CanHit, 2f, $"the hammer to be ready for blow {blow}");
            play.Tap("PorkRaw");
            afterBlow?.Invoke(blow);
        }
        play.WaitUntil(() => steak.CanHit, 2f, "the last swing to end");
        play.Tap("UI_Next_Steak");
    }

    /// <summary>The pan: the oil poured in, the fire lit once the knob unlocks, and the steak laid in the pan.</summary>
    public static void OilTheHotPanAndLayTheSteakIn(this Playthrough play)
    {
        play.PutOnto("OilBottle", "Pan", comesWithin: 2f, workTakes: 4f);
        var knob = play.Object("StoveKnob").GetComponent<StoveButton>();
        play.WaitUntil(() => knob.CanPressed, 5f, "the pan full of oil and the knob unlocked");
        play.Tap("StoveKnob");
        play.Appears("PorkRaw", 2f);
        play.Frames(10);
        play.Drag("PorkRaw", "Pan");
        play.Gone("Plate4", 2f);
    }

    /// <summary>Three spatula steps of six bumps, each waited out (<paramref name="afterStep"/> told its number), then the fire put out.</summary>
    public static void CookTheSteakThrough(this Playthrough play, Action<int> afterStep = null)
    {
        var gauge = play.Object("UI_CookPercentage").GetComponent<UI_CookPercentage>();
        for (int step = 1; step <= 3; step++)
        {
            play.Appears("PancakeTuner", 4f);
            play.Frames(10);
            play.RubTheSteak(bumps: 6);
            play.WaitUntil(() => gauge.CurrentCookStep == step + 1, 8f, $"the end of cooking step {step}");
            afterStep?.Invoke(step);
        }
        var knob = play.Object("StoveKnob").GetComponent<StoveButton>();
        play.WaitUntil(() => knob.CanPressed, 2f, "the knob unlocked again");
        play.Tap("StoveKnob");
    }

    /// <summary>Holds the spatula and pushes its blade against the steak's right side and back, once for each bump.</summary>
    public static void RubTheSteak(this Playthrough play, int bumps)
    {
        var game = play.Game;
        var blade = play.Object("PancakeTuner").GetComponent<BoxCollider2D>();
        var meat = play.Object("PorkRaw").GetComponent<BoxCollider2D>();
        Vector2 grip = play.Object("PancakeTuner").Transform.Position.XY();
        // the finger holds the handle; the blade sits above it by the collider's offset
        Vector2 bladeFromGrip = blade.Bounds.Center.XY() - grip;
        var side = new Vector2(meat.Bounds.Max.X, meat.Bounds.Center.Y);
        Vector2 outside = side + new Vector2(1.4f, 0f) - bladeFromGrip, inside = side + new Vector2(0.3f, 0f) - bladeFromGrip;
        game.Press(grip);
        play.Frames(3);
        game.MoveTo(outside, 10);
        for (int i = 0; i < bumps; i++)
        {
            for (int f = 1; f <= 6; f++) game.MoveTo(Vector2.Lerp(outside, inside, f / 6f));
            play.Frames(3);
            for (int f = 1; f <= 6; f++) game.MoveTo(Vector2.Lerp(inside, outside, f / 6f));
            play.Frames(3);
        }
        game.Release();
    }

    /// <summary>The board: the carrots, the mushroom sauce and the cheese, each dropped near its mark.</summary>
    public static void DressTheSteak(this Playthrough play)
    {
        foreach (var (choice, target) in new[] { ("Carrot", "Target1"), ("MushroomSauce", "Target2"), ("Cheese", "Target3") })
        {
            play.Appears(choice, 2f);
            play.Frames(30);
            play.Drag(choice, target);
        }
        play.WaitUntil(() => play.Object("SteakDish/BurgerTop").GetComponent<SpriteRenderer>().Enabled, 2f, "the sprig on the steak");
    }
}

/// <summary>How a child plays the steak: with care (the pan and the board as they invite) or without.</summary>
public sealed record SteakCare(string Name, int Blows, int BumpsPerStep, Vector2 Drop)
{
    /// <summary>Five blows (just right), six bumps of the spatula each step (just right), each choice let go right by its mark.</summary>
    public static readonly SteakCare Careful = new("careful", 5, 6, BurgerSteps.Careful);
    /// <summary>Ten blows (over-hammered), eleven bumps each step (over-cooked), each choice let go at the edge of its mark.</summary>
    public static readonly SteakCare Careless = new("careless", 10, 11, BurgerSteps.Careless);

    public override string ToString() => Name;
}

/// <summary>The steak road at a child's pace (<see cref="ChildPace"/>), played with or without care.</summary>
public static class SteakStepsAtAChildsPace
{
    /// <summary>The raw steak of an order: pork for 1, beef for 2.</summary>
    public static string Meat(int order) => order == 1 ? "PorkRaw" : "BeefRaw";

    /// <summary>From the street with the steak shop in view: the shop, its menu and the order, up to the hammer.</summary>
    public static void OrderTheSteakAtAChildsPace(this Playthrough play, int order)
    {
        play.ChildTap("Steak");
        play.WaitForScene("LoadingToSteak", maxSeconds: 6f);
        play.WaitForScene("SteakMenu", maxSeconds: 3f);
        play.ChildTap($"Canvas/Order_{order}_");
        play.WaitForScene("SteakHammer", maxSeconds: 2f);
    }

    /// <summary>The blows of the care, each once the hammer is ready, and Next.</summary>
    public static void HammerAtAChildsPace(this Playthrough play, int order, SteakCare care)
    {
        var steak = play.Object(Meat(order)).GetComponent<SteakRawHit>();
        for (int blow = 1; blow <= care.Blows; blow++)
        {
            play.WaitUntil(() => steak.CanHit, 2f, $"the hammer to be ready for blow {blow}");
            play.ChildTap(Meat(order));
        }
        play.WaitUntil(() => steak.CanHit, 2f, "the last swing to end");
        play.ChildTap("UI_Next_Steak");
    }

    /// <summary>The pan: oil, fire, the steak in, three spatula steps of the care's bumps, and the fire out.</summary>
    public static void FryAtAChildsPace(this Playthrough play, int order, SteakCare care)
    {
        play.Appears("OilBottle", 2f);
        play.ChildDrag("OilBottle", "Pan");
        play.Gone("OilBottle", 4f);
        var knob = play.Object("StoveKnob").GetComponent<StoveButton>();
        play.WaitUntil(() => knob.CanPressed, 5f, "the pan full of oil and the knob unlocked");
        play.ChildTap("StoveKnob");
        play.Appears(Meat(order), 2f);
        play.ChildDrag(Meat(order), "Pan");
        play.Gone("Plate4", 2f);
        var gauge = play.Object("UI_CookPercentage").GetComponent<UI_CookPercentage>();
        for (int step = 1; step <= 3; step++)
        {
            play.Appears("PancakeTuner", 6f);
            play.Look();
            play.RubTheSteakAtAChildsPace(Meat(order), care.BumpsPerStep);
            play.WaitUntil(() => gauge.CurrentCookStep == step + 1, 8f, $"the end of cooking step {step}");
        }
        play.WaitUntil(() => knob.CanPressed, 2f, "the knob unlocked again");
        play.ChildTap("StoveKnob");
    }

    /// <summary>Holds the spatula by its handle and pushes its blade against the steak's right side and back, once for each bump, no faster than a child.</summary>
    public static void RubTheSteakAtAChildsPace(this Playthrough play, string meat, int bumps)
    {
        var blade = play.Object("PancakeTuner").GetComponent<BoxCollider2D>();
        var steak = play.Object(meat).GetComponent<BoxCollider2D>();
        var grip = ScreenPoints.FromWorld(play.Object("PancakeTuner").Transform.Position);
        float unit = ScreenPoints.PixelsPerUnit;
        Vector2 bladeFromGrip = (blade.Bounds.Center.XY() - play.Object("PancakeTuner").Transform.Position.XY()) * unit;
        var side = ScreenPoints.FromWorld(new Vector3(steak.Bounds.Max.X, steak.Bounds.Center.Y, 0f));
        Vector2 outside = side + new Vector2(1.4f * unit, 0f) - bladeFromGrip, inside = side + new Vector2(0.3f * unit, 0f) - bladeFromGrip;
        play.PressAt(grip);
        play.ChildCarryToScreen(outside, ChildPace.QuickSpeed);
        for (int i = 0; i < bumps; i++)
        {
            play.ChildCarryToScreen(inside, ChildPace.QuickSpeed);
            play.ChildCarryToScreen(outside, ChildPace.QuickSpeed);
        }
        play.Release();
    }

    /// <summary>The board: a side, a sauce and the egg on top, each let go at the care's distance from its mark.</summary>
    public static void DressAtAChildsPace(this Playthrough play, SteakCare care)
    {
        foreach (var (choice, target) in new[] { ("Carrot", "Target1"), ("MushroomSauce", "Target2"), ("Egg", "Target3") })
        {
            play.Appears(choice, 3f);
            play.Seconds(0.5f);
            play.ChildDrag(choice, target, offset: care.Drop);
        }
        play.WaitUntil(() => play.Object("SteakDish/BurgerTop").GetComponent<SpriteRenderer>().Enabled, 2f, "the sprig on the steak");
    }

    /// <summary>From the street with the steak shop open: the order made with or without care, up to the steak fed to the customer.</summary>
    public static void CookAndServeTheSteakAtAChildsPace(this Playthrough play, int order, SteakCare care)
    {
        play.ComeUpTo("Steak");
        play.OrderTheSteakAtAChildsPace(order);
        play.HammerAtAChildsPace(order, care);
        play.WaitForScene("SteakPan", maxSeconds: 3f);
        play.FryAtAChildsPace(order, care);
        play.WaitForScene("SteakDecoration", maxSeconds: 4f);
        play.DressAtAChildsPace(care);
        play.WaitForScene("StreakEat", maxSeconds: 4f);
        play.Seconds(1.5f);
        play.ChildDrag("PlateServed/Steak", "mouth");
    }
}

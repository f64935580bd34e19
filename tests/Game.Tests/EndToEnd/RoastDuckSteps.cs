using Game.Core;
using Game.Kitchens.Grill;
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
        play.Press(StoveManager.BrushTemplate);
        play.CarryTo("Duck", carrying: StoveManager.BrushTemplate + "/BrushPoint");
        var brush = play.Object(StoveManager.BrushTemplate).GetComponent<Brush>();
        play.WaitUntil(() => brush.IsDestroyed, 12f, "the brush to oil the duck");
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
        play.PressNext();
    }
}

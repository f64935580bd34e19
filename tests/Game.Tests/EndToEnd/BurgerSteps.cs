using System.Numerics;
using Game.Core.Motion;
using Game.Core;
using Game.Kitchens.Grill;
using Game.Street;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>The steps of the sandwich and burger roads: the sign, the menu, the tomato knife, the board and the counter.</summary>
public static class BurgerSteps
{
    /// <summary>How a layer is let go near its mark: right by it (five stars) or far off it (one star).</summary>
    public static readonly Vector2 Careful = new(0.04f, 0.03f), Careless = new(0.47f, 0f);

    /// <summary>From the street: the shop's sign at the street's right end, its menu and the order.</summary>
    public static void OrderAt(this Playthrough play, string sign, string loading, string menu, int order)
    {
        // the signs stand at the street's right end
        play.ComeUpTo(sign);
        play.Seconds(1f);
        // the sign's board stands above its post
        play.PressAt(play.ScreenPointOf(sign) + new Vector2(0f, 0.8f * ScreenPoints.PixelsPerUnit));
        play.Release();
        play.WaitForScene(loading, maxSeconds: 8f);
        play.WaitForScene(menu, maxSeconds: 3f);
        play.Frames(20);
        play.Tap($"Canvas/Order_{order}_");
        play.WaitForScene("TomatoKnife", maxSeconds: 2f);
        Assert.Equal(order, GameData2.CurrentOrderID);
    }

    /// <summary>The tomato slides in, and the knife is pulled down through it at each of its places.</summary>
    public static void CutTheTomato(this Playthrough play)
    {
        var knife = play.Object("Knife").GetComponent<Knife>();
        for (int cut = 0; cut < knife.CutPoses.Length; cut++)
        {
            play.WaitUntil(() => knife.canCut && knife.Transform.Position == knife.CutPoses[cut], 4f, $"the knife at place {cut + 1}");
            play.Frames(10);
            play.Press("Knife");
            play.CarryToWorld(knife.Transform.Position - new Vector3(0f, 5f, 0f), frames: 20);
            play.Release();
        }
        Assert.Equal("burger/tomato_cut_3", play.Object("Tomato").GetComponent<SpriteRenderer>().Sprite.Name);
        Assert.Equal(5, play.Game.World.Objects.Count(o => o.Name.StartsWith("TomatoSlice", StringComparison.Ordinal)));
    }

    /// <summary>The board's steps in order: a layer dragged to its mark, or the ketchup squeezed over the dish.</summary>
    public static void BuildTheDish(this Playthrough play, Vector2 drop, params string[] steps)
    {
        for (int n = 1; n <= steps.Length; n++)
        {
            if (steps[n - 1] == "Ketchup")
            {
                play.SqueezeTheKetchup($"DecorationBoard/Step{n}/MustardBottle");
                continue;
            }
            string layer = $"DecorationBoard/Step{n}/{steps[n - 1]}";
            play.WaitUntil(() => play.Game.World.Find(layer) != null, 3f, $"the layers of step {n}");
            play.Frames(40);
            play.Drag(layer, $"Target{n}", offset: drop);
            Assert.Equal("Dish", play.Object(steps[n - 1]).Transform.Parent?.Name);
        }
        play.WaitUntil(() => play.Object("Dish/BurgerTop").GetComponent<SpriteRenderer>().Enabled, 2f, "the top on the dish");
    }

    /// <summary>Holds the bottle's nozzle over the dish and moves it a little to and fro until the sauce is done.</summary>
    public static void SqueezeTheKetchup(this Playthrough play, string bottle)
    {
        play.WaitUntil(() => play.Game.World.Find(bottle) != null, 3f, "the ketchup bottle");
        play.Frames(40);
        play.Press(bottle);
        play.CarryTo("TargetSauce", offset: Vector2.Zero, carrying: bottle + "/Nozzle");
        var here = play.ScreenPointOf("TargetSauce") + (play.ScreenPointOf(bottle) - play.ScreenPointOf(bottle + "/Nozzle"));
        float step = 0.2f * ScreenPoints.PixelsPerUnit;
        for (int i = 0; i < 60 && play.Game.World.Find(bottle) != null; i++)
            play.CarryToScreen(here + new Vector2(i % 2 == 0 ? step : -step, 0f), frames: 12);
        play.Release();
        play.Gone(bottle, 1f);
        Assert.True(play.Object("Dish/Sauce").GetComponent<SpriteRenderer>().Enabled, "the squeezed ketchup on the dish");
    }

    /// <summary>Feeds the served pieces one after the other; the customer's verdict on each, true for a good taste.</summary>
    public static List<bool> Feed(this Playthrough play, params string[] pieces)
    {
        var seated = Assert.Single(GameObject.FindGameObjectsWithTag("Charactor"));
        var eater = seated.GetComponent<charactorEat>();
        int playedBefore = AudioOutput.Played.Count;
        foreach (var piece in pieces)
        {
            play.WaitUntil(() => play.Object("PlateServed/" + piece).GetComponent<MovingObject3>().Enabled, 6f, $"{piece} ready to eat");
            play.Drag("PlateServed/" + piece, "mouth");
            play.Gone("PlateServed/" + piece, 1f);
            play.Seconds(4f);
        }
        return AudioOutput.Played.Skip(playedBefore).Select(p => p.Clip)
            .Where(c => eater.clipsTasteBad.Concat(eater.clipsTasteGood).Any(v => v.Name == c))
            .Select(c => eater.clipsTasteGood.Any(v => v.Name == c)).ToList();
    }
}

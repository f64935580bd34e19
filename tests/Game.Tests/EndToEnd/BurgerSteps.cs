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

    /// <summary>
    /// The tomato slides in, and the knife is pulled down through it at each of its places, at a child's pace; at
    /// the first <paramref name="shortPulls"/> places the child first lets go halfway, and the knife springs back.
    /// </summary>
    public static void CutTheTomato(this Playthrough play, int shortPulls = 0)
    {
        var knife = play.Object("Knife").GetComponent<Knife>();
        for (int cut = 0; cut < knife.CutPoses.Length; cut++)
        {
            play.WaitUntil(() => knife.canCut && knife.Transform.Position == knife.CutPoses[cut], 4f, $"the knife at place {cut + 1}");
            if (cut < shortPulls)
            {
                play.ChildPress("Knife");
                play.ChildCarryToWorld(knife.Transform.Position - new Vector3(0f, 2f, 0f));
                play.Release();
                play.WaitUntil(() => knife.Transform.Position == knife.CutPoses[cut], 1f, "the knife to spring back");
            }
            play.ChildPress("Knife");
            play.ChildCarryToWorld(knife.Transform.Position - new Vector3(0f, 5f, 0f));
            play.Release();
        }
        Assert.Equal("burger/tomato_cut_3", play.Object("Tomato").GetComponent<SpriteRenderer>().Sprite.Name);
        Assert.Equal(5, play.Game.World.Objects.Count(o => o.Name.StartsWith("TomatoSlice", StringComparison.Ordinal)));
    }

    /// <summary>The sauce bottles of the boards by the sauce they squeeze.</summary>
    static readonly Dictionary<string, string> Sauces = new() { ["Ketchup"] = "MustardBottle", ["Mustard"] = "MustardYellow" };

    /// <summary>
    /// The board's steps in order at a child's pace: a layer dragged to its mark (let go <paramref name="drop"/>
    /// beside it), or a sauce ("Ketchup", "Mustard") swept over the dish until it is done.
    /// </summary>
    public static void BuildTheDish(this Playthrough play, Vector2 drop, params string[] steps)
    {
        for (int n = 1; n <= steps.Length; n++)
        {
            if (Sauces.TryGetValue(steps[n - 1], out var bottle))
            {
                play.SweepTheSauce($"DecorationBoard/Step{n}/{bottle}");
                continue;
            }
            string layer = $"DecorationBoard/Step{n}/{steps[n - 1]}";
            play.WaitUntil(() => play.Game.World.Find(layer) != null, 3f, $"the layers of step {n}");
            play.ChildDrag(layer, $"Target{n}", offset: drop);
            Assert.Equal("Dish", play.Object(steps[n - 1]).Transform.Parent?.Name);
        }
        // the four steps of a whole dish close it with its top
        if (steps.Length == 4) play.WaitUntil(() => play.Object("Dish/BurgerTop").GetComponent<SpriteRenderer>().Enabled, 2f, "the top on the dish");
    }

    /// <summary>How a sauce went: the seconds of sweeping, how far apart the drops lay, whether the dish showed the progress.</summary>
    public readonly record struct Sweep(float Seconds, float DropSpread, bool ProgressShown);

    /// <summary>
    /// The bottle taken and its nozzle swept left and right over the dish, at a child's pace, until the sauce is
    /// done (the bottle goes); fails after <paramref name="maxSeconds"/> of sweeping.
    /// </summary>
    public static Sweep SweepTheSauce(this Playthrough play, string bottle, float maxSeconds = 8f)
    {
        play.WaitUntil(() => play.Game.World.Find(bottle) != null, 3f, "the sauce bottle");
        play.ChildPress(bottle);
        var nozzle = play.Object(bottle + "/Nozzle").Transform;
        var dish = play.Object("Dish").Transform.Position;
        float y = play.Object("TargetSauce").Transform.Position.Y + 0.3f;
        var sauce = play.Game.World.FindIncludingInactive("Dish/Sauce")?.GetComponent<SpriteRenderer>();
        // the pointer drags the bottle by its movement: the finger goes where the nozzle should go, plus the offset
        void NozzleTo(float x) =>
            play.ChildCarryToScreen(play.Finger + ScreenPoints.FromWorld(new Vector3(x, y, 0f)) - ScreenPoints.FromWorld(nozzle.Position));
        float started = Time.TimeSinceStart, minX = float.MaxValue, maxX = float.MinValue;
        bool progress = false;
        NozzleTo(dish.X - 1.3f);
        for (int pass = 0; play.Game.World.Find(bottle) != null; pass++)
        {
            Assert.True(Time.TimeSinceStart - started < maxSeconds, $"the sauce was not done after {maxSeconds} s of sweeping over the dish");
            foreach (var drop in GameObject.FindGameObjectsWithTag("Particles"))
            {
                minX = Math.Min(minX, drop.Transform.Position.X);
                maxX = Math.Max(maxX, drop.Transform.Position.X);
            }
            if (sauce != null && sauce.Enabled && sauce.Color.A is > 0f and < 1f) progress = true;
            NozzleTo(dish.X + (pass % 2 == 0 ? 1.3f : -1.3f));
        }
        float seconds = Time.TimeSinceStart - started;
        play.Release();
        Assert.True(play.Object("Dish").GetComponentsInChildren<SpriteRenderer>().Any(r => r.Enabled && r.GameObject.Name.StartsWith("Sauce", StringComparison.Ordinal)),
            "no squeezed sauce on the dish");
        return new Sweep(seconds, maxX - minX, progress);
    }

    /// <summary>Feeds the served pieces one after the other; the customer's verdict on each, true for a good taste.</summary>
    public static List<bool> Feed(this Playthrough play, params string[] pieces)
    {
        var seated = Assert.Single(GameObject.FindGameObjectsWithTag("Charactor"));
        var eater = seated.GetComponent<charactorEat>();
        int playedBefore = AudioOutput.Played.Count;
        foreach (var piece in pieces)
        {
            play.WaitUntil(() => eater.ReadyToEat && play.Object("PlateServed/" + piece).GetComponent<MovingObject3>().Enabled, 6f, $"{piece} ready to eat");
            play.Drag("PlateServed/" + piece, "mouth");
            play.Gone("PlateServed/" + piece, 1f);
            play.Seconds(4f);
        }
        return eater.VerdictsHeardSince(playedBefore);
    }
}

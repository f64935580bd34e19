using System.Numerics;
using Game.Kitchens.Grill;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The roast duck's two brushes in their real scenes, played at a child's pace: taken by any part of their body,
/// they paint where their head is rubbed on the food and only there, and what they paint stays on what it was
/// painted on: it turns with the duck, and goes with each pancake when it is rolled.
/// </summary>
public class DuckBrushTests
{
    static readonly Vector2 Handle = new(0f, 1.3f), Band = new(0f, -0.35f), Bristles = new(0f, -1.1f);

    public static TheoryData<string, string, string> Grips => new()
    {
        { "KaoYaOven", StoveManager.BrushTemplate, "handle" }, { "KaoYaOven", StoveManager.BrushTemplate, "band" },
        { "KaoYaOven", StoveManager.BrushTemplate, "bristles" },
        { "KaoYaWrap", "SauceBrush", "handle" }, { "KaoYaWrap", "SauceBrush", "band" }, { "KaoYaWrap", "SauceBrush", "bristles" },
    };

    static Vector2 Part(string part) => part switch { "handle" => Handle, "band" => Band, _ => Bristles };

    [Theory]
    [MemberData(nameof(Grips))]
    public void ABrushIsTakenByWhicheverPartOfItTheFingerPresses(string scene, string brushName, string part)
    {
        using var play = new Playthrough(scene: scene);
        var brush = WaitForTheBrush(play, brushName);
        var from = brush.Transform.Position;
        play.Look();
        play.ChildPressAt(ScreenPoints.FromWorld(from + new Vector3(Part(part), 0f)));
        play.ChildCarryToScreen(play.Finger + new Vector2(-200f, 0f));
        play.Release();
        float moved = (from.X - brush.Transform.Position.X) * ScreenPoints.PixelsPerUnit;
        Assert.True(MathF.Abs(moved - 200f) < 2f, $"taken by its {part}, the brush moved {moved:0} px of the finger's 200");
        play.AssertNoErrors();
    }

    static GameObject WaitForTheBrush(Playthrough play, string brushName)
    {
        play.Appears(brushName, 4f);
        var brush = play.Object(brushName);
        // it squashes as it comes in, and cannot be taken until that is over
        play.WaitUntil(() => brush.GetComponent<Collider2D>().Enabled, 2f, $"{brushName} to be ready");
        return brush;
    }

    /// <summary>The spots of a template's name now in the scene, shown or not.</summary>
    static List<GameObject> Spots(Playthrough play, string name) =>
        play.Game.World.Objects.Where(o => o.Name == name && !o.IsDestroyed).ToList();

    static bool Shown(GameObject spot) => spot.ActiveInHierarchy && spot.GetComponent<SpriteRenderer>() is { Enabled: true };

    /// <summary>Carries the brush's head (the brush taken by its handle, unless it is held already) to a point of the world at a child's pace.</summary>
    static void CarryTheHeadTo(Playthrough play, string brushName, Vector2 world)
    {
        var brush = play.Object(brushName);
        if (!play.Game.Pointer.State.PointerHeld)
        {
            play.Look();
            play.ChildPressAt(ScreenPoints.FromWorld(brush.Transform.Position + new Vector3(Handle, 0f)));
        }
        var head = play.Object(brushName + "/BrushPoint").Transform.Position.XY();
        play.ChildCarryToScreen(play.Finger + (world - head) * ScreenPoints.PixelsPerUnit);
    }

    /// <summary>Rubs the held brush where it is, by <paramref name="by"/> (world units) to and fro, for about the seconds given or until it is gone.</summary>
    static void Rub(Playthrough play, GameObject brush, Vector2 by, float seconds)
    {
        var at = play.Finger;
        var stroke = by * ScreenPoints.PixelsPerUnit;
        for (int f0 = Time.FrameCount; (Time.FrameCount - f0) / 60f < seconds && !brush.IsDestroyed;)
        {
            play.SweepTo(at + stroke, ChildPace.Speed);
            play.SweepTo(at - stroke, ChildPace.Speed);
        }
        play.SweepTo(at, ChildPace.Speed);
    }

    [Fact]
    public void TheSauceBrushPaintsWhereItsHeadIsRubbedOnEitherPancakeOnlyThereAndTheSauceGoesWithThePancake()
    {
        using var play = new Playthrough(scene: "KaoYaWrap");
        foreach (var name in new[] { "KaoYa1", "KaoYa2" })
        {
            var brush = WaitForTheBrush(play, "SauceBrush");
            play.Appears(name, 3f);
            var pancake = play.Object(name);
            var centre = pancake.Transform.Position.XY();
            Assert.True(Spots(play, "SauceSpot").Count(Shown) == 0, $"sauce shows on {name} before it is brushed");

            // rubbed here and there on the pancake, the head leaves its sauce where it is rubbed
            foreach (var at in new[] { new Vector2(-1.1f, 0.3f), new Vector2(1.1f, -0.3f), new Vector2(0f, 1.2f) })
            {
                CarryTheHeadTo(play, "SauceBrush", centre + at);
                int before = Spots(play, "SauceSpot").Count;
                Rub(play, brush, new Vector2(0.3f, 0f), 1.2f);
                var laid = Spots(play, "SauceSpot").Skip(before).Select(s => s.Transform.Position.XY() - centre).ToList();
                Assert.True(laid.Count >= 2 && laid.All(p => Vector2.Distance(p, at) < 0.45f),
                    $"{name} rubbed at {at}: sauce at {string.Join(" ", laid)}");
            }
            // the head over the pancake's rim, its middle off the pancake: no sauce spills over the edge
            CarryTheHeadTo(play, "SauceBrush", centre + new Vector2(1.9f, 0f));
            int onTheRim = Spots(play, "SauceSpot").Count;
            Rub(play, brush, new Vector2(0f, 0.3f), 1.2f);
            Assert.Equal(onTheRim, Spots(play, "SauceSpot").Count);

            CarryTheHeadTo(play, "SauceBrush", centre);
            Rub(play, brush, new Vector2(0.9f, 0.4f), 20f);
            play.Release();
            Assert.True(brush.IsDestroyed, $"the brush did not finish painting {name}");
            var sauce = Spots(play, "SauceSpot");
            Assert.All(sauce, s => Assert.True(s.Transform.IsChildOf(pancake.Transform)
                && Vector2.Distance(s.Transform.Position.XY(), centre) <= 2.1f - 0.46f, $"a drop at {s.Transform.Position.XY() - centre}, off {name}"));

            foreach (var (stick, slot) in new[] { ("Cucumber_Stick", "Slot1"), ("Roast_Stick", "Slot2") })
            {
                play.Appears(stick, 3f);
                play.ChildDrag(stick, $"{name}/{slot}");
            }
            play.ChildTap(name);
            play.Seconds(0.3f);
            Assert.True(Spots(play, "SauceSpot").Count(Shown) == 0, $"the sauce's drops show on the rolled {name}");
            for (int tap = 1; tap < 4; tap++) play.ChildTap(name);
            play.Gone(name, 2f);
            play.Frames(1);
            Assert.Empty(Spots(play, "SauceSpot"));
        }
        play.AssertNoErrors();
    }

    [Fact]
    public void TheOilLiesOnTheDuckWhereTheHeadRubsAndTurnsOverWithTheDuck()
    {
        using var play = new Playthrough(scene: "KaoYaOven");
        play.OilTheDuckAtAChildsPace(DuckCare.Careful);
        var duck = play.Object("Duck");
        var body = duck.GetComponent<Collider2D>();
        var oil = Spots(play, "OilPoint");
        Assert.Equal(30, oil.Count);
        Assert.All(oil, s => Assert.True(s.Transform.IsChildOf(duck.Transform) && body.OverlapPoint(s.Transform.Position.XY()),
            $"a drop of oil at {s.Transform.Position.XY() - duck.Transform.Position.XY()}, off the duck"));

        // held, the fork turns the duck about its upright axis, and the oil with it
        var drop = oil.OrderByDescending(s => MathF.Abs(s.Transform.Position.X - duck.Transform.Position.X)).First();
        float x0 = drop.Transform.Position.X - duck.Transform.Position.X, y0 = drop.Transform.Position.Y;
        var fork = play.Object("Fork").GetComponent<Fork>();
        play.WaitUntil(() => fork.canClick, 5f, "the fork to be asked for");
        play.ChildPress("Fork");
        play.WaitUntil(() => fork.rotationCount >= 80f, 4f, "the duck turned a quarter");
        float xQuarter = drop.Transform.Position.X - duck.Transform.Position.X;
        Assert.True(MathF.Abs(xQuarter) < 0.25f * MathF.Abs(x0), $"a drop {x0:0.00} from the duck's middle is at {xQuarter:0.00} with the duck turned a quarter");
        play.WaitUntil(() => !fork.canClick, 4f, "the duck to be turned over");
        play.Release();
        Assert.Equal(-x0, drop.Transform.Position.X - duck.Transform.Position.X, 2);
        Assert.Equal(y0, drop.Transform.Position.Y, 2);
        play.AssertNoErrors();
    }
}

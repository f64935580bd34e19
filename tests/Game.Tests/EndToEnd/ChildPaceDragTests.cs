using Game.Core.Scenes;
using System.Numerics;
using Game.Core;
using Game.Kitchens.Bakery;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// Drags at a child's pace as the window delivers them: the mouse is read once a frame, so the press comes with the
/// first 25 pixels of the move, and the finger then travels 1,500 pixels a second and lifts where it stops. What is
/// dragged stays under the finger from where it went down (the grip kept), every frame, and is dropped where the
/// finger lifts.
/// </summary>
public class ChildPaceDragTests : IDisposable
{
    const float PixelsPerFrame = 1500f / 60f;
    // a twentieth of a unit is three or four pixels on the screen
    const float UnderTheFinger = 0.05f;

    HeadlessGame game;

    HeadlessGame Open(string scene, Action before = null)
    {
        GameState.Reset();
        Log.Clear();
        Time.TimeScale = 1f;
        before?.Invoke();
        game = new HeadlessGame(scene);
        game.Frames(30);
        return game;
    }

    public void Dispose()
    {
        game?.Dispose();
        GameState.Reset();
    }

    /// <summary>
    /// Presses at <paramref name="from"/> and carries the finger to <paramref name="to"/> at a child's pace, lifting
    /// it there when <paramref name="lift"/>. Returns how far, at worst, the carried object strayed from where the grip
    /// would put it (its start moved by the finger's travel).
    /// </summary>
    float Drag(Vector3 from, Vector3 to, Transform carried, bool lift = true)
    {
        from.Z = to.Z = 0f;
        var a = game.ToScreen(from);
        var b = game.ToScreen(to);
        int frames = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(a, b) / PixelsPerFrame));
        var start = carried.Position;
        float worst = 0f;
        for (int i = 1; i <= frames; i++)
        {
            var screen = Vector2.Lerp(a, b, i / (float)frames);
            if (i == 1) game.Pointer.DownAfterFrame(a, screen);
            else game.Pointer.Move(screen);
            game.Frames(1);
            var finger = Vector3.Lerp(from, to, i / (float)frames);
            if (carried.IsDestroyed) break;
            worst = Math.Max(worst, Vector2.Distance(carried.Position.XY(), (start + finger - from).XY()));
        }
        if (lift)
        {
            game.Pointer.Up();
            game.Frames(1);
        }
        return worst;
    }

    static Vector3 Centre(GameObject go) => go.GetComponent<Collider2D>().Bounds.Center with { Z = 0f };

    [Fact]
    public void TheScoopStaysUnderTheFingerAndIsLeftWhereTheFingerLifts()
    {
        Open("BaoZiKitchen", () =>
        {
            GameData2.CurrentOrderID = 1;
            GameData2.CurrentStageIndex = 4;
            GameData2.FillIndex = 1;
        });
        var scoop = game.World.FindObjectsOfType<Game.Kitchens.Recipe.RecipeScoop>(false).Single().Transform;
        // by the handle's end, away from the middle
        var grip = Centre(scoop.GameObject) + new Vector3(0.8f, 0f, 0f);
        var start = scoop.Position;
        var to = grip + new Vector3(-3f, 4f, 0f);
        Assert.True(Drag(grip, to, scoop) < UnderTheFinger, "the scoop trailed the finger");
        game.Frames(30);
        Assert.True(Vector2.Distance(scoop.Position.XY(), (start + to - grip).XY()) < UnderTheFinger, $"the scoop lies at {scoop.Position}, not where the finger let it go");
    }

    [Fact]
    public void TheFoodCarriedToTheCustomerStaysUnderTheFinger()
    {
        Open("BaoZiRestaurant");
        var bun = game.Must("BaoZi2").Transform;
        var grip = Centre(bun.GameObject) + new Vector3(0.2f, -0.1f, 0f);
        Assert.True(Drag(grip, grip + new Vector3(4f, 2f, 0f), bun, lift: false) < UnderTheFinger, "the food trailed the finger");
    }

    [Theory]
    [InlineData("Egg", 1)]
    [InlineData("FlourBag", 2)]
    public void TheEggAndTheFlourFollowTheFingerAndGoInWhereItLifts(string tool, int stage)
    {
        Open(SceneNames.DonutDough);
        while (game.World.Find(tool) == null) NotificationCenter.DefaultCenter.PostNotification(null, BakeryNames.Donut1ManagerLoadStage);
        game.Frames(30);
        Assert.Equal(stage, game.Get<Donut1Manager>("Donut1Manager").CurrentStage);
        var t = game.Must(tool).Transform;
        var grip = Centre(t.GameObject) + new Vector3(-0.3f, 0.4f, 0f);
        // lifted with the tool's middle over the bowl's middle
        var to = grip + Centre(game.Must("LargeBowl")) - Centre(t.GameObject) + new Vector3(0f, 0.5f, 0f);
        Assert.True(Drag(grip, to, t) < UnderTheFinger, $"the {tool} trailed the finger");
        game.Frames(30);
        var pours = game.Get<PouringTool>(tool);
        Assert.True(t.IsDestroyed || t.Position == pours.TargetPos, $"the {tool} let go over the bowl went back home to {t.Position}");
    }

    [Fact]
    public void TheShakerIsTakenByItsBodyAtEveryShake()
    {
        Open(SceneNames.DonutDough);
        while (game.World.Find("BakingPowder") == null) NotificationCenter.DefaultCenter.PostNotification(null, BakeryNames.Donut1ManagerLoadStage);
        game.Frames(30);
        var shaker = game.Must("BakingPowder");
        var powder = shaker.GetComponent<BakingPowder>();
        var start = shaker.Transform.Position;
        for (int shake = 1; shake <= 3; shake++)
        {
            // the body, below the cap: the cap is the picture's top, turned to the bottom as the shaker hangs
            var body = shaker.Transform.Position + new Vector3(0.1f, 0.3f, 0f);
            Assert.Equal(shaker, Physics2D.OverlapPoint(body.XY())?.GameObject);
            int before = powder.sprayCount;
            // up and down past the reach that counts a pass, measured from where the shaker stood
            var home = start with { X = body.X };
            var top = home + new Vector3(0f, 1.1f, 0f);
            var bottom = home - new Vector3(0f, 1.1f, 0f);
            Drag(body, top, shaker.Transform, lift: false);
            Drag(top, bottom, shaker.Transform, lift: false);
            // the second shake is let go at the top, as a child stops wherever the hand is
            Drag(bottom, shake == 2 ? top : bottom, shaker.Transform);
            if (shaker.IsDestroyed) break;
            Assert.True(powder.sprayCount >= before + 2, $"shake {shake}: the shaker pressed on its body sprayed {powder.sprayCount - before} times");
            game.Seconds(0.5f);
        }
        game.Frames(2);
        Assert.True(shaker.IsDestroyed, "three shakes did not finish the powder");
    }

    [Fact]
    public void APictureCarriedThroughTheMiddleOfTheScreenKeepsItsGrip()
    {
        // the middle of the screen is the world's origin: a place like any other for the finger to pass
        Open("FruitMatch");
        var picture = game.World.FindObjectsOfType<Game.Arcade.Fruit.MatchObject>(false).First().Transform;
        Assert.Equal(Vector2.Zero, game.ToScreen(Vector3.Zero) - new Vector2(640f, 360f));
        var grip = Centre(picture.GameObject) + new Vector3(0.1f, 0.1f, 0f);
        // on a straight line through the origin, the finger standing on it for one frame
        var to = -grip * 0.5f;
        Assert.True(Drag(grip, Vector3.Zero, picture, lift: false) < UnderTheFinger, "the picture trailed the finger on its way to the middle");
        Assert.True(Drag(Vector3.Zero, to, picture, lift: false) < UnderTheFinger, "the picture lost the finger in the middle of the screen");
    }
}

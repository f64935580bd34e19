/*
 * Tests the donut kitchen one scene at a time, starting straight on the piping and frying scene or
 * on the decoration scene instead of walking there from the street. A test opens a Playthrough
 * through Scene, drives it with presses, carries and waits, then reads the live objects and the
 * static scores in GameData2. The icing and sprinkling gestures come from the extension methods in
 * DonutSteps, so a change of pace or position there moves the results here too. Order matters in
 * the decoration scene: icing must finish before Next can be tapped, and Next must come back
 * before a jar is taken.
 */
using Game.Core.Scenes;
using System.Numerics;
using Game.Core;
using Game.Kitchens.Bakery;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The donut kitchen's shaping, frying and decoration scenes from their own scene files, played at a child's pace:
/// what the screen shows (the ring's guide, the fryer's donuts and gauge, the Next button, the jars) is what the
/// game answers, and the scores follow what landed on the donut.
/// </summary>
public class DonutKitchenTests
{
    static Playthrough Scene(string scene) => new(scene: scene, before: () => GameData2.AppName = "Tavrolin3");

    /// <summary>The outer edge of a ring's drawn dough at its present size, and the radius of its guide.</summary>
    static (float Dough, float Guide) Edges(Playthrough play, int ring)
    {
        // Both radii come from the shapes the sprites are drawn from, not from colliders, so the
        // test measures what the player sees.
        var dough = play.Object($"Tray/Ring{ring}/Dough");
        var guide = play.Object($"Tray/Ring{ring}/Mark").GetComponent<SpriteRenderer>().Sprite.Texture.Source.Shapes
            .Where(s => s.Kind == ShapeKind.Circle).Max(s => s.Radius);
        // An outline straddles its circle's edge, so half its width lies outside: radius 1 with an
        // outline of 0.1 reaches 1.05.
        var drawn = dough.GetComponent<SpriteRenderer>().Sprite.Texture.Source.Shapes
            .Where(s => s.Kind == ShapeKind.Circle).Max(s => s.Radius + s.OutlineWidth / 2f);
        // Only the dough grows, so only its radius is scaled: 1.05 at scale 0.8 gives 0.84. The
        // guide is returned as drawn, which makes the two comparable only while the mark itself is
        // unscaled.
        return (drawn * dough.Transform.LocalScale.X, guide);
    }

    [Fact]
    public void ARingPipedUpToItsGuideCountsAndAllFourPipedDonutsAreFried()
    {
        using var play = Scene(SceneNames.Donut2);
        play.Frames(2);
        var needle = play.Object("Needle").GetComponent<Needle>();
        play.ChildPress("Needle");
        for (int ring = 1; ring <= Needle.RingsToFill; ring++)
        {
            play.ChildCarryTo($"Tray/Ring{ring}", offset: Vector2.Zero, carrying: "Needle/NeedlePoint");
            // The lambda below captures this copy, since a for loop has one variable shared by its
            // closures. In its condition the count is tested first, so once the ring has counted
            // the dough is not looked up again; after the last ring the tray goes away.
            int r = ring;
            // the child stops as soon as the dough reaches the guide drawn round it
            play.WaitUntil(() => needle.FinishInjectCount >= r || Edges(play, r).Dough >= Edges(play, r).Guide, 3f, $"ring {ring} to reach its guide");
            // The count must have risen by exactly one per ring at the moment the dough met its
            // guide. Letting go and pressing again between rings also shows that an interrupted
            // piping carries on; the last ring skips this because the needle is no longer needed.
            if (ring < Needle.RingsToFill) Assert.Equal(ring, needle.FinishInjectCount);
            else break;
            play.Release();
            play.ChildPress("Needle");
        }
        play.Release();
        play.Appears("FryButton", 2f);
        var fryer = play.Object("Fryer");
        Assert.Equal(Needle.RingsToFill, fryer.Transform.Children.Count(c => c.GameObject.Name.StartsWith("Raw", StringComparison.Ordinal) && c.GameObject.ActiveSelf));
        play.ChildTap("FryButton");
        play.Seconds(3f);
        // every donut in the fryer browns with the gauge
        var browned = fryer.GetComponentsInChildren<SpriteRenderer>().Where(r => r.GameObject.Name.StartsWith("Browned", StringComparison.Ordinal)).ToList();
        Assert.Equal(Needle.RingsToFill, browned.Count);
        // Three seconds in, the browned layer must be partly opaque: a layer that ignored the
        // gauge and stayed at 0 or jumped to 1 would fail.
        Assert.All(browned, b => Assert.InRange(b.Color.A, 0.5f, 0.7f));
        play.AssertNoErrors();
    }

    /// <summary>The screen rectangle of a UI object.</summary>
    static Rect ScreenRect(Playthrough play, string path) => ScreenPoints.UIRect(play.Object(path)).ScreenRect;

    [Fact]
    public void TheFryersGaugeSitsClearOfTheHudAndADonutLeftToBurnLooksBurntInTheFryerAndAfterAndScoresAsBurnt()
    {
        using var play = Scene(SceneNames.Donut2);
        play.Frames(2);
        // Skips the piping: the tray is hidden by hand and the stage notification posted directly,
        // which brings the fryer's button without a ring being filled.
        play.Game.Find("Tray").SetActive(false);
        NotificationCenter.DefaultCenter.PostNotification(null, BakeryNames.Donut2ManagerLoadStage);
        play.Appears("FryButton", 2f);
        var hud = new[] { "KitchenPause/UI_Common/PauseButton", "KitchenPause/UI_Common/MenuButton" }
            .Where(p => play.Game.World.Find(p) != null).Select(p => ScreenRect(play, p)).ToList();
        // Assert.All passes on an empty list, so without this check the overlap test below could
        // succeed with no button to compare. One of the two buttons is enough.
        Assert.NotEmpty(hud);
        play.ChildTap("FryButton");
        foreach (var part in play.Object("FryGauge").GetComponentsInChildren<RectTransform>().Where(r => r.GameObject != play.Object("FryGauge")))
            Assert.All(hud, button => Assert.False(part.ScreenRect.Overlaps(button), $"the gauge's {part.GameObject.Name} is drawn over a HUD button"));

        // left alone, the donuts go past golden into the red, blacken, and the fryer stops by itself
        var fryer = play.Object("Fryer").GetComponent<DonutFryMachine>();
        // The burnt look has to be read just before the fryer stops by itself, because the scene
        // change that follows takes the fryer away.
        play.WaitUntil(() => fryer.timePass >= 4.9f, 6f, "the gauge near its end");
        var burnt = play.Object("Fryer").GetComponentsInChildren<SpriteRenderer>().Where(r => r.GameObject.Name.StartsWith("Burnt", StringComparison.Ordinal)).ToList();
        Assert.Equal(Needle.RingsToFill, burnt.Count);
        Assert.All(burnt, b => Assert.True(b.Color.A > 0.8f, $"{b.GameObject.Name} shows only {b.Color.A:0.00} burnt"));
        play.WaitForScene(SceneNames.Donut3Decoration, maxSeconds: 8f);
        Assert.Equal(DonutFryMachine.BurntScore, GameData2.Piece1Score);
        Assert.True(DonutFryMachine.BurntScore < DonutFryMachine.ScoreFor(0.39f), "a burnt donut scores no better than a pale one");
        play.Frames(2);
        Assert.Equal("donut/fried_burnt", play.Object(BakeryNames.PlateDonut).GetComponent<SpriteRenderer>().Sprite.Name);
        play.AssertNoErrors();
    }

    [Fact]
    public void NextComesOnlyWhenTheIcingIsDoneAndTheIcingScoreFollowsHowMuchOfTheRingItCovers()
    {
        using (var play = Scene(SceneNames.Donut3Decoration))
        {
            play.Seconds(0.5f);
            // World.Find gives null here while Game.Find, used below for the position, still
            // returns the button: it exists but is not showing yet.
            Assert.Null(play.Game.World.Find("NextButton"));
            // a press where Next would be does nothing
            play.ChildPressAt(ScreenPoints.FromWorld(play.Game.Find("NextButton").Transform.Position));
            play.Release();
            play.Seconds(1f);
            Assert.Equal(SceneNames.Donut3Decoration, play.Scene);
            Assert.Equal(1, play.Object("DonutDecorationManager").GetComponent<DonutDecorationManager>().CurrentStep);

            play.IceTheDonut(careful: true);
            play.Appears("NextButton", 1f);
            Assert.Equal(5, GameData2.Piece2Score);
            play.AssertNoErrors();
        }
        // The first playthrough is disposed before this one starts. The scores are static, and a 5
        // left over from the careful icing would fall outside the range of 0 to 2 expected here.
        using (var play = Scene(SceneNames.Donut3Decoration))
        {
            play.Seconds(0.5f);
            play.IceTheDonut(careful: false);
            play.Appears("NextButton", 1f);
            Assert.InRange(GameData2.Piece2Score, 0, 2);
        }
    }

    /// <summary>
    /// Evaluated afresh on each enumeration, so a caller that wants a snapshot must copy it to a
    /// list. Destroyed objects and assets are filtered out because the world's list can contain
    /// them.
    /// </summary>
    static IEnumerable<GameObject> Sprinkles(Playthrough play) =>
        play.Game.World.Objects.Where(o => !o.IsDestroyed && !o.IsAsset && o.GetComponent<DropingBall>() != null);

    [Theory]
    [InlineData("Rack/CandyBottom1", "donut/sprinkle_red")]
    [InlineData("Rack/CandyBottom2", "donut/sprinkle_yellow")]
    [InlineData("Rack/CandyBottom3", "donut/sprinkle_blue")]
    public void EachJarPoursItsOwnColourAndWhatMissesTheDonutFallsAway(string jar, string colour)
    {
        using var play = Scene(SceneNames.Donut3Decoration);
        play.Seconds(0.5f);
        play.IceTheDonut(careful: true);
        play.ChildTap("NextButton");
        // Next comes back before anything is poured, so its return serves as the sign that the
        // jars can be used.
        play.Appears("NextButton", 3f);
        var donut = play.Object(BakeryNames.PlateDonut);
        // poured beside the donut, well clear of it
        play.ChildPress(jar);
        play.ChildCarryToWorld(donut.Transform.Position + new Vector3(4.5f, 3f, 0f));
        play.Seconds(1.5f);
        // Taken while the jar is still held and pouring, since the missed sprinkles are gone a few
        // seconds after release.
        var poured = Sprinkles(play).ToList();
        Assert.NotEmpty(poured);
        Assert.All(poured, s => Assert.Equal(colour, s.GetComponent<SpriteRenderer>().Sprite.Name));
        play.Release();
        play.Seconds(4f);
        Assert.Empty(Sprinkles(play));
        Assert.Equal(0, GameData2.Piece3Score);
        play.AssertNoErrors();
    }

    [Fact]
    public void SprinklesStickOnlyWhereTheRingIsAndTheScoreFollowsHowManyStuck()
    {
        using var play = Scene(SceneNames.Donut3Decoration);
        play.Seconds(0.5f);
        play.IceTheDonut(careful: true);
        play.ChildTap("NextButton");
        play.Appears("NextButton", 3f);
        play.SprinkleTheDonut(careful: true);
        var donut = play.Object(BakeryNames.PlateDonut);
        // A sprinkle that stuck is a child of the donut, so those that missed are not counted.
        var stuck = donut.GetComponentsInChildren<DropingBall>().ToList();
        Assert.True(stuck.Count >= 9, $"only {stuck.Count} sprinkles stuck");
        // every sprinkle that stuck lies on the ring, none beside it in the air
        var collider = donut.GetComponent<PolygonCollider2D>();
        Assert.All(stuck, s => Assert.True(collider.OverlapPoint(s.Transform.Position.XY()), $"a sprinkle stuck at {s.Transform.Position} beside the donut"));
        // Read without tapping Next, so the score must already be up to date while the sprinkles
        // land.
        Assert.Equal(5, GameData2.Piece3Score);
    }

    [Fact]
    public void ADonutLeftByThePausesHomeButtonDoesNotFollowToTheHomeScreenOrTheIQTest()
    {
        using var play = Scene(SceneNames.Donut3Decoration);
        play.Seconds(1f);
        // Proves the donut was there to begin with; otherwise its absence at the end would show
        // nothing.
        Assert.NotNull(play.Game.World.Find(BakeryNames.PlateDonut));
        play.ChildTap("KitchenPause/UI_Common/PauseButton");
        play.ChildTap("KitchenPause/UI_Pause/PauseToMain");
        play.WaitForScene("Entry", maxSeconds: 2f);
        play.Frames(2);
        // Searches the whole object list because World.Find can miss an object that exists but is
        // hidden, and a hidden donut carried over would count as a failure too.
        Assert.DoesNotContain(play.Game.World.Objects, o => o.Name == BakeryNames.PlateDonut && !o.IsDestroyed);
        play.AssertNoErrors();
    }
}

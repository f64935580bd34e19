/*
 * Plays the donut's decoration through taps and drags in a headless game: Next brings the rack of
 * candy bottles, a held bottle pours sprinkles, and a second Next serves the donut to the
 * restaurant. Decoration opens the scene at the point where the icing is done, and BringTheRack
 * goes on to where the bottles can be used; tests that pour call both, in that order. The last two
 * tests follow the donut object itself across scene loads.
 */
using System.Numerics;
using Game.Core.Motion;
using Game.Core.Scenes;
using Game.Core;
using Game.Kitchens.Bakery;
using Platform;

namespace Game.Tests.Bakery;

/// <summary>The decoration scene: its Next steps, the candy bottles and their sprinkles, and the donut kept for the counter.</summary>
public class DecorationTests
{
    /// <summary>The scene as the icing bottle leaves it when it is done: Next shown.</summary>
    static DonutScene Decoration()
    {
        var s = new DonutScene(SceneNames.Donut3Decoration);
        s.Game.Frames(2);
        s.Post(BakeryNames.DonutDecorationManagerIcingDone);
        return s;
    }

    /// <summary>
    /// Next is hidden while the rack comes in, so its return is the sign that the bottles can be
    /// used.
    /// </summary>
    static void BringTheRack(DonutScene s)
    {
        s.Tap("NextButton");
        Assert.True(s.Until(() => s.Exists("NextButton"), 2f), "the rack never showed the Next button again");
    }

    /// <summary>
    /// Leaves out assets and destroyed objects, so that only sprinkles living in the scene count.
    /// </summary>
    static GameObject[] Sprinkles(DonutScene s) => s.Game.World.Objects.Where(o => !o.IsDestroyed && o.GetComponent<DropingBall>() != null && !o.IsAsset).ToArray();

    [Fact]
    public void TheFirstNextBringsTheRackTheSecondServesTheDonutAndAThirdOnlyClicks()
    {
        using var s = Decoration();
        var bottles = s.Get<DonutRacks>("Rack").CandyBottles;
        Assert.All(bottles, b => Assert.False(b.Enabled));

        s.Tap("NextButton");
        Assert.False(s.Exists("NextButton"));
        Assert.Equal(1, s.Played("Sound/Buu"));
        // The rack is still on its way at 0.8 seconds and there by 1.3; until the button is back
        // the bottles must stay off.
        s.Game.Seconds(0.8f);
        Assert.False(s.Exists("NextButton"));
        Assert.All(bottles, b => Assert.False(b.Enabled));
        Assert.True(s.Until(() => s.Exists("NextButton"), 0.5f));
        Assert.All(bottles, b => Assert.True(b.Enabled));

        s.Tap("NextButton");
        Assert.Equal(2, s.Played("Sound/Buu"));
        Assert.Equal(1, s.Played("Sound/Win"));
        float served = DonutScene.Now;
        // were the button shown again, a third press would only click
        s.Game.World.FindIncludingInactive("NextButton").SetActive(true);
        s.Tap("NextButton");
        Assert.Equal(3, s.Played("Sound/Buu"));
        Assert.Equal(1, s.Played("Sound/Win"));
        Assert.True(s.Until(() => s.Loads.Count > 0, 1.6f));
        // The load is due 1.5 seconds after serving; the range allows one frame less and three
        // more, about 1.483 to 1.55 seconds.
        Assert.InRange(DonutScene.Now - served, 1.5f - 1f / 60f, 1.5f + 3f / 60f);
        // 120 frames are 2 seconds, longer than the delay, so a second load begun by the third
        // press would show up.
        s.Game.Frames(120);
        Assert.Equal(new[] { SceneNames.DonutRestaurant }, s.Loads);
    }

    [Fact]
    public void ACandyBottleHeldPastItsLongestPausePoursWhereItIsAndATapThatEndsFirstPoursNothing()
    {
        using var s = Decoration();
        BringTheRack(s);
        var bottle = s.Get<DonutCandyBottle>("Rack/CandyBottom2");
        var home = bottle.Transform.Position;

        s.Down(s.PointOf("Rack/CandyBottom2"));
        s.Up();
        s.Game.Frames(30);
        Assert.Empty(Sprinkles(s));
        Assert.Equal(0, GameData2.Piece3Score);
        Assert.Equal(home, bottle.Transform.Position);

        s.Down(s.PointOf("Rack/CandyBottom2"));
        // Held just past the longest pause, so that at least one pour must have happened by now.
        s.Game.Seconds(bottle.SecondsIntervalMax + 0.05f);
        Assert.Equal(170f, bottle.Transform.LocalEulerAngles.Z, 1);
        Assert.NotEmpty(Sprinkles(s));
        // poured on the rack, beside the donut: nothing lands on it, so nothing scores
        Assert.Equal(0, GameData2.Piece3Score);
        s.Up();
        Assert.Equal(0f, bottle.Transform.LocalEulerAngles.Z, 3);
        // The tilt is gone as soon as the bottle is let go, but its way back to its place is given
        // 20 frames.
        s.Game.Frames(20);
        Assert.Equal(home, bottle.Transform.Position);
    }

    [Fact]
    public void SprinklesThatLandStayOnTheDonutWhichTheCounterShowsAtHalfSizeReadyToDrag()
    {
        using var s = Decoration();
        BringTheRack(s);
        var donut = s.Find(BakeryNames.PlateDonut);
        s.Down(s.PointOf("Rack/CandyBottom1"));
        // Holds the bottle 2.2 units above the donut, so that what it pours falls onto it.
        s.Move(donut.Transform.Position + new Vector3(0f, 2.2f, 0f), 20);
        Assert.True(s.Until(() => donut.GetComponentsInChildren<DropingBall>().Length >= 3, 4f), "no sprinkle stuck to the donut");
        s.Up();
        // Taken before Next is pressed, so that the same objects and their places can be compared
        // after the load.
        var stuck = donut.GetComponentsInChildren<DropingBall>().Select(b => b.GameObject).ToList();
        var local = stuck.Select(o => o.Transform.LocalPosition).ToList();
        Assert.All(stuck, o => Assert.False(o.GetComponent<Rigidbody2D>().Simulated));
        Assert.False(donut.GetComponent<MovingObject3>().Enabled);

        s.Tap("NextButton");
        Assert.True(s.Until(() => s.Game.ActiveScene == SceneNames.DonutRestaurant, 2f));
        s.Game.Frames(2);
        var served = s.Find(BakeryNames.PlateDonut);
        Assert.Same(donut, served);
        Assert.Equal(new Vector3(0.5f), served.Transform.LocalScale);
        Assert.True(served.GetComponent<MovingObject3>().Enabled);
        // The scale is set on the donut, so positions relative to it must not change: the
        // sprinkles shrink and move along with it.
        Assert.Equal(local, stuck.Select(o => o.Transform.LocalPosition));
        Assert.All(stuck, o => Assert.Same(served.Transform, o.Transform.Parent));
    }

    [Fact]
    public void ADonutKeptFromAnEarlierRoundGoesWhenANewOneIsKeptAndWhenTheStreetOpens()
    {
        using var s = Decoration();
        var earlier = s.Find(BakeryNames.PlateDonut);
        // Opening the scene again makes a new donut; the one from before has to go, or two would
        // be kept.
        SceneManager.LoadScene(SceneNames.Donut3Decoration);
        s.Game.Frames(3);
        var kept = s.Game.World.Objects.Where(o => o.Name == BakeryNames.PlateDonut && !o.IsDestroyed).ToList();
        Assert.Single(kept);
        Assert.NotSame(earlier, kept[0]);

        SceneManager.LoadScene("Home");
        s.Game.Frames(3);
        Assert.DoesNotContain(s.Game.World.Objects, o => o.Name == BakeryNames.PlateDonut && !o.IsDestroyed);
    }
}

/*
 * Checks the second donut scene in its two halves: piping dough into four rings with the needle,
 * then frying against a gauge. Shaping opens the scene with the needle already held, while Frying
 * posts the stage change itself and waits for the fryer. The tests then move the finger or tap the
 * button, step frames, and read dough scales, lamps, sounds, the stage number and the recorded
 * loads. The score reaches the static GameData2 only after the fryer stops, by the time the
 * decoration scene loads.
 */
using Game.Core.Scenes;
using System.Numerics;
using Game.Core;
using Game.Kitchens.Bakery;
using Platform;

namespace Game.Tests.Bakery;

/// <summary>The shaping and frying scene: the needle over the dough rings, the fryer's gauge, lamps and score.</summary>
public class FryingTests
{
    /// <summary>
    /// The right band runs from 0.4 to 0.84 with both ends included. 0.39999998 and 0.84000003 are
    /// the floats right next to those ends, so a strict comparison in place of an inclusive one, or
    /// the reverse, fails here.
    /// </summary>
    [Theory]
    [InlineData(0f, 4)]
    [InlineData(0.39999998f, 4)]
    [InlineData(0.4f, 5)]
    [InlineData(0.6f, 5)]
    [InlineData(0.84f, 5)]
    [InlineData(0.84000003f, DonutFryMachine.BurntScore)]
    [InlineData(1f, DonutFryMachine.BurntScore)]
    public void TheStopScoreHoldsBothLimitsOfTheRightBand(float gauge, int score) =>
        Assert.Equal(score, DonutFryMachine.ScoreFor(gauge));

    /// <summary>The scene at its frying stage, as the needle's fourth ring leaves it.</summary>
    static DonutScene Frying()
    {
        var s = new DonutScene(SceneNames.Donut2);
        s.Game.Frames(2);
        // Stands in for the fourth full ring. The fryer follows a second later, hence the wait of
        // up to 1.2 seconds.
        s.Post(BakeryNames.Donut2ManagerLoadStage);
        Assert.True(s.Until(() => s.Exists("FryButton"), 1.2f), "the fryer never came");
        s.Game.Frames(2);
        return s;
    }

    /// <summary>
    /// The gauge fills in five seconds, so the moment of stopping divided by 5 is the reading: 1.9
    /// gives 0.38 and scores 4, 2.05 gives 0.41 and scores 5, 4.15 gives 0.83 and scores 5, and
    /// 4.25 gives 0.85, which is burnt.
    /// </summary>
    [Theory]
    [InlineData(1.9f, 4)]
    [InlineData(2.05f, 5)]
    [InlineData(3.0f, 5)]
    [InlineData(4.15f, 5)]
    [InlineData(4.25f, DonutFryMachine.BurntScore)]
    public void TheMomentTheFryerIsTurnedOffIsTheFirstScore(float stopAfter, int score)
    {
        using var s = Frying();
        s.Tap("FryButton");
        // Tap runs two frames of its own, so the gauge may differ from stopAfter by a few
        // hundredths of a second. The cases stay at least 0.05 seconds away from the limits at 2.0
        // and 4.2.
        float started = DonutScene.Now;
        Assert.True(s.Until(() => DonutScene.Now - started >= stopAfter - 1e-4f, stopAfter + 1f));
        s.Tap("FryButton");

        Assert.False(s.Get<DonutFryMachine>("Fryer").StartCount);
        // Stopping does not write the score at once; it is there when the next scene has been
        // asked for.
        Assert.Equal(0, GameData2.Piece1Score);
        Assert.True(s.Until(() => s.Loads.Count > 0, 2.2f), "the decoration scene never loaded");
        Assert.Equal(score, GameData2.Piece1Score);
        Assert.Equal(new[] { SceneNames.Donut3Decoration }, s.Loads);
    }

    [Fact]
    public void LeftOnTheFryerEndsByItselfAtFiveSecondsOverFriedAndALaterPressChangesNothing()
    {
        using var s = Frying();
        s.Tap("FryButton");
        var fryer = s.Get<DonutFryMachine>("Fryer");
        Assert.True(s.Until(() => !fryer.StartCount, 5.2f), "the gauge never filled");
        // Time moves in whole frames, so the stop may come up to two frames past five seconds.
        Assert.InRange(fryer.timePass, 5f, 5f + 2f / 60f);
        // Counted before the late press as a baseline: a second finish would add sparkles, play
        // the win sound again or load the scene twice.
        int sparkles = EngineObject.FindObjectsOfType<ParticleSystem>().Count(p => p.Name.StartsWith("Sparkle"));

        s.Game.Frames(10);
        s.Tap("FryButton");
        s.Game.Frames(10);
        Assert.Equal(sparkles, EngineObject.FindObjectsOfType<ParticleSystem>().Count(p => p.Name.StartsWith("Sparkle")));
        Assert.Equal(1, s.Played("Sound/Win"));

        Assert.True(s.Until(() => s.Loads.Count > 0, 2.2f));
        // Two more seconds after the load, long enough for a second load to show up in the list.
        s.Game.Frames(120);
        Assert.Equal(DonutFryMachine.BurntScore, GameData2.Piece1Score);
        Assert.Equal(new[] { SceneNames.Donut3Decoration }, s.Loads);
        Assert.DoesNotContain(Log.Recent, l => l.Text.Contains("ignored"));
    }

    [Fact]
    public void TheGaugeFillsTheDonutsBrownAndOneLampAtATimeShowsHowFarTheyAre()
    {
        using var s = Frying();
        var fryer = s.Get<DonutFryMachine>("Fryer");
        int hints() => s.Game.World.Objects.Count(o => o.Name.StartsWith("TurnItOnHint") && !o.IsDestroyed);
        Assert.Equal(1, hints());
        s.Tap("FryButton");
        Assert.True(s.Exists("FryGauge"));
        Assert.Equal("donut/button_on", s.Get<SpriteRenderer>("FryButton").Sprite.Name);

        // Joins the names of the lit lamps, with n[7..] cutting off "FryMark". One lit lamp gives
        // "Under", two would give something like "UnderRight" and none an empty text, so comparing
        // with one name also proves that the others are dark.
        string lit() => string.Concat(new[] { "FryMarkOver", "FryMarkUnder", "FryMarkRight" }
            .Select(n => s.Get<Image>("FryGauge/" + n).Sprite.Name.EndsWith("On") ? n[7..] : ""));
        // Runs on to a gauge time counted from the start of frying, not for a further number of
        // seconds. One second of five is a fill of 0.2.
        float at(float seconds)
        {
            s.Until(() => fryer.timePass >= seconds, 6f);
            return fryer.timePass;
        }
        at(1f);
        Assert.Equal("Under", lit());
        Assert.Equal(0.2f, s.Get<Image>("FryGauge/FryBar").FillAmount, 2);
        Assert.Equal(0.2f, s.Get<SpriteRenderer>("Fryer/Browned1").Color.A, 2);
        at(3f);
        Assert.Equal("Right", lit());
        at(4.5f);
        Assert.Equal("Over", lit());
        // the hint to turn it off comes again once, when the donuts start to burn
        s.Game.Frames(20);
        Assert.Equal(1, hints());
        Assert.True(fryer.Warned);
    }

    [Fact]
    public void TheSecondStageComesASecondAfterTheLastRingAndLaterLoadsDoNothing()
    {
        using var s = new DonutScene(SceneNames.Donut2);
        s.Game.Frames(1);
        Assert.True(s.Exists("Needle"));
        Assert.True(s.Exists("Tray"));
        Assert.False(s.Exists("Fryer"));
        s.Post(BakeryNames.Donut2ManagerLoadStage);
        // 0.95 and then 0.1 seconds bracket the one-second wait between the stages.
        s.Game.Seconds(0.95f);
        Assert.False(s.Exists("Fryer"));
        s.Game.Seconds(0.1f);
        Assert.True(s.Exists("Fryer") && s.Exists("FryButton") && s.Exists("FryGauge"));
        // A further post still raises the stage number to 3, but must not lead to a scene load.
        s.Post(BakeryNames.Donut2ManagerLoadStage);
        s.Game.Seconds(1.5f);
        Assert.Equal(3, s.Get<Donut2Manager>("Donut2Manager").CurrentStage);
        Assert.Empty(s.Loads);
    }

    /// <summary>The shaping stage, the needle taken by its bag.</summary>
    static (DonutScene Scene, Needle Needle) Shaping()
    {
        var s = new DonutScene(SceneNames.Donut2);
        s.Game.Frames(2);
        var needle = s.Get<Needle>("Needle");
        // The finger is left down on return, so callers can go straight on to moving it. They also
        // take over the scene and must dispose of it.
        s.Down(s.PointOf("Needle"));
        return (s, needle);
    }

    /// <summary>
    /// The dough's X scale is the measure of filling: 0.5 for an untouched ring and 1 for a full
    /// one.
    /// </summary>
    static Transform Dough(DonutScene s, int ring) => s.Find($"Tray/Ring{ring}/Dough").Transform;

    /// <summary>Moves the finger so that the needle's tip comes over the ring's middle, and holds it there.</summary>
    static void OverRing(DonutScene s, int ring, int frames) => s.Move(s.Find($"Tray/Ring{ring}").Transform.Position, frames);

    [Fact]
    public void HeldOverARingTheNeedleFillsItOnceAndTheNextRingReachedWithoutLettingGoFillsFaster()
    {
        var (s, needle) = Shaping();
        using var _ = s;
        OverRing(s, 1, 1);
        // Starts at 1 because OverRing has already run a frame. The cap of 120 ends the loop if
        // the ring does not fill.
        int first = 1;
        while (Dough(s, 1).LocalScale.X < 1f && first < 120) { s.Game.Frames(1); first++; }
        Assert.InRange(first, 40, 60);
        Assert.Equal(30f, needle.Transform.LocalEulerAngles.Z, 1);
        Assert.Equal(1, needle.FinishInjectCount);
        Assert.Equal(1, s.Played("Sound/Buu"));

        // a full ring stays counted once however long the needle stays
        s.Game.Frames(60);
        Assert.Equal(1, needle.FinishInjectCount);
        Assert.Equal(1, s.Played("Sound/Buu"));

        OverRing(s, 2, 1);
        int second = 1;
        while (Dough(s, 2).LocalScale.X < 1f && second < 120) { s.Game.Frames(1); second++; }
        // Whole-number division: if the first ring took 51 frames, the second must take fewer than
        // 25.
        Assert.True(second < first / 2, $"the second ring took {second} frames, the first {first}");
        Assert.Equal(2, needle.FinishInjectCount);
        Assert.Equal(0.5f, Dough(s, 3).LocalScale.X);
    }

    [Fact]
    public void LetGoWhilePipingTheNeedleTurnsBackGlidesHomeAndIgnoresAPressOnTheWay()
    {
        var (s, needle) = Shaping();
        using var _ = s;
        var home = needle.Transform.Position;
        // Twenty frames are fewer than the 40 or more a first ring takes, so the dough is left
        // part filled.
        OverRing(s, 1, 20);
        float half = Dough(s, 1).LocalScale.X;
        Assert.InRange(half, 0.51f, 0.99f);
        s.Up();
        Assert.Equal(0f, needle.Transform.LocalEulerAngles.Z, 3);
        Assert.False(needle.Injecting);
        Assert.Equal(0f, needle.injectTimeCount);

        // a press on the way home moves nothing
        var onTheWay = needle.Transform.Position;
        s.Down(needle.Transform.Position + new Vector3(0f, 1.6f, 0f));
        s.Move(new Vector3(-8f, 3f, 0f), 4);
        // Nearer to home than before, although the finger is pulling far to the left: the glide
        // goes on and the press has no hold.
        Assert.True(Vector3.Distance(needle.Transform.Position, home) < Vector3.Distance(onTheWay, home));
        s.Up();
        s.Game.Frames(20);
        Assert.Equal(home, needle.Transform.Position);
        Assert.True(Log.Contains(BakeryNames.GlideEnded + "Needle"));
        Assert.Equal(half, Dough(s, 1).LocalScale.X);

        // home again it can be taken again, and the ring goes on from where it was
        s.Down(s.PointOf("Needle"));
        OverRing(s, 1, 12);
        Assert.True(Dough(s, 1).LocalScale.X > half);
    }

    [Fact]
    public void TheFourthFullRingClearsTheShapingToolsAndTheFryerComesASecondLater()
    {
        var (s, needle) = Shaping();
        using var _ = s;
        for (int ring = 1; ring <= 4; ring++)
        {
            // Fetched before piping, because the tray goes with the fourth ring and a later
            // look-up by name would throw.
            var dough = Dough(s, ring);
            OverRing(s, ring, 1);
            // The fourth ring also removes the needle, so its destroy request counts as filled
            // too.
            Assert.True(s.Until(() => needle.IsDestroyRequested || dough.LocalScale.X >= 1f, 2f), $"ring {ring} never filled");
        }
        s.Game.Frames(1);
        Assert.False(s.Exists("Needle"));
        Assert.False(s.Exists("Tray"));
        Assert.False(s.Exists("Fryer"));
        s.Up();
        s.Game.Seconds(1.05f);
        Assert.True(s.Exists("Fryer"));
        Assert.Equal(2, s.Get<Donut2Manager>("Donut2Manager").CurrentStage);
    }
}

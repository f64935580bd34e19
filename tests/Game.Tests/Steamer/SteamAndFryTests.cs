using Game.Core.Motion;
using Game.Core;
using Game.Kitchens.Recipe;
using Game.Tests.EndToEnd;
using Platform;

namespace Game.Tests.Steamer;

/// <summary>What each heat button does besides scoring: the steamer opens, the fryer takes its rolls out at their fry level.</summary>
public class SteamAndFryTests
{
    /// <summary>
    /// Lies outside the fry levels, so an untouched field can be told from level 0.
    /// </summary>
    const int NotWritten = -1;

    [Theory]
    [InlineData(HeatScene.Steam, "BaoZi", "steamer/bun")]
    [InlineData(HeatScene.DumplingSteam, "JiaoZi", "steamer/dumpling")]
    public void SwitchingTheSteamOffStopsTheSteamAndLiftsTheLidOffThePieces(string scene, string piece, string sprite)
    {
        using var s = new HeatScene(scene);
        var steamer = s.Get<Animator>("Steamer");
        s.Until(2f);
        Assert.Equal((s.Find(piece + "1"), s.Find(piece + "2")), s.Get<ButtonSteam>("SteamButton").Pieces);
        Assert.True(s.Emitting("Steam"));
        // Kept only for the failure message below, to show where the lid started.
        float lidClosed = s.Find("Lid").Transform.Position.Y;

        s.PressButton();
        s.Game.Seconds(1f);

        Assert.False(s.Emitting("Steam"));
        Assert.False(s.Emitting("Fire"));
        Assert.True(steamer.IsInState("Open"));
        var lid = s.Find("Lid").Transform.Position;
        var first = s.Find(piece + "1").Transform.Position;
        // The lid must end more than 1.5 units to the left of the first piece, so an Open state
        // without movement would fail.
        Assert.True(lid.X < first.X - 1.5f, $"the lid at {lid} still covers the piece at {first} (closed at y {lidClosed})");
        Assert.Contains(sprite, s.Drawn());
    }

    // The rolls brown a level at each check, 2.7 s after the start and then every 0.7 s; the level of the first
    // check after the fire went off is the one the serving plate tints by.
    [Theory]
    [InlineData(1.0f, 2.7f, 0)]
    [InlineData(4.0f, 4.1f, 2)]
    [InlineData(7.2f, 7.6f, 7)]
    [InlineData(null, 7.6f, 8)]
    public void TheFryLevelIsWrittenAtTheFirstCheckAfterTheFireGoesOff(float? pressAt, float writtenAt, int level)
    {
        using var s = new HeatScene(HeatScene.Fry);
        // Pressing at 4.0 s falls after the checks at 2.7 and 3.4 s, so level 2 is written at 4.1
        // s. Pressing at 7.2 s follows seven checks and gives 7 at 7.6 s. With no press, the check
        // at 7.6 s is the eighth and writes 8.
        GameData.SpringRollFriedLevel = NotWritten;
        if (pressAt is float t)
        {
            s.Until(t);
            s.PressButton();
        }
        s.Until(writtenAt - HeatScene.Slack);
        Assert.Equal(NotWritten, GameData.SpringRollFriedLevel);
        s.Until(writtenAt + HeatScene.Slack);
        Assert.Equal(level, GameData.SpringRollFriedLevel);
        // Later check times pass by 9 s, and none of them may change the recorded level.
        s.Until(9f);
        Assert.Equal(level, GameData.SpringRollFriedLevel);
    }

    // Golden rolls (levels 3 to 5) are worth 4 points each, enough for the customer at the counter; raw or
    // browned-past-their-best rolls keep the plain 2.
    [Theory]
    [InlineData(3.0f, 1, 2)]
    [InlineData(4.0f, 2, 2)]
    [InlineData(4.3f, 3, 4)]
    [InlineData(5.0f, 4, 4)]
    [InlineData(6.0f, 5, 4)]
    [InlineData(6.4f, 6, 2)]
    [InlineData(7.2f, 7, 2)]
    public void TheFryerScoresTheRollsByHowFarTheyFried(float pressAt, int level, int points)
    {
        using var s = new HeatScene(HeatScene.Fry);
        HeatScene.Round = (0, 0, 0);
        s.Until(pressAt);
        s.PressButton();
        // The points are there straight after the press, before the next check records the level.
        // At 4.3 s three checks have passed, so each roll earns 4 and the total is 8.
        Assert.Equal((2 * points, points, points), HeatScene.Round);
        s.Until(9f);
        Assert.Equal(level, GameData.SpringRollFriedLevel);
    }

    // The fire button pulses only while a press takes the rolls out golden: a child who presses as soon as it pulses
    // (about 100 ms after, the press held), or just before it stops, gets golden rolls and their points.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFireButtonPulsesExactlyWhileAPressTakesTheRollsOutGolden(bool atTheStart)
    {
        using var s = new HeatScene(HeatScene.Fry);
        HeatScene.Round = (0, 0, 0);
        var pulse = s.Get<ZoomInOut>("FireButton");
        var roll = s.Get<Fried>("SpringRoll1");
        bool wasOn = false, wasGolden = false;
        float end = 0f;
        for (int frame = 0; frame < 60 * 9; frame++)
        {
            s.Game.Frames(1);
            bool golden = roll.LevelAtStop is >= ButtonFire.GoldenFrom and <= ButtonFire.GoldenTo;
            // the pulse follows the level within a frame
            if (golden == wasGolden)
                Assert.True(pulse.Enabled == golden, $"at {HeatScene.Now:F2} s the pulse is {(pulse.Enabled ? "on" : "off")} for level {roll.LevelAtStop}");
            wasGolden = golden;
            if (pulse.Enabled && !wasOn && atTheStart) break;
            if (!pulse.Enabled && wasOn) { end = HeatScene.Now; break; }
            wasOn |= pulse.Enabled;
        }
        if (atTheStart) s.Game.Frames(6);
        else
        {
            // again, up to just before the pulse ended
            s.Dispose();
            using var again = new HeatScene(HeatScene.Fry);
            HeatScene.Round = (0, 0, 0);
            again.Until(end - 0.15f);
            again.PressButton();
            Assert.Equal((8, 4, 4), HeatScene.Round);
            return;
        }
        s.PressButton();
        Assert.Equal((8, 4, 4), HeatScene.Round);
    }

    // The next button shows with the press, so a quick child leaves the fryer before the check comes round.
    [Theory]
    [InlineData(1.0f, 0)]
    [InlineData(4.0f, 2)]
    public void RollsTakenOutAndServedBeforeTheirCheckKeepTheLevelThatCheckWouldFind(float pressAt, int level)
    {
        using var s = new HeatScene(HeatScene.Fry);
        GameData.SpringRollFriedLevel = NotWritten;
        s.Until(pressAt);
        s.PressButton();
        s.Game.Frames(1);
        var next = ScreenPoints.Of(s.Find("NextButton"));
        // Down and up are one frame apart, so the scene changes within a few frames of the press.
        s.Game.Pointer.Down(next);
        s.Game.Frames(1);
        s.Game.Pointer.Up();
        Assert.True(s.Game.StepUntil(() => s.Game.ActiveScene == "SpringRollRestaurant", 10), $"still in {s.Game.ActiveScene}");
        Assert.True(HeatScene.Now < pressAt + Fried.StepSeconds, "the fryer's check came before the counter opened");
        // For the press at 1.0 s the first check, at 2.7 s, is still far off, so leaving the fryer
        // must itself replace the marker with the level.
        Assert.Equal(level, GameData.SpringRollFriedLevel);
    }

    [Fact]
    public void SwitchingTheFryerOffStopsTheBubblesAndStillsTheHalo()
    {
        using var s = new HeatScene(HeatScene.Fry);
        var halo = s.Get<Animator>("Halo");
        s.Until(2f);
        Assert.True(s.Emitting("Bubbles"));
        Assert.True(halo.Enabled);

        s.PressButton();
        // Taken after the press, so the comparison shows that the halo stays in the pose it had
        // when its animator stopped.
        var still = s.Find("Halo").Transform.LocalScale;
        s.Game.Seconds(0.5f);

        Assert.False(s.Emitting("Bubbles"));
        Assert.False(s.Emitting("Fire"));
        Assert.False(halo.Enabled);
        Assert.Equal(still, s.Find("Halo").Transform.LocalScale);
    }

    [Fact]
    public void AFryerMissingOneRollStillScoresAndTakesTheOtherOut()
    {
        using var s = new HeatScene(HeatScene.Fry);
        // Removed before any waiting, so the fryer has to start with one roll. It logs an error
        // naming the missing one and carries on.
        EngineObject.DestroyImmediate(s.Find("SpringRoll2"));
        GameData.SpringRollFriedLevel = NotWritten;
        s.Until(1f);
        Assert.Contains(Log.Recent, l => l.Level == LogLevel.Error && l.Text.Contains("SpringRoll2", StringComparison.Ordinal));

        s.PressButton();
        s.Until(2.7f + HeatScene.Slack);

        // Both piece scores still get their 2 points although only one roll exists.
        Assert.Equal((4, 2, 2), HeatScene.Round);
        Assert.Equal(0, GameData.SpringRollFriedLevel);
    }

    [Fact]
    public void TheFryingStandsStillWhileTheGameIsPaused()
    {
        using var s = new HeatScene(HeatScene.Fry);
        GameData.SpringRollFriedLevel = NotWritten;
        s.Until(1f);
        s.PressButton();
        Platform.Time.TimeScale = 0f;
        // Seconds is used because Until waits on the scaled clock, which does not move at a time
        // scale of 0. Five seconds is well beyond the 1.7 s left before the first check.
        s.Game.Seconds(5f);
        Assert.Equal(NotWritten, GameData.SpringRollFriedLevel);
        Platform.Time.TimeScale = 1f;
        s.Until(2.7f + HeatScene.Slack);
        Assert.Equal(0, GameData.SpringRollFriedLevel);
    }
}

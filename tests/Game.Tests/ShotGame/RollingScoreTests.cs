/*
 * Exercises the digit roll on the opened failure panel, stepping frames while it runs and reading
 * both its counters and the texts on screen. The constructor opens the panel, lets a frame pass
 * and only then takes the component and hooks its completion callback, so each test starts with a
 * panel at rest and a count of zero. `Change` starts a roll between two values, while assigning
 * `number` starts one from the value shown.
 */
using Game.Arcade.Basketball;
using Platform;

namespace Game.Tests.ShotGame;

/// <summary>The rolling digits of the failure panel's score.</summary>
public class RollingScoreTests : ShotGameCourt
{
    readonly JumpingNumberTextComponent _roll;
    int _completions;

    public RollingScoreTests()
    {
        FailPanel.SetActive(true);
        Frames(1);
        _roll = JumpingNumberTextComponent.Instance;
        _roll.OnComplete = () => _completions++;
    }

    /// <summary>
    /// The digits are stored ones first, so they are reversed before joining, and parsing drops the
    /// leading zeros: "5", "2", "0" gives "020"-style padding such as "025", read as "25".
    /// </summary>
    string Shown => int.Parse(string.Concat(_roll.numbers.Select(t => t.Value).Reverse())).ToString();

    [Theory]
    [InlineData(0, 7, 7)]
    [InlineData(0, 123, 25)]
    [InlineData(50, 20, 30)]
    [InlineData(3, 3, 1)]
    public void ARollStepsFromItsStartToItsTargetInAboutOneAndAHalfSeconds(int from, int to, int rolls)
    {
        _roll.Change(from, to);
        Assert.Equal(to - from, _roll.different);
        int frames = 0;
        // The cap of 200 frames ends a stuck roll; the longest row, 30 rolls, is allowed 122.
        while (_roll.IsJumping && frames < 200) { Frames(1); frames++; }
        Game.Seconds(0.1f);
        Assert.Equal(to.ToString(), Shown);
        Assert.Equal(to, _roll.number);
        Assert.Equal(1, _completions);
        // a roll a twentieth of a second, three or four frames
        Assert.InRange(frames, Math.Max(0, rolls * 3 - 3), rolls * 4 + 2);
    }

    [Fact]
    public void TheSameRollAskedForAgainGoesOnAndARollOnwardsFromItsTargetContinuesFromTheValueShown()
    {
        _roll.Change(0, 60);
        Game.Seconds(0.3f);
        int reached = _roll.Current;
        // Keeps the reading well inside the roll, so the comparisons below are made while it is
        // still moving.
        Assert.InRange(reached, 6, 60 - 6);
        _roll.Change(0, 60);
        Frames(1);
        Assert.True(_roll.Current >= reached);

        // The new start equals the running roll's target, so the roll carries on from the value
        // shown, below 60, instead of jumping to 60 first.
        _roll.Change(60, 90);
        Assert.True(_roll.Current >= reached, "it went back to 60");
        Assert.True(_roll.Current < 60);
        Assert.True(Game.StepUntil(() => !_roll.IsJumping, 400));
        Assert.Equal("90", Shown);
    }

    [Fact]
    public void SettingTheNumberRollsFromTheValueShownToIt()
    {
        _roll.Change(0, 4);
        Assert.True(Game.StepUntil(() => !_roll.IsJumping, 200));
        _roll.number = 12;
        Assert.True(_roll.IsJumping);
        // 12 less the 4 shown. The completion count of 2 below includes the first roll.
        Assert.Equal(8, _roll.different);
        Assert.True(Game.StepUntil(() => !_roll.IsJumping, 200));
        Assert.Equal("12", Shown);
        Assert.Equal(2, _completions);
    }

    [Fact]
    public void AChangedDigitRollsInFromBelowWhileTheOldOneRollsOutAbove()
    {
        // Each place has a shown text and a spare. After 0 to 1 the two have swapped lists: the
        // spare sits at height 0 as the new digit and the old text rests at 130. The tens digit
        // did not change and stays put.
        var onesBefore = _roll.numbers[0];
        var spareBefore = _roll.unactiveNumbers[0];
        _roll.Change(0, 1);
        Game.Seconds(0.2f);
        Assert.Same(spareBefore, _roll.numbers[0]);
        Assert.Same(onesBefore, _roll.unactiveNumbers[0]);
        Assert.Equal("1", _roll.numbers[0].Value);
        Assert.Equal(0f, _roll.numbers[0].Transform.LocalPosition.Y, 2);
        Assert.Equal(130f, onesBefore.Transform.LocalPosition.Y, 2);
        Assert.Equal(0f, _roll.numbers[1].Transform.LocalPosition.Y, 2);
    }

    [Fact]
    public void TheTryOutRollLogsWhereItGoes()
    {
        _roll.TestChange();
        Assert.Contains(Log.Recent, l => l.Text == $"1 -> {_roll.number}");
        Assert.InRange(_roll.number, 1, 99999);
    }
}

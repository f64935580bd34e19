/*
 * Checks the odd-one-out puzzle of scene Test_A_2_3, where the hammer is the tool that does not
 * belong. A tap on it swaps GoChoose for GoRights after a short delay, and the end of that answer
 * display brings the win. The answer item reaches the same display at once but takes the win away,
 * even when a hammer tap is already pending. Tests tell the stages apart by which of the two
 * objects is active.
 */
using Game.Core;
using Game.IQTest.Puzzles;
using Platform;

namespace Game.Tests.IQPuzzles;

public class OddToolTests : PuzzleSceneTest
{
    /// <summary>
    /// The test framework makes a new instance for each test case, so opening here gives each case
    /// its own fresh scene.
    /// </summary>
    public OddToolTests() => Open("Test_A_2_3");

    bool Choosing => Object("GoChoose").ActiveSelf;
    bool AnswerShown => Object("GoRights").ActiveSelf;

    [Fact]
    public void TheFiveToolsHoldOneOddOneTheHammer()
    {
        var tools = Object("GoChoose").GetComponentsInChildren<TestA23Item>();
        Assert.Equal(5, tools.Length);
        Assert.Equal(new[] { "Tool_Hammer" }, tools.Where(t => t.IsAnswer).Select(t => t.Name));
        Assert.False(AnswerShown);
    }

    [Theory]
    [InlineData("Tool_Spoon")]
    [InlineData("Tool_Fork")]
    [InlineData("Tool_Spatula")]
    [InlineData("Tool_Whisk")]
    public void AToolThatBelongsSaysNotMeAndThePuzzleGoesOn(string tool)
    {
        TapWorldObject(tool);
        Game.Frames(2);
        Assert.Equal("NotMe", Component<Animator>(tool).GetCurrentStateName());
        Assert.Equal(1, PlayedCount("Sound/WrongVoice"));
        Game.Seconds(1f);
        Assert.Equal("Idle", Component<Animator>(tool).GetCurrentStateName());
        Assert.True(Choosing);
        Assert.False(AnswerShown);
        Assert.Equal(0, Wins);
    }

    [Fact]
    public void TheHammerBringsTheAnswerHalfASecondLaterAndItsEndWinsOnce()
    {
        TapWorldObject("Tool_Hammer");
        // The swap is bracketed: still choosing at 0.4 s, answer shown at 0.55 s.
        Game.Seconds(0.4f);
        Assert.True(Choosing);
        Game.Seconds(0.15f);
        Assert.False(Choosing);
        Assert.True(AnswerShown);

        // Counted from the tap, there is no win at 3.35 s and one at 3.55 s, so the win belongs to
        // the end of the answer display and not to the tap.
        Game.Seconds(2.8f);
        Assert.Equal(0, Wins);
        Game.Seconds(0.2f);
        Assert.Equal(1, Wins);
        Assert.True(Log.Contains("index:0") && Log.Contains("index:1"));
        Assert.Equal(1, PlayedCount("Sound/RightVoice"));
        Assert.Equal(1, PlayedCount("Sound/Celebrate"));

        Game.Seconds(3f);
        Assert.Equal(1, Wins);
        Assert.True(Object("Panel_Clear").ActiveInHierarchy);
        Assert.Equal(2, GameData2.GetIQIndex());
    }

    [Fact]
    public void TheAnswerItemShowsTheAnswerAtOnceAndItsEndWinsNothing()
    {
        Reveal();
        Assert.False(Choosing);
        Assert.True(AnswerShown);
        Assert.True(Component<TestA23Manager>("TestA23Manager").Peeked);
        Game.Seconds(4f);
        Assert.True(Log.Contains("index:1"));
        Assert.Equal(0, Wins);
    }

    [Fact]
    public void TheAnswerItemUsedJustAfterTheHammerLeavesNoWinEither()
    {
        // The reveal comes 0.2 s after the tap, inside the half-second delay. The 4 s that follow
        // outlast both the pending swap and the moment a win would have come.
        TapWorldObject("Tool_Hammer");
        Game.Seconds(0.2f);
        Reveal();
        Game.Seconds(4f);
        Assert.True(AnswerShown);
        Assert.Equal(0, Wins);
    }

    [Fact]
    public void AnIndexWithoutAClipPlaysNothingAndStillLogs()
    {
        var answer = Component<TestA23Answer>("GoRights");
        // The count is taken first because other sounds may already have played; only a change
        // from it would mean that index 7 played something.
        int before = AudioOutput.Played.Count;
        answer.PlaySound(7);
        Assert.True(Log.Contains("index:7"));
        Assert.Equal(before, AudioOutput.Played.Count);
    }
}

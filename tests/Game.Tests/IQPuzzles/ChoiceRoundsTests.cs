/*
 * Plays both rounds by tapping pictures on CvsPhase1 and then CvsPhase2, and reads the progress
 * from the manager's Count, the two canvases and Wins. The delays are checked by stepping to just
 * before and just after the moment a change is due, so the waits within a test add up and their
 * order matters.
 */
using Game.Core.Scenes;
using Game.IQTest.Puzzles;

namespace Game.Tests.IQPuzzles;

/// <summary>The two rounds of picture choices, tapped on their canvases.</summary>
public class ChoiceRoundsTests : PuzzleSceneTest
{
    TestA22GameManager Manager => Component<TestA22GameManager>("GameManager");

    /// <summary>
    /// The waits bracket three seconds: 2.9 is too early, and 3.1 after opening or 3.05 after a tap
    /// is late enough. The second right tap wins after the same delay and leaves both canvases off.
    /// </summary>
    [Fact]
    public void TheFirstRoundShowsAfterThreeSecondsAndEachRightTapMovesOnThreeSecondsLater()
    {
        Open(SceneNames.TestA22);
        Game.Seconds(2.9f);
        Assert.False(Manager.CvsPhase1.Enabled);
        Game.Seconds(0.2f);
        Assert.True(Manager.CvsPhase1.Enabled);
        Assert.False(Manager.CvsPhase2.Enabled);

        TapUi("CvsPhase1/Apple");
        Assert.Equal(1, PlayedCount("Sound/RightVoice"));
        Game.Seconds(2.9f);
        Assert.True(Manager.CvsPhase1.Enabled);
        Game.Seconds(0.15f);
        Assert.False(Manager.CvsPhase1.Enabled);
        Assert.True(Manager.CvsPhase2.Enabled);

        TapUi("CvsPhase2/Duck");
        Game.Seconds(2.9f);
        Assert.Equal(0, Wins);
        Game.Seconds(0.15f);
        Assert.Equal(1, Wins);
        Assert.False(Manager.CvsPhase1.Enabled);
        Assert.False(Manager.CvsPhase2.Enabled);
    }

    [Fact]
    public void AWrongPictureOnlySaysNoAndTheRightOneTakesOneTap()
    {
        Open(SceneNames.TestA22);
        Game.Seconds(3.1f);
        TapUi("CvsPhase1/Car");
        TapUi("CvsPhase1/Teddy");
        Assert.Equal(2, PlayedCount("Sound/WrongVoice"));
        Game.Seconds(4f);
        Assert.Equal(0, Manager.Count);
        Assert.True(Manager.CvsPhase1.Enabled);

        // The first round stays on screen for three seconds after the right tap, so a second tap
        // can still land on it. Count and the voice must both stay at 1.
        TapUi("CvsPhase1/Apple");
        TapUi("CvsPhase1/Apple");
        Game.Seconds(3.2f);
        Assert.Equal(1, Manager.Count);
        Assert.Equal(1, PlayedCount("Sound/RightVoice"));
    }

    [Fact]
    public void AfterTheAnswerItemTheRoundsStillPlayButWinNothing()
    {
        Open(SceneNames.TestA22);
        Game.Seconds(3.1f);
        Reveal();
        TapUi("CvsPhase1/Apple");
        Game.Seconds(3.1f);
        TapUi("CvsPhase2/Duck");
        Game.Seconds(3.1f);
        // Count reaches 2, as in a won game, so Wins at 0 shows that the reveal withholds the win
        // and does not stop the rounds.
        Assert.Equal(2, Manager.Count);
        Assert.Equal(0, Wins);
    }
}

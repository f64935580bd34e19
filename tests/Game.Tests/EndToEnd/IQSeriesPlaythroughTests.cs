using Game.Core;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The whole IQ series from the street's IQ room on a data folder without a puzzle list: each of the nine puzzles
/// through its question to a clear, with what is stored read back from the files after each; then the end of the
/// series, where every level shows cleared and a press opens nothing. The first six puzzles carry the first HUD and
/// the last three the second, each clearing by its own rules.
/// </summary>
public class IQSeriesPlaythroughTests
{
    [Fact]
    public void TheNinePuzzlesPlayThroughOneAfterAnotherAndEachKeepsItsStars()
    {
        using var play = new Playthrough(before: () =>
        {
            // a dish has been served on an earlier day, so the IQ room is open
            GameData2.SetPlayedFood("y");
            GameData2.SetFirstTimeEnter("n");
            GameData2.SetFirstTimeParade("n");
        });
        play.ReachTheStreet();
        Assert.Null(play.StoredPuzzleStars());
        play.Tap("IQRoom");
        play.WaitForScene(IQSeriesSteps.LevelSelect, maxSeconds: 2f);
        Assert.Equal(Enumerable.Repeat(0, 9), play.StoredPuzzleStars());

        var stars = new List<int>();
        var sentHome = new HashSet<int>();
        int coins = 0;
        for (int level = 1; level <= 9; level++)
        {
            if (play.OpenTheCurrentPuzzle(level)) sentHome.Add(level);
            play.SolveThePuzzle();
            // the last three puzzles carry the second HUD, which pays 10 coins a clear
            var (score, pays) = play.ClearedScore();
            coins += pays;
            int expected = score <= 60 ? 1 : score <= 80 ? 2 : 3;
            stars.Add(expected);
            Assert.Equal(stars.Concat(Enumerable.Repeat(0, 9 - level)), play.StoredPuzzleStars());
            Assert.Equal((level + 1).ToString(), play.StoredPref("IQIndex"));
            Assert.Equal(coins.ToString(), play.StoredPref("Coins"));
            play.BackToTheList();
        }

        // The end of the series: every level is cleared with its stars, and a press on one opens nothing.
        play.Seconds(1f);
        for (int level = 1; level <= 9; level++)
            Assert.True(play.Object("Level" + level).Transform.Find("Cleared").GameObject.ActiveSelf, "level " + level);
        play.Tap("Level5");
        play.Seconds(2f);
        Assert.Equal(IQSeriesSteps.LevelSelect, play.Scene);
        Assert.Equal("10", play.StoredPref("IQIndex"));
        var road = play.ScenesSeen.SkipWhile(s => s != IQSeriesSteps.LevelSelect).ToList();
        Assert.Equal(IQSeriesSteps.Road(9, sentHome), road);
        Assert.True(sentHome.Count <= 1, "the list sends the child to the street once at most");
        play.AssertNoErrors();
    }
}

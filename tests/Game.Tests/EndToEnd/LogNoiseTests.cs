using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The log a maintainer reads after a child's play: the game's own lines said once each (the sounds asked for by
/// name, the waits, a spot painted, a tool over the bowl, a notification nobody listens to), however long the child
/// squeezes, stirs or drags, and still said, in the words they have.
/// </summary>
public class LogNoiseTests
{
    [Fact]
    public void APlayOfTheShellTheDonutAndTheSteakSaysEachOfTheGamesOwnLinesOnce()
    {
        using var play = new Playthrough(before: () => PlayerPrefs.SetInt("Coins", 5));
        for (int visit = 0; visit < 2; visit++)
        {
            play.SwitchTheSounds(music: true, effects: true, voices: true);
            play.OpenFromTheHomeScreen("MiniGames/ShotGame", "ShotGame");
            play.Seconds(1f);
            play.BackToTheHomeScreenByTheArcadeMenu();
        }
        play.ServeADonut();
        play.ServeASteak();

        int Said(string line) => Log.Recent.Count(l => l.Text == line);
        foreach (var line in new[] { "按钮", "等待0.5秒", "CreateSpot" })
            Assert.True(Said(line) == 1, $"\"{line}\" was logged {Said(line)} times");
        Assert.InRange(Log.Recent.Count(l => l.Text.StartsWith("rendererIsInsideBox:", StringComparison.Ordinal)), 1, 6);
        // a name nobody observes is said once, with the name
        var unobserved = Log.Recent.Where(l => l.Text.StartsWith("(nothing observes", StringComparison.Ordinal)).Select(l => l.Text).ToList();
        Assert.NotEmpty(unobserved);
        Assert.Equal(unobserved.Distinct().Count(), unobserved.Count);
        Assert.Equal(unobserved.Count, Said("Notify list not found in PostNotification."));
        play.AssertNoErrors();
    }
}

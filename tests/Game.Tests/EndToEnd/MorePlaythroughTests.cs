using Game.Core;
using Game.Street;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// Further roads through the real game from its first scene on an empty data folder: a kitchen round that runs out of
/// time.
/// </summary>
public class MorePlaythroughTests
{
    [Fact]
    public void AKitchenLeftAloneRunsOutOfTimeStopsTheGameAndItsReplayGoesHomeWithTimeRunningAgain()
    {
        using var play = new Playthrough();
        play.WaitForScene("Home", maxSeconds: 6f);
        var drag = play.Object("Main Camera").GetComponent<HomeDrag>();
        play.WaitUntil(() => drag.Enabled, 5f, "the drag after the first pan");
        play.Tap("BaoZi");
        play.WaitForScene("BaoZiMenu", maxSeconds: 9f);
        play.Tap("Canvas/Order_1_");
        play.WaitForScene("BaoZiKitchen", maxSeconds: 3f);

        // Nobody cooks: the countdown runs the whole round down and the times-up panel stops the game.
        var timesUp = play.Object("TimesUpCanvas").GetComponent<Canvas>();
        Assert.False(timesUp.Enabled);
        play.Seconds(GameData2.SecondsThisRound * 0.9f);
        Assert.False(timesUp.Enabled);
        Assert.Equal(1f, Time.TimeScale);
        play.WaitUntil(() => timesUp.Enabled, GameData2.SecondsThisRound * 0.1f + 2f, "the times-up panel");
        Assert.Equal(0f, Time.TimeScale);
        Assert.Contains(AudioOutput.Played, p => p.Clip == "Sound/TimesUp");

        // The stopped game stays in the kitchen however long the child waits.
        play.Seconds(3f);
        Assert.Equal("BaoZiKitchen", play.Scene);
        Assert.Equal(0f, Time.TimeScale);

        play.Tap("Replay");
        Assert.Equal(1f, Time.TimeScale);
        play.WaitForScene("Home", maxSeconds: 2f);
        Assert.Equal(1f, Time.TimeScale);
        drag = play.Object("Main Camera").GetComponent<HomeDrag>();
        play.WaitUntil(() => drag.Enabled, 3f, "the street's drag after the replay");

        Assert.Equal(new[] { "Logo", "Home", "LoadingToBaoZi", "BaoZiMenu", "BaoZiKitchen", "Home" }, play.ScenesSeen);
        play.AssertNoErrors();
    }
}

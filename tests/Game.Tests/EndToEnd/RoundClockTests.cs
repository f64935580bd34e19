using Game.Core;
using Game.Kitchens.Recipe;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The round's clock counts the child's time: it stands still while the kitchen works on its own (the blender,
/// a bottle pouring, the table swept for the next step), it never ends the round while the steamer's or fryer's
/// gauge runs, and a careful round at a child's pace finishes well inside it.
/// </summary>
public class RoundClockTests
{
    [Fact]
    public void TheClockStandsStillWhileTheBlenderWorksAndTheSaltPours()
    {
        using var play = new Playthrough();
        play.ReachTheStreet();
        play.ChildOrderTheFirst("BaoZi", "BaoZi");
        play.Appears("Scallion", 3f);
        play.ChildDrag("Scallion", "BlenderScallion");
        // the scallion lands, then the blender runs on its own for seconds
        StandsStill(play, 3f);
        play.Appears("SaltBottle", 8f);
        play.Gone("Scallion", 1f);
        play.ChildDrag("SaltBottle", "PorkAddIngrediant");
        StandsStill(play, 2.5f);
        play.AssertNoErrors();
    }

    /// <summary>Half a second after the child's drag, the round's clock stands still for the given seconds.</summary>
    static void StandsStill(Playthrough play, float seconds)
    {
        play.Seconds(0.5f);
        float at = GameData2.SecondsPassed;
        play.Seconds(seconds);
        Assert.InRange(GameData2.SecondsPassed - at, 0f, 0.05f);
    }

    [Theory]
    [InlineData("BaoZiSteam")]
    [InlineData("SpringRollFried")]
    public void AKitchenFinishedLateStillGetsTheWholeHeatGaugeBeforeTimesUp(string scene)
    {
        GameState.Reset();
        GameData2.SecondsThisRound = 100f;
        GameData2.SecondsPassed = 99f;
        using var game = new HeadlessGame(scene);
        using var reset = new Reset();
        var gauge = game.World.Find("KitchenHud/UI_FriedPercentage") ?? game.World.Find("UI_FriedPercentage");
        Assert.NotNull(gauge);
        var panel = game.World.Find("KitchenHud/UI_WinTimesUp").GetComponentInChildren<Canvas>(true);
        var button = game.World.Find(scene == "BaoZiSteam" ? "SteamButton" : "FireButton").GetComponent<HeatButton>();
        // the button comes to pulse; the clock may pass its end, but "Time's up!" does not come over the heat step
        Assert.True(game.StepUntil(() => button.GetComponent<Game.Core.Motion.ZoomInOut>().Enabled, 60 * 8), "the heat button never invited a press");
        Assert.False(panel.Enabled, "Time's up! came before the heat button invited the press");
        Assert.True(game.StepUntil(() => game.World.Find("NextCanvas")?.GetComponent<Canvas>().Enabled == true, 60 * 10), "the gauge never ran out");
        game.Seconds(1f);
        Assert.False(panel.Enabled, "Time's up! covered the heat step");
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData("BaoZi", "BaoZi")]
    [InlineData("SignJiaoZi", "JiaoZi")]
    public void ACarefulRoundAtAChildsPaceFinishesWellInTime(string shop, string dish)
    {
        using var play = new Playthrough();
        play.ReachTheStreet();
        play.ChildOrderTheFirst(shop, dish);
        play.ChildCookTheFirstOrder(dish, careful: true);
        play.ChildPressNext();
        play.WaitForScene(dish + "Steam", maxSeconds: 8f);
        play.ChildStopTheHeat("SteamButton", careful: true);
        Assert.True(GameData2.SecondsPassed < GameData2.SecondsThisRound * 0.6f, $"the careful round took {GameData2.SecondsPassed:F0} s of {GameData2.SecondsThisRound:F0}");
        play.AssertNoErrors();
    }

    sealed class Reset : IDisposable
    {
        public void Dispose() => GameState.Reset();
    }
}

using Game.Core.Motion;
using Game.Core;
using Game.Kitchens.Recipe;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// A dish the child has finished is never ended by "Time's up!": neither when the round's clock runs out while the
/// kitchen clears its table after the last step, nor when it ran out a moment before the heat button was pressed
/// (the times-up panel waits half a second before it opens).
/// </summary>
public class FinishedDishTests
{
    public static TheoryData<string> Kitchens => new() { "BaoZi", "JiaoZi", "SpringRoll" };

    [Theory]
    [MemberData(nameof(Kitchens))]
    public void AClockThatRunsOutWhileTheFinishedDishIsClearedAwayLeavesTheNextButtonAndNoTimesUp(string dish)
    {
        using var play = new Playthrough();
        EnterTheKitchen(play, dish);
        if (dish == "SpringRoll") play.CookTheFirstSpringRoll();
        else play.CookTheFirstOrder(dish);

        // The last wrapper is rolled: the clock runs out half a second into the two seconds of clearing the table.
        GameData2.SecondsPassed = GameData2.SecondsThisRound - 0.5f;
        NoTimesUpFor(play, 4f);
        Assert.True(play.Game.Find("NextCanvas").GetComponent<Canvas>().Enabled, "the next button is not shown");
    }

    [Theory]
    [MemberData(nameof(Kitchens))]
    public void AHeatButtonPressedJustAfterTheClockRanOutEndsTheDishWithoutTimesUp(string dish)
    {
        using var play = new Playthrough();
        EnterTheKitchen(play, dish);
        if (dish == "SpringRoll") play.CookTheFirstSpringRoll();
        else play.CookTheFirstOrder(dish);
        play.PressNext();
        string scene = dish == "SpringRoll" ? "SpringRollFried" : dish + "Steam";
        string buttonName = dish == "SpringRoll" ? "FireButton" : "SteamButton";
        play.WaitForScene(scene, maxSeconds: 2f);
        var button = play.Object(buttonName).GetComponent<HeatButton>();
        play.WaitUntil(() => button.CanHit && button.GetComponent<ZoomInOut>().Enabled, 15f, "the heat button to pulse");

        // The clock runs out; a quarter of a second later, before the times-up panel opens, the child presses.
        GameData2.SecondsPassed = GameData2.SecondsThisRound;
        play.Seconds(0.25f);
        play.Tap(buttonName);
        NoTimesUpFor(play, 3f);
        Assert.True(play.Game.Find("NextCanvas").GetComponent<Canvas>().Enabled, "the next button is not shown");
    }

    /// <summary>The panel's one button goes back to the street, so it shows a shop front, not an arrow that promises another go.</summary>
    [Fact]
    public void AClockThatRunsOutWhileTheChildStillCooksEndsTheRoundWithAButtonThatShowsAndLeadsToTheStreet()
    {
        using var play = new Playthrough();
        EnterTheKitchen(play, "BaoZi");
        play.Appears("Scallion", 3f);
        GameData2.SecondsPassed = GameData2.SecondsThisRound;
        play.Seconds(1f);
        Assert.True(play.Game.Find("TimesUpCanvas").GetComponent<Canvas>().Enabled, "the times-up panel did not open");
        Assert.Equal(0f, Time.TimeScale);

        Assert.Equal("hud/streetButton", play.Object("Replay").GetComponent<Image>().Sprite?.Name);
        play.Tap("Replay");
        play.ReachTheStreet(maxSeconds: 2f);
        Assert.Equal(1f, Time.TimeScale);
    }

    static void EnterTheKitchen(Playthrough play, string dish)
    {
        play.ReachTheStreet();
        play.Tap(dish switch { "BaoZi" => "BaoZi", "JiaoZi" => "SignJiaoZi", _ => "SignSpringRoll" });
        play.WaitForScene(dish + "Menu", maxSeconds: 9f);
        play.Tap("Canvas/Order_1_");
        play.WaitForScene(dish + "Kitchen", maxSeconds: 3f);
    }

    static void NoTimesUpFor(Playthrough play, float seconds)
    {
        var panel = play.Game.Find("TimesUpCanvas").GetComponent<Canvas>();
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            play.Frames(1);
            Assert.False(panel.Enabled, $"\"Time's up!\" covered the finished dish {frame + 1} frames later");
        }
        Assert.Equal(1f, Time.TimeScale);
    }
}

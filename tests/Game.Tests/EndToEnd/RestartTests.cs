using Game.Core;
using Game.Kitchens.Recipe;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// Pause, then Restart: the kitchen starts again exactly where its first frame put the round (the stage, the round
/// clock, the piece scores, the gauge), so a second try neither carries the old clock on nor pays twice.
/// </summary>
public class RestartTests
{
    /// <summary>What the round holds that a restart must put back.</summary>
    static string Round() =>
        $"stage {GameData2.CurrentStageIndex}, clock {GameData2.SecondsPassed:F1}, scores {GameData2.Piece1Score}/{GameData2.Piece2Score}/{GameData2.Piece3Score}, "
        + $"gauge {GameData2.FriedTimePass:F1}, progress {GameData2.CurrentProgressIndex}";

    static void Restart(Playthrough play, string kitchen)
    {
        int loads = 0;
        void Loaded(string scene) => loads++;
        SceneManager.SceneLoaded += Loaded;
        try
        {
            play.ChildTap("KitchenHud/KitchenPause/UI_Common/PauseButton");
            play.ChildTap("KitchenHud/KitchenPause/UI_Pause/PauseReplay");
            play.WaitUntil(() => loads == 1, 2f, "the kitchen loaded again");
        }
        finally { SceneManager.SceneLoaded -= Loaded; }
        Assert.Equal(kitchen, play.Scene);
    }

    [Fact]
    public void ARestartOfTheSteamerAfterThePressStartsItAgainAndThePressPaysOnce()
    {
        using var play = new Playthrough();
        play.ReachTheStreet();
        play.ChildOrderTheFirst("BaoZi", "BaoZi");
        play.ChildCookTheFirstOrder("BaoZi", careful: true);
        play.ChildPressNext();
        play.WaitForScene("BaoZiSteam", maxSeconds: 8f);
        string atFirstFrame = Round();
        play.ChildStopTheHeat("SteamButton", careful: true);
        Assert.NotEqual(atFirstFrame, Round());

        Restart(play, "BaoZiSteam");
        Assert.Equal(atFirstFrame, Round());
        Assert.False(play.Object("SteamButton").GetComponent<ButtonSteam>().CanHit && play.Game.Find("NextCanvas").GetComponent<Canvas>().Enabled);

        play.ChildStopTheHeat("SteamButton", careful: true);
        play.ChildPressNext();
        play.WaitForScene("BaoZiRestaurant", maxSeconds: 8f);
        Assert.True(Assert.Single(play.ChildFeed("BaoZi1")));
        Assert.Equal(3, play.ChildCollectTheCoins());
        play.AssertNoErrors();
    }

    [Fact]
    public void ARestartOfTheKitchenMidwayStartsItFromItsFirstStepWithTheClockItBeganWith()
    {
        using var play = new Playthrough();
        play.ReachTheStreet();
        play.ChildOrderTheFirst("BaoZi", "BaoZi");
        string atFirstFrame = Round();
        play.ChildPutOnto("Scallion", "BlenderScallion", comesWithin: 3f, workTakes: 8f);
        play.ChildPutOnto("SaltBottle", "PorkAddIngrediant", comesWithin: 6f, workTakes: 5f);
        play.Seconds(20f);
        Assert.NotEqual(atFirstFrame, Round());

        Restart(play, "BaoZiKitchen");
        Assert.Equal(atFirstFrame, Round());
        play.Appears("Scallion", 3f);
        Assert.Null(play.Game.World.Find("SaltBottle"));
        // the old round's clock no longer runs out on the new one
        play.Seconds(30f);
        Assert.False(play.Game.Find("KitchenHud/UI_WinTimesUp")?.GetComponentInChildren<Canvas>(true)?.Enabled == true, "Time's up came on the restarted kitchen");
        play.AssertNoErrors();
    }
}

using Game.Core.Scenes;
using Game.Core;
using Game.Kitchens.Bakery;

namespace Game.Tests.EndToEnd;

/// <summary>The donut road as a replay script for the window (donut.txt), recorded from the headless playthrough and played blind.</summary>
public class DonutReplayTests
{
    static readonly RecordedRoad Donut = new("donut", nameof(DonutReplayTests), seed: 1234,
        "Logo", "Entry", "Home", "LoadingToDonut", SceneNames.DonutDough, SceneNames.Donut2, SceneNames.Donut3Decoration,
        SceneNames.DonutRestaurant, "Home");

    [Fact]
    public void ThePlayedDonutRoadRecordsAScriptThatPlaysTheSameRoadBlind()
    {
        var script = Donut.Record(
            "The donut road from the logo on an empty data folder: street, dough, piping and frying, icing and sprinkles, counter, coins, street.",
            play =>
            {
                play.ReachTheStreet();
                play.MakeADonut();
                play.FeedTheDonut();
                play.CollectTheCoins(storedBefore: 0);
                play.ReachTheStreet();
                play.Seconds(1f);
            });
        Donut.PlayBlind(script, CheckTheRound);
    }

    [Fact]
    public void TheWindowsDonutScriptStillPlaysTheRoadFromTheLogoToTheCoins() => Donut.PlayBlind(Donut.Saved(), CheckTheRound);

    static void CheckTheRound(Platform.HeadlessGame game)
    {
        // the five coins open the steak shop as the street opens again
        Assert.Equal(0, GameData2.GetCoins());
        Assert.Equal("n", GameData2.GetSteakIsLock());
        Assert.Null(game.World.Find(BakeryNames.PlateDonut));
    }
}

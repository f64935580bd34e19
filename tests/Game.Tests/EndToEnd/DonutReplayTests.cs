using Game.Core.Scenes;
using Game.Core;
using Game.Kitchens.Bakery;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The donut road as the window's replay scripts, recorded from the headless playthrough at a child's pace and
/// played blind: made with care (donut.txt), it pays the top of five coins, which open the steak shop; made
/// carelessly (donut-careless.txt), it pays one.
/// </summary>
public class DonutReplayTests
{
    static RecordedRoad Donut(bool careful) => new(careful ? "donut" : "donut-careless", nameof(DonutReplayTests), seed: 1234,
        "Logo", "Entry", "Home", "LoadingToDonut", SceneNames.DonutDough, SceneNames.Donut2, SceneNames.Donut3Decoration,
        SceneNames.DonutRestaurant, "Home");

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePlayedDonutRoadRecordsAScriptThatPlaysTheSameRoadBlind(bool careful)
    {
        var road = Donut(careful);
        var script = road.Record(
            $"The donut road from the logo on an empty data folder, played {(careful ? "with care" : "carelessly")} at a child's pace: street, dough,\n"
            + "piping and frying, icing and sprinkles, counter, coins, street.",
            play =>
            {
                play.ReachTheStreet();
                play.MakeADonut(frySeconds: careful ? 3f : null, careful: careful);
                play.FeedTheDonut();
                play.CollectTheCoins(storedBefore: 0);
                play.ReachTheStreet();
                play.Seconds(1f);
                // the five coins of a careful donut spent on the steak shop, or the one coin of a careless one kept
                foreach (var check in careful ? new[] { "Coins = 0", "SteakLock = n" } : new[] { "Coins = 1" }) RecordedRoad.ExpectStored(play, check);
            });
        road.PlayBlind(script, game => CheckTheRound(game, careful));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheWindowsDonutScriptsStillPlayTheRoadFromTheLogoToTheCoins(bool careful) =>
        Donut(careful).PlayBlind(Donut(careful).Saved(), game => CheckTheRound(game, careful));

    static void CheckTheRound(Platform.HeadlessGame game, bool careful)
    {
        // the five coins of a careful donut open the steak shop as the street opens again
        Assert.Equal(careful ? (0, "n") : (1, "y"), (GameData2.GetCoins(), GameData2.GetSteakIsLock()));
        Assert.Null(game.World.Find(BakeryNames.PlateDonut));
    }
}

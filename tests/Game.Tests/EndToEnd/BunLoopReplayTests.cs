using Game.Core.Storage;
using Game.Core;
using Game.Tests.Support;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The bun road as a replay script for the window (bun-loop.txt, which .ci/run plays under a virtual X server),
/// recorded from the headless playthrough and played blind (see <see cref="RecordedRoad"/>).
/// </summary>
public class BunLoopReplayTests
{
    internal static readonly RecordedRoad BunLoop = new("bun-loop", nameof(BunLoopReplayTests), seed: 1234,
        "Logo", "Entry", "Home", "LoadingToBaoZi", "BaoZiMenu", "BaoZiKitchen", "BaoZiSteam", "BaoZiRestaurant", "Home", "IQTest Level Select");

    [Fact]
    public void ThePlayedBunLoopRecordsAScriptThatPlaysTheSameRoadBlind()
    {
        var script = BunLoop.Record(
            "The bun road from the logo on an empty data folder: home screen, street, menu, kitchen, steamer, counter, coins, street, IQ room.",
            PlayTheBunLoop);
        BunLoop.PlayBlind(script, CheckTheRound);
    }

    [Fact]
    public void TheWindowsBunLoopScriptStillPlaysTheRoadFromTheLogoToTheIQRoom() => BunLoop.PlayBlind(BunLoop.Saved(), CheckTheRound);

    static void PlayTheBunLoop(Playthrough play)
    {
        play.ReachTheStreet();
        play.ServeTheFirstBunOrder();
        play.CollectTheCoins(storedBefore: 0);
        play.ReachTheStreet();
        play.Tap("IQRoom");
        play.WaitForScene("IQTest Level Select", maxSeconds: 2f);
        play.Seconds(1f);
    }

    static void CheckTheRound(Platform.HeadlessGame game)
    {
        Assert.Equal(3, GameData2.GetCoins());
        Assert.Equal(new[] { "1#0", "2#0", "3#1" }, DbFile.Query(Path.Combine(game.DataDir, GameDb.FileName), "select ID, IsLock from tb_baozi order by ID"));
    }
}

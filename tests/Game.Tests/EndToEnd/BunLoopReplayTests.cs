using Game.Core;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The bun road as a replay script for the window (bun-loop.txt, which .ci/run plays under a virtual X server): the
/// playthrough that finds its objects by name is recorded as pointer events at frame numbers, with a check of the
/// scene at every scene change, and the script is then played blind in a fresh game, as the window host plays it.
/// When the road changes (a scene laid out anew, a step slower), record the script again:
/// FOODSTREET_RECORD_REPLAY=1 dotnet test FoodStreet.slnx --filter BunLoopReplay
/// </summary>
public class BunLoopReplayTests
{
    /// <summary>The seed the window is started with to replay the script (--seed), the same the playthrough uses.</summary>
    const int Seed = ReplayRuns.Seed;

    static string ScriptFile => ReplayRuns.ScriptFile("bun-loop");

    static readonly string[] Road =
    {
        "Logo", "Home", "LoadingToBaoZi", "BaoZiMenu", "BaoZiKitchen", "BaoZiSteam", "BaoZiRestaurant", "Home", "IQTest Level Select",
    };

    [Fact]
    public void ThePlayedBunLoopRecordsAScriptThatPlaysTheSameRoadBlind()
    {
        ReplayRecorder recorder = null;
        string text;
        using (var play = new Playthrough(Seed, before: () => recorder = new ReplayRecorder(
            "The bun road from the logo on an empty data folder: street, menu, kitchen, steamer, counter, coins, street, IQ room.\n"
            + $"Recorded from a headless playthrough (BunLoopReplayTests); replay with --seed {Seed} and an empty --data-dir.")))
        {
            play.Game.Pointer.Recorder = recorder;
            PlayTheBunLoop(play);
            Assert.Equal(Road, play.ScenesSeen);
            play.AssertNoErrors();
            recorder.Dispose();
            text = recorder.Text;
        }
        if (Environment.GetEnvironmentVariable("FOODSTREET_RECORD_REPLAY") == "1") File.WriteAllText(ScriptFile, text);

        var script = ReplayScript.Parse(text, "recorded");
        Assert.Equal(Road, script.Expectations.Select(e => e.Scene));
        ReplayBlind(script);
    }

    [Fact]
    public void TheWindowsBunLoopScriptStillPlaysTheRoadFromTheLogoToTheIQRoom()
    {
        var script = ReplayScript.Load(ScriptFile);
        Assert.Equal(Road, script.Expectations.Select(e => e.Scene));
        ReplayBlind(script);
    }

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

    /// <summary>Plays the script into a fresh game from its first scene, as the window does, and checks what it left stored.</summary>
    static void ReplayBlind(ReplayScript script) => ReplayRuns.Blind(script, "BunLoopReplay", game =>
    {
        Assert.Equal(3, GameData2.GetCoins());
        Assert.Equal(new[] { "1#0", "2#0", "3#1" }, DbFile.Query(Path.Combine(game.DataDir, GameDb.FileName), "select ID, IsLock from tb_baozi order by ID"));
    });
}

using Game.Tests.Support;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>The recorded roads' scripts: where they lie, and how a script is played blind, as the window plays it.</summary>
public static class ReplayRuns
{
    /// <summary>The seed every road is recorded and replayed with (the window's --seed).</summary>
    public const int Seed = 1234;

    public static string ScriptFile(string road) =>
        Path.Combine(Path.GetDirectoryName(AssetsLocator.Find())!, "tests", "Game.Tests", "EndToEnd", "Replays", road + ".txt");

    /// <summary>
    /// Plays a road headlessly from the logo with the finger recorded, checks it went through the scenes of the road
    /// without an error, and gives the script it recorded, with an expect at each scene change (written over the
    /// road's script file when FOODSTREET_RECORD_REPLAY is 1).
    /// </summary>
    /// <param name="about">the script's opening comment: what the road is; where it was recorded is added</param>
    public static ReplayScript Record(string road, string about, string recordedBy, IReadOnlyList<string> scenes, Action<Playthrough> playTheRoad)
    {
        ReplayRecorder recorder = null;
        string text;
        using (var play = new Playthrough(Seed, before: () => recorder = new ReplayRecorder(
            about + $"\nRecorded from a headless playthrough ({recordedBy}); replay with --seed {Seed} and an empty --data-dir.")))
        {
            play.Game.Pointer.Recorder = recorder;
            playTheRoad(play);
            Assert.Equal(scenes, play.ScenesSeen);
            play.AssertNoErrors();
            recorder.Dispose();
            text = recorder.Text;
        }
        if (Environment.GetEnvironmentVariable("FOODSTREET_RECORD_REPLAY") == "1") File.WriteAllText(ScriptFile(road), text);
        var script = ReplayScript.Parse(text, "recorded");
        Assert.Equal(scenes, script.Expectations.Select(e => e.Scene));
        return script;
    }

    /// <summary>
    /// Plays the script into a fresh game from its first scene on an empty data folder, fails on a scene it did not
    /// find or an error logged, and lets the caller check what was stored.
    /// </summary>
    /// <param name="recordAgain">the filter that records the script again, named in the failure</param>
    public static void Blind(ReplayScript script, string recordAgain, Action<HeadlessGame> check)
    {
        GameState.Reset();
        Log.Clear();
        Time.TimeScale = 1f;
        using var watch = new ErrorWatch();
        using var game = new HeadlessGame(seed: Seed);
        try
        {
            string failure = new ReplayDriver(script, game.Pointer).PlayAll(() => game.Host.Step(), () => game.ActiveScene);
            Assert.True(failure == null, $"{failure}\n(record the script again: FOODSTREET_RECORD_REPLAY=1 dotnet test FoodStreet.slnx --filter {recordAgain})"
                + (watch.Count > 0 ? "\nerrors:\n" + ErrorWatch.Describe(watch.Errors) : ""));
            check(game);
            Assert.True(watch.Count == 0, ErrorWatch.Describe(watch.Errors));
        }
        finally
        {
            GameState.Reset();
        }
    }
}

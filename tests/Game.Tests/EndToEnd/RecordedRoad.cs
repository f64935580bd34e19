using Game.Tests.Support;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// A road of the game as a replay script for the window (Replays/NAME.txt, which .ci/run plays under a virtual X
/// server): the playthrough that finds its objects by name is recorded as pointer events at frame numbers, with a
/// check of the scene at every scene change, and the script is played blind in a fresh game, as the window host
/// plays it. When the road changes (a scene laid out anew, a step slower), record it again:
/// FOODSTREET_RECORD_REPLAY=1 dotnet test FoodStreet.slnx --filter NAMEOFTHETEST
/// </summary>
public sealed class RecordedRoad
{
    public string Name { get; }
    public int Seed { get; }
    public string[] Road { get; }
    readonly string _testName;

    /// <param name="testName">the test class that records it, for the message that says how to record it again</param>
    public RecordedRoad(string name, string testName, int seed, params string[] road)
    {
        Name = name;
        _testName = testName;
        Seed = seed;
        Road = road;
    }

    public string ScriptFile => Path.Combine(Path.GetDirectoryName(AssetsLocator.Find())!, "tests", "Game.Tests", "EndToEnd", "Replays", Name + ".txt");

    /// <summary>
    /// Plays the road headlessly with a recorder from the logo on an empty data folder, checks the scenes it went
    /// through and that nothing was logged as an error, saves the script when asked to, and returns it.
    /// </summary>
    /// <param name="replayArgs">options for the window's run of the script (a "# replay-args:" line), made once the road is played</param>
    /// <param name="expectStored">checks of what the road stored ("Coins = 5"), made at the script's last frame as its "expect-stored" lines</param>
    public ReplayScript Record(string heading, Action<Playthrough> playTheRoad, Func<string> replayArgs = null, string[] expectStored = null)
    {
        ReplayRecorder recorder = null;
        string text;
        using (var play = new Playthrough(Seed, before: () => recorder = new ReplayRecorder(
            heading + $"\nRecorded from a headless playthrough ({_testName}); replay with --seed {Seed} and an empty --data-dir.")))
        {
            play.Game.Pointer.Recorder = recorder;
            playTheRoad(play);
            Assert.Equal(Road, play.ScenesSeen);
            play.AssertNoErrors();
            recorder.Dispose();
            text = recorder.Text;
        }
        if (expectStored is { Length: > 0 })
        {
            int last = ReplayScript.Parse(text, "recorded").LastFrame;
            text = text.TrimEnd('\n') + "\n# what the road stored\n" + string.Concat(expectStored.Select(c => $"{last} expect-stored {c}\n"));
        }
        if (replayArgs?.Invoke() is { Length: > 0 } args) text = "# replay-args: " + args + "\n" + text;
        if (Environment.GetEnvironmentVariable("FOODSTREET_RECORD_REPLAY") == "1") File.WriteAllText(ScriptFile, text);
        var script = ReplayScript.Parse(text, "recorded");
        Assert.Equal(Road, script.Expectations.Select(e => e.Scene));
        return script;
    }

    /// <summary>The saved script, checked to expect the road's scenes.</summary>
    public ReplayScript Saved()
    {
        var script = ReplayScript.Load(ScriptFile);
        Assert.Equal(Road, script.Expectations.Select(e => e.Scene));
        return script;
    }

    /// <summary>Plays the script into a fresh game from its first scene, as the window does, and checks what it left (the game still open).</summary>
    public void PlayBlind(ReplayScript script, Action<HeadlessGame> check)
    {
        GameState.Reset();
        Log.Clear();
        Time.TimeScale = 1f;
        using var watch = new ErrorWatch();
        using var game = new HeadlessGame(seed: Seed);
        try
        {
            string failure = new ReplayDriver(script, game.Pointer).PlayAll(() => game.Host.Step(), () => game.ActiveScene);
            Assert.True(failure == null, $"{failure}\n(record the script again: FOODSTREET_RECORD_REPLAY=1 dotnet test FoodStreet.slnx --filter {_testName})"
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

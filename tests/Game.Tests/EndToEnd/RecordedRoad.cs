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
    /// <param name="before">stored state set before the first scene, as the replay's "--pref" options set it in the window</param>
    /// <remarks>The road writes its "expect-stored" checks through <see cref="ExpectStored"/>.</remarks>
    public ReplayScript Record(string heading, Action<Playthrough> playTheRoad, Func<string> replayArgs = null, Action before = null)
    {
        ReplayRecorder recorder = null;
        string text;
        using (var play = new Playthrough(Seed, before: () =>
               {
                   before?.Invoke();
                   recorder = new ReplayRecorder(heading + $"\nRecorded from a headless playthrough ({_testName}); replay with --seed {Seed} and an empty --data-dir.");
               }))
        {
            play.Game.Pointer.Recorder = recorder;
            playTheRoad(play);
            Assert.Equal(Road, play.ScenesSeen);
            play.AssertNoErrors();
            recorder.Dispose();
            text = recorder.Text;
        }
        if (replayArgs?.Invoke() is { Length: > 0 } args) text = "# replay-args: " + args + "\n" + text;
        if (Environment.GetEnvironmentVariable("FOODSTREET_RECORD_REPLAY") == "1") File.WriteAllText(ScriptFile, text);
        var script = ReplayScript.Parse(text, "recorded");
        Assert.Equal(Road, script.Expectations.Select(e => e.Scene));
        return script;
    }

    /// <summary>Writes a check of what was stored so far (such as "Coins = 5") into the script being recorded, and checks it holds now.</summary>
    public static void ExpectStored(Playthrough play, string check)
    {
        var recorder = play.Game.Pointer.Recorder;
        Assert.NotNull(recorder);
        recorder.ExpectStored(check);
        string wrong = ReplayScript.Parse("1 expect-stored " + check + "\n", "check").CheckStored(1);
        Assert.True(wrong == null, wrong);
    }

    /// <summary>The saved script, checked to expect the road's scenes.</summary>
    public ReplayScript Saved()
    {
        var script = ReplayScript.Load(ScriptFile);
        Assert.Equal(Road, script.Expectations.Select(e => e.Scene));
        return script;
    }

    /// <summary>Plays the script into a fresh game from its first scene, as the window does, and checks what it left (the game still open).</summary>
    /// <param name="before">stored state set before the first scene, as for <see cref="Record"/></param>
    public void PlayBlind(ReplayScript script, Action<HeadlessGame> check, Action before = null)
    {
        GameState.Reset();
        Log.Clear();
        Time.TimeScale = 1f;
        using var watch = new ErrorWatch();
        using var game = new HeadlessGame(seed: Seed, loadScene: false);
        try
        {
            before?.Invoke();
            Assert.True(game.Host.LoadScene(), "the first scene did not load");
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

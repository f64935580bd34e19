using Game.Tests.EndToEnd;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Fruit;

/// <summary>
/// The two fruit games as replay scripts for the window (.ci/run plays every script in EndToEnd/Replays): a few turns
/// played headlessly are recorded as pointer events, and the script is played blind in a fresh game. The games have
/// no door from the street yet, so the scripts open their scene directly ("replay-args: --scene ...").
/// Record them again when a game changes: FOODSTREET_RECORD_REPLAY=1 dotnet test FoodStreet.slnx --filter FruitReplay
/// </summary>
public class FruitReplayTests
{
    const int Seed = 1234;

    static string ScriptFile(string name) =>
        Path.Combine(Path.GetDirectoryName(AssetsLocator.Find())!, "tests", "Game.Tests", "EndToEnd", "Replays", name + ".txt");

    public static TheoryData<string, string> Games => new()
    {
        { "fruit-match", "FruitMatch" },
        { "fruit-category", "FruitCategory" },
    };

    static void Play(string scene, HeadlessGame game)
    {
        if (scene == "FruitMatch")
        {
            FruitPlay.DealtTurn(game, 2);
            FruitPlay.MatchAll(game);
            FruitPlay.DealtTurn(game, 3);
            FruitPlay.MatchAll(game);
            FruitPlay.DealtTurn(game, 3);
            FruitPlay.Match(game, FruitPlay.Pictures(game)[0]);
        }
        else
        {
            for (int i = 0; i < 3; i++) FruitPlay.Sort(game, FruitPlay.NextItem(game), right: true);
            FruitPlay.Sort(game, FruitPlay.NextItem(game), right: false);
        }
        game.Seconds(1.5f);
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void A_played_game_records_a_script_that_plays_the_same_turns_blind(string name, string scene)
    {
        string text;
        GameState.Reset();
        using (var recorder = new ReplayRecorder($"A few turns of {scene}, recorded from a headless game (FruitReplayTests); replay with --seed {Seed}.\nreplay-args: --scene {scene}"))
        using (var game = new HeadlessGame(scene, seed: Seed))
        {
            game.Pointer.Recorder = recorder;
            Play(scene, game);
            // the game opens straight in its scene, which the recorder does not see load: check it at the first frame
            var lines = recorder.Text.Split('\n').ToList();
            lines.Insert(lines.FindIndex(l => !l.StartsWith('#')), $"1 expect {scene}");
            text = string.Join('\n', lines);
        }
        if (Environment.GetEnvironmentVariable("FOODSTREET_RECORD_REPLAY") == "1") File.WriteAllText(ScriptFile(name), text);
        PlayBlind(scene, ReplayScript.Parse(text, name));
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void The_window_s_script_still_plays_its_game(string name, string scene)
    {
        var script = ReplayScript.Load(ScriptFile(name));
        Assert.Equal(new[] { scene }, script.Expectations.Select(e => e.Scene));
        PlayBlind(scene, script);
    }

    static void PlayBlind(string scene, ReplayScript script)
    {
        GameState.Reset();
        Log.Clear();
        using var watch = new ErrorWatch();
        using var game = new HeadlessGame(scene, seed: Seed);
        string failure = new ReplayDriver(script, game.Pointer).PlayAll(() => game.Host.Step(), () => game.ActiveScene);
        Assert.True(failure == null, $"{failure}\n(record the script again: FOODSTREET_RECORD_REPLAY=1 dotnet test FoodStreet.slnx --filter FruitReplay)");
        if (scene == "FruitMatch") Assert.Equal(6, game.Find("MatchCardManager").GetComponent<Game.Arcade.Fruit.MatchCardManager>().currentStep * 2);
        else Assert.Equal(1, game.Find("CategoryObjectEmiter").GetComponent<Game.Arcade.Fruit.CategoryObjectEmiter>().Step);
        Assert.True(watch.Count == 0, ErrorWatch.Describe(watch.Errors));
    }
}

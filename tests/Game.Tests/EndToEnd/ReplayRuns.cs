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

using Game.Tests.Support;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>Plays a recorded road into a fresh game from its first scene, as the window does, without looking at the scene.</summary>
public static class BlindReplay
{
    /// <summary>
    /// The script a playthrough recorded, kept as the window's script when asked to (FOODSTREET_RECORD_REPLAY=1);
    /// it must check the road's scenes in order.
    /// </summary>
    public static ReplayScript Recorded(string text, string scriptFile, IEnumerable<string> road)
    {
        if (Environment.GetEnvironmentVariable("FOODSTREET_RECORD_REPLAY") == "1") File.WriteAllText(scriptFile, text);
        return Checked(ReplayScript.Parse(text, "recorded"), road);
    }

    /// <summary>The window's script of a road, as saved; it must still check the road's scenes in order.</summary>
    public static ReplayScript Saved(string scriptFile, IEnumerable<string> road) => Checked(ReplayScript.Load(scriptFile), road);

    static ReplayScript Checked(ReplayScript script, IEnumerable<string> road)
    {
        Assert.Equal(road, script.Expectations.Select(e => e.Scene));
        return script;
    }

    /// <param name="recordAgain">the test filter that records the script again, named when the road is not found</param>
    /// <param name="stored">checks of what the road left stored, made while the game is still open</param>
    public static void Play(ReplayScript script, int seed, string recordAgain, Action<HeadlessGame> stored)
    {
        GameState.Reset();
        Log.Clear();
        Time.TimeScale = 1f;
        using var watch = new ErrorWatch();
        using var game = new HeadlessGame(seed: seed);
        try
        {
            string failure = new ReplayDriver(script, game.Pointer).PlayAll(() => game.Host.Step(), () => game.ActiveScene);
            Assert.True(failure == null, $"{failure}\n(record the script again: FOODSTREET_RECORD_REPLAY=1 dotnet test FoodStreet.slnx --filter {recordAgain})"
                + (watch.Count > 0 ? "\nerrors:\n" + ErrorWatch.Describe(watch.Errors) : ""));
            stored(game);
            Assert.True(watch.Count == 0, ErrorWatch.Describe(watch.Errors));
        }
        finally
        {
            GameState.Reset();
        }
    }
}

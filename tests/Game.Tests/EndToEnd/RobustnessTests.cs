using Game.Core.Storage;
using Game.Tests.Support;
using Platform;
using Xunit.Abstractions;

namespace Game.Tests.EndToEnd;

/// <summary>
/// Every scene of the scene list, played for 3,000 frames by a restless child (seeded random taps, presses, drags,
/// back presses and window resizes) on a fresh game with an empty data folder: nothing may throw, the game may log
/// no error, no load it asks for may be refused (but those of the scenes still to come), the number of objects may
/// not keep rising, and every file the game stored on the way must still read afterwards. A new scene in the list
/// is covered without a change here.
/// </summary>
/// <remarks>
/// Game.db holds the tables the loading scenes seed before the scene opens: a child only reaches a menu, kitchen or
/// restaurant through its dish's loading scene, and without its table a menu has nothing to show.
/// </remarks>
public class RobustnessTests
{
    const int FramesPerScene = 3000;

    readonly ITestOutputHelper _out;

    public RobustnessTests(ITestOutputHelper output) => _out = output;

    public static IEnumerable<object[]> Scenes() =>
        SceneList.Load(Path.Combine(AssetsLocator.Find(), "Scenes")).Scenes.Select(s => new object[] { s });

    [Theory]
    [MemberData(nameof(Scenes))]
    public void ASceneStandsThreeThousandFramesOfRandomInput(string scene)
    {
        GameState.Reset();
        Log.Clear();
        int seed = RandomInput.SeedOf(scene);
        using var game = new HeadlessGame(loadScene: false, seed: seed);
        try
        {
            Assert.Contains(scene, SceneManager.List.Scenes);
            foreach (var table in DishTables.All) Assert.True(GameDb.Seed(table), $"{table} could not be seeded");
            var run = RobustnessRun.Play(game, scene, FramesPerScene, seed);
            _out.WriteLine(run.Summary());
            Assert.True(run.Thrown == null, $"an exception escaped frame {run.ThrownAt} in '{run.ThrownIn}': {run.Thrown}");
            var refused = run.Refused.Distinct().Except(Assets.ScenesStillToCome.Names).ToList();
            Assert.True(refused.Count == 0, $"'{scene}' asked for scenes that did not open: {string.Join(", ", refused)}");
            Assert.True(run.Errors.Count == 0, $"{run.Errors.Count} error line(s) while playing '{scene}':\n{ErrorWatch.Describe(run.Errors.Take(5))}");
            Assert.True(run.Frames == FramesPerScene, $"'{scene}' was played for {run.Frames} frames only");
            Assert.False(run.SteadyRise, $"the objects of '{scene}' keep growing: {string.Join(" ", run.Counts)} (a count every {RobustnessRun.SampleEvery} frames)");
            PlayerPrefs.Save();
            StoredFiles.AssertReadable(game.DataDir, $"after {FramesPerScene} frames of '{scene}'", dishTables: true);
        }
        finally { Time.TimeScale = 1f; GameState.Reset(); }
    }
}

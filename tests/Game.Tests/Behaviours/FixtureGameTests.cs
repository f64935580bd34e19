using Platform;

namespace Game.Tests.Behaviours;

/// <summary>The fixture game cleans up after itself, even when its scene never opens.</summary>
public class FixtureGameTests
{
    [Fact]
    public void AFixtureSceneThatDoesNotLoad_EndsItsRun_AndLeavesNeitherItsAssetsNorItsDataFolderBehind()
    {
        string scene = FixtureGame.Scene("Broken", "  - name: Thing\n    template: NoSuchTemplate\n");
        var e = Assert.Throws<InvalidOperationException>(() => new FixtureGame(scene).Dispose());
        Assert.Contains("did not load", e.Message);
        // The host that could not open the scene set these up for the run: both folders are the run's own.
        Assert.False(Directory.Exists(Application.AssetsPath), $"the fixture's assets folder {Application.AssetsPath} was left behind");
        Assert.False(Directory.Exists(Application.PersistentDataPath), $"the game's data folder {Application.PersistentDataPath} was left behind");
        Assert.Null(Platform.Host.Current);
    }
}

/*
 * Starts a headless game with no scene named and expects, after ten frames, the scene list's first
 * entry to be active and the game assembly to be set.
 */
using Platform;

namespace Game.Tests;

public class GameAssemblyTests
{
    [Fact]
    public void TheFirstSceneLoadsWithTheGameAssembly()
    {
        using var game = new HeadlessGame();
        game.Frames(10);
        Assert.Equal(SceneManager.List.First, game.ActiveScene);
        Assert.NotNull(Game.Core.GameAssembly.Assembly);
    }
}

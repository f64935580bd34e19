/*
 * Loads the real files of the assets folder, so a broken scene, template, animation or catalog
 * fails here before anyone plays it. Scenes are run and drawn in one headless game and judged by
 * the log; templates and animations only have to load without an exception.
 */
using Platform;

namespace Game.Tests.Assets;

/// <summary>Every scene, template, animation and catalog file of the game's assets folder loads without an error.</summary>
public class AssetFilesTests
{
    static string Assets => AssetsLocator.Find();

    public static IEnumerable<object[]> SceneNames()
    {
        var list = SceneList.Load(Path.Combine(Assets, "Scenes"));
        return list.Scenes.Select(s => new object[] { s });
    }

    [Fact]
    public void EverySceneFileIsListedAndEveryListedSceneHasAFile()
    {
        var list = SceneList.Load(Path.Combine(Assets, "Scenes"));
        // The list file lies in the same folder as the scenes and is not one itself.
        var files = Directory.GetFiles(Path.Combine(Assets, "Scenes"), "*.yaml").Select(Path.GetFileNameWithoutExtension).Where(n => n != "scenes").ToHashSet();
        // Both sides are sorted, so order does not matter, but a scene listed twice fails.
        Assert.Equal(files.OrderBy(x => x), list.Scenes.OrderBy(x => x));
        Assert.Contains(list.First, list.Scenes);
    }

    [Fact]
    public void EverySceneLoadsAndRunsAFewFrames()
    {
        using var game = new HeadlessGame(loadScene: false);
        foreach (var name in SceneManager.List.Scenes)
        {
            // Clearing per scene ties any logged error to the scene just loaded.
            Log.Clear();
            Assert.True(game.Host.LoadScene(name), $"{name}: {string.Join("\n", Log.Recent.Select(l => l.Text))}");
            // A scene can load and still log errors while starting or drawing, so both are
            // exercised before the log is read.
            game.Frames(3);
            game.Draw();
            Assert.DoesNotContain(Log.Recent, l => l.Level == LogLevel.Error);
        }
    }

    [Fact]
    public void EveryTemplateLoads()
    {
        string root = Path.Combine(Assets, "Resources");
        if (!Directory.Exists(root)) return;
        using var game = new HeadlessGame(loadScene: false);
        foreach (var file in Directory.GetFiles(root, "*.yaml", SearchOption.AllDirectories))
        {
            var ex = Record.Exception(() => SceneLoader.LoadTemplateGroup(file));
            Assert.Null(ex);
        }
    }

    [Fact]
    public void EveryAnimationFileLoads()
    {
        string root = Path.Combine(Assets, "Animations");
        var files = Directory.GetFiles(root, "*.yaml", SearchOption.AllDirectories);
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            var ex = Record.Exception(() => AnimationFiles.LoadFile(file));
            Assert.Null(ex);
        }
    }

    [Fact]
    public void TheCatalogsLoad()
    {
        Assert.NotEmpty(SpriteCatalog.LoadFolder(Path.Combine(Assets, "Sprites")).Definitions);
        // Unlike the sprites, the audio catalog may be empty; it only must not throw.
        AudioCatalog.LoadFolder(Path.Combine(Assets, "Audio"));
    }
}

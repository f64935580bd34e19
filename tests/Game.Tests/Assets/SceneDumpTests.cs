using Game.Tests.Support;

namespace Game.Tests.Assets;

/// <summary>
/// The dump of every scene and template (<see cref="SceneDump"/>) is the check for a change that rewrites scene
/// files without meaning to change the game (a copied block made a template, say): dump before, dump after, compare.
/// With FOODSTREET_SCENE_DUMP set to a file name, this test also writes the dump there, of the assets folder
/// FOODSTREET_SCENE_DUMP_ASSETS names (the game's when unset), so that one build dumps the tree before and after:
/// <c>git archive main assets | tar -x -C /tmp/before</c>, then
/// <c>FOODSTREET_SCENE_DUMP_ASSETS=/tmp/before/assets FOODSTREET_SCENE_DUMP=/tmp/before.txt dotnet test tests/Game.Tests -c Release --filter SceneDumpTests</c>,
/// the same without the assets variable into /tmp/after.txt, and <c>diff /tmp/before.txt /tmp/after.txt</c>.
/// </summary>
public class SceneDumpTests
{
    [Fact]
    public void TheDumpCoversEverySceneAndTemplateAndIsTheSameEachTime()
    {
        string assets = Environment.GetEnvironmentVariable("FOODSTREET_SCENE_DUMP_ASSETS");
        string first = SceneDump.OfGame(string.IsNullOrEmpty(assets) ? null : assets);
        string file = Environment.GetEnvironmentVariable("FOODSTREET_SCENE_DUMP");
        if (!string.IsNullOrEmpty(file)) File.WriteAllText(file, first);
        Assert.Equal(first, SceneDump.OfGame(string.IsNullOrEmpty(assets) ? null : assets));
        Assert.Contains("== scene BaoZiMenu\n", first);
        Assert.Contains("== template Core/Loading/Dish\n", first);
        Assert.DoesNotContain("(does not load)", first);
    }
}

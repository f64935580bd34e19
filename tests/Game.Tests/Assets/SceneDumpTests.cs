using Game.Tests.Support;

namespace Game.Tests.Assets;

/// <summary>
/// The dump of every scene and template (<see cref="SceneDump"/>) is the check for a change that rewrites scene
/// files without meaning to change the game (a copied block made a template, say): dump before, dump after, compare.
/// With FOODSTREET_SCENE_DUMP set to a file name, this test also writes the dump there:
/// <c>FOODSTREET_SCENE_DUMP=/tmp/before.txt dotnet test FoodStreet.slnx -c Release --filter SceneDumpTests</c>.
/// </summary>
public class SceneDumpTests
{
    [Fact]
    public void TheDumpCoversEverySceneAndTemplateAndIsTheSameEachTime()
    {
        string first = SceneDump.OfGame();
        string file = Environment.GetEnvironmentVariable("FOODSTREET_SCENE_DUMP");
        if (!string.IsNullOrEmpty(file)) File.WriteAllText(file, first);
        Assert.Equal(first, SceneDump.OfGame());
        Assert.Contains("== scene BaoZiMenu\n", first);
        Assert.Contains("== template Core/Loading/Dish\n", first);
        Assert.DoesNotContain("(does not load)", first);
    }
}

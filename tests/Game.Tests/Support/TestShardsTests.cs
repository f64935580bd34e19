/*
 * Guards the split of the tests among processes: it checks the shard table of TestShards against
 * the solution and project files on disk, and the rule that turns a class name into a shard.
 */
namespace Game.Tests.Support;

/// <summary>A shard without a project in the solution would never run its tests, and nothing would say so.</summary>
public class TestShardsTests
{
    [Fact]
    public void EveryShardHasATestProjectInTheSolution()
    {
        string root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "FoodStreet.slnx"))) root = Path.GetDirectoryName(root) ?? throw new DirectoryNotFoundException("FoodStreet.slnx");
        string solution = File.ReadAllText(Path.Combine(root, "FoodStreet.slnx"));
        // Two or more folders may share a shard (IQ, IQPuzzles and Sushi all give "IQ"), so
        // Distinct checks a shared project once.
        foreach (var shard in TestShards.ShardOfFolder.Values.Distinct())
        {
            string project = $"tests/Game.Tests.{shard}/Game.Tests.{shard}.csproj";
            Assert.True(File.Exists(Path.Combine(root, project)), $"the shard {shard} has no project {project}");
            Assert.Contains($"Path=\"{project}\"", solution);
            Assert.Contains($"Value=\"{shard}\"", File.ReadAllText(Path.Combine(root, project)));
        }
        Assert.Contains("Path=\"tests/Game.Tests/Game.Tests.csproj\"", solution);
    }

    /// <summary>
    /// "Game.Tests.GameAssemblyTests" has only three parts, so no folder is looked up; "Street" is
    /// looked up but is not in the table.
    /// </summary>
    [Theory]
    [InlineData("Game.Tests.EndToEnd.RoastDuckReplayTests", "EndToEnd")]
    [InlineData("Game.Tests.IQPuzzles.Some", "IQ")]
    [InlineData("Game.Tests.Street.HomeDragTests", TestShards.Rest)]
    [InlineData("Game.Tests.GameAssemblyTests", TestShards.Rest)]
    public void AClassGoesToItsFoldersShard(string className, string shard) => Assert.Equal(shard, TestShards.ShardOf(className));
}

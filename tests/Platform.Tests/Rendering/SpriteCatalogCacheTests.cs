using Platform;

namespace Platform.Tests.Rendering;

/// <summary>A sprite folder is parsed once a process, and again as soon as a file in it changes.</summary>
public sealed class SpriteCatalogCacheTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "sprites-cache-" + Guid.NewGuid().ToString("N"));

    public SpriteCatalogCacheTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    [Fact]
    public void An_unchanged_folder_is_not_read_again_but_a_written_added_or_removed_file_is()
    {
        string a = Path.Combine(folder, "a.yaml");
        File.WriteAllText(a, "x/one: { size: [1, 1], shapes: [ { circle: [0, 0, 0.4] } ] }\n");
        var first = SpriteCatalog.LoadFolder(folder);
        var again = SpriteCatalog.LoadFolder(folder);
        Assert.Same(first.Definitions["x/one"], again.Definitions["x/one"]);
        // each game still has a catalog of its own: a sprite added to one is not in the other
        first.Add(new SpriteDef { Name = "x/added" });
        Assert.False(again.Contains("x/added"));

        File.WriteAllText(a, "x/one: { size: [2, 2], shapes: [ { circle: [0, 0, 0.4] } ] }\n");
        File.SetLastWriteTimeUtc(a, DateTime.UtcNow.AddSeconds(5));
        Assert.Equal(2f, SpriteCatalog.LoadFolder(folder).Definitions["x/one"].Size.X);

        File.WriteAllText(Path.Combine(folder, "b.yaml"), "x/two: { size: [1, 1], shapes: [ { circle: [0, 0, 0.4] } ] }\n");
        Assert.True(SpriteCatalog.LoadFolder(folder).Contains("x/two"));
        File.Delete(Path.Combine(folder, "b.yaml"));
        Assert.False(SpriteCatalog.LoadFolder(folder).Contains("x/two"));
    }
}

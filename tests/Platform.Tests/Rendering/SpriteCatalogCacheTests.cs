namespace Platform.Tests.Rendering;

/// <summary>A sprite folder is parsed once a process, and again as soon as a file in it changes; its files are read
/// side by side, yet a fault is reported as a read in file order would find it.</summary>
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

    const string Dot = "{ size: [1, 1], shapes: [ { circle: [0, 0, 0.4] } ] }";

    [Theory]
    // a sprite in a later file that an earlier one already drew: the later file is named
    [InlineData(new[] { "a.yaml", "x/one: " + Dot, "b.yaml", "x/two: " + Dot, "c.yaml", "x/three: " + Dot + "\nx/one: " + Dot }, "c.yaml:2: sprite 'x/one' is defined twice")]
    // two broken files: the first in order is the one reported, whichever thread read it first
    [InlineData(new[] { "a.yaml", "x/one: " + Dot, "b.yaml", "x/two: { size: [1, 1], shapes: [ { blob: 1 } ] }", "c.yaml", "x/three: [" }, "b.yaml:1: unknown shape key 'blob'")]
    public void A_fault_is_reported_as_a_read_in_file_order_finds_it(string[] files, string expected)
    {
        for (int i = 0; i < files.Length; i += 2) File.WriteAllText(Path.Combine(folder, files[i]), files[i + 1] + "\n");
        var e = Assert.Throws<DataFileException>(() => SpriteCatalog.LoadFolder(folder));
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void Many_files_read_at_once_give_every_sprite_and_its_grey_copy_across_files()
    {
        for (int i = 0; i < 40; i++) File.WriteAllText(Path.Combine(folder, $"f{i:D2}.yaml"), $"x/s{i}: {Dot}\n");
        File.WriteAllText(Path.Combine(folder, "a-grey.yaml"), "x/grey: { greyOf: x/s39 }\n");
        var cat = SpriteCatalog.LoadFolder(folder);
        Assert.Equal(41, cat.Definitions.Count);
        Assert.Equal(cat.Definitions["x/s39"].Shapes.Count, cat.Definitions["x/grey"].Shapes.Count);
    }
}

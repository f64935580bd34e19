using System.Text.Json;
using Game.Arcade.Archery;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Archery;

/// <summary>
/// The archery star file as the game finds it at the scene's start: fresh, good, or damaged in the ways a file can
/// be. Every case ends in a file any JSON reader takes as fifteen levels in order, with every star that could be
/// read kept, and a damaged file kept aside.
/// </summary>
public sealed class StarFileTests : IDisposable
{
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "foodstreet-stars-" + Guid.NewGuid().ToString("N"));
    string StarFile => Path.Combine(dataDir, HarvestingFruitJsonConfig.FileName);

    public StarFileTests() => Directory.CreateDirectory(dataDir);

    public void Dispose()
    {
        GameState.Reset();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }

    static string Levels(int count, Func<int, int> star) =>
        "{\"HarvestingFruitjson\":[" + string.Join(",", Enumerable.Range(0, count).Select(i => $"{{\"Level\":{i},\"Star\":{star(i)}}}")) + "]}";

    public static TheoryData<string, string, int[], bool> Files => new()
    {
        // name, file text (null: no file), stars expected for levels 0 to 2, kept aside
        { "fresh", null, new[] { 0, 0, 0 }, false },
        { "good", Levels(15, i => i == 1 ? 4 : 0), new[] { 0, 4, 0 }, false },
        { "truncated", Levels(15, i => i == 0 ? 5 : 0)[..60], new[] { 5, 0, 0 }, true },
        { "truncated in the list's first record", Levels(15, i => i == 0 ? 5 : 0)[..40], new[] { 0, 0, 0 }, true },
        { "an odd member before the list, then cut", "{\"Version\":{\"a\":[1]}," + Levels(15, i => i < 2 ? 4 : 0)[1..70], new[] { 4, 4, 0 }, true },
        { "garbage", "\u0001\u0002 not a star file", new[] { 0, 0, 0 }, true },
        { "fourteen levels", Levels(14, i => i == 2 ? 3 : 0), new[] { 0, 0, 3 }, true },
        { "sixteen levels", Levels(16, i => i == 0 ? 5 : 0), new[] { 5, 0, 0 }, true },
        { "a star of 9", Levels(15, i => i == 0 ? 9 : i == 1 ? 5 : 0), new[] { 0, 5, 0 }, true },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void Every_star_file_the_scene_finds_ends_readable_with_what_could_be_read(string name, string text, int[] stars, bool keptAside)
    {
        if (text != null) File.WriteAllText(StarFile, text);
        GameState.Reset();
        Log.Clear();
        using (var game = new HeadlessGame("HarvestingFruit", dataDir: dataDir))
            game.Frames(2);

        using var doc = JsonDocument.Parse(File.ReadAllText(StarFile));
        var levels = doc.RootElement.GetProperty("HarvestingFruitjson");
        Assert.Equal(15, levels.GetArrayLength());
        for (int i = 0; i < 15; i++) Assert.Equal(i, levels[i].GetProperty("Level").GetInt32());
        Assert.Equal(stars, Enumerable.Range(0, 3).Select(i => levels[i].GetProperty("Star").GetInt32()));
        Assert.Equal(keptAside, File.Exists(StarFile + ".bad"));
        if (keptAside)
        {
            Assert.Equal(text, File.ReadAllText(StarFile + ".bad"));
            Assert.True(Log.Contains("archery star file"), $"{name}: the log does not say what was kept aside");
        }
    }

    [Fact]
    public void A_fresh_file_is_exactly_fifteen_levels_without_stars_written_compactly()
    {
        Assert.Equal(Levels(15, _ => 0), HarvestingFruitJsonConfig.Serialize(HarvestingFruitJsonConfig.Fresh()));
    }
}

/*
 * Follows a promotion list from the store setting to its resource path, then to its entries, their
 * icons and finally the store page an entry opens. UIMoreGameConfig picks the path and
 * SpreadUIEntries does the rest, so the tests call these directly instead of tapping through a
 * screen. Bad input must give an empty or null result together with a log line, and the tests
 * check both. Tests that count or search for such lines clear the log first.
 */
using Game.Host;
using Game.Shell.Promo;
using Game.Tests.Host;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Shell;

/// <summary>The promotion lists as read from their resources, and what of them is refused before it is used.</summary>
public class PromotionListTests
{
    /// <summary>
    /// The value 7 expects the Oppo path, so a value without a path of its own falls back to that
    /// list.
    /// </summary>
    [Theory]
    [InlineData(UIMoreGameConfig.Config.Oppo, "Config/Oppo/SpreadUIConfig")]
    [InlineData(UIMoreGameConfig.Config.Vivo, "Config/Vivo/SpreadUIConfig")]
    [InlineData(UIMoreGameConfig.Config.XiaoMi, "Config/XiaoMi/SpreadUIConfig")]
    [InlineData((UIMoreGameConfig.Config)7, "Config/Oppo/SpreadUIConfig")]
    public void EveryStoresListIsOurOwnAppsWithValidIdsAndIcons(UIMoreGameConfig.Config config, string path)
    {
        Assert.Equal(path, UIMoreGameConfig.PathOf(config));
        using var game = new HeadlessGame();
        // The list at MoreUIMgr.ListPath is read in each row too, and so is held to the same rules
        // as the store lists.
        foreach (var p in new[] { path, MoreUIMgr.ListPath })
        {
            var list = SpreadUIEntries.Read(p);
            Assert.True(list.Count >= 4, p);
            Assert.All(list, n =>
            {
                Assert.True(LinkTargets.IsPackageId(n.Packname), n.Packname);
                Assert.NotNull(SpreadUIEntries.Icon(n));
                // Name needs at least one character in the range 4E00 to 9FFF, while GlobalName
                // must be plain ASCII throughout.
                Assert.Contains(n.Name, c => c >= 0x4E00 && c <= 0x9FFF);
                Assert.All(n.GlobalName, c => Assert.True(c < 0x80));
            });
        }
    }

    [Fact]
    public void AListThatIsMissingOrDoesNotMapLeavesTheViewEmptyWithALog()
    {
        using var assets = new TempAssets();
        Directory.CreateDirectory(Path.Combine(assets.Root, "Resources", "Config"));
        // This is valid JSON with a number where the list belongs, so it fails in the mapping;
        // "Config/Nowhere" covers the file that does not exist. Together they must log two lines.
        File.WriteAllText(Path.Combine(assets.Root, "Resources", "Config", "Bad.json"), "{\"SpreadUIList\": 5}");
        using var game = new HeadlessGame(assets: assets.Root);
        Log.Clear();
        Assert.Empty(SpreadUIEntries.Read("Config/Bad"));
        Assert.Empty(SpreadUIEntries.Read("Config/Nowhere"));
        Assert.Equal(2, Log.Count("its view stays empty"));
    }

    /// <summary>
    /// The rows cover a climb at the start, a Unix root, a network share, a drive path and a climb
    /// hidden behind a folder. "./fruitFarm" climbs nowhere and is still refused.
    /// </summary>
    [Theory]
    [InlineData("../core/logo")]
    [InlineData("/etc/passwd")]
    [InlineData("\\\\server\\share")]
    [InlineData("C:\\icon")]
    [InlineData("apps/../../core/logo")]
    [InlineData("./fruitFarm")]
    public void AnIconNameThatIsRootedOrClimbsOutIsRefusedWithALog(string icon)
    {
        using var game = new HeadlessGame();
        Log.Clear();
        Assert.Null(SpreadUIEntries.Icon(new SpreadUINode { Name = "x", Sprite = icon }));
        Assert.True(Log.Contains("refused"));
    }

    /// <summary>
    /// The row ending in a newline matters because in .NET a pattern's $ also matches just before a
    /// final newline, so a check written that way would let it through.
    /// </summary>
    [Theory]
    [InlineData("com example.app")]
    [InlineData("javascript:alert(1)")]
    [InlineData("../com.example.app")]
    [InlineData("com.example.app\n")]
    public void AMalformedPackageIdFromTheListOpensNothingThroughTheDesktopHost(string packname)
    {
        // Opening external pages is switched on, so an empty Opened list comes from the refusal of
        // the id and not from the setting.
        using var g = new StandInGame(new DesktopHostSettings { OpenExternal = true });
        var more = new GameObject("More").AddComponent<UI_More>();
        g.Frames(1);
        SpreadUIEntries.Open(new[] { new SpreadUINode { Name = "bad", Packname = packname } }, "bad", more);
        Assert.Empty(g.Opened);
        Assert.Contains(Log.Recent, l => l.Level == LogLevel.Warning && l.Text.Contains("store page refused"));
        Assert.Equal(1f, Time.TimeScale);
    }
}

/*
 * Tests how ConfigManagerByJson.AnalysisJson turns a JSON resource into a typed object and how it
 * fails. Each test writes its file into a scratch asset folder, asks for it by a path without the
 * extension, and checks the object, the exception or the log. An empty path gives null with a
 * warning, while a resource that cannot be found or mapped raises one fixed error message.
 */
using Game.Core.Storage;
using Platform;

namespace Game.Tests.Core;

public class ConfigManagerByJsonTests : IDisposable
{
    /// <summary>
    /// Fields and a property stand side by side here because the mapping has to fill both kinds of
    /// member.
    /// </summary>
    public sealed class ItemRecord
    {
        public string name;
        public int order;
        public string Icon { get; set; }
    }

    public sealed class PanelRecord
    {
        public string title;
        public List<ItemRecord> items;
    }

    readonly ScratchAssets _assets = new();
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets its own scratch folder and gives
    /// it up here.
    /// </summary>
    public void Dispose() => _assets.Dispose();

    [Fact]
    public void AGoodFileMapsFieldsAndPropertiesByTheirExactNames()
    {
        _assets.WriteResource("Config/SpreadUIConfig.json",
            """{ "title": "更多游戏", "items": [ { "name": "Fruit", "order": 2, "Icon": "Sprite/fruit" }, { "Name": "ignored", "ORDER": 9 } ] }""");
        var panel = ConfigManagerByJson.AnalysisJson<PanelRecord>("Config/SpreadUIConfig");
        Assert.Equal("更多游戏", panel.title);
        Assert.Equal(2, panel.items.Count);
        Assert.Equal(("Fruit", 2, "Sprite/fruit"), (panel.items[0].name, panel.items[0].order, panel.items[0].Icon));
        // The second item's keys differ only in case from the members, so they are ignored and the
        // defaults null and 0 remain.
        Assert.Equal((null, 0), (panel.items[1].name, panel.items[1].order));
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void AnEmptyPathWarnsAndGivesNone(string path)
    {
        Assert.Null(ConfigManagerByJson.AnalysisJson<PanelRecord>(path));
        Assert.Equal(1, Log.Count("jsonPath IsNullOrEmpty"));
    }

    /// <summary>
    /// In turn: no file at all, cut-off text, an array where an object is needed, a number for a
    /// string member, and a literal null, which parses but gives no object.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ \"title\": ")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"title\": 5 }")]
    [InlineData("null")]
    public void AMissingResourceOrTextThatDoesNotMapRaisesTheError(string text)
    {
        if (text != null) _assets.WriteResource("Config/Broken.json", text);
        var e = Assert.ThrowsAny<Exception>(() => ConfigManagerByJson.AnalysisJson<PanelRecord>("Config/Broken"));
        Assert.Equal("JSon解析出错！ConfigManagerByJson/AnalysisJson", e.Message);
        // The exception text is the same for each failure, so the log entry is what names the path
        // concerned.
        Assert.Contains(Log.Recent, l => l.Level == LogLevel.Error && l.Text.Contains("Config/Broken"));
    }

    [Fact]
    public void APathOutsideTheResourcesIsRefusedLikeAMissingOne()
    {
        // The file exists and its content would fit PanelRecord, so the content gives no reason
        // for the error: the path does.
        File.WriteAllText(Path.Combine(_assets.Assets, "secret.json"), "{ \"title\": \"x\" }");
        var e = Assert.ThrowsAny<Exception>(() => ConfigManagerByJson.AnalysisJson<PanelRecord>("../secret"));
        Assert.Equal(ConfigManagerByJson.ErrorText, e.Message);
    }
}

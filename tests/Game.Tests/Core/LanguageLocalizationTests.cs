/*
 * Tests the language layer: parsing of key=value tables, the choice of Chinese or English, and the
 * texts, images and scene items that follow from it. The chosen language is static state, so the
 * constructor and Dispose reset it around each test. A LanguageMgr makes its choice when its
 * object becomes active; the first one in a run wins, and a launch language goes before both.
 * Tests about images and items skip the component and call SetLanguage directly.
 */
using Game.Core.Lang;
using Platform;

namespace Game.Tests.Core;

public class LanguageLocalizationTests : IDisposable
{
    readonly HeadlessGame _game = new();
    /// <summary>
    /// The launch language is cleared here as well, since one test sets it and a leftover value
    /// would override the scene's choice in the next.
    /// </summary>
    public LanguageLocalizationTests() { LanguageMgr.ResetForNewRun(); LanguageLocalization.LaunchLanguage = null; }
    public void Dispose() { _game.Dispose(); LanguageMgr.ResetForNewRun(); }

    /// <summary>
    /// Only the part between the first and second equals sign is the value, so a=b=c gives b. A
    /// trailing carriage return is kept, and a key with nothing after the sign maps to empty text.
    /// </summary>
    [Theory]
    [InlineData("a=b", "a", "b")]
    [InlineData("a=b=c", "a", "b")]
    [InlineData("a=b\r", "a", "b\r")]
    [InlineData("key=", "key", "")]
    public void TableLinesGiveTheirKeyAndValue(string line, string key, string value)
    {
        // The added newlines leave empty lines at the end, and the single entry shows that these
        // create no key.
        var t = LanguageLocalization.ParseTable(line + "\n\n");
        Assert.Equal(value, t[key]);
        Assert.Single(t);
    }

    [Fact]
    public void MalformedLinesAreSkippedAndRepeatedKeysKeepTheLastValue()
    {
        var t = LanguageLocalization.ParseTable("no equals here\na=1\na=2\n");
        Assert.Equal(new Dictionary<string, string> { ["a"] = "2" }, t);
        Assert.True(Log.Contains("line without '=' skipped"));
    }

    [Fact]
    public void TheFirstLanguageSettingOfTheRunWins()
    {
        var first = new GameObject("L1");
        // The object is inactive while the component is added, so CurrentLanguage is set before
        // the component wakes. Activating it is what applies the language.
        first.SetActive(false);
        first.AddComponent<LanguageMgr>().CurrentLanguage = Language.English;
        first.SetActive(true);
        Assert.False(LanguageLocalization.IsChinese);
        Assert.Equal("Welcome to Food Street!", LanguageLocalization.GetSubtitle("Welcome"));
        Assert.Equal("Play", LanguageLocalization.GetLanguage("Start"));

        var second = new GameObject("L2");
        second.SetActive(false);
        second.AddComponent<LanguageMgr>().CurrentLanguage = Language.Chinese;
        second.SetActive(true);
        // The second manager asks for Chinese after English was settled, and its request has no
        // effect.
        Assert.False(LanguageLocalization.IsChinese);
    }

    [Fact]
    public void TheCommandLineLanguageWinsOverTheScene()
    {
        // The launch language has to be set before the manager wakes, because that is when the two
        // are weighed.
        LanguageLocalization.LaunchLanguage = Language.English;
        var go = new GameObject("L");
        go.SetActive(false);
        go.AddComponent<LanguageMgr>().CurrentLanguage = Language.Chinese;
        go.SetActive(true);
        Assert.False(LanguageLocalization.IsChinese);
    }

    [Fact]
    public void ImagesComeFromTheCurrentLanguagesFolder()
    {
        // Both sprites share the picture name title and differ only in their folder, so the result
        // shows which language's folder was searched.
        var cn = new SpriteDef { Name = LanguageLocalization.CNSprite + "/UI/title" };
        var en = new SpriteDef { Name = LanguageLocalization.ENGSprite + "/UI/title" };
        SpriteCatalog.Current.Add(cn);
        SpriteCatalog.Current.Add(en);
        LanguageLocalization.SetLanguage("Chinese", false);
        Assert.Equal(cn.Name, LanguageLocalization.GetImg("title").Name);
        LanguageLocalization.SetLanguage("English", false);
        Assert.Equal(en.Name, LanguageLocalization.GetImg("title").Name);
        Assert.Null(LanguageLocalization.GetImg("no-such-picture"));
    }

    [Fact]
    public void LanguageItemsShowForTheirLanguageOnly()
    {
        LanguageLocalization.SetLanguage("English", false);
        var cnItem = new GameObject("CN");
        var enItem = new GameObject("EN");
        // The items start in the reverse of the expected state, Chinese on and English off, so
        // both checks need the manager to act.
        enItem.SetActive(false);
        var mgr = new GameObject("M").AddComponent<EntranceItemLangMgr>();
        mgr.CNItems = new[] { cnItem };
        mgr.ENGItems = new[] { enItem };
        // The arrays are assigned after the component was added to an active object, and the frame
        // run here is when they are applied.
        _game.Frames(1);
        Assert.False(cnItem.ActiveSelf);
        Assert.True(enItem.ActiveSelf);
    }
}

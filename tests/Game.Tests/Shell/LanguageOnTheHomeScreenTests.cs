using Game.Core.Lang;
using Platform;

namespace Game.Tests.Shell;

/// <summary>The language flags of the home screen: a switch closes the panel, reloads the screen running, and every word and picture on it is then in the new language.</summary>
public class LanguageOnTheHomeScreenTests : EntryScreen
{
    public LanguageOnTheHomeScreenTests() => Open(() => { LanguageMgr.ResetForNewRun(); LanguageLocalization.SetLanguage("English", true); });

    public override void Dispose()
    {
        base.Dispose();
        LanguageMgr.ResetForNewRun();
    }

    void SwitchTo(string flag)
    {
        OpenTheFanOut();
        Tap("EntryCanvas/More/Language");
        Assert.Equal(0f, Time.TimeScale);
        Tap("EntryCanvas/LanguagePanel/" + flag);
        Game.Frames(2);
    }

    void AssertAllIn(bool chinese)
    {
        Assert.Equal(chinese, LanguageLocalization.IsChinese);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Get<Canvas>("EntryCanvas/LanguagePanel").Enabled);
        Assert.True(Get<Button>("EntryCanvas/More/Info").Interactable);
        string folder = chinese ? "CNSprite" : "ENGSprite", other = chinese ? "ENGSprite" : "CNSprite";
        Assert.Equal($"LanguageLocalization/Sprites/{folder}/UI/EntryTitle", Get<Image>("EntryCanvas/EntryTitle").Sprite?.Name);

        // every word the screen can show, the privacy text included, is in the language of the run
        Find("EntryCanvas/PrivacyScroll").SetActive(true);
        Game.Frames(1);
        var texts = Game.World.Objects.Where(o => o.ActiveInHierarchy).SelectMany(o => o.GetComponents<Text>()).Where(t => t.Enabled).Select(t => t.Value).ToList();
        Assert.NotEmpty(texts);
        Assert.All(texts, t => Assert.Equal(chinese, t.Any(c => c >= 0x4E00 && c <= 0x9FFF)));
        Assert.All(texts, t => Assert.Equal(!chinese, t.Any(char.IsAsciiLetter)));
        Assert.DoesNotContain(Game.Draw().SpriteNames, n => n.Contains(other));
        Find("EntryCanvas/PrivacyScroll").SetActive(false);
    }

    [Fact]
    public void TheFlagsSwitchTheHomeScreenToChineseAndBackWithEveryWordInOneLanguage()
    {
        AssertAllIn(chinese: false);
        SwitchTo("Chinese");
        Assert.Equal("Entry", Game.ActiveScene);
        AssertAllIn(chinese: true);
        SwitchTo("English");
        AssertAllIn(chinese: false);
        Assert.Equal(0, Watch.Count);
    }
}

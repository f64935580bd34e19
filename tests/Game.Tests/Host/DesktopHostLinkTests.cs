using Game.Host;
using Platform;

namespace Game.Tests.Host;

/// <summary>Store pages, rating, mail and chat through the desktop stand-in: checked, logged, noted, opened only when allowed.</summary>
public class DesktopHostLinkTests
{
    public static IEnumerable<object[]> ValidCalls() => new[]
    {
        new object[] { HostMethods.RateUs, new[] { "", "com.foodstreet.kids" }, "https://play.google.com/store/apps/details?id=com.foodstreet.kids", "store", "com.foodstreet.kids" },
        new object[] { HostMethods.RateUs, new[] { "", "org.kids_games.Fruit2" }, "https://play.google.com/store/apps/details?id=org.kids_games.Fruit2", "store", "org.kids_games.Fruit2" },
        new object[] { HostMethods.RateMe, new[] { "" }, "https://play.google.com/store/apps/details?id=" + AppSettings.PackageId, "store", AppSettings.PackageId },
        new object[] { HostMethods.SendEmail, new[] { AppSettings.ContactEmail }, "mailto:" + AppSettings.ContactEmail, "mail", AppSettings.ContactEmail },
        new object[] { HostMethods.SendEmail, new[] { "first.last+kids@mail.foodstreet.example" }, "mailto:first.last+kids@mail.foodstreet.example", "mail", "first.last+kids@mail.foodstreet.example" },
    };

    [Theory]
    [MemberData(nameof(ValidCalls))]
    public void AValidTargetIsNotedAndOpensOnlyWhenTheSettingAllowsIt(string method, string[] args, string address, string kind, string target)
    {
        foreach (bool allowed in new[] { false, true })
        {
            using var g = new StandInGame(new DesktopHostSettings { OpenExternal = allowed });
            // the note names its kind in the run's language, then the target as it is
            string note = kind == "store" ? NoteWords.StorePage(target) : NoteWords.Mail(target);
            g.Host.Call(method, args);
            Assert.Equal(note, DesktopHostActivity.ShownNote?.Value);
            Assert.True(Log.Contains(address));
            Assert.Equal(allowed ? new[] { address } : Array.Empty<string>(), g.Opened.Select(u => u.AbsoluteUri));
        }
    }

    [Theory]
    [InlineData(true, "应用商店页：")]
    [InlineData(false, "Store page: ")]
    public void A_note_names_its_kind_in_the_run_s_language(bool chinese, string words)
    {
        bool was = Game.Core.Lang.LanguageLocalization.IsChinese;
        try
        {
            using var g = new StandInGame(new DesktopHostSettings { OpenExternal = false });
            Game.Core.Lang.LanguageLocalization.IsChinese = chinese;
            g.Host.Call(HostMethods.RateMe, "");
            Assert.Equal(words + AppSettings.PackageId, DesktopHostActivity.ShownNote?.Value);
        }
        finally { Game.Core.Lang.LanguageLocalization.IsChinese = was; }
    }

    public static IEnumerable<object[]> BadPackageIds() => new[]
    {
        "", "com", "com example.app", "javascript:alert(1)", "../../etc/passwd", "com.foodstreet.kids\n", "com.foodstreet.kids&x=1",
        ".com.app", "com..app", "com.app.", "1com.app", "com.1app", "com.app/evil", "http://evil.example", "com.foodstreet.kïds",
        "com." + new string('a', 150),
    }.Select(id => new object[] { id });

    [Theory]
    [MemberData(nameof(BadPackageIds))]
    public void AnInvalidPackageIdIsRefusedAndLogged(string id)
    {
        using var g = new StandInGame(new DesktopHostSettings { OpenExternal = true });
        g.Host.Call(HostMethods.RateUs, "", id);
        Assert.Empty(g.Opened);
        Assert.Null(DesktopHostActivity.ShownNote);
        Assert.Contains(Log.Recent, l => l.Level == LogLevel.Warning && l.Text.Contains("store page refused"));
        Assert.DoesNotContain(Log.Recent, l => l.Text.Contains('\n'));
    }

    [Theory]
    [InlineData("")]
    [InlineData("nobody")]
    [InlineData("a b@foodstreet.example")]
    [InlineData("a@foodstreet")]
    [InlineData("a@@foodstreet.example")]
    [InlineData("a@foodstreet.example?subject=hi")]
    [InlineData("a@foodstreet.example\r\nBcc: b@foodstreet.example")]
    [InlineData("a%40b@foodstreet.example")]
    [InlineData("mailto:a@foodstreet.example")]
    [InlineData("a@-foodstreet.example")]
    public void AnInvalidMailAddressIsRefusedAndLogged(string address)
    {
        using var g = new StandInGame(new DesktopHostSettings { OpenExternal = true });
        g.Host.Call(HostMethods.SendEmail, address);
        Assert.Empty(g.Opened);
        Assert.Null(DesktopHostActivity.ShownNote);
        Assert.Contains(Log.Recent, l => l.Level == LogLevel.Warning && l.Text.Contains("e-mail refused"));
    }

    [Theory]
    [InlineData(AppSettings.ContactQQ, true)]
    [InlineData("12345", true)]
    [InlineData("1234", false)]
    [InlineData("1234567890123", false)]
    [InlineData("12345a", false)]
    [InlineData("123 456", false)]
    [InlineData("", false)]
    public void AChatNumberIsOnlyNoted_NothingOpensForIt(string number, bool valid)
    {
        using var g = new StandInGame(new DesktopHostSettings { OpenExternal = true });
        g.Host.Call(HostMethods.SendQQMsg, number);
        Assert.Empty(g.Opened);
        Assert.Equal(valid ? "QQ: " + number : null, DesktopHostActivity.ShownNote?.Value);
        Assert.Equal(!valid, Log.Contains("chat refused"));
    }

    [Theory]
    [InlineData(AppSettings.AboutUsUrl, AppSettings.AboutUsUrl)]
    [InlineData("https://foodstreet.example/about?lang=zh", "https://foodstreet.example/about?lang=zh")]
    [InlineData("mailto:" + AppSettings.ContactEmail, "mailto:" + AppSettings.ContactEmail)]
    [InlineData("http://foodstreet.example/about", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("https://user:secret@foodstreet.example/", null)]
    [InlineData("https://foodstreet.example/a b", null)]
    [InlineData("//foodstreet.example/about", null)]
    [InlineData("mailto:a@foodstreet.example?body=x", null)]
    [InlineData("", null)]
    public void AnAddressOpensOnlyWhenItIsHttpsOrMailto(string address, string opened)
    {
        using var g = new StandInGame(new DesktopHostSettings { OpenExternal = true });
        g.Host.OpenURL(address);
        Assert.Equal(opened == null ? Array.Empty<string>() : new[] { opened }, g.Opened.Select(u => u.AbsoluteUri));
        Assert.Equal(opened == null, Log.Contains("address refused"));
    }

    [Fact]
    public void NothingOpensOutsideTheGameUnlessTheSettingAllowsIt()
    {
        using var g = new StandInGame();
        Assert.False(g.Host.Settings.OpenExternal);
        g.Host.Call(HostMethods.RateUs, "", AppSettings.PackageId);
        g.Host.Call(HostMethods.RateMe, "");
        g.Host.Call(HostMethods.SendEmail, AppSettings.ContactEmail);
        g.Host.Call(HostMethods.SendQQMsg, AppSettings.ContactQQ);
        g.Host.OpenURL(AppSettings.AboutUsUrl);
        g.Frames(2);
        Assert.Empty(g.Opened);
        Assert.Equal(4, Log.Count("not opened: opening outside the game is off"));
    }

    [Fact]
    public void AStorePageTemplateThatIsNotHttpsOpensNothing()
    {
        using var g = new StandInGame(new DesktopHostSettings { OpenExternal = true, StorePageTemplate = "market://details?id={0}" });
        g.Host.Call(HostMethods.RateUs, "", AppSettings.PackageId);
        Assert.Empty(g.Opened);
        Assert.True(Log.Contains("store page refused"));
    }

    [Fact]
    public void AFailingSystemOpenerIsLoggedAndTheGameGoesOn()
    {
        using var g = new StandInGame(new DesktopHostSettings { OpenExternal = true });
        g.Host.OpenExternally = _ => throw new System.ComponentModel.Win32Exception("no browser");
        g.Host.Call(HostMethods.RateMe, "");
        g.Frames(1);
        Assert.Contains(Log.Recent, l => l.Level == LogLevel.Error && l.Text.Contains("could not be opened: no browser"));
    }

    [Fact]
    public void ANewNoteTakesThePlaceOfTheLastAndGoesAfterItsTime()
    {
        using var g = new StandInGame();
        g.Host.Call(HostMethods.SendQQMsg, "12345");
        var first = DesktopHostActivity.ShownNote;
        g.Host.Call(HostMethods.SendQQMsg, "67890");
        g.Frames(1);
        Assert.True(first.IsDestroyed);
        Assert.Equal("QQ: 67890", DesktopHostActivity.ShownNote.Value);
        g.Seconds(2.6f);
        Assert.Null(DesktopHostActivity.ShownNote);
    }
}

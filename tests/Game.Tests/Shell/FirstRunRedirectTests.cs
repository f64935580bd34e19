using Game.Core;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Shell;

/// <summary>
/// The once-only redirects, on the real scenes: the logo sends a child who has played before once to the IQ test and,
/// after two plays, once to fruit archery, before it counts the run; the IQ list sends a child at the third puzzle
/// once back to the street. Each flag is stored before the load.
/// </summary>
public class FirstRunRedirectTests : GameTest
{
    readonly List<(string Scene, string PlayedIQ, string PlayMiniGame, string EverBack)> _loads = new();

    public FirstRunRedirectTests() => SceneManager.SceneLoaded += Loaded;

    public override void Dispose()
    {
        SceneManager.SceneLoaded -= Loaded;
        base.Dispose();
    }

    void Loaded(string scene) => _loads.Add((scene, GameData2.GetPlayedIQ(), PlayerPrefs.GetString("PlayMiniGame", "n"), GameData2.GetEverGoBackHome()));

    [Theory]
    [InlineData(0, "n", "n", null)]
    [InlineData(1, "n", "n", "IQTest Level Select")]
    [InlineData(1, "y", "n", null)]
    [InlineData(2, "n", "n", "IQTest Level Select")] // one redirect a run: the archery's waits for the next
    [InlineData(2, "y", "n", "HarvestingFruit")]
    [InlineData(2, "y", "y", null)]
    [InlineData(7, "y", "y", null)]
    public void TheLogoRedirectsFromThePlaysOfEarlierRunsAndTheFlags(int plays, string playedIQ, string playMiniGame, string expected)
    {
        if (plays > 0) PlayerPrefs.SetInt("GamePlayTimes", plays);
        GameData2.SetPlayedIQ(playedIQ);
        PlayerPrefs.SetString("PlayMiniGame", playMiniGame);
        bool shut = expected != null && ShellScenesStillToCome.Pending(expected);
        Game.Frames(2);

        Assert.Equal(plays + 1, PlayerPrefs.GetInt("GamePlayTimes"));
        if (expected == null || shut)
        {
            Assert.Equal("Logo", Game.ActiveScene);
            Assert.Empty(_loads);
            Assert.Equal((playedIQ, playMiniGame), (GameData2.GetPlayedIQ(), PlayerPrefs.GetString("PlayMiniGame", "n")));
            Game.Seconds(5f);
            Assert.Equal("Entry", Game.ActiveScene);
            return;
        }
        var load = Assert.Single(_loads);
        Assert.Equal(expected, load.Scene);
        // the flag was already stored when the scene came, and the other redirect's is kept as it was
        bool iq = expected == "IQTest Level Select";
        Assert.Equal("y", iq ? load.PlayedIQ : load.PlayMiniGame);
        Game.Frames(2);
        Assert.Equal(iq ? playMiniGame : playedIQ, iq ? PlayerPrefs.GetString("PlayMiniGame", "n") : GameData2.GetPlayedIQ());
    }

    [Fact]
    public void AfterTwoPlaysTheIQRedirectComesFirstAndTheArcheryOneTheRunAfter()
    {
        PlayerPrefs.SetInt("GamePlayTimes", 2);
        Game.Frames(3);
        Assert.Equal("IQTest Level Select", Game.ActiveScene);
        Assert.Equal(("y", "n"), (StoredPref("PlayedIQ"), StoredPref("PlayMiniGame") ?? "n"));

        Restart();
        Game.Frames(3);
        Assert.Equal("HarvestingFruit", Game.ActiveScene);
        Assert.Equal("y", StoredPref("PlayMiniGame"));
    }

    [Fact]
    public void TheIQRedirectHappensOnceAndTheNextRunGoesOnToTheHomeScreen()
    {
        PlayerPrefs.SetInt("GamePlayTimes", 1);
        Game.Frames(2);
        Assert.Equal("IQTest Level Select", Game.ActiveScene);
        Game.Frames(1);
        Assert.Equal("y", StoredPref("PlayedIQ"));

        // the next run is the archery redirect's (more than one play, no mini-game yet), once; the one after opens the home screen
        Restart();
        Game.Frames(2);
        Assert.Equal("HarvestingFruit", Game.ActiveScene);
        Assert.Equal("y", StoredPref("PlayMiniGame"));

        Restart();
        Game.Frames(2);
        Assert.Equal("Logo", Game.ActiveScene);
        Game.Seconds(5f);
        Assert.Equal("Entry", Game.ActiveScene);
        Assert.Equal(4, PlayerPrefs.GetInt("GamePlayTimes"));
    }

    [Fact]
    public void ANewChildsFirstRunShowsTheLogoAndTheHomeScreenAndCountsOnePlay()
    {
        Game.Seconds(5.1f);
        Assert.Equal(new[] { "Entry" }, _loads.Select(l => l.Scene));
        Assert.Equal(1, PlayerPrefs.GetInt("GamePlayTimes"));
        // the home screen's IQ door does not redirect by itself
        Game.Seconds(1f);
        Assert.Equal("Entry", Game.ActiveScene);
    }

    [Fact]
    public void OnlyTheLogoCountsTheRun()
    {
        var folder = Path.Combine(AssetsLocator.Find(), "Scenes");
        var counting = SceneList.Load(folder).Scenes.Where(s => File.ReadAllText(Path.Combine(folder, s + ".yaml")).Contains("AddPlayTime")).ToArray();
        Assert.Equal(new[] { "Logo" }, counting);
    }

    [Theory]
    [InlineData(3, "n", true)]
    [InlineData(3, "y", false)]
    [InlineData(2, "n", false)]
    [InlineData(4, "n", false)]
    [InlineData(16, "n", false)] // read as 15
    public void TheIQListSendsAChildAtTheThirdPuzzleBackToTheStreetOnce(int stored, string everBack, bool back)
    {
        GameData2.SetIQIndex(stored);
        GameData2.SetEverGoBackHome(everBack);
        GameData2.SetFirstTimeEnter("n");
        SceneManager.LoadScene("IQTest Level Select");
        Game.Frames(3);
        _loads.RemoveAll(l => l.Scene == "IQTest Level Select");

        if (!back)
        {
            Assert.Equal("IQTest Level Select", Game.ActiveScene);
            Assert.Empty(_loads);
            Assert.Equal(everBack, GameData2.GetEverGoBackHome());
            return;
        }
        var load = Assert.Single(_loads);
        Assert.Equal(("Home", "y"), (load.Scene, load.EverBack));
        SceneManager.LoadScene("IQTest Level Select");
        Game.Frames(3);
        Assert.Equal("IQTest Level Select", Game.ActiveScene);
    }

    string StoredPref(string key)
    {
        var file = DataFile(PlayerPrefs.FileName);
        var entry = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file))?[key];
        return entry?["value"]?.ToString();
    }
}

using Game.Arcade.Archery;
using Game.Arcade.Basketball;
using Game.Arcade.Dodge;
using Game.Tests.Archery;
using Game.Tests.Dodge;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The home screen's mini-games lost as a child loses them, from the logo on an empty data folder, through the
/// desktop host's own continue offer, and what a loss leaves stored: nothing won. The won levels of the dodge game
/// and the orchard are the window's replays (dodge.txt, archery.txt); basketball has no win but its best score, and
/// the fruit games neither win nor lose: a turn cleared deals the next, and nothing is stored.
/// </summary>
public class ArcadeFromTheLogoTests
{
    [Fact]
    public void ANinjaLeftStandingIsHitTheOfferRefusedAndTheAgainPanelLeadsBackToTheListWithNothingWon()
    {
        using var play = new Playthrough();
        play.OpenFromTheHomeScreen("MiniGames/DodgeGame", "DodgeGame");
        play.Seconds(1f);
        DodgeArena.StartLevel(play.Game, 1);
        play.RefuseTheContinueOffer("Canvas/再来面板", comesWithin: 40f, what: "the ninja to be hit");
        Assert.False(play.Game.Find("Canvas/下一关面板").ActiveSelf);
        play.Seconds(0.6f);
        play.Tap("Canvas/再来面板/再来");
        play.Seconds(1.2f);
        Assert.True(play.Game.Find("Canvas/关卡列表").ActiveSelf);
        Assert.False(play.Game.Find("Canvas/关卡列表/L4").GetComponent<Button>().Interactable, "a lost level opened the next");
        play.BackToTheHomeScreenByTheArcadeMenu();

        Assert.Null(play.StoredPref(DodgeNames.IndexKey));
        Assert.Equal(new[] { "Logo", "Entry", "DodgeGame", "Entry" }, play.ScenesSeen);
        play.AssertNoErrors();
    }

    [Fact]
    public void AnOrchardLevelWhoseArrowsAllMissIsLostTheOfferRefusedAndItsHomeButtonLeadsToTheStreetWithNoStar()
    {
        using var play = new Playthrough();
        play.OpenFromTheHomeScreen("MiniGames/HarvestingFruit", "HarvestingFruit", maxSeconds: 2f);
        play.Frames(30);
        ArcheryPlay.OpenLevel(play.Game, 1);
        var manager = HarvestingFruitManager.Instance;
        // every arrow shot into the ground before the rope
        for (int shot = 0; manager._arrow > 0; shot++)
        {
            Assert.True(shot < 20, "the quiver never ran out");
            ArcheryPlay.Pull(play.Game, ArcheryPlay.PullFor(-20f, 12f), holdFrames: 25);
            play.Seconds(0.6f);
        }
        play.RefuseTheContinueOffer("Canvas/FailPanel", comesWithin: 6f, what: "the level to be lost");
        Assert.False(play.Game.Find("Canvas/WinPanel").ActiveSelf);
        play.Seconds(1f);
        // a lost level, like a won one, shows an advertisement card over the panel first
        play.CloseTheAdvertisementCard();
        play.Tap("Canvas/FailPanel/Home");
        play.ReachTheStreet(maxSeconds: 3f);
        Assert.Equal(1f, Time.TimeScale);

        Assert.Null(play.StoredPref(HarvestingFruitUI.LevelIndexKey));
        // the star file still as the first visit wrote it, no level starred
        Assert.Equal(HarvestingFruitJsonConfig.Serialize(HarvestingFruitJsonConfig.Fresh()), File.ReadAllText(Path.Combine(play.DataDir, HarvestingFruitJsonConfig.FileName)));
        play.AssertNoErrors();
    }

    /// <summary>The clock starts with the first basket, so a game ends only after one: its failure panel shows the best score, stored for the next run.</summary>
    [Fact]
    public void BasketballRunsOutOfTimeAfterABasketToItsFailurePanelWhichShowsAndStoresTheBestScore()
    {
        using var play = new Playthrough();
        int best = play.ScoreABasketAndRunOutOfTime();
        Assert.True(best > 0);
        Assert.Equal(ShotGameManager.Instance.Mark, best);
        Assert.Equal(best.ToString(), play.StoredPref(ShotGameManager.HighestRecordKey));
        play.BackToTheHomeScreenByTheArcadeMenu();
        Assert.Equal(new[] { "Logo", "Entry", "ShotGame", "Entry" }, play.ScenesSeen);
        play.AssertNoErrors();
    }

    [Theory]
    [InlineData("FruitGames/FruitMatch", "FruitMatch")]
    [InlineData("FruitGames/FruitCategory", "FruitCategory")]
    public void AFruitGameFromTheHomeScreenDealsItsNextTurnOnceOneIsClearedAndStoresNothing(string door, string scene)
    {
        using var play = new Playthrough();
        play.WaitForScene("Entry", maxSeconds: 6f);
        play.Frames(1);
        string before = File.ReadAllText(Path.Combine(play.DataDir, PlayerPrefs.FileName));
        play.OpenFromTheHomeScreen(door, scene);
        play.ClearAFruitTurn();
        play.BackToTheHomeScreenByTheArcadeMenu();
        Assert.Equal(before, File.ReadAllText(Path.Combine(play.DataDir, PlayerPrefs.FileName)));
        play.AssertNoErrors();
    }
}

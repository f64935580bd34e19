using Game.Arcade.Archery;
using Game.Arcade.Basketball;
using Game.Arcade.Dodge;
using Game.Core.Audio;
using Game.Core;
using Game.Street;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The whole game played in one data folder, in the order a child might take it: the bun shop that is open from the
/// start, the dumpling, the shops the coins open on the street (steak, then roast duck), the other shops of the
/// street, the IQ room that a served dish opened with all nine puzzles, the mini-games from the home screen, and the
/// sounds switched on its panel. Then the game is started again on the same folder, as the next day's run: what
/// the child earned shows where the child looks (the coins, the open shops, the cleared puzzles, the stars, the
/// switches) and the stored files hold it.
/// </summary>
[Trait("Length", "Long")]
public sealed class WholeGamePlaythroughTests : IDisposable
{
    readonly string _data = Path.Combine(Path.GetTempPath(), "foodstreet-wholegame-" + Guid.NewGuid().ToString("N"));

    public WholeGamePlaythroughTests() => Directory.CreateDirectory(_data);

    public void Dispose()
    {
        try { Directory.Delete(_data, true); } catch (IOException) { }
    }

    [Fact]
    public void EveryRoadPlayedInOneDataFolderIsKeptWhenTheGameStartsAgain()
    {
        Kept kept;
        using (var play = new Playthrough(dataDir: _data))
        {
            kept = PlayTheWholeGame(play);
            play.AssertNoErrors();
        }
        // every stored file reads whole by readers of the test's own, Game.db with all its dish tables
        Assert.Empty(StoredFiles.Problems(_data, dishTables: true));
        using (var again = new Playthrough(dataDir: _data))
        {
            SeeItAllKept(again, kept);
            again.AssertNoErrors();
        }
        Assert.Empty(StoredFiles.Problems(_data, dishTables: true));
    }

    /// <summary>Every order of Game.db with its lock and stars.</summary>
    const string EveryOrder = "select 'baozi', ID, IsLock, Stars from tb_baozi union all select 'jiaozi', ID, IsLock, Stars from tb_jiaozi"
        + " union all select 'springroll', ID, IsLock, Stars from tb_springroll union all select 'hotpot', ID, 0, Stars from tb_hotpot";

    /// <summary>Each first order served opens the second; the golden spring roll's board keeps its three stars.</summary>
    static void AssertTheSecondOrdersOpen(List<string> orders)
    {
        Assert.Contains("baozi#2#0#0", orders);
        Assert.Contains("jiaozi#2#0#0", orders);
        Assert.Contains("springroll#2#0#3", orders);
    }

    /// <summary>What the first run left that the second must show.</summary>
    sealed record Kept(int Coins, List<int> PuzzleStars, int BestBasket, List<string> Orders, string StarFile);

    static Kept PlayTheWholeGame(Playthrough play)
    {
        void StreetWaitsFor(string key) => play.WaitUntil(() => play.StoredPref(key) == "n", 6f, $"{key} stored as open");

        // Before any dish the IQ room stays shut; the bun shop is open from the start, and its three coins are short
        // of the steak shop's price.
        play.ReachTheStreet();
        int voices = AudioOutput.Played.Count(p => p.Clip == "Sound/ShopLockedVoice");
        play.Tap("IQRoom");
        play.Frames(30);
        Assert.Equal("Home", play.Scene);
        Assert.Equal(voices + 1, AudioOutput.Played.Count(p => p.Clip == "Sound/ShopLockedVoice"));
        int price = play.Object("ShopUnlocker").GetComponent<UnlockAll>().CoinsToUnlock;
        Assert.Equal("y", GameData2.GetSteakIsLock());
        int bun = play.ServeASteamedDish("BaoZi", "BaoZi");
        Assert.True(bun < price, $"the first bun paid {bun}, the steak shop's price {price} or more");
        Assert.Equal("y", play.StoredPref("PlayedFood"));
        play.Frames(1);
        var unlocker = play.Object("ShopUnlocker").GetComponent<UnlockAll>();
        Assert.True(unlocker.CoinsLabelSteak.ActiveSelf, "the steak shop shows no price while the coins fall short");
        Assert.Equal(bun.ToString(), play.Object("CoinsText").GetComponent<Text>().Value);

        // The dumpling's coins make up the price: the street opens the steak shop and keeps the change.
        int dumpling = play.ServeASteamedDish("SignJiaoZi", "JiaoZi");
        Assert.True(bun + dumpling >= price);
        StreetWaitsFor("SteakLock");
        Assert.Equal(bun + dumpling - price, play.StoredCoins());
        Assert.Equal("y", GameData2.GetKaoYaIsLock());

        // The steak pays for the roast-duck shop.
        int coins = play.StoredCoins() + play.ServeASteak();
        Assert.True(coins >= price, $"the steak left {coins} coins");
        StreetWaitsFor("KaoYaLock");
        coins -= price;
        Assert.Equal(coins, play.StoredCoins());
        coins += play.ServeARoastDuck();
        Assert.Equal(coins, play.StoredCoins());

        // The other shops of the street, each paying into the same store.
        foreach (var road in new Func<Playthrough, int>[] { Roads.ServeASpringRoll, Roads.ServeAHotPot, Roads.ServeADonut, Roads.ServeASandwich, Roads.ServeABurger })
        {
            int paid = road(play);
            Assert.True(paid > 0, $"a road paid nothing (scene '{play.Scene}')");
            coins += paid;
            Assert.Equal(coins, play.StoredCoins());
        }
        AssertTheSecondOrdersOpen(play.DbRows(EveryOrder));

        // The IQ room, open since the first dish: all nine puzzles, each kept with its stars.
        play.PlayTheIQSeries();
        var stars = play.StoredPuzzleStars();
        Assert.Equal(9, stars.Count);
        Assert.All(stars, s => Assert.InRange(s, 1, 3));
        Assert.Equal("10", play.StoredPref("IQIndex"));
        Assert.True(play.StoredCoins() > coins, "the puzzles paid nothing");
        play.LeaveTheLevelListForTheStreet();

        // Back to the home screen by a kitchen's pause, and the mini-games from its doors.
        play.BackToTheHomeScreenFromTheStreet();
        play.WinTheFirstDodgeLevel();
        play.BackToTheHomeScreenByTheArcadeMenu();
        Assert.Equal("1", play.StoredPref(DodgeNames.IndexKey));

        int best = play.ScoreABasketAndRunOutOfTime();
        Assert.True(best > 0);
        Assert.Equal(best.ToString(), play.StoredPref(ShotGameManager.HighestRecordKey));
        play.BackToTheHomeScreenByTheArcadeMenu();

        foreach (var (door, scene) in new[] { ("FruitGames/FruitMatch", "FruitMatch"), ("FruitGames/FruitCategory", "FruitCategory") })
        {
            play.OpenFromTheHomeScreen(door, scene);
            play.ClearAFruitTurn();
            play.BackToTheHomeScreenByTheArcadeMenu();
        }

        // The sounds switched on the home screen's panel: music and voices off, the effects left on.
        play.SwitchTheSounds(music: false, effects: true, voices: false);
        Assert.Equal(("0", "0"), (play.StoredPref("BGMVolume"), play.StoredPref("VoiceVolume")));

        // Last the orchard, whose list's home button leads to the street.
        play.WinTheFirstArcheryLevel();
        string starFile = File.ReadAllText(Path.Combine(play.DataDir, HarvestingFruitJsonConfig.FileName));
        Assert.StartsWith("{\"HarvestingFruitjson\":[{\"Level\":0,\"Star\":5}", starFile);
        play.Tap("Canvas/关卡UI/Back");
        play.ReachTheStreet(maxSeconds: 2f);

        // The day ends by the back key's exit dialog.
        play.Back();
        play.Seconds(0.5f);
        play.Tap(Game.Shell.Promo.UI_ExitGame.ObjectName + "/ExitDialog/Quit");
        Assert.True(Application.QuitRequested, "the exit dialog's quit did not end the game");

        return new Kept(play.StoredCoins(), stars, best, play.DbRows(EveryOrder), starFile);
    }

    static void SeeItAllKept(Playthrough play, Kept kept)
    {
        // The files as the first run left them.
        Assert.Equal(kept.Coins.ToString(), play.StoredPref("Coins"));
        Assert.Equal(kept.PuzzleStars, play.StoredPuzzleStars());
        Assert.Equal(kept.StarFile, File.ReadAllText(Path.Combine(play.DataDir, HarvestingFruitJsonConfig.FileName)));
        Assert.Equal(kept.Orders, play.DbRows(EveryOrder));

        // A child who has played before is taken once from the logo to the IQ list: every puzzle shows cleared.
        play.WaitForScene(IQSeriesSteps.LevelSelect, maxSeconds: 6f);
        Assert.Equal(new[] { "Logo", IQSeriesSteps.LevelSelect }, play.ScenesSeen);
        play.Seconds(1f);
        for (int level = 1; level <= 9; level++)
            Assert.True(play.Object("Level" + level).Transform.Find("Cleared").GameObject.ActiveSelf, "level " + level);
        Assert.Equal(kept.PuzzleStars, Enumerable.Range(1, 9).Select(level => GoldStarsShown(play, level)));
        Assert.Equal(kept.PuzzleStars, play.StoredPuzzleStars());

        // The street by the list's home button, without the first visit's pan: the coins, and the steak and
        // roast-duck shops in full colour.
        play.WaitUntil(() => play.Object("HomeButton").GetComponentInParent<Canvas>().Enabled, 3f, "the list's home button");
        play.Tap("HomeButton");
        play.WaitForScene("Home", maxSeconds: 2f);
        play.Frames(2);
        Assert.True(play.Object("Main Camera").GetComponent<HomeDrag>().Enabled, "the street pans over again as on the first visit");
        Assert.Equal(kept.Coins.ToString(), play.Object("CoinsText").GetComponent<Text>().Value);
        var unlocker = play.Object("ShopUnlocker").GetComponent<UnlockAll>();
        Assert.Equal((Color.White, Color.White), (unlocker.SRSteak.Color, unlocker.SRKaoYa.Color));
        Assert.False(unlocker.CoinsLabelSteak.ActiveSelf);
        Assert.False(unlocker.CoinsLabelKaoYa.ActiveSelf);
        Assert.Equal((kept.Coins.ToString(), "n", "n"), (play.StoredPref("Coins"), play.StoredPref("SteakLock"), play.StoredPref("KaoYaLock")));

        // The home screen's switches as the child left them.
        play.BackToTheHomeScreenFromTheStreet();
        play.Tap("EntryCanvas/Gear");
        play.Seconds(Game.Shell.SpreadUI.SlideSeconds);
        Assert.Equal((false, true, false), (Switch(play, "Music").IsOn, Switch(play, "Effects").IsOn, Switch(play, "Voices").IsOn));
        Assert.Equal((true, false, true), (AudioManager.Instance.IsMuteBGM(), AudioManager.Instance.IsMuteEffect(), AudioManager.Instance.IsMuteVoice()));
        Assert.Equal(("0", "0"), (play.StoredPref("BGMVolume"), play.StoredPref("VoiceVolume")));
        Assert.Equal((false, true), (SoundManager.instance.BGMEnable, SoundManager.instance.EffectEnable));
        play.Tap("EntryCanvas/SoundSlide/Close");
        play.Seconds(Game.Shell.SpreadUI.SlideSeconds + 0.2f);

        // The dodge list with level 4 open, and the basketball's best score.
        play.OpenFromTheHomeScreen("MiniGames/DodgeGame", "DodgeGame");
        play.Seconds(1f);
        Assert.True(play.Game.Find("Canvas/关卡列表/L4").GetComponent<Button>().Interactable, "level 4 is shut again");
        play.BackToTheHomeScreenByTheArcadeMenu();
        play.OpenFromTheHomeScreen("MiniGames/ShotGame", "ShotGame");
        Assert.Equal(kept.BestBasket, ShotGameManager.Instance.HighestRecord);
        play.BackToTheHomeScreenByTheArcadeMenu();

        // The orchard's list: level 1's three stars, the total, level 2 open.
        play.OpenFromTheHomeScreen("MiniGames/HarvestingFruit", "HarvestingFruit", maxSeconds: 2f);
        play.Frames(30);
        Assert.Equal("3/45", play.Game.Find("Canvas/关卡UI/StarTotal").GetComponent<Text>().Value);
        Assert.True(play.Game.Find("Canvas/关卡UI/Level1/Star3").ActiveSelf);
        Assert.True(play.Game.Find("Canvas/关卡UI/Level2").GetComponent<Button>().Interactable);
        Assert.Equal(kept.StarFile, File.ReadAllText(Path.Combine(play.DataDir, HarvestingFruitJsonConfig.FileName)));
        // the bun shop's loading scene, passed on the way to the home screen, seeded its orders again and kept every unlock
        Assert.Contains("LoadingToBaoZi", play.ScenesSeen);
        Assert.Equal(kept.Orders, play.DbRows(EveryOrder));
        AssertTheSecondOrdersOpen(kept.Orders);
    }

    /// <summary>How many of a level button's three stars show gold.</summary>
    static int GoldStarsShown(Playthrough play, int level) =>
        play.Object("Level" + level).GetComponentsInChildren<Image>(includeInactive: true)
            .Count(i => i.GameObject.Name.StartsWith("Star_0", StringComparison.Ordinal) && i.Sprite?.Name == "iq/star_gold");

    static Toggle Switch(Playthrough play, string name) => play.Object("EntryCanvas/SoundSlide/" + name).GetComponent<Toggle>();
}

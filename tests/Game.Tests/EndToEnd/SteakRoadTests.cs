using System.Numerics;
using Game.Core;
using Game.Core.Hud;
using Game.Kitchens.Grill;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The steak road from the logo on an empty data folder whose coins just pay for the steak shop: the street opens
/// the shop, the menu takes the pork, the hammer tenderises it, the pan fries it in three spatula steps, the board
/// dresses it, the customer eats it and pays, and the street comes back; the played road's recording plays it again
/// blind. The window's replays are the road at a child's pace, with care (steak.txt, the pork) and without
/// (steak-careless.txt, the beef), each checking the coins it stored. When the road changes, record them again:
/// FOODSTREET_RECORD_REPLAY=1 dotnet test FoodStreet.slnx --filter SteakRoad
/// </summary>
public class SteakRoadTests
{
    const int Seed = 1234;
    const int Price = 5;

    static readonly string[] Road =
    {
        "Logo", "Entry", "Home", "LoadingToSteak", "SteakMenu", "SteakHammer", "SteakPan", "SteakDecoration", "StreakEat", "Home",
    };

    [Fact]
    public void TheSteakIsHammeredFriedDressedAndServedAndItsRecordingPlaysTheRoadBlind()
    {
        ReplayRecorder recorder = null;
        string text;
        using (var play = new Playthrough(Seed, before: () =>
               {
                   GameData2.SetCoins(Price);
                   recorder = new ReplayRecorder(
                       "The steak road from the logo, on a data folder holding the steak shop's price in coins: street, menu, hammer,\n"
                       + "pan, decoration board, dinner, coins, street. Recorded from a headless playthrough (SteakRoadTests);\n"
                       + $"replay with --seed {Seed}, an empty --data-dir and the shop's price stored first:\n"
                       + $"replay-args: --pref Coins={Price}");
               }))
        {
            play.Game.Pointer.Recorder = recorder;
            PlayTheSteakRoad(play);
            Assert.Equal(Road, play.ScenesSeen);
            play.AssertNoErrors();
            recorder.Dispose();
            text = recorder.Text;
        }
        var script = ReplayScript.Parse(text, "recorded");
        Assert.Equal(Road, script.Expectations.Select(e => e.Scene));
        ReplayBlind(script);
    }

    static RecordedRoad Replay(string name) => new(name, nameof(SteakRoadTests), Seed, Road);

    /// <summary>The window's replay of each steak: its name, the order, how it is played, and what it stores at the counter.</summary>
    public static TheoryData<string, int, string, string> Replays => new()
    {
        { "steak", 1, SteakCare.Careful.Name, "Coins = 5" },
        { "steak-careless", 2, SteakCare.Careless.Name, "Coins = 1" },
    };

    static SteakCare CareOf(string name) => name == SteakCare.Careful.Name ? SteakCare.Careful : SteakCare.Careless;

    [Theory]
    [MemberData(nameof(Replays))]
    public void TheSteakAtAChildsPaceRecordsTheWindowsReplayWithWhatItStored(string name, int order, string care, string paid)
    {
        var road = Replay(name);
        var script = road.Record(
            $"The steak road at a child's pace, order {order} made {care}ly, from the logo on a data folder holding the steak\n"
            + "shop's price in coins: street, menu, hammer, pan, decoration board, dinner, coins (checked as stored), street.",
            play =>
            {
                play.CookAndServeTheSteakAtAChildsPace(order, CareOf(care));
                play.WaitUntil(() => play.Game.World.Find("RewardCoin1(Clone)") != null, 16f, "the reward coins");
                play.CollectTheCoins(storedBefore: 0);
                RecordedRoad.ExpectStored(play, paid);
                RecordedRoad.ExpectStored(play, "PlayedSteak = y");
                play.ReachTheStreet(maxSeconds: 8f);
                play.Seconds(1f);
            },
            replayArgs: () => $"--pref Coins={Price}", before: () => GameData2.SetCoins(Price));
        road.PlayBlind(script, _ => { }, before: () => GameData2.SetCoins(Price));
    }

    [Theory]
    [InlineData("steak")]
    [InlineData("steak-careless")]
    public void TheWindowsSteakReplayStillPlaysTheRoadAndFindsWhatItStored(string name) =>
        Replay(name).PlayBlind(Replay(name).Saved(), _ => { }, before: () => GameData2.SetCoins(Price));

    static void PlayTheSteakRoad(Playthrough play)
    {
        // The street takes the shop's price out of the stored coins and opens it.
        play.ReachTheStreet();
        play.WaitUntil(() => play.StoredPref("SteakLock") == "n", 3f, "the steak shop stored as open");
        Assert.Equal("0", play.StoredPref("Coins"));
        // the shop stands at the street's right edge: the street is dragged left to bring it in
        play.Game.Pointer.Down(new Vector2(1000, 300));
        for (int x = 980; x >= 600; x -= 20)
        {
            play.Game.Pointer.Move(new Vector2(x, 300));
            play.Frames(1);
        }
        play.Game.Pointer.Up();
        play.Seconds(1f);
        play.OrderTheSteak();
        Assert.Equal(1, GameData2.CurrentOrderID);

        // The hammer: only the pork lies on the board; five blows make it just right.
        Assert.Null(play.Game.World.Find("BeefRaw"));
        var steak = play.Object("PorkRaw").GetComponent<SteakRawHit>();
        var next = play.Object("NextSteakButton").GetComponent<Image>();
        var lamp = play.Object("LampRight").GetComponent<Image>();
        var mask = play.Object("HitMask").GetComponent<Image>();
        play.HammerThePork(afterBlow: blow =>
        {
            Assert.Equal(blow, steak.currentHitTimes);
            Assert.Equal(blow >= 3, next.Enabled);
            if (blow < 5) return;
            Assert.Equal((5, 1), (GameData2.Piece1Score, GameData2.PieceNumber));
            Assert.Equal("hud/markRightOn", lamp.Sprite.Name);
            Assert.Equal(0.5f, mask.FillAmount, 3);
        });

        // The pan: oil first, then the fire, then the steak into the pan.
        play.WaitForScene("SteakPan", maxSeconds: 3f);
        Assert.Equal(2, GameData2.PieceNumber);
        play.OilTheHotPanAndLayTheSteakIn();
        Assert.Equal(1f, play.Object("Pan/Oil").GetComponent<SpriteRenderer>().Color.A, 2);
        Assert.True(play.Object("StoveKnob").GetComponent<StoveButton>().CurrentStateOn);
        var pork = play.Object("PorkRaw");
        Assert.Equal("Pan", pork.Transform.Parent?.Name);

        // Three spatula steps: six bumps each, and each step's end browns the steak a shade.
        var gauge = play.Object("UI_CookPercentage").GetComponent<UI_CookPercentage>();
        play.CookTheSteakThrough(afterStep: step =>
        {
            Assert.Equal(3, gauge.StepsScores[step]);
            Assert.Equal($"steak/pork_{step}", pork.GetComponent<SpriteRenderer>().Sprite.Name);
        });
        Assert.Equal(5, GameData2.Piece2Score);

        // The board: the carrots, the mushroom sauce and the cheese, each dropped near its mark.
        play.WaitForScene("SteakDecoration", maxSeconds: 4f);
        Assert.Equal((3, 0), (GameData2.PieceNumber, GameData2.Piece3Score));
        play.DressTheSteak();
        Assert.All(new[] { "Carrot", "MushroomSauce", "Cheese" }, choice => Assert.Equal("SteakDish", play.Object(choice).Transform.Parent?.Name));
        Assert.Equal((2, 2, 3), (GameData2.Step1Choice, GameData2.Step2Choice, GameData2.Step3Choice));
        // each drop lands 0.14 from its mark, four stars, and the cheese earns none: 8 stars, halved
        Assert.Equal(4, GameData2.Piece3Score);

        // The dinner: the plate shows what was chosen; the customer eats, likes it and pays.
        play.WaitForScene("StreakEat", maxSeconds: 4f);
        // long enough for the window's picture of the scene to show the dressed steak
        play.Seconds(1.5f);
        Assert.Equal("steak/side_carrot", play.Object("PlateServed/Steak/Side").GetComponent<SpriteRenderer>().Sprite.Name);
        Assert.Equal("steak/sauce_mushroom", play.Object("PlateServed/Steak/Sauce").GetComponent<SpriteRenderer>().Sprite.Name);
        Assert.Equal("steak/pork_cooked", play.Object("PlateServed/Steak").GetComponent<SpriteRenderer>().Sprite.Name);
        Assert.Equal(1, GameData2.RestaurantIndex);
        play.Drag("PlateServed/Steak", "mouth");
        // 5 + 5 + 4 is the top band of the counter: five coins
        int coins = play.CollectTheCoins(storedBefore: 0);
        Assert.Equal(5, coins);
        Assert.Equal("y", play.StoredPref("PlayedSteak"));
        // the counter opens the next bun order after every meal, the steak's too
        Assert.Equal(new[] { "1#0", "2#0", "3#1" }, play.DbRows("select ID, IsLock from tb_baozi order by ID"));
        // back on the street the five coins pay for the roast-duck shop
        play.ReachTheStreet(maxSeconds: 8f);
        play.WaitUntil(() => play.StoredPref("KaoYaLock") == "n", 3f, "the roast-duck shop stored as open");
        Assert.Equal("0", play.StoredPref("Coins"));
        play.Seconds(1f);
    }

    /// <summary>Plays the script into a fresh game from its first scene, as the window does, and checks what it left stored.</summary>
    static void ReplayBlind(ReplayScript script)
    {
        GameState.Reset();
        Log.Clear();
        Time.TimeScale = 1f;
        using var watch = new ErrorWatch();
        using var game = new HeadlessGame(seed: Seed, loadScene: false);
        try
        {
            GameData2.SetCoins(Price);
            Assert.True(game.Host.LoadScene());
            string failure = new ReplayDriver(script, game.Pointer).PlayAll(() => game.Host.Step(), () => game.ActiveScene);
            Assert.True(failure == null, $"{failure}\n(record the script again: FOODSTREET_RECORD_REPLAY=1 dotnet test FoodStreet.slnx --filter SteakRoad)"
                + (watch.Count > 0 ? "\nerrors:\n" + ErrorWatch.Describe(watch.Errors) : ""));
            Assert.Equal(0, GameData2.GetCoins());
            Assert.Equal(("n", "n", "y"), (GameData2.GetSteakIsLock(), GameData2.GetKaoYaIsLock(), GameData2.GetPlayedSteak()));
            Assert.True(watch.Count == 0, ErrorWatch.Describe(watch.Errors));
        }
        finally
        {
            GameState.Reset();
        }
    }
}

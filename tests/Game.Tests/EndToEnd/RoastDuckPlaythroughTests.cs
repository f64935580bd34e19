using System.Numerics;
using Game.Core;
using Game.Kitchens.Grill;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The roast-duck road from the street: the shop opened by the stored coins, the loading scene, and the oven's
/// seven stages played as a child would (the brush held on the duck, the fork held until the duck is turned).
/// </summary>
public class RoastDuckPlaythroughTests
{
    static Playthrough Open() => new(before: () => GameData2.SetCoins(RoastDuckSteps.CoinsForTheDuckShop));

    [Fact]
    public void TheOvenFadesOilsTurnsOilsAndFadesWithTwoBrushesAndFillsTheFirstHeart()
    {
        using var play = Open();
        play.EnterTheDuckShop();
        var oven = play.Object("StoveManager").GetComponent<StoveManager>();
        var duck = play.Object("Duck");
        var fresh = play.Object("Duck/RoastDuckNew").GetComponent<SpriteRenderer>();
        var fork = play.Object("Fork").GetComponent<Fork>();

        // What the child sees happen, written down frame by frame: each new brush, the fork asked for, each fade's end.
        var seen = new List<string>();
        var brushes = new HashSet<GameObject>();
        bool forkAsked = false;
        var picture = fresh.Sprite;
        bool lastFadeSeen = false;
        void Look()
        {
            // a fade that ends runs the next stage in the same frame, so it is written down first: the first two
            // end by putting the next picture on the duck, the last one by showing the darkest picture whole
            if (fresh.Sprite != picture || (oven.ColorStage == 3 && fresh.Color.A >= 1f && !lastFadeSeen))
            {
                seen.Add("fade");
                lastFadeSeen |= fresh.Color.A >= 1f;
                picture = fresh.Sprite;
            }
            if (oven.pause && !seen.Contains("finish")) seen.Add("finish");
            if (fork.canClick && !forkAsked) seen.Add("fork");
            forkAsked = fork.canClick;
            var brush = play.Game.World.Find(StoveManager.BrushTemplate);
            if (brush != null && brushes.Add(brush)) seen.Add("brush");
        }
        using var looking = new FrameWatch(play.Game, Look);

        Assert.Equal((0, 1), (GameData2.Piece1Score, GameData2.PieceNumber));
        play.OilTheDuck();
        // the turn: the duck narrows as it turns about its upright axis, and shows mirrored once it is over
        play.WaitUntil(() => fork.canClick, 5f, "the fork to be asked for");
        play.Press("Fork");
        play.WaitUntil(() => fork.rotationCount >= 88f, 3f, "a quarter turn");
        var c = fresh.WorldCorners();
        Assert.True(MathF.Abs(c[1].X - c[0].X) < 0.4f, $"at {fork.rotationCount}° the duck is {MathF.Abs(c[1].X - c[0].X)} wide");
        play.WaitUntil(() => !fork.canClick, 3f, "the duck to be turned over");
        play.Release();
        Assert.Equal(new Vector3(-1, 1, 1), duck.Transform.LocalScale);
        Assert.Equal(Quaternion.Identity, duck.Transform.LocalRotation);
        play.OilTheDuck();

        play.WaitUntil(() => oven.pause, 4f, "the oven's finish");
        Assert.Equal(new[] { "fade", "brush", "fade", "fork", "brush", "fade", "finish" }, seen);
        Assert.Equal(2, brushes.Count);
        Assert.Equal(8, oven.Stage);
        // the third fade leaves the darkest picture fully shown
        Assert.Equal((3, 1f), (oven.ColorStage, fresh.Color.A));
        Assert.Equal("grill/duck3", fresh.Sprite.Name);
        Assert.False(play.Game.Find("Fire").ActiveSelf);
        // a brisk roast is well within the best time: five points and a full first heart, then the Next button
        Assert.True(oven.SecondsCount < oven.BestSeconds, $"the roast took {oven.SecondsCount} s");
        Assert.Equal(5, GameData2.Piece1Score);
        Assert.Equal(1, GameData2.PieceNumber);
        var heart = play.Object("Heart1Content").GetComponent<Image>();
        play.WaitUntil(() => heart.FillAmount >= 0.99f, 2f, "the first heart to fill");
        var next = play.Game.Find("KitchenHud/UI_Next/NextCanvas").GetComponent<Canvas>();
        Assert.False(next.Enabled);
        play.Seconds(StoveManager.NextPanelDelay - 1.2f);
        Assert.False(next.Enabled);
        play.WaitUntil(() => next.Enabled, 1f, "the Next button");
        Assert.Equal(2, GameData2.PieceNumber);
        Assert.False(play.Object("KitchenHud/UI_Heart").GetComponent<Canvas>().Enabled);
        play.AssertNoErrors();
    }

    [Fact]
    public void ThePausedOvenStopsItsClockAndItsReplayRoastsAFreshDuck()
    {
        using var play = Open();
        play.EnterTheDuckShop();
        play.OilTheDuck();
        var oven = play.Object("StoveManager").GetComponent<StoveManager>();
        play.Tap("KitchenHud/KitchenPause/UI_Common/PauseButton");
        Assert.Equal(0f, Time.TimeScale);
        float clock = oven.SecondsCount;
        play.Seconds(2f);
        Assert.Equal(clock, oven.SecondsCount);
        play.Tap("KitchenHud/KitchenPause/UI_Pause/PauseBack");
        Assert.Equal(1f, Time.TimeScale);
        play.Seconds(1f);
        Assert.True(oven.SecondsCount > clock);

        // the kitchen from its start: a raw duck, stage one, the clock at nought
        play.Tap("KitchenHud/KitchenPause/UI_Common/PauseButton");
        play.Tap("KitchenHud/KitchenPause/UI_Pause/PauseReplay");
        play.WaitUntil(() => play.Game.World.Find("StoveManager")?.GetComponent<StoveManager>() is { } again && again != oven, 1f, "the oven opened again");
        var fresh = play.Object("StoveManager").GetComponent<StoveManager>();
        play.Frames(2);
        Assert.Equal((2, 1), (fresh.Stage, fresh.ColorStage));
        Assert.True(fresh.SecondsCount < 0.1f);
        Assert.Equal("grill/duck0", play.Object("Duck/RoastDuckOld").GetComponent<SpriteRenderer>().Sprite.Name);
        play.AssertNoErrors();
    }

    [Theory]
    [InlineData(40f, 5)]
    [InlineData(42f, 4)]
    [InlineData(44f, 4)]
    [InlineData(44.01f, 3)]
    [InlineData(46f, 3)]
    [InlineData(48f, 2)]
    [InlineData(48.01f, 1)]
    [InlineData(0f, 5)]
    public void TheOvenScoresTheSecondsAgainstTheBestTime(float seconds, int score) =>
        Assert.Equal(score, StoveManager.ScoreForSeconds(seconds, 40f));

    [Fact]
    public void TheWholeRoadFromTheShopToTheCoinsAtAChildsPaceOfSlicingPaysFiveCoins()
    {
        using var play = Open();
        play.EnterTheDuckShop();
        Assert.Equal("0", play.StoredPref("Coins"));
        play.CookAndServeTheDuck(done: scene =>
        {
            switch (scene)
            {
                case "KaoYaSlice":
                    // a slice a stroke at a child's brisk pace: about thirty a food, scored 4 and 3, whose whole mean is 3
                    Assert.Equal((2, 3), (GameData2.PieceNumber, GameData2.Piece2Score));
                    break;
                case "KaoYaWrap":
                    // each stick was let go a little beside its slot, the same small distance each time
                    float offset = Playthrough.DropOffset.Length();
                    Assert.Equal(4 * offset, GameData2.TotalDistance, 0.05f);
                    Assert.Equal(2 * offset, GameData2.Piece1Distance, 0.03f);
                    Assert.Equal((5, true, true), (GameData2.Piece3Score, GameData2.Piece1RoastDuckTasteGood, GameData2.Piece2RoastDuckTasteGood));
                    Assert.Equal(3, GameData2.PieceNumber);
                    play.WaitUntil(() => play.Game.Find("KitchenHud/UI_GoToRestaurant/NextCanvas").GetComponent<Canvas>().Enabled, 4f, "the restaurant button");
                    break;
                case "KaoYaRestaurant":
                    Assert.Equal(4, GameData2.RestaurantIndex);
                    break;
            }
        });
        int coins = play.CollectTheCoins(storedBefore: 0);
        Assert.Equal(5, coins);
        play.ReachTheStreet(maxSeconds: 8f);
        Assert.Equal("5", play.StoredPref("Coins"));
        // the counter opens the next bun order after every meal, the roast duck's too
        Assert.Equal(new[] { "1#0", "2#0", "3#1" }, play.DbRows("select ID, IsLock from tb_baozi order by ID"));
        Assert.Equal(new[] { "Logo", "Entry", "Home", "LoadingToKaoYa", "KaoYaOven", "KaoYaSlice", "KaoYaWrap", "KaoYaRestaurant", "Home" }, play.ScenesSeen);
        play.AssertNoErrors();
    }
}

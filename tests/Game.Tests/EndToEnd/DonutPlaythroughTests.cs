using Game.Core.Motion;
using Game.Core.Scenes;
using Game.Core;
using Game.Kitchens.Bakery;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>The donut road played from the street on an empty data folder, as a child plays it.</summary>
public class DonutPlaythroughTests
{
    [Fact]
    public void ADonutFromTheStreetIsMixedFriedIcedSprinkledEatenAndPaidFor()
    {
        using var play = new Playthrough();
        play.ReachTheStreet();
        play.MakeADonut(frySeconds: 3f);

        Assert.Equal((5, 5, 5), (GameData2.Piece1Score, GameData2.Piece2Score, GameData2.Piece3Score));
        var donut = play.Object(BakeryNames.PlateDonut);
        Assert.Equal(0.5f, donut.Transform.LocalScale.X, 3);
        Assert.True(donut.GetComponent<MovingObject3>().Enabled);
        Assert.True(donut.Transform.Find("IcingPink").GameObject.GetComponent<SpriteRenderer>().Enabled);
        Assert.NotEmpty(donut.GetComponentsInChildren<DropingBall>());

        Assert.True(play.FeedTheDonut());
        Assert.Equal(5, play.CollectTheCoins(storedBefore: 0));
        Assert.Equal("5", play.StoredPref("Coins"));
        // the counter opens the next bun order after every meal, the donut's too
        Assert.Equal(new[] { "1#0", "2#0", "3#1" }, play.DbRows("select ID, IsLock from tb_baozi order by ID"));
        play.ReachTheStreet();
        Assert.Null(play.Game.World.Find(BakeryNames.PlateDonut));
        // five coins are the steak shop's price: it opens as the street opens again
        play.WaitUntil(() => play.StoredPref("SteakLock") == "n", 3f, "the steak shop to open");
        Assert.Equal("0", play.StoredPref("Coins"));
        Assert.Equal(new[]
        {
            "Logo", "Entry", "Home", "LoadingToDonut", SceneNames.DonutDough, SceneNames.Donut2, SceneNames.Donut3Decoration,
            SceneNames.DonutRestaurant, "Home",
        }, play.ScenesSeen);
        play.AssertNoErrors();
    }

    /// <summary>
    /// The donut's fairness at a child's pace: fried golden, the ring iced all round and sprinkled, it tastes good
    /// and pays the top of five coins; left to burn, iced on one patch and sprinkled beside it, it tastes bad and pays one.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACarefulDonutTastesGoodAndPaysTheTopACarelessOneTastesBadAndPaysLess(bool careful)
    {
        using var play = new Playthrough();
        play.ReachTheStreet();
        play.MakeADonut(frySeconds: careful ? 3f : null, careful: careful);
        if (careful) Assert.Equal((5, 5, 5), (GameData2.Piece1Score, GameData2.Piece2Score, GameData2.Piece3Score));
        else Assert.True(GameData2.Piece1Score + GameData2.Piece2Score + GameData2.Piece3Score <= 4,
            $"a careless donut scored {GameData2.Piece1Score}, {GameData2.Piece2Score}, {GameData2.Piece3Score}");
        var verdict = play.FeedTheDonut();
        Assert.Equal(careful, verdict);
        Assert.Equal(careful ? 5 : 1, play.CollectTheCoins(storedBefore: 0));
        play.ReachTheStreet();
        play.AssertNoErrors();
    }

    [Fact]
    public void ADecorationLeftByThePausesHomeButtonLeavesNoDonutBehindAndTheNextRoundServesItsOwn()
    {
        using var play = new Playthrough();
        play.ReachTheStreet();
        play.MakeADonut(frySeconds: 1.5f, decorate: false);
        Assert.Equal(4, GameData2.Piece1Score);
        var uneaten = play.Object(BakeryNames.PlateDonut);

        play.ChildTap("KitchenPause/UI_Common/PauseButton");
        play.ChildTap("KitchenPause/UI_Pause/PauseToMain");
        play.WaitForScene("Entry", maxSeconds: 2f);
        play.Frames(2);
        Assert.True(uneaten.IsDestroyed);
        Assert.DoesNotContain(play.Game.World.Objects, o => o.Name == BakeryNames.PlateDonut && !o.IsDestroyed);
        play.ReachTheStreet();

        play.MakeADonut(frySeconds: 3f);
        var served = play.Game.World.Objects.Where(o => o.Name == BakeryNames.PlateDonut && !o.IsDestroyed).ToList();
        Assert.Single(served);
        Assert.Equal(0.5f, served[0].Transform.LocalScale.X, 3);
        Assert.True(play.FeedTheDonut());
        Assert.Equal(5, play.CollectTheCoins(storedBefore: 0));
        play.ReachTheStreet();
        play.AssertNoErrors();
    }
}

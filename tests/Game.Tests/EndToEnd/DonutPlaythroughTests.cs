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

        play.FeedTheDonut();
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

    [Fact]
    public void ACounterLeftBeforeTheDonutIsEatenLeavesNoDonutBehindAndTheNextRoundServesItsOwn()
    {
        using var play = new Playthrough();
        play.ReachTheStreet();
        play.MakeADonut(frySeconds: 1.5f);
        Assert.Equal(4, GameData2.Piece1Score);
        var uneaten = play.Object(BakeryNames.PlateDonut);

        // The way out of a counter before the food is eaten is the pause panel's main-menu button, which the shell
        // does not have yet: the child goes straight back to the street.
        SceneManager.LoadScene("Home");
        play.ReachTheStreet();
        Assert.True(uneaten.IsDestroyed);
        Assert.Null(play.Game.World.Find(BakeryNames.PlateDonut));

        play.MakeADonut(frySeconds: 3f);
        var served = play.Game.World.Objects.Where(o => o.Name == BakeryNames.PlateDonut && !o.IsDestroyed).ToList();
        Assert.Single(served);
        Assert.Equal(0.5f, served[0].Transform.LocalScale.X, 3);
        play.FeedTheDonut();
        Assert.Equal(5, play.CollectTheCoins(storedBefore: 0));
        play.ReachTheStreet();
        play.AssertNoErrors();
    }
}

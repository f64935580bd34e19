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
        play.ReachTheStreet();
        Assert.Null(play.Game.World.Find(BakeryNames.PlateDonut));
        Assert.Equal(new[]
        {
            "Logo", "Home", "LoadingToDonut", BakeryNames.DoughScene, BakeryNames.FryScene, BakeryNames.DecorationScene,
            BakeryNames.RestaurantScene, "Home",
        }, play.ScenesSeen);
        play.AssertNoErrors();
    }
}

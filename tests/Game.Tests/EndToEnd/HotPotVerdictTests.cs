using Game.Core;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The hot-pot customer's verdict follows the one piece's score at a child's pace on the real scene: a food it did
/// not order is refused with its order shown again, the star bar fills with the points as the hearts do, and no
/// good-taste reaction follows a wrong broth or a boil stopped outside its band.
/// </summary>
public class HotPotVerdictTests
{
    const float BarPerPoint = 0.2f;

    static float StarBar(Playthrough play) => play.Object("KitchenHud/UI_GameProgress/ProgressBar").GetComponent<Image>().FillAmount;

    [Fact]
    public void TheFoodItDidNotOrderIsRefusedWithItsOrderShownAgain()
    {
        using var play = new Playthrough(scene: "HotPotRestaurant");
        var order = play.ChildWaitForTheHotPotPlates();
        var bubble = play.Object("OrderBubble");
        var dish = play.Object("OrderBubble/Order").GetComponent<SpriteRenderer>();
        var flavour = play.Object("OrderBubble/Flavor").GetComponent<SpriteRenderer>();
        Assert.False(dish.Enabled, "the order is still shown when the plates come");
        play.ChildDrag(GameData2.CurrentWrong.KeyWord + "OnPlate", order.IsSpicy ? "Pot1" : "Pot2");
        play.Seconds(1.5f);
        Assert.True(bubble.GetComponent<SpriteRenderer>().Enabled && dish.Enabled && flavour.Enabled,
            "the customer refused the food without showing what it wants");
        Assert.Equal(order.MaterialSheng, dish.Sprite?.Name);
        Assert.Same(GameData2.CurrentHotPot, order);
        play.Seconds(3f);
        Assert.False(dish.Enabled, "the order stays shown over the pots");
        // the refusal brings no second pair of plates
        Assert.Single(play.Game.World.FindObjectsOfType<Game.Kitchens.Recipe.FoodDrag>(false), f => f.Name == order.KeyWord + "OnPlate");
        play.AssertNoErrors();
    }

    [Theory]
    [InlineData(true, true, 5, true)]
    [InlineData(false, true, 4, false)]
    [InlineData(true, false, 4, false)]
    [InlineData(false, false, 3, false)]
    public void TheStarBarAndTheVerdictFollowThePiecesPoints(bool rightBroth, bool boilInBand, int points, bool tastesGood)
    {
        using var play = new Playthrough(scene: "HotPotRestaurant");
        Game.Street.charactorEat eater = null;
        play.WaitUntil(() => (eater = GameObject.FindWithTag("Charactor")?.GetComponent<Game.Street.charactorEat>()) != null, 6f, "the hot-pot customer");
        Assert.Equal(0f, StarBar(play));
        int playedBefore = AudioOutput.Played.Count;
        play.ChildCookAndFeedTheHotPot(rightBroth, boilInBand);
        play.Seconds(4f);
        Assert.Equal(points, GameData2.Piece1Score);
        Assert.InRange(StarBar(play), points * BarPerPoint - 0.01f, points * BarPerPoint + 0.01f);
        // the broth's reaction first, then the taste
        var verdicts = eater.VerdictsHeardSince(playedBefore);
        Assert.Equal(new[] { rightBroth, tastesGood }, verdicts);
        play.AssertNoErrors();
    }
}

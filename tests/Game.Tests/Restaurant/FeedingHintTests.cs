using System.Numerics;
using Game.Street;
using Platform;

namespace Game.Tests.Restaurant;

/// <summary>
/// A child who does not know the dish goes to the customer is shown: when nothing has been fed for a few seconds,
/// the hand slides from a piece on the plate to the customer's mouth, again and again until the child feeds it.
/// </summary>
public class FeedingHintTests : RestaurantTest
{
    static SpriteRenderer Hand => GameObject.Find("DragTips")?.GetComponent<SpriteRenderer>();

    [Theory]
    [InlineData("BaoZiRestaurant", "PlateServed/BaoZi1")]
    [InlineData("JiaoZiRestaurant", "PlateServed/JiaoZi1")]
    [InlineData("SpringRollRestaurant", "PlateServed/SpringRoll1")]
    public void TheHandShowsTheWayToTheMouthUntilTheChildFeeds(string counter, string piece)
    {
        Open(counter);
        Assert.NotNull(Hand);
        Game.Seconds(FeedingHint.AfterSeconds - 0.5f);
        Assert.False(Hand.Enabled, "the hand came before the child had a moment to try");
        Assert.True(StepUntil(() => Hand.Enabled, 1f), "no hand showed the way to the mouth");
        var start = Hand.Transform.Position;
        Assert.True(Vector3.Distance(start with { Z = 0 }, GameObject.Find(piece).Transform.Position with { Z = 0 }) < 1.5f, $"the hand starts at {start}, not at a piece");
        Assert.True(StepUntil(() => !Hand.Enabled, 2f));
        var mouth = GameObject.Find("mouth").Transform.Position;
        Assert.True(Vector3.Distance(Hand.Transform.Position with { Z = 0 }, mouth with { Z = 0 }) < 0.5f, "the hand did not end at the mouth");
        // and again, while nothing is fed
        Assert.True(StepUntil(() => Hand.Enabled, FeedingHint.AfterSeconds + 1f));

        // fed: no hand while the customer eats and shows how it tasted
        Assert.True(StepUntil(() => !Hand.Enabled, 2f));
        DragToMouth(piece);
        Assert.True(StepUntil(() => GameObject.Find(piece) == null, 1f));
        Assert.False(StepUntil(() => Hand.Enabled, 2.5f), "the hand came while the customer was eating");
    }
}

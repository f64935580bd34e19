using System.Numerics;
using Game.Core;
using Game.Street;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The grill's counters in their real scenes (the steak dinner, the roast-duck, burger and sandwich counters), at a child's pace: a child
/// who does not feed the customer is shown the way, the hand sliding from the food to the mouth; fed, the customer
/// shows how it tasted with the banner, as at the other counters.
/// </summary>
public class GrillCounterTests
{
    public static TheoryData<string, string[]> Counters => new()
    {
        { "StreakEat", new[] { "PlateServed/Steak" } },
        { "KaoYaRestaurant", new[] { "PlateServed/KaoYa1", "PlateServed/KaoYa2" } },
        { "EatBurger", new[] { "PlateServed/Burger1", "PlateServed/Burger2" } },
        { "EatSandwich", new[] { "PlateServed/Sandwich" } },
    };

    [Theory]
    [MemberData(nameof(Counters))]
    public void AChildWhoWaitsIsShownTheWayToTheMouthAndTheFedCustomerShowsItsBanner(string counter, string[] pieces)
    {
        using var play = new Playthrough(scene: counter, before: () =>
        {
            GameData2.Piece1Score = GameData2.Piece2Score = GameData2.Piece3Score = 5;
            GameData2.Piece1RoastDuckTasteGood = GameData2.Piece2RoastDuckTasteGood = true;
        });
        var hand = play.Game.World.Find("DragTips")?.GetComponent<SpriteRenderer>();
        Assert.True(hand != null, $"{counter} has no hand to show the way to the mouth");
        play.Look();
        play.WaitUntil(() => hand.Enabled, FeedingHint.AfterSeconds + 1f, "the hand to show the way");
        var start = hand.Transform.Position.XY();
        Assert.Contains(pieces, p => Vector2.Distance(start, play.Object(p).Transform.Position.XY()) < 1.5f);
        play.WaitUntil(() => !hand.Enabled, 2f, "the hand to reach the mouth");
        Assert.True(Vector2.Distance(hand.Transform.Position.XY(), play.Object("mouth").Transform.Position.XY()) < 0.5f, "the hand did not end at the mouth");

        var banners = new List<string>();
        using (new FrameWatch(play.Game, () =>
        {
            foreach (var o in play.Game.World.Objects)
                if (o.Name.StartsWith("Taste", StringComparison.Ordinal) && o.ActiveInHierarchy && !banners.Contains(o.Name + o.GetHashCode())) banners.Add(o.Name + o.GetHashCode());
        }))
        {
            foreach (var piece in pieces)
            {
                play.ChildDrag(piece, "mouth");
                play.Gone(piece, 1f);
                int shown = banners.Count;
                play.WaitUntil(() => banners.Count > shown, 4f, $"the customer's banner after {piece}");
                play.Seconds(2f);
            }
        }
        Assert.All(banners, b => Assert.StartsWith("TasteGood", b));
        play.AssertNoErrors();
    }
}

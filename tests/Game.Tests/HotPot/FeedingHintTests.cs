using System.Numerics;
using Game.Street;
using Platform;

namespace Game.Tests.HotPot;

/// <summary>
/// The hot pot's counter shows a child who does not know where the dipped piece goes: a few seconds after it was
/// dipped and let go without being fed, the hand slides from the piece to the customer's mouth, and again until the
/// child feeds it; never before the piece is dipped (an undipped piece is not eaten), nor while it is held.
/// </summary>
public class FeedingHintTests : HotPotTest
{
    static SpriteRenderer Hand => GameObject.Find("DragTips")?.GetComponent<SpriteRenderer>();

    [Fact]
    public void TheHandShowsTheWayFromTheDippedPieceToTheMouthUntilTheChildFeeds()
    {
        OpenAndWaitForThePlates();
        Assert.True(Hand != null, "the hot pot has no drag-hint hand");
        IntoPot(MatchingSide);
        TapBoilButton();
        var piece = WaitForThePiece();
        WaitForTheSauces();
        Assert.False(StepUntil(() => Hand.Enabled, FeedingHint.AfterSeconds + 1f), "the hand pointed to the mouth before the piece was dipped");

        // dipped and held: no hand; let go away from the mouth, the hand comes after the wait
        DipInto(piece, "SoySaurce");
        Assert.False(StepUntil(() => Hand.Enabled, FeedingHint.AfterSeconds + 1f), "the hand came while the child held the piece");
        Game.MoveTo(new Vector2(-4.5f, 1.5f), 20);
        Game.Release();
        Game.Seconds(FeedingHint.AfterSeconds - 0.5f);
        Assert.False(Hand.Enabled, "the hand came before the child had a moment to try");
        Assert.True(StepUntil(() => Hand.Enabled, 1f), "no hand showed the way to the mouth");
        var start = Hand.Transform.Position;
        Assert.True(Vector3.Distance(start with { Z = 0 }, piece.Transform.Position with { Z = 0 }) < 1.5f, $"the hand starts at {start}, not at the piece at {piece.Transform.Position}");
        Assert.True(StepUntil(() => !Hand.Enabled, 2f));
        Assert.True(Vector3.Distance(Hand.Transform.Position with { Z = 0 }, Pos("mouth") with { Z = 0 }) < 0.5f, "the hand did not end at the mouth");
        Assert.True(StepUntil(() => Hand.Enabled, FeedingHint.AfterSeconds + 1f), "the hand did not come again");

        // fed: no more hands
        Assert.True(StepUntil(() => !Hand.Enabled, 2f));
        Game.Drag(piece.Transform.Position.XY(), Pos("mouth").XY());
        Assert.True(StepUntil(() => GameObject.Find(Order.FoodEatable) == null, 1f), "the piece was not eaten");
        Assert.False(StepUntil(() => Hand.Enabled, FeedingHint.AfterSeconds + 1f), "the hand came after the piece was eaten");
        Assert.DoesNotContain(Log.Recent, l => l.Level == LogLevel.Error);
    }
}

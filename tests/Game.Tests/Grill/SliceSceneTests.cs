using System.Numerics;
using Game.Core;
using Game.Kitchens.Grill;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Grill;

/// <summary>The slicing scene of the game left alone: the HUD's 3-2-1 throws each food, and no finger slices it.</summary>
public class SliceSceneTests : IDisposable
{
    readonly HeadlessGame game;

    public SliceSceneTests()
    {
        GameState.Reset();
        Log.Clear();
        game = new HeadlessGame(scene: "KaoYaSlice");
    }

    public void Dispose()
    {
        game.Dispose();
        GameState.Reset();
    }

    [Fact]
    public void A_food_never_sliced_falls_out_bursts_into_two_pieces_where_the_last_one_stopped_and_scores_one()
    {
        var manager = game.Find("SliceManager").GetComponent<SliceManager>();
        game.Frames(1);
        Assert.Equal(2, GameData2.PieceNumber);
        Assert.True(manager.pause);
        // the 3-2-1, then the duck is thrown up from below the view
        Assert.True(game.StepUntil(() => manager.RoastDuckSlice != null, 5 * 60), "no food was thrown");
        var duck = manager.RoastDuckSlice;
        Assert.Equal("RoastDuckSlice", duck.Name);
        Assert.True(game.StepUntil(() => duck.Transform.Position.Y > 0f, 2 * 60), "the food did not come up");
        // it falls out unsliced: it bursts at once at the first food's stop place, the origin, into two pieces
        Assert.True(game.StepUntil(() => duck.IsDestroyed, 5 * 60), "the food never burst");
        var pieces = EngineObject.FindObjectsOfType<Rigidbody2D>().Where(b => b.Name == "DuckPiece").ToList();
        Assert.Equal(2, pieces.Count);
        Assert.All(pieces, p => Assert.True(p.Transform.Position.XY().Length() < 0.5f, $"a piece at {p.Transform.Position}"));
        Assert.Equal((1, 0, 1), (manager.foodIndex, manager.i, manager.tempTotalScore));

        // the cucumber comes after the pause and a new 3-2-1, and falls out the same way; the mean of 1 and 1 is 1
        Assert.True(game.StepUntil(() => manager.RoastDuckSlice != null && manager.RoastDuckSlice != duck && !manager.RoastDuckSlice.IsDestroyed, 8 * 60), "no second food");
        Assert.True(game.StepUntil(() => GameData2.Piece2Score > 0, 12 * 60), "the slicing was never scored");
        Assert.Equal(1, GameData2.Piece2Score);
        var next = game.Find("KitchenHud/UI_Next/NextCanvas").GetComponent<Canvas>();
        Assert.True(game.StepUntil(() => next.Enabled, 3 * 60), "no Next button");
    }
}

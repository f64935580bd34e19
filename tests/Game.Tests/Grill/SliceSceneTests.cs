using System.Numerics;
using Game.Core;
using Game.Kitchens.Grill;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Grill;

/// <summary>The slicing scene of the game: the HUD's 3-2-1 throws each food; left alone nothing slices it, a child's finger does.</summary>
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

    /// <summary>The thrown duck, once it has come up into the view.</summary>
    GameObject TheDuckUp(SliceManager manager)
    {
        Assert.True(game.StepUntil(() => manager.RoastDuckSlice != null && manager.RoastDuckSlice.Transform.Position.Y > -1f, 6 * 60), "the duck never came up");
        return manager.RoastDuckSlice;
    }

    [Theory]
    // a child's brisk strokes, across the duck and out to each side: about one slice a stroke
    [InlineData(1500f, 8)]
    [InlineData(1000f, 5)]
    // a lazy wave of the finger is no stroke
    [InlineData(400f, 0)]
    public void A_childs_brisk_strokes_across_the_food_slice_it_and_slow_ones_do_not(float pixelsPerSecond, int atLeast)
    {
        var manager = game.Find("SliceManager").GetComponent<SliceManager>();
        var duck = TheDuckUp(manager);
        float pixelsPerUnit = game.ToScreen(Vector3.UnitX).X - game.ToScreen(Vector3.Zero).X;
        // well out of the duck on each side, past the blade's width, aimed where the duck is as each stroke starts
        float reach = (duck.GetComponent<BoxCollider2D>().Bounds.Size.X / 2f + 0.9f) * pixelsPerUnit;
        Vector2 side(int sign) => game.ToScreen(duck.Transform.Position) + new Vector2(sign * reach, 0f);
        var at = side(1);
        game.Pointer.Down(at);
        game.Frames(1);
        for (int stroke = 0; stroke < 10; stroke++)
        {
            var to = side(stroke % 2 == 0 ? -1 : 1);
            int frames = (int)MathF.Ceiling(Vector2.Distance(at, to) / (pixelsPerSecond / 60f));
            for (int f = 1; f <= frames; f++)
            {
                game.Pointer.Move(Vector2.Lerp(at, to, f / (float)frames));
                game.Frames(1);
            }
            at = to;
        }
        game.Pointer.Up();
        game.Frames(1);
        Assert.True(atLeast == 0 ? manager.i == 0 : manager.i >= atLeast, $"{manager.i} slices at {pixelsPerSecond} px/s");
    }

    [Fact]
    public void A_finger_resting_on_the_food_does_not_slice_it()
    {
        var manager = game.Find("SliceManager").GetComponent<SliceManager>();
        var duck = TheDuckUp(manager);
        var centre = game.ToScreen(duck.Transform.Position);
        game.Pointer.Down(centre + new Vector2(160f, 0f));
        game.Frames(1);
        game.Pointer.Move(centre);
        game.Frames(60);
        Assert.Equal(0, manager.i);
    }
}

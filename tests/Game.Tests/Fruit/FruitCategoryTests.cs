/*
 * Runs the basket sorting scene frame by frame and checks how items are counted, how steps advance
 * and when items leave. Each test gets a fresh game with a fixed seed from the constructor, finds
 * falling items through the FruitPlay helpers and drops them in the right or wrong basket. It then
 * steps frames and reads the spawner's count and step. The name matching test calls the static
 * check directly, and the last test loads a broken scene of its own.
 */
using Game.Arcade.Fruit;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Fruit;

/// <summary>The real "FruitCategory" scene, headless: falling items dragged into the baskets as a child would.</summary>
public sealed class FruitCategoryTests : IDisposable
{
    readonly HeadlessGame game;

    public FruitCategoryTests()
    {
        // State outside the game object would carry over between tests, so it is reset before the
        // scene loads and again after the game is disposed.
        GameState.Reset();
        Log.Clear();
        game = new HeadlessGame("FruitCategory", seed: 11);
        game.Frames(1);
    }

    public void Dispose()
    {
        game.Dispose();
        GameState.Reset();
    }

    CategoryObjectEmiter Emiter => game.Find("CategoryObjectEmiter").GetComponent<CategoryObjectEmiter>();
    FruitDropping[] Items => FruitPlay.Items(game);
    FruitDropping NextItem() => FruitPlay.NextItem(game);
    void Sort(FruitDropping item, bool right) => FruitPlay.Sort(game, item, right);

    [Theory]
    [InlineData("apple123_Fruit", "apple123", "Fruit", true)]
    [InlineData("apple123_Vegetable", "apple123", "Fruit", false)]
    [InlineData("apple1234_Fruit", "apple123", "Fruit", false)]
    [InlineData("apple123", "apple123", "Fruit", false)]
    [InlineData("carrot9_Vegetable", "carrot9", "Vegetable", true)]
    public void A_basket_s_message_belongs_to_the_item_of_that_name_and_kind(string message, string name, string type, bool mine)
    {
        // The whole message must equal name, underscore and kind. "apple1234_Fruit" begins with
        // "apple123" yet belongs to another item, so comparing only the beginning would be wrong.
        Assert.Equal(mine, FruitDropping.IsFor(message, name, type));
    }

    [Fact]
    public void Right_sorts_go_into_their_basket_count_at_the_next_tick_and_end_the_step_there()
    {
        int needed = Emiter.Counts[0];
        for (int n = 1; n <= needed; n++)
        {
            var item = NextItem();
            Sort(item, right: true);
            Assert.True(item.hasMoveToDropPoint, $"sort {n}: the item did not go into its basket");
            Assert.Equal(game.Find(item.BasketName).Transform, item.Transform.Parent);
            // The count is read one frame after the drop, because the item enters its basket at
            // once but is counted at the next tick.
            game.Frames(1);
            Assert.Equal(n, Emiter.count);
            Assert.True(game.StepUntil(() => item.IsDestroyed, 90), "a sorted item stays longer than a second");
        }
        // the step changes only when the spawner's wait is over
        Assert.Equal(0, Emiter.Step);
        // The allowance is the step's interval at 60 frames a second plus half a second: an
        // interval of 2 gives 150 frames.
        Assert.True(game.StepUntil(() => Emiter.Step == 1, (int)(Emiter.Intervals[0] * 60) + 30));
        Assert.Equal(0, Emiter.count);
        Assert.True(game.StepUntil(() => Items.Length == 0, 90), "the table was not cleared after the step");
    }

    [Fact]
    public void A_wrong_drop_falls_away_uncounted_and_is_gone_two_seconds_later()
    {
        var item = NextItem();
        Sort(item, right: false);
        Assert.False(item.hasMoveToDropPoint);
        float y = item.Transform.Position.Y;
        game.Seconds(1f);
        Assert.True(item.Transform.Position.Y < y - 3.5f, "a wrong drop does not fall away");
        Assert.False(item.IsDestroyed);
        // Together with the second above this makes 2.05 seconds, just past the moment a wrong
        // drop is removed.
        game.Seconds(1.05f);
        Assert.True(item.IsDestroyed);
        Assert.Equal(0, Emiter.count);
    }

    [Fact]
    public void After_the_fifth_step_the_first_comes_again_and_untouched_items_fall_out_of_sight_and_go()
    {
        var item = NextItem();
        // Jumps to the last step with its count already full, so the spawner's next change has to
        // wrap from index 4 to 0 without five steps being played.
        Emiter.Step = CategoryObjectEmiter.Steps - 1;
        Emiter.count = Emiter.Counts[^1];
        Assert.True(game.StepUntil(() => Emiter.Step == 0, 600));
        Assert.True(game.StepUntil(() => Items.Length == 0, 90), "the table was not cleared after the last step");

        var untouched = NextItem();
        Assert.True(game.StepUntil(() => untouched.IsDestroyed, 60 * 8), "an untouched item keeps falling for ever");
        // The item must have gone below the view before it was removed; vanishing in sight would
        // also satisfy the wait above.
        Assert.True(untouched.Transform.Position.Y < -6f);
        Assert.Equal(0, Emiter.count);
    }

    [Fact]
    public void Step_lists_shorter_than_five_and_names_with_an_underscore_are_refused_when_the_scene_loads()
    {
        // Two faults in one scene: Intervals has four values where five are needed, and "apple_1"
        // contains the underscore that separates name from kind in a basket's message.
        const string scene = """
            scene: Broken
            objects:
              - name: Spawner
                components:
                  - CategoryObjectEmiter: { CategoryObjects: [Spawner], Intervals: [1, 1, 1, 1], Counts: [1, 1, 1, 1, 1] }
              - name: apple_1
                components: [ FruitDropping: { Type: Fruit } ]
            """;
        using var assets = new TempAssets(("Broken", scene));
        Log.Clear();
        Assert.ThrowsAny<Exception>(() => new HeadlessGame("Broken", assets: assets.Root).Dispose());
        // The errors are joined because both faults must be reported by the one failed load,
        // whether in one log entry or several.
        var error = string.Join("\n", Log.Recent.Where(l => l.Level == LogLevel.Error).Select(l => l.Text));
        Assert.Contains("Broken.yaml", error);
        Assert.Contains("Intervals needs 5", error);
        Assert.Contains("'apple_1'", error);
    }
}

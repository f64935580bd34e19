/*
 * Checks that served pieces end up on the plate under their plain names, and that the order bubble
 * shows its parts in turn. Bubble seeds the hot-pot table, creates the bubble and gives it the
 * name to post. A test then posts floatingDialog_ShowOrder, steps frames and reads the sprite
 * renderers through Showing until the sequence is over.
 */
using Game.Core.Storage;
using Game.Core;
using Game.Street;
using Platform;

namespace Game.Tests.Restaurant;

/// <summary>The served pieces' names, and the hot-pot order bubble.</summary>
public class ServedFoodTests : RestaurantTest
{
    /// <summary>
    /// The rows pair the scenes with spring-roll indexes 0 and 2, so the renaming must work
    /// whichever index an earlier menu visit left behind.
    /// </summary>
    [Theory]
    [InlineData("BaoZiRestaurant", 2, "BaoZi1", "BaoZi2")]
    [InlineData("BaoZiRestaurant", 0, "BaoZi1", "BaoZi2")]
    [InlineData("JiaoZiRestaurant", 0, "JiaoZi1", "JiaoZi2")]
    [InlineData("SpringRollRestaurant", 0, "SpringRoll1", "SpringRoll2")]
    [InlineData("SpringRollRestaurant", 2, "SpringRoll1", "SpringRoll2")]
    public void TheServedPiecesLoseTheCopySuffixWhicheverDishTheSpringRollIndexAsksFor(string scene, int springRollIndex, string first, string second)
    {
        // 0 is left behind by any visit to the spring-roll menu, for the rest of the run
        GameData.RestaurantIndex = springRollIndex;
        Load(scene);
        // The suffix is added by hand before the next frame, so the pieces look like instantiated
        // copies when the scene handles them. Both must then be found under PlateServed without
        // it.
        GameObject.Find(first).Name = first + "(Clone)";
        GameObject.Find(second).Name = second + "(Clone)";
        Game.Frames(1);

        Assert.NotNull(GameObject.Find("PlateServed/" + first));
        Assert.NotNull(GameObject.Find("PlateServed/" + second));
        Assert.DoesNotContain(Log.Recent, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// The name is set before the frame is stepped, so the bubble has it before any showing is
    /// asked for. An empty name means nothing is posted at the end.
    /// </summary>
    GameObject Bubble(string methodName)
    {
        GameDb.Seed(DishTables.HotPot);
        var bubble = EngineObject.Instantiate(Resources.Load<GameObject>("Restaurant/OrderBubble"));
        bubble.GetComponent<floatingDialog>().MethodName = methodName;
        Game.Frames(1);
        return bubble;
    }

    static bool Showing(GameObject bubble, string item) => bubble.Transform.Find(item).GetComponent<SpriteRenderer>().Enabled;

    [Theory]
    [InlineData(true, "restaurant/flavour_spicy")]
    [InlineData(false, "restaurant/flavour_mild")]
    public void TheBubbleShowsDishPlusAndFlavourInTurnThenGoesAndPostsItsName(bool spicy, string flavour)
    {
        Open("BaoZiRestaurant");
        var bubble = Bubble("HotPotManager_CreateFood");
        GameData2.InitHotPotList();
        // The list is cut down to one spiciness, so whichever dish is picked must show the
        // expected flavour.
        GameData2.HotPotList = GameData2.HotPotList.Where(h => h.IsSpicy == spicy).ToList();

        NotificationCenter.DefaultCenter.PostNotification(null, "floatingDialog_ShowOrder");
        var seen = new List<string>();
        Assert.True(StepUntil(() =>
        {
            // Joins the parts now visible and records them only when they change, so many frames
            // shrink to five states. The first empty state is recorded because LastOrDefault gives
            // null on an empty list, which differs from "". The last one requires the parts to be
            // hidden by the time the name is posted.
            string now = string.Join(",", new[] { "Order", "Plus", "Flavor" }.Where(i => Showing(bubble, i)));
            if (seen.LastOrDefault() != now) seen.Add(now);
            return Ears.Of("HotPotManager_CreateFood").Count > 0;
        }, 4));

        Assert.Equal(new[] { "", "Order", "Order,Plus", "Order,Plus,Flavor", "" }, seen);
        var dish = GameData2.CurrentHotPot;
        Assert.Equal(spicy, dish.IsSpicy);
        Assert.Equal(dish.MaterialSheng, bubble.Transform.Find("Order").GetComponent<SpriteRenderer>().Sprite.Name);
        Assert.Equal(flavour, bubble.Transform.Find("Flavor").GetComponent<SpriteRenderer>().Sprite.Name);
        Assert.False(bubble.GetComponent<SpriteRenderer>().Enabled);
        Assert.Single(Ears.Of("HotPotManager_CreateFood"));
    }

    [Fact]
    public void ABubbleWithoutANamePostsNothingAndEachShowingPicksAgain()
    {
        Open("BaoZiRestaurant");
        var bubble = Bubble("");
        // Waiting for the flavour to appear and then to go covers one whole showing. The second
        // pass proves that the bubble can be shown again after it has hidden itself.
        for (int i = 0; i < 2; i++)
        {
            NotificationCenter.DefaultCenter.PostNotification(null, "floatingDialog_ShowOrder");
            Assert.True(StepUntil(() => Showing(bubble, "Flavor"), 3));
            Assert.True(bubble.GetComponent<SpriteRenderer>().Enabled);
            Assert.True(StepUntil(() => !Showing(bubble, "Flavor"), 2));
        }
        Assert.Empty(Ears.Of("HotPotManager_CreateFood"));
        Assert.DoesNotContain(Log.Recent, l => l.Text.Contains("Null name sent"));
    }
}

/*
 * Checks that a served steak and a served sandwich take their pictures from the choices held in
 * the static GameData2. The steak test opens a whole scene and reads sprites by path under
 * PlateServed, while the sandwich test wires SandwichReadySprite to four bare slots by hand. In
 * both, the choices must be in place before the dish starts, because the sprites are read after a
 * single frame.
 */
using Game.Core;
using Game.Kitchens.Grill;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Grill;

/// <summary>The served dishes dress themselves from the round's choices and order as their scene starts.</summary>
public class ServedDishTests
{
    static string SpriteOf(SteakScene s, string path) => s.Find(path).GetComponent<SpriteRenderer>().Sprite.Name;

    /// <summary>
    /// Choices count from 1: in the first row side 2 gives the carrot and sauce 3 the tomato. Side
    /// 7 in the last row has no picture, so the broccoli placed in the scene stays.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, 1, "steak/pork_cooked", "steak/side_carrot", "steak/sauce_tomato", "steak/top_egg")]
    [InlineData(2, 3, 1, 2, "steak/beef_cooked", "steak/side_corn", "steak/sauce_pepper", "steak/top_butter")]
    [InlineData(1, 1, 2, 3, "steak/pork_cooked", "steak/side_broccoli", "steak/sauce_mushroom", "steak/top_cheese")]
    // an order the kitchen does not know keeps the steak as placed; a choice past the pictures keeps only that one
    [InlineData(3, 7, 2, 1, "steak/pork_cooked", "steak/side_broccoli", "steak/sauce_mushroom", "steak/top_egg")]
    public void TheSteakDinnerShowsTheOrdersSteakWithTheChosenSideSauceAndTopping(int order, int side, int sauce, int top, string steak, string sideSprite, string sauceSprite, string topSprite)
    {
        using var s = new SteakScene("StreakEat", () => (GameData2.CurrentOrderID, GameData2.Step1Choice, GameData2.Step2Choice, GameData2.Step3Choice) = (order, side, sauce, top));
        s.Game.Frames(1);
        Assert.Equal(steak, SpriteOf(s, "PlateServed/Steak"));
        Assert.Equal(sideSprite, SpriteOf(s, "PlateServed/Steak/Side"));
        Assert.Equal(sauceSprite, SpriteOf(s, "PlateServed/Steak/Sauce"));
        // whatever went on top on the board is served on the steak too
        Assert.Equal(topSprite, SpriteOf(s, "PlateServed/Steak/Top"));
        // This holds for the row with order 3 too, so neither value depends on the order being a
        // known one.
        Assert.Equal(1, GameData2.RestaurantIndex);
        Assert.Equal("y", GameData2.GetPlayedSteak());
    }

    [Fact]
    public void TheSandwichShowsItsFourLayersAndALayerPastItsPicturesStaysAsPlaced()
    {
        GameState.Reset();
        using var game = new HeadlessGame("Smoke");
        (GameData2.Step1Choice, GameData2.Step2Choice, GameData2.Step3Choice, GameData2.Step4Choice) = (2, 1, 9, 1);
        var sandwich = new GameObject("Sandwich").AddComponent<SandwichReadySprite>();
        var slots = new GameObject[4];
        for (int i = 0; i < 4; i++)
        {
            slots[i] = new GameObject("Choice" + (i + 1));
            slots[i].AddComponent<SpriteRenderer>().Sprite = SpriteCatalog.Current.Get("steak/target");
        }
        // Index 0 holds the placeholder, so a choice serves directly as the index: choice 2 in the
        // first layer is the carrot, and choice 9 lies past the four entries.
        Sprite[] Layer(string a, string b, string c) => new[] { "steak/target", a, b, c }.Select(SpriteCatalog.Current.Get).ToArray();
        (sandwich.Choice1, sandwich.Choice2, sandwich.Choice3, sandwich.Choice4) = (slots[0], slots[1], slots[2], slots[3]);
        sandwich.Sprite1 = Layer("steak/side_broccoli", "steak/side_carrot", "steak/side_corn");
        sandwich.Sprite2 = Layer("steak/sauce_pepper", "steak/sauce_mushroom", "steak/sauce_tomato");
        sandwich.Sprite3 = Layer("steak/top_egg", "steak/top_butter", "steak/top_cheese");
        sandwich.Sprite4 = Layer("steak/pork_1", "steak/pork_2", "steak/pork_3");
        // The component was added before its slots and sprites were assigned, so it must read them
        // during this frame and not while being added.
        game.Frames(1);
        Assert.Equal(new[] { "steak/side_carrot", "steak/sauce_pepper", "steak/target", "steak/pork_1" },
            slots.Select(g => g.GetComponent<SpriteRenderer>().Sprite.Name));
        GameState.Reset();
    }
}

using Game.Core.Scenes;
using Game.Core;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The burger's and the sandwich's assembly kitchens from their own scene files, played at a child's pace: the
/// sauce bottle answers an ordinary sweep over the dish, and the layers the order asks for are what score.
/// </summary>
public class AssemblyKitchenTests
{
    /// <summary>The kitchen opened as the tomato knife leaves it, for the given order.</summary>
    static Playthrough Kitchen(string kitchen, int order) => new(scene: kitchen, before: () =>
    {
        GameData2.RestaurantIndex = kitchen == SceneNames.KitchenCookBurger ? 2 : 1;
        GameData2.CurrentOrderID = order;
        GameData2.AppName = "Tavrolin3";
    });

    [Theory]
    [InlineData(SceneNames.KitchenCookSandwich, "DecorationBoard/Step4/MustardBottle", new[] { "Lettuce", "Ham", "Cheese" })]
    [InlineData(SceneNames.KitchenCookBurger, "DecorationBoard/Step3/MustardBottle", new[] { "PattyBeef", "Cheese" })]
    public void AChildsSweepOverTheDishFinishesTheKetchupInAFewSecondsWithTheDropsWhereTheNozzleWent(string kitchen, string bottle, string[] layers)
    {
        using var play = Kitchen(kitchen, order: 2);
        play.Seconds(1f);
        play.BuildTheDish(BurgerSteps.Careful, layers);
        play.Appears(bottle, 3f);
        var sauce = play.Object("Dish/Sauce").GetComponent<SpriteRenderer>();

        var sweep = play.SweepTheSauce(bottle, maxSeconds: 6f);

        Assert.True(sweep.Seconds <= 5f, $"the sauce took {sweep.Seconds:0.0} s of sweeping");
        // the drops fell along the sweep, over the dish's width, not in one spot
        Assert.True(sweep.DropSpread >= 1.5f, $"the drops lay only {sweep.DropSpread:0.00} apart");
        // the sauce on the dish grew while the child squeezed
        Assert.True(sweep.ProgressShown, "nothing on the dish showed the squeezing's progress");
        Assert.True(sauce.Enabled);
        Assert.Equal(1f, sauce.Color.A, 3);
        play.AssertNoErrors();
    }

    /// <summary>
    /// The layers chosen decide the score: each layer laid right by its mark, the stars count only for the layers
    /// the order asks for, and the match counts the steps made as the order's card shows them (the sandwich's
    /// order 1 asks for the mustard, its order 2 for the ketchup; the burger's sauce is always the ketchup).
    /// </summary>
    [Theory]
    [InlineData(SceneNames.KitchenCookSandwich, 1, "Lettuce,Ham,Cheese,Mustard", 5, 5)]
    [InlineData(SceneNames.KitchenCookSandwich, 2, "Cucumber,Egg,TomatoLayer,Ketchup", 5, 5)]
    [InlineData(SceneNames.KitchenCookSandwich, 1, "Cucumber,Egg,TomatoLayer,Ketchup", 0, 1)]
    [InlineData(SceneNames.KitchenCookSandwich, 2, "Lettuce,Egg,Cheese,Ketchup", 2, 3)]
    [InlineData(SceneNames.KitchenCookBurger, 1, "PattyBeef,Cheese,Ketchup,TomatoLayer", 5, 5)]
    [InlineData(SceneNames.KitchenCookBurger, 2, "PattyChicken,Lettuce,Ketchup,Pickles", 5, 5)]
    [InlineData(SceneNames.KitchenCookBurger, 1, "PattyChicken,Lettuce,Ketchup,Pickles", 0, 2)]
    public void OnlyTheLayersTheOrderAsksForEarnTheirStarsAndEveryOrderCanBeMatchedInFull(string kitchen, int order, string layers, int stars, int match)
    {
        using var play = Kitchen(kitchen, order);
        play.Seconds(1f);
        play.BuildTheDish(BurgerSteps.Careful, layers.Split(','));
        bool burger = kitchen == SceneNames.KitchenCookBurger;
        play.WaitForScene(burger ? SceneNames.EatBurger : SceneNames.EatSandwich, maxSeconds: 10f);
        // the burger's first half is its match, the second its stars; the sandwich's second piece is its stars, the third its match
        Assert.Equal((stars, match), burger ? (GameData2.Piece2Score, GameData2.Piece1Score) : (GameData2.Piece2Score, GameData2.Piece3Score));
        play.AssertNoErrors();
    }

    /// <summary>
    /// The sandwich's first heart is its cuts: every pull right through the tomato fills it, each let go halfway
    /// (the knife springs back) costs a point. The burger's first heart is its match, which the cuts leave alone.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 5)]
    [InlineData(1, 2, 3)]
    [InlineData(2, 0, 0)]
    public void TheSandwichsCutsEarnItsFirstHeart(int restaurant, int shortPulls, int piece1)
    {
        using var play = new Playthrough(scene: "TomatoKnife", before: () =>
        {
            GameData2.RestaurantIndex = restaurant;
            GameData2.CurrentOrderID = 1;
        });
        play.CutTheTomato(shortPulls);
        Assert.Equal(piece1, GameData2.Piece1Score);
        play.Seconds(1f);
        Assert.Equal(piece1 / 5f, play.Object("KitchenHud/UI_Heart/Heart1/Heart1Content").GetComponent<Image>().FillAmount, 1);
        play.WaitForScene(restaurant == 1 ? SceneNames.KitchenCookSandwich : SceneNames.KitchenCookBurger, maxSeconds: 4f);
        play.Frames(2);
        Assert.Equal(piece1 / 5f, play.Object("KitchenHud/UI_Heart/Heart1/Heart1Content").GetComponent<Image>().FillAmount, 1);
        play.AssertNoErrors();
    }

    /// <summary>
    /// Every heart the kitchen HUD shows is earned by a step the child does: the sandwich's three (the cuts, the
    /// stars, the match) from the knife to the counter; the burger, served in two halves, earns two (the match, the
    /// stars), so its third heart is not shown, at the knife nor on the board.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void TheKitchenHudShowsOnlyTheHeartsTheDishEarns(int restaurant, bool thirdShown)
    {
        using var play = new Playthrough(scene: "TomatoKnife", before: () =>
        {
            GameData2.RestaurantIndex = restaurant;
            GameData2.CurrentOrderID = 1;
        });
        void AssertTheHearts()
        {
            foreach (var heart in new[] { "Heart1", "Heart2" })
                Assert.True(play.Game.Find("KitchenHud/UI_Heart/" + heart).ActiveInHierarchy, $"{heart} is hidden in {play.Scene}");
            Assert.Equal(thirdShown, play.Game.Find("KitchenHud/UI_Heart/Heart3").ActiveInHierarchy);
        }
        play.Frames(2);
        AssertTheHearts();
        play.CutTheTomato();
        play.WaitForScene(restaurant == 1 ? SceneNames.KitchenCookSandwich : SceneNames.KitchenCookBurger, maxSeconds: 4f);
        play.Frames(2);
        AssertTheHearts();
        play.AssertNoErrors();
    }

    /// <summary>The burger served in two halves shows, in each half, the layers that were made.</summary>
    [Theory]
    [InlineData(1, 1, 1, "patty_beef", "cheese", "tomato_layer")]
    [InlineData(2, 2, 2, "patty_chicken", "lettuce", "pickles")]
    public void BothServedHalvesOfTheBurgerShowTheLayersMade(int patty, int middle, int top, string pattySprite, string middleSprite, string topSprite)
    {
        using var play = new Playthrough(scene: SceneNames.EatBurger, before: () =>
        {
            GameData2.RestaurantIndex = 2;
            (GameData2.Step1Choice, GameData2.Step2Choice, GameData2.Step3Choice, GameData2.Step4Choice) = (patty, middle, 2, top);
        });
        play.Frames(2);
        foreach (var (half, side) in new[] { ("Burger1", "left"), ("Burger2", "right") })
        {
            var shown = play.Object("PlateServed/" + half).GetComponentsInChildren<SpriteRenderer>().Where(r => r.Enabled).Select(r => r.Sprite.Name).ToList();
            foreach (var layer in new[] { pattySprite, middleSprite, "sauce", topSprite })
                Assert.Contains($"burger/{layer}_half_{side}", shown);
        }
        play.AssertNoErrors();
    }
}

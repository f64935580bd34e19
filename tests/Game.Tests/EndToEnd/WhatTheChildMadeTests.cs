/*
 * Plays the kitchens of the bun and spring roll shops step by step and checks what is left to see
 * in the world after a step. Each test starts its own Playthrough, walks to the street, orders the
 * first dish and puts the ingredients in the kitchen's order: scallion, salt, soy sauce, pork.
 * Between or after those steps it looks up objects by name and reads their renderers and
 * positions. All three tests end by asserting that the run produced no errors.
 */
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// What the child made stays what the screen shows, played at a child's pace on the real scenes: the meat seasoned
/// with salt and soy sauce blends into a seasoned purée, not the raw meat's pink.
/// </summary>
public class WhatTheChildMadeTests
{
    /// <summary>How bright a colour is drawn (0 black, 1 white).</summary>
    static float Brightness(Color c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;

    [Theory]
    [InlineData("BaoZi", "BaoZi")]
    [InlineData("SignSpringRoll", "SpringRoll")]
    public void TheSeasonedMeatBlendsIntoASeasonedPurée(string shop, string dish)
    {
        using var play = new Playthrough();
        play.ReachTheStreet();
        play.ChildOrderTheFirst(shop, dish);
        play.ChildPutOnto("Scallion", "BlenderScallion", comesWithin: 3f, workTakes: 8f);
        play.ChildPutOnto("SaltBottle", "PorkAddIngrediant", comesWithin: 6f, workTakes: 5f);
        play.ChildPutOnto("SoySaurceBottle", "PorkAddIngrediant", comesWithin: 2f, workTakes: 5f);
        play.ChildPutOnto("Pork", "BlenderPork", comesWithin: 6f, workTakes: 8f);
        // the purée's pictures are white, so its tint is its colour; raw pork blends into a light pink (0.69)
        var purée = play.Object("BlenderBowlPork/InBowl3").GetComponent<SpriteRenderer>();
        // The tint can be read from a hidden renderer too, so without this check the brightness
        // test could pass on a purée nobody sees.
        Assert.True(purée.Enabled, "the blended pork does not show in its bowl");
        // The limit lies below the raw pink's 0.69. A tint of (0.6, 0.5, 0.4) weighs 0.18 + 0.295
        // + 0.044 = 0.519 and passes, while an untouched white one weighs 1 and fails.
        Assert.True(Brightness(purée.Color) < 0.55f, $"the seasoned pork blended into {purée.Color}, the raw pork's pink");
        play.AssertNoErrors();
    }

    [Theory]
    [InlineData("BaoZi", "BaoZi", "PutTogetherBaoZiScoopOne")]
    [InlineData("SignSpringRoll", "SpringRoll", "PutTogetherScoopOne")]
    public void WhatIsSweptOffTheTableIsGoneOnceOffTheScreen(string shop, string dish, string scoopOfTheLastStep)
    {
        using var play = new Playthrough();
        play.ReachTheStreet();
        play.ChildOrderTheFirst(shop, dish);
        play.ChildPrepareThePorkAndScallion(careful: true);
        // The last step's scoop marks the moment the table has changed over; the three seconds
        // after it give the swept things time to leave.
        play.Appears(scoopOfTheLastStep, 6f);
        play.Seconds(3f);
        // Inactive objects count as left too, so hiding something is not enough to pass. The names
        // are gathered in a list so that a failure shows all the leftovers at once.
        var left = new[] { "BlenderScallion", "BlenderBowlScallion", "Scallion", "SaltBottle", "SoySaurceBottle", "PorkAddIngrediant", "PlateFrom", "BlenderPork", "BlenderBowlPork" }
            .Where(n => play.Game.World.FindIncludingInactive(n) != null).ToList();
        Assert.True(left.Count == 0, $"swept off the table and still in the kitchen: {string.Join(", ", left)}");
        play.AssertNoErrors();
    }

    /// <summary>Whether the blended scallion shows in its bowl, wholly inside the view.</summary>
    static bool ThePuréeShows(Playthrough play)
    {
        var bowl = play.Game.World.Find("BlenderBowlScallion");
        var purée = play.Game.World.Find("BlenderBowlScallion/InBowl3")?.GetComponent<SpriteRenderer>();
        // The bowl and the purée are separate renderers, and both must exist and be drawn; a
        // missing one answers false instead of throwing.
        if (bowl == null || purée == null || !purée.Enabled || !bowl.GetComponent<SpriteRenderer>().Enabled) return false;
        var view = Camera.Main.WorldView;
        var at = bowl.Transform.Position;
        // The bowl is taken as reaching 1.3 to each side and 1 up and down from its centre. With
        // the view's right edge at 6, a bowl at X 4.5 reaches 5.8 and passes, and one at 5 reaches
        // 6.3 and fails.
        return at.X - 1.3f > view.XMin && at.X + 1.3f < view.XMax && at.Y - 1f > view.YMin && at.Y + 1f < view.YMax;
    }

    [Theory]
    [InlineData("BaoZi", "BaoZi", "PutTogetherBaoZiBowlOne")]
    [InlineData("SignSpringRoll", "SpringRoll", "PutTogetherBowlScallionOne")]
    public void TheScallionPuréeStaysOnScreenUntilItsFillingIsUsed(string shop, string dish, string fillingBowl)
    {
        using var play = new Playthrough();
        play.ReachTheStreet();
        play.ChildOrderTheFirst(shop, dish);
        play.ChildPutOnto("Scallion", "BlenderScallion", comesWithin: 3f, workTakes: 8f);
        // Waiting for the bottle brings the run into the seasoning step before anything is put on,
        // which is when the purée must still show.
        play.Appears("SaltBottle", 6f);
        Assert.True(ThePuréeShows(play), "the scallion purée is gone from the screen at the seasoning step");
        play.ChildPutOnto("SaltBottle", "PorkAddIngrediant", comesWithin: 1f, workTakes: 5f);
        play.ChildPutOnto("SoySaurceBottle", "PorkAddIngrediant", comesWithin: 2f, workTakes: 5f);
        play.Appears("Pork", 6f);
        Assert.True(ThePuréeShows(play), "the scallion purée is gone from the screen at the meat's blend");
        play.ChildPutOnto("Pork", "BlenderPork", comesWithin: 1f, workTakes: 8f);
        play.Appears(fillingBowl, 6f);
        play.Seconds(1f);
        Assert.True(play.Game.World.Find("BlenderBowlScallion") == null, "the scallion bowl stays when its filling is in the filling bowl");
        play.AssertNoErrors();
    }
}

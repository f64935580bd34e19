using Game.Kitchens.Recipe;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// What the child made stays what the screen shows, played at a child's pace on the real scenes: a roll is served
/// in the colour the fryer last showed it; the meat seasoned with salt and soy sauce comes to the blender seasoned and
/// is blended so.
/// </summary>
public class WhatTheChildMadeTests
{
    static Color Look(Playthrough play, string path) => play.Object(path).GetComponent<SpriteRenderer>().Color;

    /// <summary>
    /// How bright a tint draws a picture (0 black, 1 as painted): the meat's pictures are the raw meat's pinks, so
    /// only a tint well under 1 draws them in the brown of their seasoning; the purée's pictures are white, so its
    /// tint is its colour.
    /// </summary>
    static float Brightness(Color c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;

    [Theory]
    [InlineData("BaoZi", "BaoZi")]
    [InlineData("SignSpringRoll", "SpringRoll")]
    public void TheMeatSeasonedWithSaltAndSoyComesToTheBlenderSeasonedAndIsBlendedSo(string shop, string dish)
    {
        using var play = new Playthrough();
        play.ReachTheStreet();
        play.ChildOrderTheFirst(shop, dish);
        play.ChildPutOnto("Scallion", "BlenderScallion", comesWithin: 3f, workTakes: 8f);
        play.ChildPutOnto("SaltBottle", "PorkAddIngrediant", comesWithin: 6f, workTakes: 5f);
        play.ChildPutOnto("SoySaurceBottle", "PorkAddIngrediant", comesWithin: 1f, workTakes: 5f);
        play.Appears("Pork", 6f);
        var looks = new List<string>();
        void Seen(string when)
        {
            var meat = play.Game.World.Find("Pork")?.GetComponent<SpriteRenderer>();
            if (meat != null) looks.Add($"{when}: the meat {meat.Sprite?.Name} {meat.Color} ({Brightness(meat.Color):F2})");
        }
        Seen("on its plate");
        play.ChildDrag("Pork", "BlenderPork");
        for (int second = 1; play.Game.World.Find("Pork") != null && second <= 8; second++)
        {
            play.Seconds(1f);
            Seen($"{second} s into the blend");
        }
        var purée = play.Object("BlenderBowlPork/InBowl3").GetComponent<SpriteRenderer>();
        looks.Add($"the purée {purée.Color} ({Brightness(purée.Color):F2})");
        Assert.True(looks.Count >= 4, string.Join("\n", looks));
        Assert.True(looks.All(l => float.Parse(l[(l.LastIndexOf('(') + 1)..^1], System.Globalization.CultureInfo.InvariantCulture) < 0.6f),
            "the seasoned meat is drawn raw:\n" + string.Join("\n", looks));
        play.AssertNoErrors();
    }

    [Fact]
    public void ARollTakenOutOfTheFryerAndServedAtOnceComesToTheCounterInTheColourTheFryerLastShowed()
    {
        using var play = new Playthrough(scene: "SpringRollFried");
        var button = play.Object("FireButton").GetComponent<ButtonFire>();
        play.WaitUntil(() => button.CanHit && button.GetComponent<Game.Core.Motion.ZoomInOut>().Enabled, 20f, "the fire button to pulse");
        play.ChildPressAt(play.ScreenPointOf("FireButton"));
        play.Release();
        var shown = (Look(play, "Fryer/SpringRoll1"), Look(play, "Fryer/SpringRoll2"));
        // the next button shows with the press; the child taps it as soon as it is there, before the fryer's next check
        play.WaitUntil(() => play.Game.Find("NextCanvas")?.GetComponent<Canvas>().Enabled == true, 2f, "the next button");
        play.ChildPressAt(play.ScreenPointOf("NextButton"));
        play.Release();
        play.WaitForScene("SpringRollRestaurant", maxSeconds: 3f);
        play.Frames(2);
        Assert.Equal(shown, (Look(play, "PlateServed/SpringRoll1"), Look(play, "PlateServed/SpringRoll2")));
        play.AssertNoErrors();
    }
}

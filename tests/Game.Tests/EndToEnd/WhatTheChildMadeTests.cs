using Game.Kitchens.Recipe;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// What the child made stays what the screen shows, played at a child's pace on the real scenes: a roll is served
/// in the colour the fryer last showed it.
/// </summary>
public class WhatTheChildMadeTests
{
    static Color Look(Playthrough play, string path) => play.Object(path).GetComponent<SpriteRenderer>().Color;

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

/*
 * Follows the colour of the spring rolls from the fryer scene to the plate in the restaurant
 * scene. Each test runs the fryer headless, taps the next button and compares sprite colours
 * across the scene change. One waits until the fry level is recorded; the other leaves a frame
 * after the press.
 */
using Game.Core;
using Game.Kitchens.Recipe;
using Game.Tests.EndToEnd;
using Platform;

namespace Game.Tests.Steamer;

/// <summary>
/// The served spring roll looks as it was fried: the rolls in the fryer brown as they fry, and once the heat is off
/// each shows the colour of the level recorded, which is the colour the counter gives the served rolls.
/// </summary>
public class FryLookTests
{
    /// <summary>
    /// Checks come at 2.7 s and then every 0.7 s, and the first one after the press sets the level:
    /// a press at 4.0 s meets the check at 4.1 s, two steps on, so level 2. Null means no press.
    /// </summary>
    [Theory]
    [InlineData(4.0f, 2)]
    [InlineData(6.5f, 6)]
    [InlineData(7.0f, 7)]
    [InlineData(null, 8)]
    public void TheRollsLeaveTheFryerInTheColourTheyAreServedIn(float? pressAt, int level)
    {
        using var game = new HeadlessGame("SpringRollFried");
        var rolls = new[] { "SpringRoll1", "SpringRoll2" }.Select(n => game.World.Find(n).GetComponent<SpriteRenderer>()).ToArray();
        var button = game.World.Find("FireButton").GetComponent<ButtonFire>();
        if (pressAt is { } at)
        {
            game.Seconds(at);
            Assert.True(button.CanHit, "the fire button is not armed");
            game.Tap(button.Transform.Position.XY());
        }
        // Runs to about 11 s, past the bar's end at 10 s, so the next button shows even without a
        // press.
        game.Seconds(11f - (pressAt ?? 0f));
        Assert.Equal(level, GameData.SpringRollFriedLevel);
        var fried = SpringRollReadyToServe.FryTints[level];
        Assert.All(rolls, r => Assert.Equal(fried, r.Color));

        var next = ScreenPoints.Of(game.Find("NextButton"));
        // TapScreen counts y from the opposite edge to ScreenPoints, hence the flip.
        game.TapScreen(next.X, Screen.Height - next.Y);
        Assert.True(game.StepUntil(() => game.ActiveScene == "SpringRollRestaurant", 120), $"still in {game.ActiveScene}");
        game.Frames(2);
        foreach (var roll in new[] { "PlateServed/SpringRoll1", "PlateServed/SpringRoll2" })
            Assert.Equal(fried, game.World.Find(roll).GetComponent<SpriteRenderer>().Color);
    }

    [Theory]
    [InlineData(4.5f)]
    [InlineData(5.3f)]
    public void RollsServedAtOnceAfterThePressComeToTheCounterAsTheFryerLastShowedThem(float pressAt)
    {
        using var game = new HeadlessGame("SpringRollFried");
        var roll = game.World.Find("SpringRoll1").GetComponent<SpriteRenderer>();
        var button = game.World.Find("FireButton").GetComponent<ButtonFire>();
        game.Seconds(pressAt);
        game.Tap(button.Transform.Position.XY());
        game.Frames(1);
        // Read before the fryer scene closes. The next checks would fall at 4.8 s and 5.5 s, so
        // neither has come yet.
        var shown = roll.Color;
        var next = ScreenPoints.Of(game.Find("NextButton"));
        game.TapScreen(next.X, Screen.Height - next.Y);
        Assert.True(game.StepUntil(() => game.ActiveScene == "SpringRollRestaurant", 120), $"still in {game.ActiveScene}");
        game.Frames(2);
        Assert.Equal(shown, game.World.Find("PlateServed/SpringRoll1").GetComponent<SpriteRenderer>().Color);
    }
}

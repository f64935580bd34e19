/*
 * Puts behaviours on a lone object without the parts they rely on and checks that this ends in a
 * log line and not in a broken frame. One test runs a list of such cases through the same steps,
 * and the other shows that a timer without its text still does its real work.
 */
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Behaviours;

/// <summary>Behaviours whose scene left out what they need say so in the log and the frame goes on.</summary>
public class GuardedCaseTests
{
    [Theory]
    [InlineData("Timer: { Number: 0, NextMethod: GameManagerA11_Next }", "no UI_Text")]
    [InlineData("MoveToRight: { methodName: Plate_Gone }", "needs a Rigidbody2D")]
    [InlineData("Blink", "Blink needs a SpriteRenderer")]
    [InlineData("FadeOut: { FadeOutTime: 0.2 }", "FadeOut needs a SpriteRenderer")]
    [InlineData("NewBehaviourScript: { f: Ears }", "needs a LineRenderer and both ends")]
    [InlineData("Expression: { HappySprite: [t/red, t/green] }", "Animal is not set")]
    [InlineData("SpriteController: { Sprites: [t/red] }", "has no sprite renderer or image")]
    [InlineData("DragTips", "clickTips is not set")]
    public void AMissingPart_IsLogged_AndNothingThrows(string behaviour, string logged)
    {
        using var k = new FixtureGame(FixtureGame.Scene("Guarded", $$"""
              - name: Lonely
                components:
                  - {{behaviour}}

            """));
        k.Frames(1);
        // Sent in all the cases, whichever behaviour is present, so the message and the post must
        // also do no harm where nothing handles them.
        k.Find("Lonely").SendMessage("SetExpression", 3);
        Game.Core.NotificationCenter.DefaultCenter.PostNotification(null, "DragTips_ShowTips",
            new List<System.Numerics.Vector3> { new(0, 0, 0), new(1, 0, 0) });
        k.Seconds(1.5f);
        Assert.True(Log.Contains(logged), $"no log line with '{logged}'");
        // A log search, because a throw inside a behaviour is looked for as a " failed: " line and
        // not as an exception reaching the test.
        Assert.False(Log.Contains(" failed: "), "a behaviour threw");
    }

    [Fact]
    public void TheTimerWithoutItsText_StillPostsOnTime()
    {
        using var k = new FixtureGame(FixtureGame.Scene("Guarded", """
              - name: Lonely
                components:
                  - Timer: { Number: 1, NextMethod: GameManagerA11_Next }

            """));
        k.Frames(1);
        k.Seconds(2.05f);
        // Single demands exactly one post, so a timer that repeats fails as well as a silent one.
        Assert.Single(BusRecorder.Of("GameManagerA11_Next"));
    }
}

/*
 * Pauses a running level, opens and closes the arcade menu over the pause card, and checks that
 * time stays stopped until the pause button is tapped again.
 */
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Dodge;

/// <summary>The dodge game's pause card under the arcade menu: only the card's own resume starts the level again.</summary>
public class DodgePauseTests : DodgeArena
{
    [Fact]
    public void TheArcadeMenuClosedOverThePauseCardLeavesTheCountdownAndTheNinjaStillUntilTheCardResumes()
    {
        StartLevel(1);
        Game.Seconds(0.5f);
        Tap(ButtonAt("Canvas/暂停"));
        Game.Seconds(0.3f);
        Assert.Equal(0f, Time.TimeScale);
        ArcadeMenu.OpenAndGoOn(Game);

        // Both clocks are noted after the menu has closed, so any tick during the next three
        // seconds shows as a difference.
        float left = UI._time, clock = Time.TimeSinceStart;
        Game.Seconds(3f);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Game.Find("Canvas/暂停面板").ActiveSelf);
        Assert.Equal((left, clock), (UI._time, Time.TimeSinceStart));
        Assert.False(NextPanel.ActiveSelf);

        Tap(ButtonAt("Canvas/暂停"));
        Assert.Equal(1f, Time.TimeScale);
        Game.Seconds(0.5f);
        Assert.True(UI._time < left);
    }
}

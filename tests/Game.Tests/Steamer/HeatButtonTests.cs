using Game.Kitchens.Recipe;
using Game.Core;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Steamer;

/// <summary>The heat button of both scenes: armed by the fire the animation lights, pulsing while the food is done, pressed once.</summary>
public class HeatButtonTests
{
    // The fire lights 0.8 s into each scene's animation.
    const float FireLit = 0.8f;

    [Theory]
    [MemberData(nameof(HeatScene.All), MemberType = typeof(HeatScene))]
    public void TheFireTheAnimationLightsArmsTheButton(string scene)
    {
        using var s = new HeatScene(scene);
        // Slack is three frames, or 0.05 s, so the button is checked at about 0.75 s and again at
        // 0.85 s.
        s.Until(FireLit - HeatScene.Slack);
        Assert.False(s.Button.CanHit);
        Assert.DoesNotContain(AudioOutput.Played, p => p.Clip == "Sound/Fire");
        s.Until(FireLit + HeatScene.Slack);
        Assert.True(s.Button.CanHit);
        Assert.Contains(AudioOutput.Played, p => p.Clip == "Sound/Fire");
    }

    [Theory]
    [MemberData(nameof(HeatScene.All), MemberType = typeof(HeatScene))]
    public void APressBeforeTheFireIsLitDoesNothing(string scene)
    {
        using var s = new HeatScene(scene);
        HeatScene.Round = (5, 3, 2);
        s.Until(0.2f);
        NotificationCenter.DefaultCenter.PostNotification(null, "ButtonFire_TurnItOff");
        // a pulse asked for before the food is done does not start: the button pulses over the gauge's done band only
        Assert.False(s.Pulse.Enabled);

        s.PressButton();

        Assert.True(Platform.Time.TimeSinceStart < FireLit);
        Assert.Equal((5, 3, 2), HeatScene.Round);
        Assert.Empty(HeatScene.HudPosts());
        Assert.Equal(0, s.Popups);
        Assert.True(s.ButtonCollider.Enabled);
        Assert.Contains("steamer/heatButton", s.Drawn());

        // Once the fire burns the same button takes the press: the food is far from done, so the steamer pays a
        // point less than its plain 2, and the fryer's raw rolls the plain 2.
        s.Until(FireLit + HeatScene.Slack);
        s.PressButton();
        Assert.Equal(scene == HeatScene.Fry ? (9, 5, 4) : (7, 4, 3), HeatScene.Round);
    }

    [Theory]
    [MemberData(nameof(HeatScene.All), MemberType = typeof(HeatScene))]
    public void AnArmedPressScoresBothPiecesOnceAndEndsTheRoundInTheHudsOrder(string scene)
    {
        using var s = new HeatScene(scene);
        HeatScene.Round = (6, 3, 3);
        s.Until(4f);
        // at 4 s the fryer's rolls are not golden yet, so its button does not pulse (and pays the plain 2)
        Assert.Equal(scene != HeatScene.Fry, s.Pulse.Enabled);
        Assert.Contains("hud/fryBack", s.Drawn());
        Assert.DoesNotContain("hud/nextButton", s.Drawn());
        BusRecorder.Clear();

        s.PressButton();

        Assert.Equal(new[] { "UI_FriedPercentage_Hide", "UI_CountDown_Hide", "UI_Next_Show" }, HeatScene.HudPosts());
        Assert.Equal((10, 5, 5), HeatScene.Round);
        Assert.Equal(1, s.Popups);
        Assert.Contains("+2", s.Texts());
        var drawn = s.Drawn();
        Assert.Contains("hud/nextButton", drawn);
        Assert.DoesNotContain("hud/fryBack", drawn);
        Assert.DoesNotContain("hud/timerBack", drawn);
        Assert.Contains("steamer/heatButtonOff", drawn);
        Assert.DoesNotContain("steamer/heatButton", drawn);
        Assert.False(s.Pulse.Enabled);
        Assert.Equal(System.Numerics.Vector3.One, s.Find(s.ButtonName).Transform.LocalScale);
        Assert.False(s.ButtonCollider.Enabled);
        Assert.False(s.Emitting("Fire"));
        Assert.Contains(AudioOutput.Played, p => p.Clip == "Sound/Button");

        // The bar and the timer stand still, and a second press finds nothing to press.
        float fried = GameData2.FriedTimePass;
        BusRecorder.Clear();
        s.Game.Seconds(0.5f);
        s.PressButton();
        Assert.Equal(fried, GameData2.FriedTimePass);
        Assert.Empty(HeatScene.HudPosts());
        Assert.Equal((10, 5, 5), HeatScene.Round);
        Assert.Equal(1, s.Popups);
        Assert.False(s.Pulse.Enabled);
    }

    [Theory]
    [MemberData(nameof(HeatScene.All), MemberType = typeof(HeatScene))]
    public void TheFryingBarMakesTheButtonPulseOnceTheFoodIsDone(string scene)
    {
        using var s = new HeatScene(scene);
        // the steamer's food is done with the bar's done band; the fryer's rolls are golden from their fourth check
        float done = scene == HeatScene.Fry ? 2f + 3 * Fried.StepSeconds : 3f;
        s.Until(done - HeatScene.Slack);
        Assert.False(s.Pulse.Enabled);
        s.Until(done + HeatScene.Slack);
        Assert.True(s.Pulse.Enabled);
        float small = s.Find(s.ButtonName).Transform.LocalScale.X;
        s.Game.Seconds(0.3f);
        Assert.NotEqual(small, s.Find(s.ButtonName).Transform.LocalScale.X);
    }

    [Theory]
    [MemberData(nameof(HeatScene.All), MemberType = typeof(HeatScene))]
    public void TheBarEndingTheRoundWithoutAPressLeavesNoHeatPoints(string scene)
    {
        using var s = new HeatScene(scene);
        HeatScene.Round = (6, 3, 3);
        // The bar runs out at 10 s, so the checks stand 0.1 s either side. The HUD gets the same
        // three posts as after a press, but the scores stay as set and no popup appears.
        s.Until(9.9f);
        Assert.DoesNotContain("hud/nextButton", s.Drawn());
        s.Until(10.1f);

        Assert.Contains("hud/nextButton", s.Drawn());
        Assert.Equal(new[] { "UI_FriedPercentage_Hide", "UI_CountDown_Hide", "UI_Next_Show" }, HeatScene.HudPosts());
        Assert.Equal((6, 3, 3), HeatScene.Round);
        Assert.Equal(0, s.Popups);
        Assert.DoesNotContain(Log.Recent, l => l.Level == LogLevel.Error);
    }
}

using Game.Core;
using Platform;

namespace Game.Tests.Steamer;

/// <summary>The heat button of both scenes: armed by the fire the animation lights, pulsing while the food is done, pressed once.</summary>
public class HeatButtonTests
{
    // The fire lights 0.8 s into each scene's animation.
    const float FireLit = 0.8f;

    [Theory]
    [InlineData(HeatScene.Steam)]
    [InlineData(HeatScene.DumplingSteam)]
    [InlineData(HeatScene.Fry)]
    public void TheFireTheAnimationLightsArmsTheButton(string scene)
    {
        using var s = new HeatScene(scene);
        s.Until(FireLit - HeatScene.Slack);
        Assert.False(s.Button.CanHit);
        Assert.DoesNotContain(AudioOutput.Played, p => p.Clip == "Sound/Fire");
        s.Until(FireLit + HeatScene.Slack);
        Assert.True(s.Button.CanHit);
        Assert.Contains(AudioOutput.Played, p => p.Clip == "Sound/Fire");
    }

    [Theory]
    [InlineData(HeatScene.Steam)]
    [InlineData(HeatScene.DumplingSteam)]
    [InlineData(HeatScene.Fry)]
    public void APressBeforeTheFireIsLitDoesNothingEvenWhilePulsing(string scene)
    {
        using var s = new HeatScene(scene);
        GameData2.Score = 5;
        GameData2.Piece1Score = 3;
        GameData2.Piece2Score = 2;
        s.Until(0.2f);
        NotificationCenter.DefaultCenter.PostNotification(null, "ButtonFire_TurnItOff");
        Assert.True(s.Get<ZoomInOut>(s.ButtonName).Enabled);

        s.PressButton();

        Assert.True(Platform.Time.TimeSinceStart < FireLit);
        Assert.Equal((5, 3, 2), (GameData2.Score, GameData2.Piece1Score, GameData2.Piece2Score));
        Assert.Empty(HeatScene.HudPosts());
        Assert.Equal(0, s.Popups);
        Assert.True(s.Get<Collider2D>(s.ButtonName).Enabled);
        Assert.Contains("steamer/heatButton", s.Drawn());

        // Once the fire burns the same button takes the press.
        s.Until(FireLit + HeatScene.Slack);
        s.PressButton();
        Assert.Equal((9, 5, 4), (GameData2.Score, GameData2.Piece1Score, GameData2.Piece2Score));
    }

    [Theory]
    [InlineData(HeatScene.Steam)]
    [InlineData(HeatScene.DumplingSteam)]
    [InlineData(HeatScene.Fry)]
    public void AnArmedPressScoresBothPiecesOnceAndEndsTheRoundInTheHudsOrder(string scene)
    {
        using var s = new HeatScene(scene);
        GameData2.Score = 6;
        GameData2.Piece1Score = 3;
        GameData2.Piece2Score = 3;
        s.Until(4f);
        Assert.True(s.Get<ZoomInOut>(s.ButtonName).Enabled);
        Assert.Contains("hud/fryBack", s.Drawn());
        Assert.DoesNotContain("hud/nextButton", s.Drawn());
        Hud.HudRecorder.Posts.Clear();

        s.PressButton();

        Assert.Equal(new[] { "UI_FriedPercentage_Hide", "UI_CountDown_Hide", "UI_Next_Show" }, HeatScene.HudPosts());
        Assert.Equal((10, 5, 5), (GameData2.Score, GameData2.Piece1Score, GameData2.Piece2Score));
        Assert.Equal(1, s.Popups);
        Assert.Contains("+2", s.Texts());
        var drawn = s.Drawn();
        Assert.Contains("hud/nextButton", drawn);
        Assert.DoesNotContain("hud/fryBack", drawn);
        Assert.DoesNotContain("hud/timerBack", drawn);
        Assert.Contains("steamer/heatButtonOff", drawn);
        Assert.DoesNotContain("steamer/heatButton", drawn);
        Assert.False(s.Get<ZoomInOut>(s.ButtonName).Enabled);
        Assert.Equal(System.Numerics.Vector3.One, s.Find(s.ButtonName).Transform.LocalScale);
        Assert.False(s.Get<Collider2D>(s.ButtonName).Enabled);
        Assert.False(s.Emitting("Fire"));
        Assert.Contains(AudioOutput.Played, p => p.Clip == "Sound/Button");

        // The bar and the timer stand still, and a second press finds nothing to press.
        float fried = GameData2.FriedTimePass;
        Hud.HudRecorder.Posts.Clear();
        s.Game.Seconds(0.5f);
        s.PressButton();
        Assert.Equal(fried, GameData2.FriedTimePass);
        Assert.Empty(HeatScene.HudPosts());
        Assert.Equal((10, 5, 5), (GameData2.Score, GameData2.Piece1Score, GameData2.Piece2Score));
        Assert.Equal(1, s.Popups);
        Assert.False(s.Get<ZoomInOut>(s.ButtonName).Enabled);
    }

    [Theory]
    [InlineData(HeatScene.Steam)]
    [InlineData(HeatScene.DumplingSteam)]
    [InlineData(HeatScene.Fry)]
    public void TheFryingBarMakesTheButtonPulseOnceTheFoodIsDone(string scene)
    {
        using var s = new HeatScene(scene);
        s.Until(3f - HeatScene.Slack);
        Assert.False(s.Get<ZoomInOut>(s.ButtonName).Enabled);
        s.Until(3f + HeatScene.Slack);
        Assert.True(s.Get<ZoomInOut>(s.ButtonName).Enabled);
        float small = s.Find(s.ButtonName).Transform.LocalScale.X;
        s.Game.Seconds(0.3f);
        Assert.NotEqual(small, s.Find(s.ButtonName).Transform.LocalScale.X);
    }

    [Theory]
    [InlineData(HeatScene.Steam)]
    [InlineData(HeatScene.DumplingSteam)]
    [InlineData(HeatScene.Fry)]
    public void TheBarEndingTheRoundWithoutAPressLeavesNoHeatPoints(string scene)
    {
        using var s = new HeatScene(scene);
        GameData2.Score = 6;
        GameData2.Piece1Score = 3;
        GameData2.Piece2Score = 3;
        s.Until(9.9f);
        Assert.DoesNotContain("hud/nextButton", s.Drawn());
        s.Until(10.1f);

        Assert.Contains("hud/nextButton", s.Drawn());
        Assert.Equal(new[] { "UI_FriedPercentage_Hide", "UI_CountDown_Hide", "UI_Next_Show" }, HeatScene.HudPosts());
        Assert.Equal((6, 3, 3), (GameData2.Score, GameData2.Piece1Score, GameData2.Piece2Score));
        Assert.Equal(0, s.Popups);
        Assert.DoesNotContain(Log.Recent, l => l.Level == LogLevel.Error);
    }
}

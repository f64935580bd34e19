/*
 * Follows the round's clock from its first second to the "Time's up!" panel and the replay. The
 * countdown adds to GameData2.SecondsPassed and divides it by SecondsThisRound, and that share
 * picks the bar's fill and colour, the customer's face and the strength of the pulse. When the
 * round is used up the timer is hidden, and half a second later the panel opens and sets
 * Time.TimeScale to 0. Replay sets the scale back to 1 and then changes the scene. The seconds
 * live in static game data, so a test can place the round anywhere before it adds the HUD.
 */
using Game.Core.Hud;
using Game.Core.Motion;
using Game.Core;
using Platform;

namespace Game.Tests.Hud;

public class CountDownTests : HudWorld
{
    /// <summary>
    /// Ordered by CurrentCharactorIndex; a sprite name is the animal followed by its band, so index
    /// 2 in band 1 gives "hud/bee1".
    /// </summary>
    static readonly string[] Animals = { "frog", "cat", "bee" };

    Canvas TimerCanvas => Part("CountDownCanvas").GetComponent<Canvas>();
    Canvas TimesUpCanvas => Part("TimesUpCanvas").GetComponent<Canvas>();

    /// <summary>
    /// The cases sit on both sides of each limit: band 0 lasts to below half the round, band 1
    /// starts at 50%, band 2 at 70% and band 3 at 90%. The pulse is 0 in the first two bands, then
    /// 0.2, then 0.4.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0, 0f)]
    [InlineData(1, 49f, 0, 0f)]
    [InlineData(2, 50f, 1, 0f)]
    [InlineData(0, 69f, 1, 0f)]
    [InlineData(1, 70f, 2, 0.2f)]
    [InlineData(2, 89f, 2, 0.2f)]
    [InlineData(0, 90f, 3, 0.4f)]
    [InlineData(1, 99f, 3, 0.4f)]
    public void TheBarsColourTheCustomersFaceAndThePulseFollowTheShareOfTheRoundGone(int animal, float secondsPassed, int band, float pulse)
    {
        GameData2.CurrentCharactorIndex = animal;
        // A round of 100 s lets the seconds be read as percent. The exact comparison of the fill
        // below also needs a frame that adds nothing to the seconds passed.
        GameData2.SecondsThisRound = 100f;
        GameData2.SecondsPassed = secondsPassed;
        AddHud();
        StillFrame();

        var countDown = Widget<UI_CountDown>();
        Assert.Equal(secondsPassed / 100f, countDown.maskImage.FillAmount);
        Assert.Equal(countDown.colors[band], countDown.maskImage.Color);
        var shown = SpritesShown();
        Assert.Contains($"hud/{Animals[animal]}{band}", shown);
        // Besides the expected face, no other band of the same animal may be drawn, which would
        // happen if an old face stayed on.
        Assert.DoesNotContain(shown, s => s.StartsWith("hud/" + Animals[animal], StringComparison.Ordinal) && s != $"hud/{Animals[animal]}{band}");
        Assert.Equal(pulse, countDown.zio.floatStrength);
        Assert.Same(countDown.GetComponent<ZoomInOut>(), countDown.zio);

        // the pulse is seen: the whole countdown swells and shrinks, or stands still
        var sizes = new List<float>();
        for (int i = 0; i < 80; i++) { StillFrameAfter(1f / 60f); sizes.Add(countDown.Transform.LocalScale.X); }
        // The swing is a fifth of the strength: 0.4 gives a span of 0.08 and 0.2 gives 0.04. The
        // 80 frames last 1.33 s, so that both the largest and the smallest size are met.
        Assert.Equal(pulse * 0.2f, sizes.Max() - sizes.Min(), 0.03f);
    }

    void StillFrameAfter(float dt)
    {
        // time passes for the pulse while the round's seconds are put back, so the band stays
        float passed = GameData2.SecondsPassed;
        // Without putting the seconds back, the 1.33 s of sampling would carry 49 s past 50, 69 s
        // past 70 and 89 s past 90, and the pulse would change halfway through.
        Game.Host.Step(dt);
        GameData2.SecondsPassed = passed;
    }

    [Fact]
    public void TheCountdownRunsDownFromTheRoundsSecondsAndGoesOnWhereAnEarlierKitchenLeftIt()
    {
        GameData2.SecondsThisRound = 10f;
        GameData2.SecondsPassed = 2f;
        AddHud();
        Game.Seconds(3f);
        // The clock adds to the 2 s already there instead of starting over: 2 + 3 = 5 of 10 s,
        // half the bar and the first face of band 1.
        Assert.Equal(5f, GameData2.SecondsPassed, 0.02f);
        Assert.Equal(0.5f, Widget<UI_CountDown>().maskImage.FillAmount, 0.002f);
        Assert.Contains("hud/cat1", SpritesShown());
    }

    [Fact]
    public void HideStopsTheCountdownAndHidesIt_ShowGoesOn()
    {
        GameData2.SecondsThisRound = 10f;
        AddHud();
        Game.Seconds(1f);
        Post("UI_CountDown_Hide");
        float stopped = GameData2.SecondsPassed;
        Game.Seconds(2f);
        Assert.Equal(stopped, GameData2.SecondsPassed);
        Assert.False(TimerCanvas.Enabled);
        Assert.DoesNotContain("hud/timerBack", SpritesShown());
        // The hearts are still drawn, so hiding the countdown touches its own canvas and not the
        // whole HUD.
        Assert.Contains("hud/heartBack", SpritesShown());

        Post("UI_CountDown_Show");
        Game.Seconds(1f);
        // Showing it goes on from the held value; the 2 s spent hidden are not made up.
        Assert.Equal(stopped + 1f, GameData2.SecondsPassed, 0.02f);
        Assert.Contains("hud/timerBack", SpritesShown());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void AtTheEndTheTimesUpPanelOpensHalfASecondLaterOverAStoppedGame_ReplayRestartsTheGameAndGoesHome(int animal)
    {
        GameData2.CurrentCharactorIndex = animal;
        GameData2.SecondsThisRound = 100f;
        GameData2.SecondsPassed = 100f;
        AddHud();
        Game.Frames(1);
        Assert.False(TimerCanvas.Enabled);
        Assert.False(TimesUpCanvas.Enabled);
        // At 60 frames a second the half-second wait is 30 frames. This makes 29 in all, so the
        // panel is still shut and time still runs; two more frames take it past the limit.
        Game.Frames(28);
        Assert.False(TimesUpCanvas.Enabled);
        Assert.Equal(1f, Time.TimeScale);

        Game.Frames(2);
        Assert.True(TimesUpCanvas.Enabled);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Played("Sound/TimesUp"));
        Assert.Contains("Time's up!", TextsShown());
        Assert.Contains($"hud/{Animals[animal]}3", SpritesShown());

        // Frames go on while the time scale is 0, yet the panel neither closes nor changes the
        // scene by itself; only the tap does.
        Game.Seconds(2f);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal("Smoke", Game.ActiveScene);
        TapUi(Part("Replay"));
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Played("Sound/Click"));
        // The tap sets the time scale back at once, but the new scene is active only after another
        // frame.
        Game.Frames(1);
        Assert.Equal("Home", Game.ActiveScene);
    }

    [Fact]
    public void ARoundThatRunsOutWhilePlayingOpensThePanelAndFreezesTheWidgets()
    {
        GameData2.SecondsThisRound = 2f;
        AddHud();
        var popup = EngineObject.Instantiate(Template("AddScore2"));
        Assert.True(Game.StepUntil(() => Time.TimeScale == 0f, 400));
        // The 2 s round and the half-second wait before the panel add up to 2.5 s.
        Assert.Equal(2.5f, Time.TimeSinceStart, 0.05f);
        Assert.True(TimesUpCanvas.Enabled);
        float passed = GameData2.SecondsPassed;
        var y = popup.Transform.Position.Y;
        Game.Seconds(3f);
        Assert.Equal(passed, GameData2.SecondsPassed);
        Assert.Equal(y, popup.Transform.Position.Y);
    }

    [Fact]
    public void ReplaySetsTheTimeScaleBackAndOpensTheSetScene()
    {
        AddHud();
        Game.Frames(1);
        var panel = Widget<UI_WinTimesUp>();
        Assert.Equal("Home", panel.ReplaySceneName);
        // The name is read when Replay runs, so a scene can still set it after the panel has
        // started.
        panel.ReplaySceneName = "UiShowcase";
        Time.TimeScale = 0f;
        panel.Replay();
        Assert.Equal(1f, Time.TimeScale);
        Game.Frames(1);
        Assert.Equal("UiShowcase", Game.ActiveScene);
    }
}

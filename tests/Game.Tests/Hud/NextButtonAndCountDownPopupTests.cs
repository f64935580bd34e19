/*
 * Drives two next buttons and a count-down popup through the templates the game itself uses,
 * placed under the kitchen HUD. Control goes in as posted notifications, taps and stepped time,
 * and results are read from the sprites and texts drawn, the sounds played, the bus recorder and
 * the active scene. A widget starts on the frame after it is placed, so a frame must pass before a
 * test posts to it or presses it.
 */
using Game.Core;
using Game.Tests.Support;
using Platform;
using Game.Core.Hud;

namespace Game.Tests.Hud;

public class NextButtonAndCountDownPopupTests : HudWorld
{
    [Fact]
    public void TheRecipeNextButtonShowsOnlyWhenToldAndOpensItsScene()
    {
        var next = AddUnderHud("HUD/UI_Next2");
        Game.Frames(1);
        Assert.Equal("SpringRollFried", next.GetComponent<UI_Next2>().NextScene);
        // Replaced only after the template's own target has been checked; the press further down
        // must then open this scene instead.
        next.GetComponent<UI_Next2>().NextScene = "Home";
        Assert.DoesNotContain("hud/nextButton", SpritesShown());
        // The button object can be found while it is not drawn, so this tap shows that a hidden
        // button ignores a press.
        TapUi(Part("NextButton"));
        Game.Frames(1);
        Assert.Equal("Smoke", Game.ActiveScene);

        Post("UI_Next_Show");
        Assert.Contains("hud/nextButton", SpritesShown());
        Post("UI_Next_Hide");
        Assert.DoesNotContain("hud/nextButton", SpritesShown());
        Post("UI_Next_Show");
        TapUi(Part("NextButton"));
        Game.Frames(1);
        Assert.Equal("Home", Game.ActiveScene);
    }

    [Fact]
    public void TheSteakNextButtonShowsWhenEnabled_APressRedrawsTheHeartHidesItselfAndLeavesOneAndAHalfSecondsLater()
    {
        var next = AddUnderHud("HUD/UI_Next_Steak");
        Game.Frames(1);
        Assert.DoesNotContain("hud/nextButton", SpritesShown());
        Post("UI_Next_EnableBtn");
        Assert.Contains("hud/nextButton", SpritesShown());

        GameData2.Piece1Score = 5;
        GameData2.PieceNumber = 1;
        TapUi(next);
        Assert.True(Played("Sound/Next"));
        Assert.DoesNotContain("hud/nextButton", SpritesShown());
        // 1.4 s and then 0.2 s bracket the delay: still in "Smoke" before 1.5 s, in "Home" by 1.6
        // s.
        Game.Seconds(1.4f);
        Assert.True(Part("Heart1Content").GetComponent<Image>().FillAmount > 0.9f);
        Assert.Equal("Smoke", Game.ActiveScene);
        Game.Seconds(0.2f);
        Assert.Equal("Home", Game.ActiveScene);
    }

    [Fact]
    public void ThePopupCountsThreeTwoOneWithATickEachAndThenTellsTheKitchen_EachCountDownRunsItAgain()
    {
        var popup = AddUnderHud("HUD/CountDownLitter");
        popup.GetComponent<CountDownLitter>().MethodName = "HudTest_CountDownDone";
        BusRecorder.Listen(HudWorld.Heard);
        var counted = new List<string>();
        // Repeated frames collapse into one entry per change, so a full run reads 3, 2, 1, blank.
        // A blank first frame would add an entry in front and fail the comparison.
        for (int frame = 0; frame < 240; frame++)
        {
            Game.Frames(1);
            var digit = TextsShown().FirstOrDefault(t => t is "3" or "2" or "1") ?? "";
            if (counted.Count == 0 || counted[^1] != digit) counted.Add(digit);
        }
        Assert.Equal(new[] { "3", "2", "1", "" }, counted);
        Assert.Equal(1, BusRecorder.Count("HudTest_CountDownDone"));
        Assert.Equal(3, AudioOutput.Played.Count(p => p.Clip == "Sound/Tick"));

        Post("CountDownLitter_CountDown");
        Game.Seconds(0.5f);
        Assert.Contains("3", TextsShown());
        Game.Seconds(3f);
        Assert.Equal(2, BusRecorder.Count("HudTest_CountDownDone"));
        Assert.DoesNotContain(TextsShown(), t => t is "3" or "2" or "1");
    }

    [Fact]
    public void APopupWithoutANamePostsNothing()
    {
        AddUnderHud("HUD/CountDownLitter");
        Game.Seconds(3.5f);
        Assert.False(Log.Contains("Notify list not found"));
        Assert.False(Log.Contains("Null name"));
    }
}

using Game.Core.Hud;
using Game.Core.Motion;
using Game.Core;
using Game.Kitchens.Recipe;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.HotPot;

/// <summary>The boil in the chosen pot, the boil button that stops it, and the score the gauge gives the stop.</summary>
public class BoilTests : HotPotTest
{
    static FoodInPot PotFood(string side) => Get<FoodInPot>(side == "left" ? "FoodInLeftPot" : "FoodInRightPot");

    /// <summary>
    /// Leaves the round boiling with the 2 points for the matching pot already scored, which is why
    /// later totals are 2 plus the points for the stop.
    /// </summary>
    void FoodIntoTheAskedForPot()
    {
        OpenAndWaitForThePlates();
        IntoPot(MatchingSide);
        Assert.Equal(2, GameData2.Piece1Score);
    }

    [Theory]
    [InlineData(65f, 3)]
    [InlineData(62f, 3)]
    [InlineData(71.9f, 3)]
    [InlineData(72f, 2)]
    [InlineData(61f, 2)]
    [InlineData(10f, 2)]
    [InlineData(100f, 2)]
    public void TheBoilScoresThreeWhenItStopsBetween62And72PercentOfTheGauge_ElseTwo(float secondsOfHundred, int points)
    {
        FoodIntoTheAskedForPot();
        GameData2.TotalFriedTime = 100f;
        GameData2.FriedTimePass = secondsOfHundred;
        int before = BusRecorder.Posts.Count;
        NotificationCenter.DefaultCenter.PostNotification(null, "ButtonBoil_TurnItOff");

        Assert.Equal(2 + points, GameData2.Piece1Score);
        Assert.Equal(2 + points, GameData2.Score);
        Assert.Contains($"+{points}", Game.Draw().Texts);
        Assert.False(Get<ButtonBoil>("ButtonBoil").IsOn);
        Assert.Equal(new[] { "UI_HotPotPercentage_Hide", "HotPotManager_CreateSauce", "UI_Heart_UpdateHeart" },
            BusRecorder.Posts.Skip(before).Select(p => p.Name)
                .Where(n => n is "UI_HotPotPercentage_Hide" or "HotPotManager_CreateSauce" or "UI_Heart_UpdateHeart"));

        // the pot's own end of the boil finds the button off and scores nothing more
        Assert.True(StepUntil(() => !PotFood(MatchingSide).IsBoiling, 11));
        Game.Frames(2);
        Assert.Equal(2 + points, GameData2.Score);
        Assert.Single(BusRecorder.Of("HotPotManager_CreateSauce"));
    }

    [Fact]
    public void APressInTheGoodBandStopsTheBoilOfThePotTheFoodIsIn_TheFoodFloatsUpAndBecomesTheCookedPiece()
    {
        FoodIntoTheAskedForPot();
        var pot = PotFood(MatchingSide);
        PressBoilAt(0.65f);
        string interrupt = MatchingSide == "left" ? "FoodInLeftPot_Interupt" : "FoodInRightPot_Interupt";
        string notInterrupted = MatchingSide == "left" ? "FoodInRightPot_Interupt" : "FoodInLeftPot_Interupt";
        Assert.Equal(1, BusRecorder.Count(interrupt));
        Assert.Equal(0, BusRecorder.Count(notInterrupted));
        Game.Frames(1);
        Assert.False(pot.IsBoiling);
        Assert.Equal(5, GameData2.Piece1Score);
        Assert.Contains("Sound/Ding", AudioOutput.Played.Select(p => p.Clip));
        Assert.False(GameObject.Find(MatchingSide == "left" ? "Pot1" : "Pot2").GetComponentInChildren<ParticleSystem>().IsEmitting);

        var floatedFrom = pot.Transform.Position;
        var piece = WaitForThePiece();
        Assert.True(piece.Transform.Position.Y > floatedFrom.Y + 1f, "the piece should appear where the food floated up to");
        Assert.Equal(piece.Transform.Position.X, floatedFrom.X, 3);
        Assert.False(pot.GetComponent<SpriteRenderer>().Enabled);
        Assert.False(pot.Interupt1);
        Assert.Equal(Order.FoodEatable, piece.Name);
    }

    [Fact]
    public void WithoutAPressThePotStopsItselfAboutTenAndAHalfSecondsOn_AndTheGaugeStillScoresTheBoil()
    {
        FoodIntoTheAskedForPot();
        float started = BusRecorder.Of("HotPotManager_DragToPot").Single().Time;
        Assert.True(StepUntil(() => BusRecorder.Count("ButtonBoil_TurnItOff") > 0, 12));
        Assert.InRange(BusRecorder.Of("ButtonBoil_TurnItOff").Single().Time - started, 10.45f, 10.55f);
        // the gauge waited its three seconds, so it is past the good band
        Assert.InRange(GaugeRatio, 0.72f, 0.8f);
        Assert.Equal(4, GameData2.Piece1Score);
    }

    [Fact]
    public void TheGaugeRemindsTheButtonToPulse_StoppingTheBoilStopsThePulseAndPutsTheButtonBackToSize()
    {
        FoodIntoTheAskedForPot();
        var button = GameObject.Find("ButtonBoil");
        var size = button.Transform.LocalScale;
        var pulse = button.GetComponent<ZoomInOut>();
        Assert.False(pulse.Enabled);
        Assert.Equal("hotpot/button_on", button.GetComponent<SpriteRenderer>().Sprite.Name);
        Assert.True(StepUntil(() => BusRecorder.Count("ButtonBoil_StartRemind") > 0, 10));
        // the pulse starts where a stopped boil earns the most
        Assert.InRange(GaugeRatio, UI_HotPotPercentage.ReadyFrom, UI_HotPotPercentage.ReadyFrom + 0.02f);
        Assert.True(pulse.Enabled);
        Game.Frames(20);
        TapBoilButton();
        Assert.False(pulse.Enabled);
        Assert.Equal(size, button.Transform.LocalScale);
        Assert.Equal("hotpot/button_off", button.GetComponent<SpriteRenderer>().Sprite.Name);
    }

    [Fact]
    public void ThePulseStopsWhereTheReadyBandEnds()
    {
        FoodIntoTheAskedForPot();
        var button = GameObject.Find("ButtonBoil");
        var size = button.Transform.LocalScale;
        var pulse = button.GetComponent<ZoomInOut>();
        Assert.True(StepUntil(() => pulse.Enabled, 10));
        Assert.True(StepUntil(() => !pulse.Enabled, 3));
        Assert.InRange(GaugeRatio, UI_HotPotPercentage.ReadyTo, UI_HotPotPercentage.ReadyTo + 0.02f);
        Assert.Equal(size, button.Transform.LocalScale);
        Assert.Equal(2, ButtonBoil.BoilScore(GaugeRatio));
    }

    [Fact]
    public void APressOnTheButtonBeforeAnythingBoilsDoesNothing_NotEvenToTheBoilThatFollows()
    {
        OpenAndWaitForThePlates();
        TapBoilButton();
        Game.Frames(5);
        Assert.Equal(0, BusRecorder.Count("FoodInLeftPot_Interupt") + BusRecorder.Count("FoodInRightPot_Interupt"));

        IntoPot(MatchingSide);
        Game.Seconds(2f);
        Assert.True(PotFood(MatchingSide).IsBoiling);
        Assert.Equal(0, BusRecorder.Count("ButtonBoil_TurnItOff"));
    }

    [Fact]
    public void TheThreeSauceDishesSlideInHalfASecondThenEachThreeTenthsAfterTheBoilStops()
    {
        FoodIntoTheAskedForPot();
        TapBoilButton();
        Assert.True(StepUntil(() => BusRecorder.Count("HotPotManager_CreateSauce") > 0, 1));
        float stopped = BusRecorder.Of("HotPotManager_CreateSauce").Single().Time;
        AudioOutput.ClearPlayed();
        var started = new Dictionary<string, float>();
        string[] sauces = { "ChilliSauce", "SoySaurce", "SeasomeSauce" };
        Assert.True(StepUntil(() =>
        {
            foreach (var s in sauces)
                if (!started.ContainsKey(s) && Get<EnterExit>(s)?.IsSliding == true) started[s] = Time.TimeSinceStart;
            return started.Count == 3;
        }, 2));
        Assert.InRange(started["ChilliSauce"] - stopped, 0.49f, 0.53f);
        Assert.InRange(started["SoySaurce"] - stopped, 0.79f, 0.83f);
        Assert.InRange(started["SeasomeSauce"] - stopped, 1.09f, 1.13f);
        Assert.Equal(3, AudioOutput.Played.Count(p => p.Clip == "Sound/Whip"));
        WaitForTheSauces();
    }
}

/*
 * Plays whole visits through the real scene, checking the score, the customer's verdict and the
 * payment. The first test follows a faultless round in order: plates, broth, boil, dip, feeding,
 * coins, and the return to the Home scene. The second repeats the cooking and feeding with a wrong
 * broth or a badly timed boil and looks at the points and the verdict. Both rely on the base class
 * to wait for each stage, since a step taken before its objects have arrived finds nothing to act
 * on.
 */
using System.Numerics;
using Game.Core;
using Game.Kitchens.Recipe;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.HotPot;

/// <summary>A whole visit to the hot pot, played as a child plays it, from the order to the last coin.</summary>
public class HotPotRoundTests : HotPotTest
{
    static string CoinsShown => GameObject.Find("KitchenHud/UI_Coins/CoinsText").GetComponent<Text>().Value;

    [Fact]
    public void APerfectRound_TheRightPotAndATimelyStopScoreFive_TheCustomerLovesItPaysTheTopFiveCoinsAndWalksOut()
    {
        // Starting from 4 makes the final total of 9 show that the five coins are added to the
        // purse and do not replace it.
        GameData2.SetCoins(4);
        GameData2.CurrentCharactorIndex = 0;
        // Plain Open is used here, not the helper that also waits for the plates, so that the
        // seated customer can be checked first.
        Open();
        Assert.NotNull(GameObject.Find("FrogSit(Clone)"));
        Assert.True(StepUntil(() => BusRecorder.Count("HotPotManager_CreateFood") > 0, 4), "the order bubble never finished");

        // the ordered plate slides in to its place, the decoy one to the left and two above its own
        Assert.True(StepUntil(() => OrderedFood?.GetComponent<FoodDrag>().CanDrag == true, 1));
        Near(new Vector3(7.6f, -1.8f, 0f), GameObject.Find(Order.FoodOnPlate).Transform.Position);
        Near(new Vector3(6.6f, 0.2f, 0f), GameObject.Find(Decoy.FoodOnPlate).Transform.Position);

        IntoPot(MatchingSide);
        Assert.Equal(MatchingSide, BusRecorder.Of("HotPotManager_DragToPot").Single().Data);
        Assert.Equal(1, BusRecorder.Count("charactorEat_Happy"));
        Assert.Equal(2, GameData2.Piece1Score);
        Assert.Contains("+2", Game.Draw().Texts);
        Assert.Equal(MatchingSide, GameData2.CurrentSide);

        PressBoilAt(0.65f);
        // The gauge is read after the tap, which comes at the first frame at or past 0.65, so the
        // range leaves room for the frames in between.
        Assert.InRange(GaugeRatio, 0.62f, 0.72f);
        Assert.Equal(5, GameData2.Piece1Score);
        Assert.Equal(5, GameData2.Score);
        Assert.Contains("+3", Game.Draw().Texts);

        var piece = WaitForThePiece();
        WaitForTheSauces();
        DipInto(piece, "SoySaurce");
        FeedHeldPiece();
        Assert.Equal(1, BusRecorder.Count("charactorEat_OpenMouth"));
        Assert.Equal(Order.FoodEatable, BusRecorder.Of("charactorEat_Eat2").Single().Data);

        var customer = GameObject.FindWithTag("Charactor").GetComponent<Animator>();
        Assert.True(StepUntil(() => customer.IsInState("TasteGood"), 3), "the customer did not like a perfect hot pot");
        Assert.True(StepUntil(() => BusRecorder.Count("HotPotManager_Reward") > 0, 4));
        Assert.True(StepUntil(() => GameObject.Find("RewardCoin1(Clone)") != null, 4));
        // This counts the coins earned in the round; the purse itself, read by GetCoins, is
        // checked after the coins are tapped.
        Assert.Equal(5, GameData2.Coins);
        Assert.NotNull(GameObject.Find("RewardCoin5(Clone)"));
        Assert.False(GameObject.Find("KitchenHud/UI_Heart").GetComponent<Canvas>().Enabled);

        Game.Seconds(0.5f);
        for (int n = 1; n <= 5; n++)
        {
            // Checked before each tap, the fifth included, so the customer may not leave while a
            // coin is still lying there.
            Assert.Null(GameObject.Find("FrogWalkOut(Clone)"));
            Game.Tap(GameObject.Find($"RewardCoin{n}(Clone)").Transform.Position.XY());
            Game.Seconds(0.5f);
        }
        Assert.True(StepUntil(() => GameObject.Find("FrogWalkOut(Clone)") != null, 1));
        Assert.Equal(9, GameData2.GetCoins());
        Assert.Equal("9", CoinsShown);
        Assert.Null(GameObject.FindWithTag("Charactor"));
        Assert.True(StepUntil(() => Game.ActiveScene == "Home", 5));
    }

    // A wrong broth shows a gloomy face at once; the dish may then not taste good either, nor one boiled too short
    // or too long.
    [Theory]
    [InlineData(true, 0.65f, 5, "TasteGood")]
    [InlineData(false, 0.65f, 4, "TasteBad")]
    [InlineData(true, 0.3f, 4, "TasteBad")]
    [InlineData(true, 0.74f, 4, "TasteBad")]
    [InlineData(false, 0.3f, 3, "TasteBad")]
    public void TheCustomerLikesTheHotPotOnlyWithTheRightBrothAndATimelyBoil(bool rightBroth, float stopAt, int points, string verdict)
    {
        OpenAndWaitForThePlates();
        IntoPot(rightBroth ? MatchingSide : Other(MatchingSide));
        PressBoilAt(stopAt);
        // The broth gives 2 points or 1 and the boil 3 or 2. A wrong broth with a timely stop
        // makes 1 + 3 = 4, a right one stopped at 0.3 or 0.74 makes 2 + 2 = 4, and both mistakes
        // together make 1 + 2 = 3.
        Assert.Equal(points, GameData2.Piece1Score);
        var piece = WaitForThePiece();
        WaitForTheSauces();
        DipInto(piece, "ChilliSauce");
        FeedHeldPiece();
        var customer = GameObject.FindWithTag("Charactor").GetComponent<Animator>();
        // Waiting for either verdict lets the next line tell a wrong verdict from a missing one.
        Assert.True(StepUntil(() => customer.IsInState("TasteGood") || customer.IsInState("TasteBad"), 3), "the customer showed no verdict");
        Assert.True(customer.IsInState(verdict), $"the customer did not show {verdict}");
    }
}

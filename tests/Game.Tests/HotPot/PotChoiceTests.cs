/*
 * Checks the step between the order and the boil: dragging a food from its plate and letting it
 * go. The ordered food is accepted by either pot and scores by whether the broth matches, the
 * decoy is refused, and a food dropped elsewhere returns to its plate. Most tests wait for both
 * plates first, because a food cannot be dragged while its plate slides in; the last test covers
 * that time. The outcome is read from the recorded bus messages, the score and the state of the
 * two pots.
 */
using System.Numerics;
using Game.Core;
using Game.Kitchens.Recipe;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.HotPot;

/// <summary>The plates, and the food carried from them into a pot: which food goes in, and what each pot scores.</summary>
public class PotChoiceTests : HotPotTest
{
    [Theory]
    [InlineData(true, 2, "charactorEat_Happy", "Sound/Happy")]
    [InlineData(false, 1, "charactorEat_Gloomy", "Sound/Gloomy")]
    public void TheOrderedFoodGoesIntoThePotItIsLetGoOver_TheAskedForBrothScoresTwoWithAHappyFaceTheOtherOneGloomy(
        bool matching, int points, string reaction, string clip)
    {
        OpenAndWaitForThePlates();
        string side = matching ? MatchingSide : Other(MatchingSide);
        // The names are taken before the drop, for the search at the end that waits for both
        // plates to be gone.
        string plate = Order.FoodOnPlate, decoyPlate = Decoy.FoodOnPlate;
        IntoPot(side);

        Assert.Equal(side, BusRecorder.Of("HotPotManager_DragToPot").Single().Data);
        Assert.Null(OrderedFood);
        Assert.Equal(points, GameData2.Piece1Score);
        Assert.Equal(points, GameData2.Score);
        Assert.Contains($"+{points}", Game.Draw().Texts);
        Assert.Equal(1, BusRecorder.Count(reaction));
        Assert.Equal(0, BusRecorder.Count(reaction == "charactorEat_Happy" ? "charactorEat_Gloomy" : "charactorEat_Happy"));
        Assert.Contains(AudioOutput.Played, p => p.Clip == clip);
        Assert.Equal(1, BusRecorder.Count("UI_Heart_UpdateHeart"));
        Assert.Equal(side, GameData2.CurrentSide);

        var into = Get<FoodInPot>(side == "left" ? "FoodInLeftPot" : "FoodInRightPot");
        var other = Get<FoodInPot>(side == "left" ? "FoodInRightPot" : "FoodInLeftPot");
        // From here each check on the chosen pot is paired with its opposite on the other, so a
        // drop that started both pots would fail.
        Assert.True(into.IsBoiling);
        Assert.False(other.IsBoiling);
        var look = into.GetComponent<SpriteRenderer>();
        Assert.True(look.Enabled);
        Assert.Equal(Order.MaterialSheng, look.Sprite.Name);
        Assert.False(other.GetComponent<SpriteRenderer>().Enabled);
        Assert.True(GameObject.Find(side == "left" ? "Pot1" : "Pot2").GetComponentInChildren<ParticleSystem>().IsPlaying);
        Assert.False(GameObject.Find(side == "left" ? "Pot2" : "Pot1").GetComponentInChildren<ParticleSystem>().IsPlaying);
        Assert.True(Get<ButtonBoil>("ButtonBoil").IsOn);
        // The order counts as well as the number: the button goes on first, and the gauge is set
        // up before it is shown. Other messages are filtered out, so they may come in between.
        Assert.Equal(new object[] { "ButtonBoil_TurnItOn", "UI_HotPotPercentage_Init", "UI_HotPotPercentage_Show" },
            BusRecorder.Posts.Where(p => p.Name is "ButtonBoil_TurnItOn" or "UI_HotPotPercentage_Init" or "UI_HotPotPercentage_Show").Select(p => p.Name));

        // both plates slide back the way they came and are gone
        Assert.Equal(1, BusRecorder.Count("EnterExit_Exit"));
        Assert.True(StepUntil(() => GameObject.Find(plate) == null && GameObject.Find(decoyPlate) == null, 0.6f));
    }

    [Fact]
    public void TheDecoyLetGoOverAPotIsRefused_ItJumpsBackToItsPlateAndNothingIsScored()
    {
        OpenAndWaitForThePlates();
        var decoy = DecoyFood;
        // The resting place is the plate's position plus a fixed offset, 0.35 up and 0.2 along
        // negative z.
        var rest = decoy.Transform.Position;
        Near(GameObject.Find(Decoy.FoodOnPlate).Transform.Position + new Vector3(0, 0.35f, -0.2f), rest);

        Carry(decoy, PotCentre("left"));
        Assert.Equal(1, BusRecorder.Count("charactorEat_Angry"));
        // Compared exactly and with no frame run in between: the food is back by the time the drag
        // returns.
        Assert.Equal(rest, decoy.Transform.Position);
        Carry(decoy, PotCentre("right"));
        Assert.Equal(2, BusRecorder.Count("charactorEat_Angry"));
        Assert.Equal(rest, decoy.Transform.Position);

        Assert.Equal(0, BusRecorder.Count("HotPotManager_DragToPot"));
        Assert.Equal(0, GameData2.Score);
        Assert.False(Get<ButtonBoil>("ButtonBoil").IsOn);
        // Half a second more shows that each refusal posts one angry face and does not repeat it.
        Game.Frames(30);
        Assert.Equal(2, BusRecorder.Count("charactorEat_Angry"));
    }

    [Fact]
    public void AFoodLetGoOutsideThePotsJumpsBackWithoutAWord_AndCanBeCarriedAgain()
    {
        OpenAndWaitForThePlates();
        var food = OrderedFood;
        var rest = food.Transform.Position;
        // The recorder hears only the messages it was told to listen for; an unchanged count means
        // that none of those was posted by either miss.
        int posts = BusRecorder.Posts.Count;

        Carry(food, new Vector2(0f, 2.5f));
        Assert.Equal(rest, food.Transform.Position);
        Carry(food, new Vector2(-6.5f, -2.3f));
        Assert.Equal(rest, food.Transform.Position);
        Game.Frames(10);
        Assert.Equal(posts, BusRecorder.Posts.Count);

        // The same food is accepted after two misses, so jumping back leaves it draggable.
        IntoPot(MatchingSide);
        Assert.Single(BusRecorder.Of("HotPotManager_DragToPot"));
    }

    [Theory]
    [InlineData(-0.3f, "left")]
    [InlineData(0.3f, "right")]
    [InlineData(-5.8f, "left")]
    [InlineData(5.8f, "right")]
    public void ThePotIsTheSideOfTheMiddleMarkTheFoodIsLetGoOn(float x, string side)
    {
        OpenAndWaitForThePlates();
        // Only x varies. The drops at 0.3 either side of zero show that the border runs near x =
        // 0, and those at 5.8 that a food far from the middle still counts. The broth does not
        // matter here, as the ordered food is taken by both pots.
        Carry(OrderedFood, new Vector2(x, -3.9f));
        Assert.Equal(side, BusRecorder.Of("HotPotManager_DragToPot").Single().Data);
    }

    [Fact]
    public void TheFoodStaysOnItsPlateWhileThePlatesSlideIn()
    {
        Open();
        Assert.True(StepUntil(() => BusRecorder.Count("HotPotManager_CreateFood") > 0, 4));
        // The plates are on their way but not yet down, which the CanDrag check confirms before
        // the drag is tried.
        Game.Frames(10);
        var food = OrderedFood;
        var at = food.Transform.Position;
        Assert.False(food.GetComponent<FoodDrag>().CanDrag);
        // Kept to 5 frames so that the try is over before the plates arrive.
        Game.Drag(at.XY(), PotCentre(MatchingSide), frames: 5);
        Assert.Equal(0, BusRecorder.Count("HotPotManager_DragToPot"));
        Assert.True(StepUntil(() => food.GetComponent<FoodDrag>().CanDrag, 1));
        // The food ends at its usual offset from the plate, so the early pull did not shift it.
        Near(GameObject.Find(Order.FoodOnPlate).Transform.Position + new Vector3(0, 0.35f, -0.2f), food.Transform.Position);
    }
}

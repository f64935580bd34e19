/*
 * Drives two memory scenes by touch and by the clock. In Test_A_1_1 a picture is shown during a
 * countdown, then candidates are marked and an OK button judges the marks; in Test_A_1_2 a mother
 * names a list and the goods on it are carried to a basket. The helpers ToTheAnswerBoard and
 * ToTheShelf step the game past the timed openings, since input sent earlier would meet things
 * that are not ready. Wins and sounds are read through the base class.
 */
using System.Numerics;
using Game.IQTest.Puzzles;
using Platform;

namespace Game.Tests.IQPuzzles;

/// <summary>The picture to remember and the shopping list, played in their scenes with the finger.</summary>
public class MemoryPuzzleTests : PuzzleSceneTest
{
    static Vector2 At(GameObject go) => new(go.Transform.Position.X, go.Transform.Position.Y);

    void ToTheAnswerBoard()
    {
        Open("Test_A_1_1");
        // Waits until a candidate is enabled, for at most 60 * 23 = 1380 steps, then a little
        // longer before the test taps anything.
        Game.StepUntil(() => Component<AnswerObject>("Boards/AnswerBoard/Choice_Apple").Enabled, 60 * 23);
        Game.Seconds(0.8f);
    }

    [Fact]
    public void WhileTheCountdownRunsThePictureSaysItsNamesAndTheCandidatesTakeNoTaps()
    {
        Open("Test_A_1_1");
        Game.Seconds(1f);
        TapWorldObject("Boards/QuestionBG/Pic_Duck");
        Assert.Equal(1, PlayedCount("IQ/Name/Duck"));
        Assert.All(Game.World.FindObjectsOfType<AnswerObject>(true), a => Assert.False(a.Enabled));

        // twenty seconds after the start the countdown is over: the names fall silent, the candidates wake
        Game.Seconds(20.5f);
        Assert.False(Component<Canvas>("CountdownCanvas").Enabled);
        Assert.All(Game.World.FindObjectsOfType<ZoomWhenIClick>(true), z => Assert.False(z.Enabled));
        Assert.All(Game.World.FindObjectsOfType<AnswerObject>(true), a => Assert.True(a.Enabled));
    }

    /// <summary>
    /// Marks must match the five things exactly: adding Bell makes six and is wrong, leaving out
    /// Duck makes four and is wrong, and so is marking nothing.
    /// </summary>
    [Theory]
    [InlineData(true, "Apple", "Teddy", "Car", "Ball", "Duck")]
    [InlineData(false, "Apple", "Teddy", "Car", "Ball", "Duck", "Bell")]
    [InlineData(false, "Apple", "Teddy", "Car", "Ball")]
    [InlineData(false)]
    public void TheOkButtonIsRightOnlyWhenExactlyThePicturesThingsAreMarked(bool right, params string[] marked)
    {
        ToTheAnswerBoard();
        foreach (var thing in marked) TapWorldObject("Boards/AnswerBoard/Choice_" + thing);
        // The resting place is read before the tap, so that both the shake and the exact return
        // can be measured against it.
        var camera = Object("Main Camera").Transform;
        var still = camera.Position;
        TapWorldObject("Boards/AnswerBoard/ButtonOk");
        // a wrong answer shakes the camera for a moment, and it comes back to its place
        Game.Frames(1);
        Assert.Equal(!right, camera.Position != still);
        Game.Seconds(0.3f);
        Assert.Equal(still, camera.Position);
        Assert.Equal(right ? 1 : 0, Wins);
        Assert.Equal(right ? 0 : 1, PlayedCount("Sound/WrongVoice"));
        Assert.Equal(right ? 1 : 0, PlayedCount("Sound/RightVoice"));
        // a wrong answer keeps the marks for another try
        foreach (var thing in marked) Assert.True(Component<AnswerObject>("Boards/AnswerBoard/Choice_" + thing).Choosen);
        if (right)
        {
            // A right answer also moves the boards on: within a further second their animator is
            // in state Two.
            Game.Seconds(1f);
            Assert.Equal("Two", Component<Animator>("Boards").GetCurrentStateName());
        }
    }

    [Fact]
    public void ABoardWithoutAnswersIsRightWithNothingMarkedAndWrongWithAMark()
    {
        // These candidates are built in code and never set up as answers, so the rule is tested
        // without a scene: no marks equals no answers, and one mark is already too many.
        var none = Enumerable.Range(0, 3).Select(_ => new GameObject("Candidate").AddComponent<AnswerObject>()).ToList();
        Assert.True(ButtonOk.IsRight(none));
        none[1].Choosen = true;
        Assert.False(ButtonOk.IsRight(none));
    }

    [Fact]
    public void ASecondTapUnmarksACandidate()
    {
        ToTheAnswerBoard();
        TapWorldObject("Boards/AnswerBoard/Choice_Bell");
        Assert.True(Object("Boards/AnswerBoard/Choice_Bell/Mark").ActiveSelf);
        TapWorldObject("Boards/AnswerBoard/Choice_Bell");
        Assert.False(Object("Boards/AnswerBoard/Choice_Bell/Mark").ActiveSelf);
        Assert.False(Component<AnswerObject>("Boards/AnswerBoard/Choice_Bell").Choosen);
    }

    [Fact]
    public void TheAnswerItemStopsTheCountdownForGoodAndShowsTheAnswerPicture()
    {
        Open("Test_A_1_1");
        Game.Seconds(2f);
        Reveal();
        // With the 2 s before the reveal this makes 24 s, beyond the twenty-second countdown.
        // Candidates that are still disabled show that the countdown did not merely pause.
        Game.Seconds(22f);
        Assert.All(Game.World.FindObjectsOfType<AnswerObject>(true), a => Assert.False(a.Enabled));
        Assert.Equal("Two", Component<Animator>("Boards").GetCurrentStateName());
        Assert.Equal(0f, Object("Boards/AnswerPicture").Transform.Position.X, 3);
    }

    void ToTheShelf()
    {
        Open("Test_A_1_2");
        // A good's originalPosition stays zero until it has taken its place on the shelf, so a
        // value other than zero means the goods are ready. The wait ends after 60 * 12 = 720 steps
        // at the latest.
        Game.StepUntil(() => Component<TestA12Item>("ShelfBoard/Good_Apple").originalPosition != Vector3.Zero, 60 * 12);
    }

    Vector2 Basket => At(Object("Basket"));

    [Fact]
    public void TheMotherComesAfterTwoSecondsSaysTheListAndLeavesTheShelfOfGoodsBehind()
    {
        Open("Test_A_1_2");
        // Reads just before and just after the two-second mark, at 1.9 s and 2.1 s.
        Game.Seconds(1.9f);
        Assert.False(Object("Mother").ActiveSelf);
        Game.Seconds(0.2f);
        Assert.True(Object("Mother").ActiveSelf);
        Assert.Equal(1, PlayedCount("IQ/Voice/ShoppingList"));
        Assert.Equal("Away", Component<Animator>("ShelfBoard").GetCurrentStateName());
        // her animation sends the shelf in, and the goods take their places once it stands
        Game.Seconds(5.7f);
        Assert.Equal("In", Component<Animator>("ShelfBoard").GetCurrentStateName());
        Assert.Equal(Vector3.Zero, Component<TestA12Item>("ShelfBoard/Good_Milk").originalPosition);
        Game.Seconds(1.1f);
        var milk = Object("ShelfBoard/Good_Milk");
        Assert.Equal(milk.Transform.Position, milk.GetComponent<TestA12Item>().originalPosition);
        Assert.InRange(milk.Transform.Position.Y, -2f, 2f);
    }

    /// <summary>
    /// Banana is dropped in the very middle, so only its absence from the list can refuse it, while
    /// the second apple row fails by place alone: half of 3.6 is 1.8, and 1.85 lies past that.
    /// </summary>
    [Theory]
    [InlineData("Good_Apple", 0f, true)]
    [InlineData("Good_Apple", 1.85f, false)]
    [InlineData("Good_Banana", 0f, false)]
    public void AGoodCountsOnlyWhenItIsOnTheListAndLetGoInsideTheBasket(string good, float rightOfTheMiddle, bool counts)
    {
        ToTheShelf();
        var item = Object("ShelfBoard/" + good);
        var home = item.Transform.Position;
        // the basket's box is 3.6 wide: 1.85 from its middle lies just outside it
        Carry(At(item), Basket + new Vector2(rightOfTheMiddle, 0f));
        Assert.Equal(counts ? 1 : 0, Component<TestA12GameManager>("GameManager").Count);
        Game.Seconds(0.5f);
        // A counted good may be destroyed or may only have lost its collider by now. IsAlive is
        // asked first so that no component is fetched from a destroyed object.
        if (counts) Assert.False(EngineObject.IsAlive(item) && item.GetComponent<Collider2D>().Enabled);
        else Assert.Equal(home, item.Transform.Position);
    }

    [Fact]
    public void TheFourthGoodOnTheListWinsOnceAndAFallingGoodCannotBeCountedTwice()
    {
        ToTheShelf();
        var apple = Object("ShelfBoard/Good_Apple");
        Carry(At(apple), Basket);
        // the apple falls into the basket: a press where it is now finds nothing to carry
        Carry(At(apple), Basket);
        Assert.Equal(1, Component<TestA12GameManager>("GameManager").Count);
        // Milk and bread bring the count from one to three, which must not win yet; the carrot is
        // the fourth.
        foreach (var good in new[] { "Good_Milk", "Good_Bread" }) Carry(At(Object("ShelfBoard/" + good)), Basket);
        Assert.Equal(0, Wins);
        Carry(At(Object("ShelfBoard/Good_Carrot")), Basket);
        Assert.Equal(1, Wins);
    }

    [Fact]
    public void TheAnswerItemHidesTheGoodsThatAreNotOnTheList()
    {
        ToTheShelf();
        Reveal();
        // The search takes active goods only, and compares the renderer's switch with IsAnswer in
        // both directions, so a listed good that vanished would fail too.
        foreach (var good in Game.World.FindObjectsOfType<TestA12Item>(false))
            Assert.Equal(good.IsAnswer, good.GetComponent<SpriteRenderer>().Enabled);
    }
}

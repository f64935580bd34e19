/*
 * Drives the scenes Test_A_4_2 and Test_A_3_3 with simulated finger moves and stepped game time,
 * then checks sprites, sounds, counters, wins and stored progress. A test enters its scene through
 * ToTheLooseToys or ToTheQuestionBalance, which skip the introduction, or opens it directly when
 * the introduction is what it checks. Positions are read from the live objects just before they
 * are pressed, so an object must be in place before its path is used. Many waits are cut to end
 * just before and just after a delay in the scene, so changing such a delay means changing the
 * numbers here too.
 */
using System.Numerics;
using Game.Core.Scenes;
using Game.Core.Storage;
using Game.Core;
using Game.IQTest.Puzzles;
using Game.IQTest;
using Platform;

namespace Game.Tests.IQPuzzles;

/// <summary>The toy shelf and the balance, played in their scenes with the finger.</summary>
public class ShelfAndBalanceTests : PuzzleSceneTest
{
    /// <summary>
    /// Drops Z to give a point the finger can press. It is read at each call, so it follows an
    /// object that has moved since.
    /// </summary>
    Vector2 At(string path) => new(Object(path).Transform.Position.X, Object(path).Transform.Position.Y);

    /// <summary>
    /// The order carries meaning: the toy at index i belongs in slot i + 1, so Teddy (0) goes into
    /// Slot1 and Elephant (5) into Slot6.
    /// </summary>
    static readonly string[] Toys = { "Teddy", "Car", "Duck", "Rabbit", "Ball", "Elephant" };

    /// <summary>
    /// Steps until two of the loose toys are drawn. The limit of 60 * 35 frames is 35 seconds,
    /// which leaves room for the thirty seconds of full shelf and the roughly three seconds in
    /// which it is emptied and the toys appear.
    /// </summary>
    void ToTheLooseToys()
    {
        Open("Test_A_4_2");
        Game.StepUntil(() => Component<SpriteRenderer>("Toy_Elephant").Enabled && Component<SpriteRenderer>("Toy_Rabbit").Enabled, 60 * 35);
        Game.Frames(2);
    }

    [Fact]
    public void TheFullShelfShowsForThirtySecondsAndTheHiddenToysTakeNoPressMeanwhile()
    {
        Open("Test_A_4_2");
        // Half a second short of the thirty, so the slots are still full and the carry below
        // happens while the toys are hidden.
        Game.Seconds(29.5f);
        Assert.All(Enumerable.Range(1, 6), i => Assert.True(Component<SpriteRenderer>("Slot" + i).Enabled));
        var home = Object("Toy_Teddy").Transform.Position;
        Carry(At("Toy_Teddy"), At("Slot1"));
        // An unchanged position shows that the press never took hold of the toy; one that had been
        // picked up would have been moved.
        Assert.Equal(home, Object("Toy_Teddy").Transform.Position);
        // The 0.5 completes the thirty seconds, and 6 * 0.4 = 2.4 seconds more cover the emptying
        // of the six slots. Only after a further 0.7 are the loose toys expected.
        Game.Seconds(0.5f + 6 * 0.4f);
        Assert.All(Enumerable.Range(1, 6), i => Assert.False(Component<SpriteRenderer>("Slot" + i).Enabled));
        Game.Seconds(0.7f);
        Assert.All(Toys, t => Assert.True(Component<SpriteRenderer>("Toy_" + t).Enabled));
    }

    [Fact]
    public void SixToysEachInItsOwnSlotWinAtTheSixth()
    {
        ToTheLooseToys();
        for (int i = 0; i < Toys.Length; i++)
        {
            Carry(At("Toy_" + Toys[i]), At("Slot" + (i + 1)));
            // The toy glides into its slot after the release and reports on arrival, so the wins
            // may be read only after this wait.
            Game.Seconds(0.4f);
            // Wins stays 0 for i = 0 to 4 and becomes 1 at i = 5, so a win that comes early fails
            // as surely as one that is missing.
            Assert.Equal(i == Toys.Length - 1 ? 1 : 0, Wins);
        }
        // A filled slot draws the toy that went into it, here the teddy in the first slot.
        Assert.Equal("iq-puzzles/teddy", Component<SpriteRenderer>("Slot1").Sprite.Name);
        Assert.False(Object("RightShelf").ActiveSelf);
    }

    [Fact]
    public void TwoToysInOneSlotShowTheRightShelfAndTheShelfStartsAgainTwoSecondsLater()
    {
        ToTheLooseToys();
        // the car goes where the teddy belongs, so its own slot stays empty
        string[] into = { "Slot1", "Slot1", "Slot3", "Slot4", "Slot5", "Slot6" };
        for (int i = 0; i < Toys.Length; i++)
        {
            Carry(At("Toy_" + Toys[i]), At(into[i]));
            Game.Seconds(0.4f);
        }
        // Count goes up for each toy that lands, right or wrong, and RightCount only for a match.
        // Of these six only the car, let go over Slot1, is a miss, which gives 6 and 5.
        Assert.Equal(6, Component<TestA42GameManager>("GameManager").Count);
        Assert.Equal(5, Component<TestA42GameManager>("GameManager").RightCount);
        Assert.True(Object("RightShelf").ActiveSelf);
        Assert.Equal(0, Wins);
        Assert.Equal(1, PlayedCount("Sound/WrongVoice"));
        // the sixth toy reported 0.1 s ago
        Game.Seconds(1.8f);
        // 0.1 + 1.8 = 1.9 seconds, still inside the two second wait; the next 0.2 brings it to 2.1
        // and past the restart.
        Assert.True(Object("RightShelf").ActiveSelf);
        Game.Seconds(0.2f);
        // The restart opens the same scene, so its name can't tell the two apart. The hidden
        // RightShelf is what shows that the shelf is new.
        Assert.Equal("Test_A_4_2", Game.ActiveScene);
        Assert.False(Object("RightShelf").ActiveSelf);
        Assert.True(Component<SpriteRenderer>("Slot1").Enabled);
    }

    [Fact]
    public void TheAnswerItemPressedWhileAWrongShelfWaitsToStartAgainClearsThisPuzzleOnceAndTheShelfStaysCleared()
    {
        // the toy shelf is the series' fourth puzzle; the fifth (the odd tool) must not be skipped
        GameData2.SetIQIndex(4);
        ToTheLooseToys();
        var hud = Component<UICommon>("PuzzleHud");
        string[] into = { "Slot1", "Slot1", "Slot3", "Slot4", "Slot5", "Slot6" };
        for (int i = 0; i < Toys.Length; i++)
        {
            Carry(At("Toy_" + Toys[i]), At(into[i]));
            Game.Seconds(0.4f);
        }
        Assert.True(Object("RightShelf").ActiveSelf);
        // inside the two seconds before the shelf would start again
        Game.Seconds(0.5f);
        PressUi("PuzzleHud/ItemAnswer");
        // Long enough to run past the two second restart, which would otherwise have come about
        // 1.4 seconds after the press.
        Game.Seconds(3f);
        Assert.Equal(SceneNames.TestA42, Game.ActiveScene);
        // A reload would destroy this HUD object and make another, so the reference taken before
        // the press tells whether the scene was opened again, which its name alone can't.
        Assert.True(EngineObject.IsAlive(hud), "the shelf started again under the clear panel");
        Assert.True(hud.IsCleared);
        Assert.True(Object("Panel_Clear").ActiveInHierarchy);
        // From 4 to 5 is a single step. Had the puzzle been cleared twice, the index would have
        // passed the fifth.
        Assert.Equal(5, GameData2.GetIQIndex());
        Assert.Equal(0, GameData2.GetAnswerNumber());
        // Fills ListIQ from storage again, so the stars checked below are the saved ones.
        HelperXML2.LoadXMLData();
        Assert.Equal(1, GameData2.ListIQ[3].Star);
        Assert.Equal(0, GameData2.ListIQ[4].Star);
    }

    [Fact]
    public void AToyLetGoOffTheShelfGlidesHomeAndOneGlidingIntoASlotCannotBeTakenAgain()
    {
        ToTheLooseToys();
        var home = Object("Toy_Duck").Transform.Position;
        Carry(At("Toy_Duck"), new Vector2(7.5f, 2f));
        Game.Seconds(0.4f);
        Assert.Equal(home, Object("Toy_Duck").Transform.Position);

        // No wait follows, so the duck is still on its way into the slot when it is pressed again.
        Carry(At("Toy_Duck"), At("Slot3"));
        // halfway into its slot the duck is pressed again and carried off: it goes on into the slot, once
        Game.Press(At("Toy_Duck"));
        Game.MoveTo(new Vector2(7.5f, 2f), 10);
        Game.Release();
        Game.Seconds(0.5f);
        // One arrival only: the second press neither stopped the glide nor made the duck report
        // twice.
        Assert.Equal(1, Component<TestA42GameManager>("GameManager").Count);
        Assert.Null(Game.World.Find("Toy_Duck"));
    }

    [Fact]
    public void ATurnedAwayToyCountsAsWrongWhereverItGoes()
    {
        ToTheLooseToys();
        // No slot has this number. Slot5 is the ball's own slot, so the miss comes from the number
        // alone and not from the place.
        Component<TestA42Toy>("Toy_Ball").Number = -1;
        Carry(At("Toy_Ball"), At("Slot5"));
        Game.Seconds(0.4f);
        Assert.Equal(1, Component<TestA42GameManager>("GameManager").Count);
        Assert.Equal(0, Component<TestA42GameManager>("GameManager").RightCount);
    }

    /// <summary>
    /// Waits for the oranges, which appear with the question once both examples have been shown, a
    /// little over eight seconds in. The limit is 12 seconds.
    /// </summary>
    void ToTheQuestionBalance()
    {
        Open("Test_A_3_3");
        Game.StepUntil(() => Object("Orange").ActiveSelf, 60 * 12);
        Game.Frames(2);
    }

    /// <summary>Carries oranges from the pile onto the question balance's pan.</summary>
    void PutOranges(int first, int last)
    {
        // The target is the centre of the collider on Balance itself. Both ends of the range are
        // included, so PutOranges(8, 8) carries one orange. An orange that reaches the pan is
        // removed from the pile, so a later call has to go on with numbers not yet used.
        var pan = Component<BoxCollider2D>("Balance").Bounds.Center;
        for (int i = first; i <= last; i++) Carry(At("Orange/Orange" + i), new Vector2(pan.X, pan.Y));
    }

    int OnTheBalance => Component<TestA33GameManager>("GameManager").count;
    /// <summary>
    /// Left leans towards the pineapple (too few oranges), Right towards the oranges (too many),
    /// and Middle is level, which takes eight.
    /// </summary>
    string Tilt => Component<Animator>("Balance").GetCurrentStateName();

    [Fact]
    public void TheExamplesComeOneAfterTheOtherAndThenTheQuestionWithItsOranges()
    {
        Open("Test_A_3_3");
        // The first example comes at about two seconds: not yet at 1.9, there at 2.1. The second
        // and the question each follow within another 3.1.
        Game.Seconds(1.9f);
        Assert.False(Object("Balance1").ActiveSelf);
        Game.Seconds(0.2f);
        Assert.True(Object("Balance1").ActiveSelf);
        Assert.False(Object("Balance2").ActiveSelf);
        Assert.Equal(1, PlayedCount("IQ/Voice/Example1"));
        Game.Seconds(3.1f);
        Assert.True(Object("Balance2").ActiveSelf);
        Assert.False(Object("Balance").ActiveSelf);
        Game.Seconds(3.1f);
        Assert.True(Object("Balance").ActiveSelf);
        Assert.True(Object("Orange").ActiveSelf);
        Assert.Equal(1, PlayedCount("IQ/Voice/BalanceQuestion"));
    }

    [Fact]
    public void SevenTipTowardsThePineappleAndPlayGoesOnThenEightBalanceAndWin()
    {
        ToTheQuestionBalance();
        PutOranges(1, 7);
        Assert.Equal(7, OnTheBalance);
        // Counts how many of the twelve places are drawn, without caring which ones.
        Assert.Equal(7, Enumerable.Range(1, 12).Count(i => Component<SpriteRenderer>("Balance/Beam/RightPan/OnPan" + i).Enabled));
        TapWorldObject("Orange/ConfirmButton");
        Game.Seconds(1f);
        Assert.Equal("Left", Tilt);
        Assert.Equal(1, PlayedCount("IQ/Voice/KeepTrying"));
        // Too few oranges neither wins nor starts the balance again. The seven stay on the pan, so
        // a single one more makes eight.
        Assert.Equal(0, Wins);

        PutOranges(8, 8);
        TapWorldObject("Orange/ConfirmButton");
        Game.Seconds(1f);
        Assert.Equal("Middle", Tilt);
        Assert.Equal(1, Wins);
    }

    [Fact]
    public void NineTipTowardsTheOrangesAndTheBalanceStartsAgainAfterASecondAndAHalf()
    {
        ToTheQuestionBalance();
        PutOranges(1, 9);
        TapWorldObject("Orange/ConfirmButton");
        // 1.4 seconds is just inside the wait of one and a half; the 0.2 further down makes 1.6
        // and lands after the restart.
        Game.Seconds(1.4f);
        Assert.Equal("Right", Tilt);
        Assert.Equal(1, PlayedCount("Sound/WrongVoice"));
        Assert.Equal(0, Wins);
        Game.Seconds(0.2f);
        Assert.Equal(0, Component<TestA33GameManager>("GameManager").count);
        // A fresh scene begins with the examples, so the question balance is hidden again.
        Assert.False(Object("Balance").ActiveSelf);
    }

    [Fact]
    public void TheAnswerItemPressedWhileATooHeavyBalanceWaitsToStartAgainClearsItWithTheItemSpentOnce()
    {
        // the balance is the series' ninth puzzle, under the second HUD
        GameData2.SetIQIndex(9);
        ToTheQuestionBalance();
        var hud = Component<GameplayAndLevelClear>("LevelHud");
        // The button takes no press at first, so the test steps until it does, for at most 15
        // seconds.
        Assert.True(Game.StepUntil(() => Component<Button>("ItemAnswer").Interactable, 60 * 15));
        PutOranges(1, 9);
        TapWorldObject("Orange/ConfirmButton");
        // inside the second and a half before the balance would start again
        Game.Seconds(0.5f);
        Assert.Equal("Right", Tilt);
        PressUi("ItemAnswer");
        // Runs well past the restart, which was due one second after the press.
        Game.Seconds(4f);
        Assert.Equal(SceneNames.TestA33, Game.ActiveScene);
        Assert.True(EngineObject.IsAlive(hud), "the balance started again under the clear report");
        Assert.True(Component<LevelClearReport>("LevelClear").IsShown);
        Assert.Equal(10, GameData2.GetIQIndex());
        Assert.Equal(0, GameData2.GetAnswerNumber());
        Assert.Equal(GameplayAndLevelClear.CoinsPerClear, GameData2.GetCoins());
        HelperXML2.LoadXMLData();
        Assert.Equal(1, GameData2.ListIQ[8].Star);
    }

    [Fact]
    public void EveryOrangeOfThePileHasAPlaceOnThePanAndOneMoreIsStillWeighed()
    {
        ToTheQuestionBalance();
        PutOranges(1, 12);
        Assert.Equal(12, OnTheBalance);
        Assert.All(Enumerable.Range(1, 12), i => Assert.True(Component<SpriteRenderer>("Balance/Beam/RightPan/OnPan" + i).Enabled));
        // Posts by hand the message that adds an orange. The count goes to 13 although the pan has
        // only twelve places to draw, so the handler must cope with a number beyond them.
        NotificationCenter.DefaultCenter.PostNotification(Watch, IQNotes.TestA33GameManager_AddOrange);
        Assert.Equal(13, OnTheBalance);
    }

    [Fact]
    public void AnOrangeLetGoAwayFromTheBalanceStaysThereAndCanBeTakenAgain()
    {
        ToTheQuestionBalance();
        var spot = new Vector2(-2f, -3.8f);
        Carry(At("Orange/Orange3"), spot);
        // The last argument compares to one decimal place, which leaves room for small differences
        // in where the finger lets go.
        Assert.Equal(spot.X, Object("Orange/Orange3").Transform.Position.X, 1);
        Assert.Equal(spot.Y, Object("Orange/Orange3").Transform.Position.Y, 1);
        // the orange that went onto the pan left the zone when it was removed: one let go outside is not counted
        PutOranges(1, 1);
        Carry(At("Orange/Orange2"), spot + new Vector2(1f, 0f));
        Assert.Equal(1, OnTheBalance);
        Carry(At("Orange/Orange3"), new Vector2(Component<BoxCollider2D>("Balance").Bounds.Center.X, Component<BoxCollider2D>("Balance").Bounds.Center.Y));
        Assert.Equal(2, OnTheBalance);
    }

    [Fact]
    public void TheAnswerItemLevelsTheBalanceAndShowsHowManyOrangesAPineappleWeighs()
    {
        ToTheQuestionBalance();
        Reveal();
        Game.Seconds(1f);
        // Level with no orange on the pan: the answer sets the tilt by itself.
        Assert.Equal("Middle", Tilt);
        Assert.All(Component<TestA33GameManager>("GameManager").ObjectsPeekAnswer, o => Assert.True(o.GetComponent<SpriteRenderer>().Enabled));
        PutOranges(1, 8);
        TapWorldObject("Orange/ConfirmButton");
        // Eight is the right number, yet confirming it wins nothing once the answer has been
        // shown.
        Assert.Equal(0, Wins);
    }
}

/*
 * Plays scene Test_A_6_3, where things fall in three stages and are sorted into baskets. Some
 * tests let everything fall and watch the stages or the hearts run down; others catch one thing
 * with NextThing and carry it to a basket's Middle. What they check is mostly the state kept by
 * the emitter: hearts, stage, results and the stop flag. A thing gives a result whether it is
 * sorted or lost, and enough results end a stage. The game ends after ten lost things, so a test
 * that must outlast that raises HeartLeft after opening the scene.
 */
using System.Numerics;
using Game.Core.Storage;
using Game.Core;
using Game.IQTest.Puzzles;
using Game.IQTest;
using Platform;

namespace Game.Tests.IQPuzzles;

/// <summary>The sorting game played in its scene: its stages as things fall, the hearts, and things carried by the finger.</summary>
public class SortingGameTests : PuzzleSceneTest
{
    TestA63ObjectEmmiter Emitter => Component<TestA63ObjectEmmiter>("ObjectEmmiter");

    /// <summary>
    /// Speed is positive for a thing moving down, and Frame counts from the start of the watch.
    /// StageSpawns and StageResults are the totals of the stage that was current when the thing was
    /// first seen, not when it landed.
    /// </summary>
    sealed record Spawn(string Kind, float Speed, int Frame, string[] Baskets, int StageSpawns, int StageResults);

    /// <summary>
    /// Lets every thing fall unsorted until the puzzle is solved, with hearts enough to lose them all; notes each
    /// thing as it appears, with the baskets shown at that moment. A stage's spawner may still drop things after the
    /// next stage has begun, so a thing's stage is told by its speed.
    /// </summary>
    List<Spawn> LetEverythingFall(float maxSeconds = 120f)
    {
        // The scene must already be open, since this writes to its emitter.
        Emitter.HeartLeft = 1000;
        // The search below finds the same things frame after frame; the set lets each be noted
        // once, in the frame in which it first appears.
        var seen = new HashSet<TestA63Item>();
        var spawns = new List<Spawn>();
        int frame = 0;
        // Ends at the win or after maxSeconds * 60 frames, 7200 by default. Running out of time
        // raises nothing here, so the caller has to check Wins.
        while (Wins == 0 && frame++ < maxSeconds * 60)
        {
            Game.Frames(1);
            // IndexThisStage counts from 0, so 6 is noted as 7 things. The baskets are sorted by
            // kind to give a list that doesn't depend on the order in which they are found.
            foreach (var item in Game.World.FindObjectsOfType<TestA63Item>(false))
                if (seen.Add(item))
                    spawns.Add(new Spawn(item.ItemType, -item.GetComponent<Rigidbody2D>().Velocity.Y, frame,
                        Game.World.FindObjectsOfType<TestA63Basket>(false).Select(b => b.BasketType).OrderBy(k => k).ToArray(),
                        Emitter.IndexThisStage + 1, Emitter.CountThisStage));
        }
        return spawns;
    }

    /// <summary>
    /// Kinds are listed alphabetically because they are compared in order with the sorted baskets.
    /// The stage totals are one higher for things than for results (7 and 6, 9 and 8), so a stage
    /// can end before its last thing has landed.
    /// </summary>
    [Theory]
    [InlineData(2.5f, "Clothes Toys", 7, 6, false)]
    [InlineData(2.8f, "Animals Clothes Fruits Toys", 9, 8, false)]
    [InlineData(3.0f, "Animals Clothes Fruits Tools Toys Vegetables", 9, 8, true)]
    public void EachStageShowsItsBasketsAndDropsItsKindsAtItsSpeedOneAndAHalfSecondsApart(float speed, string kinds, int spawnCount, int results, bool last)
    {
        Open("Test_A_6_3");
        var spawns = LetEverythingFall();
        Assert.Equal(1, Wins);
        // The speeds lie at least 0.2 apart, so this tolerance only absorbs rounding and can't mix
        // two stages.
        var ofStage = spawns.Where(s => MathF.Abs(s.Speed - speed) < 1e-3f).ToList();
        Assert.Equal(spawnCount, ofStage[0].StageSpawns);
        Assert.Equal(results, ofStage[0].StageResults);
        // the last stage's eighth result solves the puzzle and stops its spawner, here before all its things fell
        if (last) Assert.InRange(ofStage.Count, 1, spawnCount);
        else Assert.Equal(spawnCount, ofStage.Count);
        Assert.Equal(kinds.Split(' '), ofStage[0].Baskets);
        Assert.All(ofStage, s => Assert.Contains(s.Kind, kinds.Split(' ')));
        // Zipping the list with itself shifted by one pairs each thing with the next. One and a
        // half seconds is 90 frames, with one frame allowed either way.
        Assert.All(ofStage.Zip(ofStage.Skip(1)), p => Assert.InRange(p.Second.Frame - p.First.Frame, 89, 91));
    }

    [Fact]
    public void TheStagesEndAfterSixEightAndEightResultsAndTheLastOneClearsWhatStillFalls()
    {
        Open("Test_A_6_3");
        var emitter = Emitter;
        emitter.HeartLeft = 1000;
        var ends = new List<int>();
        int results = 0, stage = 1;
        var watch = new ResultWatch();
        NotificationCenter.DefaultCenter.AddObserver(watch.Attach(), IQNotes.TestA63ObjectEmmiter_Add);
        // The three stages need 6 + 8 + 8 = 22 results; 40 only stops the loop if the win never
        // comes.
        while (Wins == 0 && watch.Count < 40)
        {
            Game.Frames(1);
            // Notes the results gained since the last change of stage. With changes at 6, 14 and
            // 22 results in all, the list becomes 6, 14 - 6 = 8 and 22 - 14 = 8.
            if (emitter.CurrentStage != stage) { ends.Add(watch.Count - results); results = watch.Count; stage = emitter.CurrentStage; }
        }
        Assert.Equal(new[] { 6, 8, 8 }, ends);
        Assert.Equal(4, emitter.CurrentStage);
        Assert.True(emitter.stopCreate);
        Game.Frames(1);
        Assert.Empty(Game.World.FindObjectsOfType<TestA63Item>(false));
        // Twice the gap between two things, so a spawner still at work would have dropped
        // something by now.
        Game.Seconds(3f);
        Assert.Empty(Game.World.FindObjectsOfType<TestA63Item>(false));
        Assert.Equal(1, Wins);
    }

    /// <summary>Counts the results the falling things report.</summary>
    sealed class ResultWatch
    {
        /// <summary>
        /// Null until Attach has run, so Attach must come before the first read of Count.
        /// </summary>
        Counter _counter;
        public int Count => _counter.Count;
        public Behaviour Attach() => _counter = new GameObject("ResultWatch").AddComponent<Counter>();
    }

    public sealed class Counter : Behaviour
    {
        public int Count;
        /// <summary>
        /// The name is that of the notification being observed. AddObserver is given no callback,
        /// so the method is reached by this name and renaming it would leave the count at 0.
        /// </summary>
        public void TestA63ObjectEmmiter_Add() => Count++;
    }

    [Fact]
    public void TenLostThingsSendTheChildToTheLevelListTwoSecondsLaterAndStoreNothing()
    {
        Open("Test_A_6_3");
        // Nothing is sorted, so each thing that falls costs a heart until the ten are gone, within
        // 60 seconds.
        Assert.True(Game.StepUntil(() => Emitter.HeartLeft == 0, 60 * 60));
        Assert.Equal("0", Component<Text>("HeartText").Value);
        Assert.Equal(1, PlayedCount("Sound/WrongVoice"));
        Game.Seconds(1.9f);
        Assert.Equal("Test_A_6_3", Game.ActiveScene);
        Game.Seconds(0.2f);
        Assert.Equal("IQTest Level Select", Game.ActiveScene);
        // The index is still 1, with no coins and, after reading the storage again, no star on any
        // puzzle: a lost game leaves progress as it was.
        Assert.Equal(1, GameData2.GetIQIndex());
        Assert.Equal(0, GameData2.GetCoins());
        HelperXML2.LoadXMLData();
        Assert.All(GameData2.ListIQ, r => Assert.Equal(0, r.Star));
    }

    [Fact]
    public void WhenTheHeartsRunOutTheyStopAtZeroAndTheLostGameShowsUntilTheListOpens()
    {
        Open("Test_A_6_3");
        Assert.False(Object("LostCanvas").ActiveInHierarchy);
        Assert.True(Game.StepUntil(() => Emitter.HeartLeft == 0, 60 * 60));
        Game.Frames(1);
        Assert.True(Object("LostCanvas").ActiveInHierarchy);
        // nothing more falls, so nothing more is lost
        Assert.Empty(Game.World.FindObjectsOfType<TestA63Item>(false));
        // Nineteen steps of 0.1 watch the first 1.9 seconds of the wait. The 0.2 after the loop
        // then passes the two second mark at which the list opens.
        for (int i = 0; i < 19; i++)
        {
            Game.Seconds(0.1f);
            Assert.Equal(0, Emitter.HeartLeft);
            Assert.Equal("0", Component<Text>("HeartText").Value);
            Assert.True(Object("LostCanvas").ActiveInHierarchy);
        }
        Game.Seconds(0.2f);
        Assert.Equal("IQTest Level Select", Game.ActiveScene);
    }

    [Fact]
    public void TheAnswerItemPressedAfterTheHeartsRanOutClearsThePuzzleAndTheClearPanelStays()
    {
        GameData2.SetIQIndex(3);
        Open("Test_A_6_3");
        var hud = Component<UICommon>("PuzzleHud");
        Assert.True(Game.StepUntil(() => Emitter.HeartLeft == 0, 60 * 60));
        // The item is pressed half a second into the two second wait, and the three seconds after
        // it run past the moment when the list would have opened.
        Game.Seconds(0.5f);
        PressUi("PuzzleHud/ItemAnswer");
        Game.Seconds(3f);
        Assert.Equal("Test_A_6_3", Game.ActiveScene);
        Assert.True(EngineObject.IsAlive(hud), "the list opened over the clear panel");
        Assert.True(Object("Panel_Clear").ActiveInHierarchy);
        // Clearing the puzzle also takes the lost game's canvas away, so the two are not shown
        // together.
        Assert.False(Object("LostCanvas").ActiveInHierarchy);
        Assert.Equal(4, GameData2.GetIQIndex());
        HelperXML2.LoadXMLData();
        Assert.Equal(1, GameData2.ListIQ[2].Star);
    }

    /// <summary>
    /// Steps until some thing has fallen below height 2 and hands it back. The assignment inside
    /// the condition is what carries the found thing out of the lambda; after 10 seconds without
    /// one the assertion fails.
    /// </summary>
    TestA63Item NextThing()
    {
        TestA63Item item = null;
        Assert.True(Game.StepUntil(() => (item = Game.World.FindObjectsOfType<TestA63Item>(false).FirstOrDefault(i => i.Transform.Position.Y < 2f)) != null, 60 * 10));
        return item;
    }

    Vector2 Middle(string path) { var c = Component<BoxCollider2D>(path).Bounds.Center; return new(c.X, c.Y); }

    static Vector2 At(TestA63Item item) => new(item.Transform.Position.X, item.Transform.Position.Y);

    [Fact]
    public void AThingCarriedIntoItsOwnBasketIsTakenWhileStillHeld()
    {
        Open("Test_A_6_3");
        var item = NextThing();
        Game.Press(At(item));
        var to = Middle("Basket_" + item.ItemType);
        var from = At(item);
        // Moves in twentieths of the way and stops as soon as the basket has taken the thing, so
        // the finger is still down when the flag is checked.
        for (int i = 1; i <= 20 && !item.dontTouchMe; i++) Game.MoveTo(Vector2.Lerp(from, to, i / 20f));
        Assert.True(item.dontTouchMe);
        Assert.False(item.NeverCollide);
        Game.Frames(3);
        Assert.Equal(1, PlayedCount("Sound/Right"));
        Assert.Equal(1, Emitter.HitCount);
        Game.Release();
        // Letting go after the basket has taken the thing costs nothing: all ten hearts are left.
        Assert.Equal(10, Emitter.HeartLeft);
    }

    [Fact]
    public void AThingLetGoOverABasketOfAnotherKindIsLostAndCostsAHeart()
    {
        Open("Test_A_6_3");
        var item = NextThing();
        // The first stage shows only the Clothes and Toys baskets, so the wrong one has to be the
        // other of these two. A toy goes to Clothes, anything else to Toys.
        string other = item.ItemType == "Toys" ? "Clothes" : "Toys";
        Game.Press(At(item));
        var from = At(item);
        var to = Middle("Basket_" + other);
        for (int i = 1; i <= 20; i++) Game.MoveTo(Vector2.Lerp(from, to, i / 20f));
        Game.Frames(3);
        // A foreign basket takes nothing while the thing is held; the heart is lost only at the
        // release below.
        Assert.False(item.dontTouchMe);
        Game.Release();
        Assert.Equal(9, Emitter.HeartLeft);
        Assert.Equal("9", Component<Text>("HeartText").Value);
        // A lost thing counts as a result too, just as a sorted one does.
        Assert.Equal(1, Emitter.HitCount);
    }

    [Fact]
    public void ATapOnAFallingThingLosesIt()
    {
        Open("Test_A_6_3");
        var item = NextThing();
        // A tap presses and lets go in the same place, away from the thing's basket, so it ends
        // like any other failed carry.
        Game.Tap(At(item));
        Game.Frames(1);
        Assert.False(EngineObject.IsAlive(item));
        Assert.Equal(9, Emitter.HeartLeft);
    }

    [Fact]
    public void ThingsMadeInTheSameMillisecondStillHaveNamesOfTheirOwn()
    {
        Open("Test_A_6_3");
        // a second spawner runs beside the stage's own, as when a stage ends while the one before still drops things
        Emitter.TestA63ObjectEmmiter_Add();
        // With the call above this makes six results, the number that ends the first stage, so the
        // next spawner starts while the first still has things to drop.
        for (int i = 0; i < 5; i++) Emitter.TestA63ObjectEmmiter_Add();
        Game.Seconds(4f);
        var names = Game.World.FindObjectsOfType<TestA63Item>(false).Select(i => i.Name).ToList();
        // With fewer than two things the comparison of names below would hold without showing
        // anything.
        Assert.True(names.Count >= 2);
        Assert.Equal(names.Count, names.Distinct().Count());
    }
}

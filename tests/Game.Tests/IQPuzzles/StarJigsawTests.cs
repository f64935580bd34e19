/*
 * Plays the star jigsaw scene, in which six coloured points must each lie in their own slot and
 * stand at its angle. Place does the first half with a carry, TwoTaps the second with double taps,
 * and a point counts only when both are met, so the tests place a point before they turn it. The
 * manager's count and Wins tell how far the star has come.
 */
using System.Numerics;
using Game.Core.Scenes;
using Game.IQTest.Puzzles;
using Platform;

namespace Game.Tests.IQPuzzles;

/// <summary>The star jigsaw: points dragged onto their slots and turned into place by double taps.</summary>
public class StarJigsawTests : PuzzleSceneTest
{
    /// <summary>
    /// Each name builds two paths, Pieces/PointRed and Pad/SlotRed for Red, so it must match the
    /// scene in both.
    /// </summary>
    static readonly string[] Colours = { "Red", "Orange", "Yellow", "Green", "Blue", "Purple" };

    Vector2 At(string path) { var p = Object(path).Transform.Position; return new Vector2(p.X, p.Y); }

    TestA53GameManager Manager => Component<TestA53GameManager>("GameManager");

    void Place(string colour)
    {
        Carry(At("Pieces/Point" + colour), At("Pad/Slot" + colour));
        // The point glides into its slot after the release; 0.4 seconds lets it arrive before it
        // is tapped or checked.
        Game.Seconds(0.4f);
    }

    /// <summary>Two taps on the point, <paramref name="apart"/> seconds from the first press to the second.</summary>
    void TwoTaps(string colour, float apart)
    {
        var at = At("Pieces/Point" + colour);
        Game.Tap(at);
        // Two frames are taken off for the first tap itself. With 0.2 seconds that is 12 - 2 = 10
        // frames between the taps, and Max keeps a very short gap from going below zero.
        Game.Frames(Math.Max(0, (int)MathF.Round(apart * 60f) - 2));
        Game.Tap(at);
        // Lets the turn finish. It is also longer than the half second limit, so the last tap here
        // can't pair with the first of the next call.
        Game.Seconds(0.6f);
    }

    [Fact]
    public void APlacedPointCountsOnlyOnceADoubleTapHasTurnedItToItsSlotsAngleAndTheSixthWins()
    {
        Open(SceneNames.TestA53);
        foreach (var colour in Colours) Place(colour);
        Assert.All(Colours, c => Assert.True(Component<TestA53T>("Pieces/Point" + c).Condition1Meeted));
        // All six lie in their slots and still none counts, because their angles are not right
        // yet.
        Assert.Equal(0, Manager.count);
        for (int i = 0; i < Colours.Length; i++)
        {
            // the first double tap turns the point half round, the second into place
            TwoTaps(Colours[i], 0.2f);
            Assert.Equal(i, Manager.count);
            TwoTaps(Colours[i], 0.2f);
            Assert.Equal(i + 1, Manager.count);
            Assert.Equal(i == Colours.Length - 1 ? 1 : 0, Wins);
        }
        // a point in place turns no more
        var red = Object("Pieces/PointRed").Transform.Rotation;
        TwoTaps("Red", 0.2f);
        Assert.Equal(red, Object("Pieces/PointRed").Transform.Rotation);
        Assert.Equal(1, Wins);
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.45f, true)]
    [InlineData(0.6f, false)]
    [InlineData(1.0f, false)]
    public void TwoTapsTurnThePointOnlyWhenLessThanHalfASecondApart(float apart, bool turns)
    {
        Open(SceneNames.TestA53);
        Place("Green");
        var before = Object("Pieces/PointGreen").Transform.Rotation;
        TwoTaps("Green", apart);
        Assert.Equal(turns, before != Object("Pieces/PointGreen").Transform.Rotation);
        Assert.Equal(turns ? 1 : 0, Component<TestA53TRotation>("Pieces/PointGreen").AngelIndex);
    }

    [Fact]
    public void TheDoubleTapGoesByRealTimeAndStillTurnsThePointWhileTheClockIsStopped()
    {
        Open(SceneNames.TestA53);
        Place("Blue");
        // With the scale at zero scaled time stands still, so both the gap between taps and the
        // turn itself have to run on real time.
        Time.TimeScale = 0f;
        try
        {
            TwoTaps("Blue", 0.2f);
            TwoTaps("Blue", 0.2f);
            Assert.Equal(1, Manager.count);
        }
        finally { Time.TimeScale = 1f; }
    }

    [Fact]
    public void APointLetGoOutsideItsOwnSlotGlidesHomeAndATakenSlotTakesNoOther()
    {
        Open(SceneNames.TestA53);
        var home = Object("Pieces/PointRed").Transform.Position;
        Carry(At("Pieces/PointRed"), At("Pad/SlotBlue"));
        Game.Seconds(0.4f);
        Assert.Equal(home, Object("Pieces/PointRed").Transform.Position);
        Assert.Equal(1f, Object("Pieces/PointRed").Transform.LocalScale.X);

        Place("Red");
        var other = Component<TestA53T>("Pieces/PointOrange");
        // Gives the orange point the red one's tag, so it would fit the red slot. It can then be
        // refused only because the slot is taken.
        other.Tag = "StarPointRed";
        var orangeHome = other.Transform.Position;
        Carry(At("Pieces/PointOrange"), At("Pad/SlotRed"));
        Game.Seconds(0.4f);
        Assert.Equal(orangeHome, other.Transform.Position);
    }

    [Fact]
    public void EveryPointHasAnAngleThatMeetsItsSlot()
    {
        Open(SceneNames.TestA53);
        foreach (var colour in Colours)
        {
            var turn = Component<TestA53TRotation>("Pieces/Point" + colour);
            // No point is carried here, so the target is copied from the slot by hand. Each angle
            // in the list is then set on the point until one passes CheckMeet; a point with none
            // could never be finished.
            turn.TargetAngel = Object("Pad/Slot" + colour).Transform.Rotation.Z;
            Assert.Contains(turn.AngelList, angle =>
            {
                turn.Transform.EulerAngles = new Vector3(0, 0, angle);
                return turn.CheckMeet();
            });
        }
    }

    [Fact]
    public void TheAnswerItemShowsTheFinishedStarAndPostsNothing()
    {
        Open(SceneNames.TestA53);
        Reveal();
        Assert.False(Object("Pad").ActiveSelf);
        Assert.False(Object("Pieces").ActiveSelf);
        Assert.True(Object("Answer").ActiveSelf);
        // Leaves time for a late win to arrive before checking that there is none.
        Game.Seconds(1f);
        Assert.Equal(0, Wins);
    }
}

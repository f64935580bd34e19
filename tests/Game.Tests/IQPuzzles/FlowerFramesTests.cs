/*
 * Drags flower and heart pieces onto frames through three stages. A piece on its right frame
 * raises StageCorrectCount, a full stage gives way to the next with the count back at 0, and the
 * last stage leads to the win. A piece may also rest on a frame without matching, until another
 * takes its place. Pieces accept the pointer only some time after opening, so the drag tests start
 * with OpenAndWaitForStage1, while DragOnto adds the time a dropped piece needs to settle.
 */
using System.Numerics;
using Game.Core.Scenes;
using Game.Core;
using Game.IQTest.Puzzles;
using Game.IQTest;
using Platform;

namespace Game.Tests.IQPuzzles;

/// <summary>The flower frames, played with the pointer: groups, stages, the settle rule and the win.</summary>
public class FlowerFramesTests : PuzzleSceneTest
{
    GameManagerA113 Manager => Component<GameManagerA113>("GameManager");

    Vector2 At(string path) { var p = Object(path).Transform.Position; return new Vector2(p.X, p.Y); }

    /// <summary>
    /// Both positions are read before the drag begins, so the piece may start from a frame it rests
    /// on. Where the time since the release matters, the tests call Carry alone, because this adds
    /// half a second.
    /// </summary>
    void DragOnto(string piece, string frame) { Carry(At(piece), At(frame)); Game.Seconds(0.5f); }

    void OpenAndWaitForStage1()
    {
        Open(SceneNames.TestA113);
        Game.Seconds(1.8f);
        Assert.True(Component<TestA113OptionObject>("Stage1/PieceS1A").Enabled);
    }

    [Fact]
    public void TheThreeStagesSolveWithTwoThreeAndThreeGroupsAndTheWinComesASecondAfterTheLast()
    {
        OpenAndWaitForStage1();
        // S1A1 belongs to the same group but is not the answer, so nothing is counted and the
        // piece stays free to move. Once it matches on S1A2, the group's other frame disappears
        // and the matched one stays.
        DragOnto("Stage1/PieceS1A", "TestA131FlowerS1A1");
        Assert.Equal(0, Manager.StageCorrectCount);
        Assert.False(Component<TestA113OptionObject>("Stage1/PieceS1A").Matched);
        DragOnto("Stage1/PieceS1A", "TestA131FlowerS1A2");
        Assert.Equal(1, Manager.StageCorrectCount);
        Assert.Null(Game.Find("TestA131FlowerS1A1"));
        Assert.NotNull(Game.Find("TestA131FlowerS1A2"));
        // a matched piece takes no press: dropped again it counts nothing
        DragOnto("Stage1/PieceS1A", "TestA131FlowerS1A2");
        Assert.Equal(1, Manager.StageCorrectCount);
        DragOnto("Stage1/PieceS1B", "TestA131HeartS1B3");
        Game.Seconds(2.5f);
        Assert.False(Object("Stage1").ActiveSelf);
        Assert.True(Object("Stage2").ActiveSelf);
        Assert.Equal(0, Manager.StageCorrectCount);
        // Each pair names a group and its right frame: ("A", "2") drags Stage2/PieceS2A onto
        // TestA131FlowerS2A2.
        foreach (var (g, f) in new[] { ("A", "2"), ("B", "1"), ("C", "3") }) DragOnto("Stage2/PieceS2" + g, "TestA131FlowerS2" + g + f);
        Game.Seconds(2.5f);
        Assert.True(Object("Stage3").ActiveSelf);
        DragOnto("Stage3/PieceS3A", "TestA131FlowerS3A2");
        DragOnto("Stage3/PieceS3B", "TestA131FlowerS3B3");
        // Carry is used here so that the clock starts at the release: no win after 0.8 seconds,
        // one after 1.2.
        Carry(At("Stage3/PieceS3C"), At("TestA131FlowerS3C3"));
        Game.Seconds(0.8f);
        Assert.Equal(0, Wins);
        Game.Seconds(0.4f);
        Assert.Equal(1, Wins);
    }

    [Fact]
    public void EveryFramesPictureIsDrawnInFullColourNotFadedAsIfItWereOff()
    {
        Open(SceneNames.TestA113);
        // Passing true brings in the frames of the stages still hidden. The fixed count keeps the
        // loops below from passing on an empty or partial list.
        var frames = Game.World.FindObjectsOfType<TestA113Frame>(true);
        Assert.Equal(24, frames.Length);
        foreach (var frame in frames)
            foreach (var picture in frame.GetComponentsInChildren<SpriteRenderer>(true))
                Assert.True(picture.Color.A == 1f, $"{frame.Name}'s picture is drawn at {picture.Color.A:0.00} opacity");
    }

    [Fact]
    public void WhenTheNextStageShowsThePiecesAndFramesOfTheStageBeforeAreGone()
    {
        OpenAndWaitForStage1();
        DragOnto("Stage1/PieceS1A", "TestA131FlowerS1A2");
        Carry(At("Stage1/PieceS1B"), At("TestA131HeartS1B3"));
        // Looking at every single frame for three seconds catches an overlap that lasts only one
        // of them. The assert after the loop proves that the change of stage took place within
        // that time.
        for (int frame = 0; frame < 60 * 3; frame++)
        {
            Game.Frames(1);
            Assert.False(Object("Stage1").ActiveInHierarchy && Object("Stage2").ActiveInHierarchy, $"stage 1 is still drawn over stage 2, frame {frame}");
        }
        Assert.True(Object("Stage2").ActiveInHierarchy);
    }

    [Fact]
    public void APieceThatMayRestOnAFrameTakesThePlaceOfTheOneThereWhichGlidesHome()
    {
        OpenAndWaitForStage1();
        var leaf = Component<TestA113OptionObject>("Stage1/PieceS1Leaf");
        // Kept before the first drop, because resting on a frame makes the piece a child of that
        // frame and moves it.
        var start = leaf.originalPosition;
        DragOnto("Stage1/PieceS1Leaf", "TestA131FlowerS1A1");
        Assert.Equal("TestA131FlowerS1A1", leaf.Transform.Parent.GameObject.Name);
        Assert.NotEqual(start, leaf.Transform.Position);
        // a second piece allowed there: the first goes home, the new one stays
        var a = Component<TestA113OptionObject>("Stage1/PieceS1A");
        // These two fields let piece A stay on S1A1 without counting as a match, which sets up two
        // pieces competing for one frame.
        a.CorrectFrameName = "TestA131FlowerS1A1";
        a.AmItheAnswer = false;
        DragOnto("Stage1/PieceS1A", "TestA131FlowerS1A1");
        Assert.Equal(start, leaf.Transform.Position);
        Assert.Equal("TestA131FlowerS1A1", a.Transform.Parent.GameObject.Name);
    }

    [Fact]
    public void ATapWithoutAMoveDoesNothingAndAnEnterWithoutAFrameTextIsIgnored()
    {
        OpenAndWaitForStage1();
        var a = Component<TestA113OptionObject>("Stage1/PieceS1A");
        var start = a.Transform.Position;
        Game.Tap(At("Stage1/PieceS1A"));
        Game.Seconds(0.5f);
        Assert.Equal(start, a.Transform.Position);
        // One note carries no object and the other an object that is not a frame. Neither may mark
        // the piece as collided or leave an error in the log.
        NotificationCenter.DefaultCenter.PostNotification(Watch, IQNotes.Enter);
        NotificationCenter.DefaultCenter.PostNotification(Watch, IQNotes.Enter, Object("Stage1"));
        Game.Frames(2);
        Assert.False(a.isCollided);
        Assert.DoesNotContain(Log.Recent, l => l.Level >= LogLevel.Error);
    }

    /// <summary>
    /// The hints and the circles swap places at once, with no wait between the reveal and the
    /// checks.
    /// </summary>
    [Fact]
    public void TheAnswerItemShowsTheHintsAndHidesTheCircles()
    {
        OpenAndWaitForStage1();
        Reveal();
        Assert.True(Object("AnswerTips").ActiveSelf);
        Assert.False(Object("Board/Circles").ActiveSelf);
        Assert.True(Manager.Peeked);
    }
}

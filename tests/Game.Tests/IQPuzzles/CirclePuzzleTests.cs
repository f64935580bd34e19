/*
 * Drags the three option pictures to the circle's drop area and checks which are destroyed, which
 * glide home and when the win comes. The circle is not active at first, so most tests begin with
 * OpenAndWaitForTheCircle. At reads an object's present position and Carry does the drag, so a
 * picture can be picked up wherever it is, even in the middle of a glide.
 */
using System.Numerics;
using Game.Core.Scenes;
using Game.IQTest.Puzzles;
using Platform;

namespace Game.Tests.IQPuzzles;

/// <summary>The circle to drop the round picture into, played with the finger.</summary>
public class CirclePuzzleTests : PuzzleSceneTest
{
    Vector2 At(string path) { var p = Object(path).Transform.Position; return new Vector2(p.X, p.Y); }

    /// <summary>
    /// These are the bounds of a circle collider, a square around it whose corners lie outside the
    /// round. The drop test aims at such a corner because the box decides, not the circle.
    /// </summary>
    Bounds2D Box => Component<CircleCollider2D>("Circle/DropArea").Bounds;

    void OpenAndWaitForTheCircle()
    {
        Open(SceneNames.TestA51);
        Game.Seconds(2.1f);
        Assert.True(Object("Circle").ActiveSelf);
    }

    /// <summary>
    /// The offset is added to the box's lower left corner: 0.05 puts the drop just inside on both
    /// axes, and -0.05 just outside.
    /// </summary>
    [Theory]
    [InlineData(0.05f, true)]
    [InlineData(-0.05f, false)]
    public void AWrongPictureJustOutsideTheCirclesBoxGlidesBackAndJustInsideIsDestroyedWithAVoice(float inside, bool destroyed)
    {
        OpenAndWaitForTheCircle();
        var home = Object("OptionCar").Transform.Position;
        // the circle's box corner region: in the box but outside the round itself still counts
        Carry(At("OptionCar"), new Vector2(Box.Min.X + inside, Box.Min.Y + inside));
        Game.Seconds(0.4f);
        if (destroyed)
        {
            Assert.Null(Game.World.Find("OptionCar"));
            Assert.Equal(1, PlayedCount("Sound/WrongVoice"));
            // A wrong picture is destroyed as an object, but the drop area takes over its sprite.
            Assert.Equal("iq-puzzles/car-blue", Component<SpriteRenderer>("Circle/DropArea").Sprite.Name);
        }
        else
        {
            Assert.Equal(home, Object("OptionCar").Transform.Position);
            Assert.Equal(0, PlayedCount("Sound/WrongVoice"));
            Assert.False(Component<SpriteRenderer>("Circle/DropArea").Enabled);
        }
        Assert.Equal(0, Wins);
    }

    [Fact]
    public void TheRightPictureHidesTheOthersAtOnceAndWinsEightSecondsAfterItArrives()
    {
        OpenAndWaitForTheCircle();
        Carry(At("OptionBall"), At("Circle/DropArea"));
        // The option's component is switched off on arrival, so stepping until then starts the
        // clock there and not at the release. The waits that follow add up to 7.9 seconds without
        // a win and 8.05 with one.
        Game.StepUntil(() => !Component<InnerCircleOption>("OptionBall").Enabled, 60);
        Assert.False(Object("OptionCar").ActiveSelf);
        Assert.False(Object("OptionHouse").ActiveSelf);
        Assert.True(Object("OptionBall").ActiveSelf);
        Game.Seconds(1.2f);
        Assert.True(Object("Circle/Check").ActiveSelf);
        Game.Seconds(6.7f);
        Assert.Equal(0, Wins);
        Game.Seconds(0.15f);
        Assert.Equal(1, Wins);
    }

    [Fact]
    public void BeforeTheCircleShowsAPictureLetGoOverItGoesHome()
    {
        Open(SceneNames.TestA51);
        var home = Object("OptionBall").Transform.Position;
        Carry(At("OptionBall"), new Vector2(0f, 1.4f));
        Game.Seconds(0.4f);
        Assert.Equal(home, Object("OptionBall").Transform.Position);
    }

    [Fact]
    public void APictureGlidingHomeCanBeTakenUpAgainAndDroppedIn()
    {
        OpenAndWaitForTheCircle();
        Carry(At("OptionHouse"), new Vector2(6f, 2f));
        // After six frames the picture is still on its way, and At is read again below to grab it
        // where it is now.
        Game.Frames(6);
        Carry(At("OptionHouse"), At("Circle/DropArea"));
        Game.Seconds(0.4f);
        Assert.Null(Game.World.Find("OptionHouse"));
        Assert.Equal(1, PlayedCount("Sound/WrongVoice"));
    }

    /// <summary>
    /// The reveal already hides the wrong picture. Nine seconds is longer than the eight a normal
    /// win takes, so a win that was only late would be caught.
    /// </summary>
    [Fact]
    public void AfterTheAnswerItemTheRightPictureDroppedInWinsNothing()
    {
        OpenAndWaitForTheCircle();
        Reveal();
        Assert.False(Object("OptionCar").ActiveSelf);
        Carry(At("OptionBall"), At("Circle/DropArea"));
        Game.Seconds(9f);
        Assert.Equal(0, Wins);
    }
}

/*
 * Checks the camera pan and the parade that greet a first visit to the street, and when each gives
 * the drag back. Both are governed by stored flags that turn to "n" within the first frame, so a
 * later visit skips them. The pan runs from -14.3 to 14.3 and back in about 4 s, and the parade
 * lasts about 4.4 s. When both play together, the end of the pan frees the drag.
 */
using System.Numerics;
using Game.Core;
using Game.Street;
using Platform;

namespace Game.Tests.Street;

public class FirstVisitTests : StreetTest, IClassFixture<StreetAssets>
{
    /// <summary>
    /// xUnit builds one StreetAssets for the class and passes it to the new instance it makes for
    /// each test.
    /// </summary>
    public FirstVisitTests(StreetAssets assets) : base(assets) { }

    float XAfterFrames(int frames)
    {
        Game.Frames(frames);
        return CameraX;
    }

    [Fact]
    public void TheFirstVisitPansOnceOverTheWholeStreetWithTheDragOffAndIsStoredAsDone()
    {
        Open(firstVisit: true);
        // Moves the camera away first, so that finding it at -14.3 proves the pan sets its own
        // starting point.
        CameraTransform.Position = new Vector3(3f, 0f, -10f);
        Game.Frames(1);
        Assert.Equal("n", GameData2.GetFirstTimeEnter());
        Assert.Equal(-14.3f, CameraX, 3);
        Assert.False(Drag.Enabled);

        // Each leg takes two seconds (progress 0.5 a second), smooth at both ends: half way after one second.
        Assert.Equal(0f, XAfterFrames(60), 2);
        // Sixty frames are one second: 0 after one, 14.3 after two, 0 again after three and back
        // at -14.3 after four.
        Assert.Equal(14.3f, XAfterFrames(60), 2);
        Assert.Equal(0f, XAfterFrames(60), 2);
        Assert.False(Drag.Enabled);

        // A finger on the street during the pan does not pull the camera off it.
        Game.Pointer.Down(new Vector2(900, 300)); Game.Frames(1);
        Game.Pointer.Move(new Vector2(300, 300)); Game.Frames(1);
        Game.Pointer.Up(); Game.Frames(1);

        Assert.True(Game.StepUntil(() => Drag.Enabled, 90));
        Assert.Equal(-14.3f, CameraX, 3);
        Assert.InRange(Time.TimeSinceStart, 4f, 4.05f);
    }

    [Fact]
    public void OnTheNextVisitNothingPansAndTheStreetCanBeDraggedAtOnce()
    {
        Open(firstVisit: true);
        Game.Seconds(5);
        Restart();
        // The flag comes from the store, so the second visit depends on what the first one saved.
        Open("Home", firstVisit: GameData2.GetFirstTimeEnter() == "y");
        Assert.Equal("n", GameData2.GetFirstTimeEnter());
        float start = CameraX;
        for (int i = 0; i < 120; i++)
        {
            Game.Frames(1);
            Assert.Equal(start, CameraX);
            Assert.True(Drag.Enabled);
        }
    }

    [Fact]
    public void ThePanCanBeAskedForAgain()
    {
        Open();
        Game.Frames(1);
        CameraTransform.GameObject.GetComponent<CameraController>().CameraShowUp();
        // No frame has run since the call, so CameraShowUp must switch the drag off and place the
        // camera at once.
        Assert.False(Drag.Enabled);
        Assert.Equal(-14.3f, CameraX, 3);
        Game.Frames(120);
        Assert.Equal(14.3f, CameraX, 2);
        Assert.True(Game.StepUntil(() => Drag.Enabled, 150));
        Assert.Equal(-14.3f, CameraX, 3);
    }

    [Fact]
    public void TheFirstVisitParadePlaysOnceWithTheDragOffUntilItsLastFrame()
    {
        Open(firstParade: true);
        var camera = CameraTransform.GameObject;
        var banner = Game.Find("Main Camera/Parade/Banner").Transform;
        Game.Frames(1);
        Assert.Equal("n", GameData2.GetFirstTimeParade());
        Assert.False(Drag.Enabled);
        Game.Seconds(2.2f);
        Assert.InRange(banner.LocalPosition.X, -4f, 4f);
        Game.Seconds(2.1f);
        // About 4.3 s in, just short of the parade's end.
        Assert.False(Drag.Enabled);
        Assert.True(Game.StepUntil(() => Drag.Enabled, 30));
        Assert.InRange(Time.TimeSinceStart, 4.35f, 4.5f);
        Assert.False(camera.GetComponent<Animator>().Enabled);

        Restart();
        Open("Home", firstParade: GameData2.GetFirstTimeParade() == "y");
        Game.Seconds(1);
        Assert.True(Drag.Enabled);
        // The banner still rests at 13, which shows that the parade did not move it.
        Assert.Equal(13f, Game.Find("Main Camera/Parade/Banner").Transform.LocalPosition.X);
    }

    [Fact]
    public void AFreshInstallPansUnderTheParadeAndGivesTheDragBackWhenThePanEnds()
    {
        Assert.Equal("y", GameData2.GetFirstTimeEnter());
        Assert.Equal("y", GameData2.GetFirstTimeParade());
        // Loads Home on untouched preferences, so the pan and the parade start together.
        Assert.True(Game.Host.LoadScene("Home"));
        var animator = CameraTransform.GameObject.GetComponent<Animator>();
        Game.Seconds(3.9f);
        Assert.False(Drag.Enabled);
        // Twelve frames reach only about 4.1 s, before the parade is over, so it must be the pan
        // that returns the drag.
        Assert.True(Game.StepUntil(() => Drag.Enabled, 12));
        Assert.Equal(-14.3f, CameraX, 3);
        Assert.True(animator.Enabled);
        // the parade only moves its own banner and balloons, so the street is already free to drag under it
        Assert.True(Game.StepUntil(() => !animator.Enabled, 30));
        Assert.True(Drag.Enabled);
        Assert.Equal(-14.3f, CameraX, 3);
    }
}

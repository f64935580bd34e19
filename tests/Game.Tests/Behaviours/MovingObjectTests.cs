/*
 * Covers MovingObject, the food dragged into a bowl, from the pick through the glide to the
 * landing, and the drag hint posted at start. Yaml, from DragKitchenScene, builds the kitchen and
 * lets a test replace a piece's component or tag. The usual path is a frame to start, DragAndHold
 * to a point, Release, then more frames while the piece glides to its destination or goes home.
 * Landing posts the step name, plays the clip and switches the component off. The mark for
 * touching the bowl and the last picked food are shared between pieces, so what one piece did can
 * decide how another behaves.
 */
using System.Numerics;
using Game.Tests.Support;
using Platform;
using static Game.Tests.Behaviours.DragKitchenScene;
using Game.Core.Motion;

namespace Game.Tests.Behaviours;

public class MovingObjectTests
{
    /// <summary>
    /// Distances are compared with a small tolerance because dragged and gliding positions carry
    /// float rounding. Returns home are checked with exact equality instead.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual, float within = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"expected {expected}, was {actual}");

    static Vector3 At(Vector2 p) => new(p.X, p.Y, 0);

    [Fact]
    public void DroppedInTheBowl_GlidesThereInAThirdOfASecond_PlaysItsClipPostsOnce_AndIgnoresLaterTouches()
    {
        using var k = new FixtureGame(Yaml());
        k.Frames(1);
        k.DragAndHold(ScallionAt, BowlAt);
        // Enter is recorded while the piece is still held, before the release that starts the
        // glide.
        Assert.Single(BusRecorder.Of("Enter"));
        AssertNear(At(BowlAt), k.Pos("Scallion"));

        k.Release();
        float released = FixtureGame.Now;
        var path = new List<Vector3>();
        while (BusRecorder.Of("Bowl_AddScallion").Count == 0 && FixtureGame.Now - released < 1f)
        {
            // The position is stored before the step, so the list begins where the piece was let
            // go.
            path.Add(k.Pos("Scallion"));
            k.Frames(1);
        }
        var landed = Assert.Single(BusRecorder.Of("Bowl_AddScallion"));
        Assert.InRange(landed.Time - released, 0.29f, 0.34f);
        AssertNear(ScallionDest, k.Pos("Scallion"));
        // on the straight line from where it was let go, never back to its start
        Assert.All(path, p => Assert.InRange(p.X, BowlAt.X - 1e-3f, ScallionDest.X + 1e-3f));
        Assert.Contains(AudioOutput.Played, s => s.Clip == "kitchen/land" && s.Source == "efxSource");
        Assert.False(k.Get<MovingObject>("Scallion").Enabled);

        // The component is off after landing, so a new drag that starts on the piece must neither
        // move it nor post again.
        k.Game.Drag(new Vector2(ScallionDest.X, ScallionDest.Y), new Vector2(-4, 3));
        k.Frames(30);
        AssertNear(ScallionDest, k.Pos("Scallion"));
        Assert.Single(BusRecorder.Of("Bowl_AddScallion"));
    }

    [Fact]
    public void AGrabDuringTheGlide_DoesNotStopTheLanding()
    {
        using var k = new FixtureGame(Yaml());
        k.Frames(1);
        k.DragAndHold(ScallionAt, BowlAt);
        k.Release();
        // Five frames are about a quarter of the 20 or so that the glide takes, so the piece is
        // still on its way when it is grabbed.
        k.Frames(5);
        var midway = k.Pos("Scallion");
        // Twenty frames of dragging outlast the rest of the glide, so the piece arrives while the
        // finger is still down and somewhere else.
        k.Game.Drag(new Vector2(midway.X, midway.Y), new Vector2(-2, -3), frames: 20, release: false);
        AssertNear(ScallionDest, k.Pos("Scallion"));
        k.Release();
        Assert.Single(BusRecorder.Of("Bowl_AddScallion"));
    }

    [Fact]
    public void DraggedIntoTheBowlAndOutAgain_EndsWhereItStarted()
    {
        using var k = new FixtureGame(Yaml());
        k.Frames(1);
        k.DragAndHold(ScallionAt, BowlAt);
        k.Game.Drag(BowlAt, new Vector2(0, 3), release: false);
        // Held food trails the finger by a frame, so the finger rests here to let the piece leave
        // the bowl, and Leave be posted, before the release.
        k.Game.MoveTo(new Vector2(0, 3), 6);
        Assert.Equal(new[] { "Enter", "Leave" }, BusRecorder.Sequence().Where(n => n is "Enter" or "Leave"));
        k.Release();
        k.Frames(30);
        Assert.Equal(At(ScallionAt), k.Pos("Scallion"));
        Assert.Empty(BusRecorder.Of("Bowl_AddScallion"));
        Assert.True(k.Get<MovingObject>("Scallion").Enabled);
    }

    [Fact]
    public void WithoutAStepName_ItStillGlidesIn_ButPlaysAndPostsNothing()
    {
        // The clip is set but the step name is not: the sound depends on the name as well as the
        // post.
        using var k = new FixtureGame(Yaml(scallion: "MovingObject: { originalPos: [-3, 0, 0], destPos: [3, 0.5, 0], clipLand: kitchen/land }"));
        k.Frames(1);
        k.DragAndHold(ScallionAt, BowlAt);
        // Both records are emptied after the drag, so what is checked comes only from the release
        // and the glide.
        AudioOutput.ClearPlayed();
        BusRecorder.Clear();
        k.Release();
        k.Seconds(0.5f);
        AssertNear(ScallionDest, k.Pos("Scallion"));
        Assert.False(k.Get<MovingObject>("Scallion").Enabled);
        Assert.Empty(AudioOutput.Played);
        Assert.DoesNotContain(BusRecorder.Posts, p => p.Name is "Bowl_AddScallion" or "Bowl_AddPepper");
    }

    [Fact]
    public void HeldFood_FollowsTheFingerAFrameBehind()
    {
        using var k = new FixtureGame(Yaml());
        k.Frames(1);
        k.Game.Press(ScallionAt);
        // The move is (2, 2) from (-3, 0), and a sixtieth of it leaves the piece at about (-2.967,
        // 0.033) after this first frame.
        k.Game.MoveTo(new Vector2(-1, 2));
        // the first frame after the press eases a frame-time's fraction towards the finger
        AssertNear(At(Vector2.Lerp(ScallionAt, new Vector2(-1, 2), 1 / 60f)), k.Pos("Scallion"));
        // With the finger unmoved, the second frame puts the piece fully on it.
        k.Game.MoveTo(new Vector2(-1, 2));
        AssertNear(new Vector3(-1, 2, 0), k.Pos("Scallion"));
    }

    // The pick takes any tag that contains the food tag; the bowl only one that is exactly it.
    [Theory]
    [InlineData("Ingrediant", true, true)]
    [InlineData("FreshIngrediantBox", true, false)]
    [InlineData("Untagged", false, false)]
    [InlineData("ingrediant", false, false)]
    public void TheFoodTagDecidesThePickAndTheBowl(string tag, bool picked, bool lands)
    {
        using var k = new FixtureGame(Yaml(scallionTag: tag));
        k.Frames(1);
        k.DragAndHold(ScallionAt, BowlAt);
        // Still held at this point, a picked piece is at the bowl and one that was not picked has
        // not left its start.
        Assert.Equal(picked, Vector3.Distance(At(BowlAt), k.Pos("Scallion")) < 1e-3f);
        Assert.Equal(lands ? 1 : 0, BusRecorder.Of("Enter").Count);
        k.Release();
        k.Seconds(0.5f);
        // FreshIngrediantBox is the case that splits the two rules: it follows the finger, but no
        // Enter comes, so on release it goes home. The lower-case tag fails both, as the match
        // heeds case.
        Assert.Equal(lands, BusRecorder.Of("Bowl_AddScallion").Count == 1);
        AssertNear(lands ? ScallionDest : At(ScallionAt), k.Pos("Scallion"));
    }

    [Fact]
    public void APressOnOtherFood_LeavesThisPieceWhereItIs()
    {
        using var k = new FixtureGame(Yaml(pepper: PepperLands));
        k.Frames(1);
        k.DragAndHold(PepperAt, new Vector2(0, -3));
        Assert.Equal(At(ScallionAt), k.Pos("Scallion"));
        // The pepper must have moved, otherwise the scallion's staying put would prove nothing
        // about the press.
        AssertNear(new Vector3(0, -3, 0), k.Pos("Pepper"));
    }

    [Fact]
    public void TheContactMarkIsShared_APieceLetGoAnywhereAfterAnotherLandedStillLands()
    {
        using var k = new FixtureGame(Yaml(pepper: PepperLands));
        k.Frames(1);
        k.DragAndHold(ScallionAt, BowlAt);
        k.Release();
        k.Seconds(0.5f);
        Assert.Single(BusRecorder.Of("Bowl_AddScallion"));

        // the scallion's landing cleared its own mark only; the bowl never said the scallion left
        k.DragAndHold(PepperAt, new Vector2(-1, -3));
        Assert.Single(BusRecorder.Of("Enter"));
        // The pepper is let go at (-1, -3), away from the bowl, yet the mark left by the scallion
        // sends it gliding to its own destination.
        k.Release();
        k.Seconds(0.5f);
        AssertNear(PepperDest, k.Pos("Pepper"));
        Assert.Single(BusRecorder.Of("Bowl_AddPepper"));
    }

    [Fact]
    public void ALandedPieceSwitchedOnAgain_SpringsBackAwayFromTheBowl_ButStaysWhereLetGoOverIt()
    {
        using var k = new FixtureGame(Yaml());
        k.Frames(1);
        k.DragAndHold(ScallionAt, BowlAt);
        k.Release();
        k.Seconds(0.5f);
        // Switching the landed component on again makes its update run with the state left over
        // from the landing.
        k.Get<MovingObject>("Scallion").Enabled = true;
        // still the last food picked and no longer touching the bowl once it is home, so home it goes
        k.Frames(2);
        Assert.Equal(At(ScallionAt), k.Pos("Scallion"));

        k.DragAndHold(ScallionAt, new Vector2(-1, 3));
        AssertNear(new Vector3(-1, 3, 0), k.Pos("Scallion"));
        k.Release();
        Assert.Equal(At(ScallionAt), k.Pos("Scallion"));

        // This point is over the bowl but is neither the drop point used before nor the
        // destination, so staying here can be told apart from gliding in.
        var over = new Vector2(2.5f, -0.5f);
        k.DragAndHold(ScallionAt, over);
        k.Release();
        k.Seconds(0.5f);
        AssertNear(At(over), k.Pos("Scallion"));
        Assert.Single(BusRecorder.Of("Bowl_AddScallion"));
        // Still being switched on shows that no second landing ran, since a landing switches the
        // component off.
        Assert.True(k.Get<MovingObject>("Scallion").Enabled);
    }

    [Fact]
    public void AtStart_TheDragHintRunsFromThePieceToItsTipsEnd()
    {
        using var k = new FixtureGame(Yaml());
        k.Frames(1);
        var hint = Assert.Single(BusRecorder.Of("DragTips_ShowTips"));
        // The start is the piece's x and y at the hands' depth of -8, while the end keeps its own
        // z of 0.
        Assert.Equal(new[] { new Vector3(-3, 0, -8), new Vector3(3, 0, 0) }, (IEnumerable<Vector3>)hint.Data);
        var hand = k.Find("DragTips");
        Assert.True(hand.GetComponent<SpriteRenderer>().Enabled);
        // shown at the piece at the hands' depth, already one frame's slide on its way
        AssertNear(new Vector3(-3 + 10 / 60f, 0, -8), hand.Transform.Position);
        // The hand is already 0.17 past -3, and 0.3 s at 10 units a second adds 3, so it is near
        // 0.17 and inside the range. Another 0.4 s would carry it beyond the 6 units of the whole
        // path, so by then it has gone out.
        k.Seconds(0.3f);
        Assert.InRange(hand.Transform.Position.X, -0.2f, 0.2f);
        k.Seconds(0.4f);
        Assert.False(hand.GetComponent<SpriteRenderer>().Enabled);
        Assert.True(Vector3.Distance(new Vector3(3, 0, -8), hand.Transform.Position) <= 0.1f);
    }
}

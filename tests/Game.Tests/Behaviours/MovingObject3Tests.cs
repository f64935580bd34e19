/*
 * Covers MovingObject3, the food that is dragged to a customer and either eaten or sent home. The
 * scene, its positions and the drag helpers come from DragKitchenScene. A test steps one frame,
 * drags the scallion, then compares its position and Enabled flag with the charactorEat_ posts in
 * BusRecorder. A grab posts OpenMouth, and the release posts either Eat or Normal depending on
 * where it happens.
 */
using System.Numerics;
using static Game.Tests.Behaviours.DragKitchenScene;
using Game.Core.Motion;
using Game.Tests.Support;

namespace Game.Tests.Behaviours;

public class MovingObject3Tests
{
    /// <summary>
    /// No handler names are given, so the component's own defaults supply the charactorEat_ names
    /// expected below.
    /// </summary>
    const string Feeds = "MovingObject3: { originalPos: [-3, 0, 0] }";

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) <= 1e-3f, $"expected {expected}, was {actual}");

    static int Count(string name) => BusRecorder.Of(name).Count;

    [Fact]
    public void AGrabOpensTheMouthOnce_KeepingTheGrabOffsetWhileHeld()
    {
        using var k = new FixtureGame(Yaml(scallion: Feeds));
        k.Frames(1);
        // The press lands 0.2 right of and 0.3 above the scallion's centre at (-3, 0). With that
        // offset kept, a finger at (0.2, 2.3) puts the centre at (0, 2).
        k.Game.Press(new Vector2(-2.8f, 0.3f));
        Assert.Equal(1, Count("charactorEat_OpenMouth"));
        k.Game.Drag(new Vector2(-2.8f, 0.3f), new Vector2(0.2f, 2.3f), release: false);
        Assert.Equal(1, Count("charactorEat_OpenMouth"));
        AssertNear(new Vector3(0, 2, 0), k.Pos("Scallion"));
        Assert.True(k.Get<MovingObject3>("Scallion").IsHeld);
    }

    [Fact]
    public void LetGoOverTheCustomer_ItIsEatenWithItsOwnName_AndSwitchesOff()
    {
        using var k = new FixtureGame(Yaml(scallion: Feeds));
        k.Frames(1);
        k.DragAndHold(ScallionAt, BowlAt);
        k.Release();
        var eat = Assert.Single(BusRecorder.Of("charactorEat_Eat"));
        // The post carries the object's name, which tells the receiver which food was eaten.
        Assert.Equal("Scallion", eat.Data);
        Assert.Equal(0, Count("charactorEat_Normal"));
        Assert.False(k.Get<MovingObject3>("Scallion").Enabled);
        k.Frames(10);
        // Once switched off the piece no longer goes home, so it stays over the bowl and the later
        // frames add no second Eat.
        AssertNear(new Vector3(BowlAt, 0), k.Pos("Scallion"));
        Assert.Equal(1, Count("charactorEat_Eat"));
    }

    [Fact]
    public void LetGoElsewhere_ItSnapsBackAndTheMouthCloses_OnceForEachRelease()
    {
        using var k = new FixtureGame(Yaml(scallion: Feeds));
        k.Frames(1);
        k.DragAndHold(ScallionAt, new Vector2(0, 3));
        k.Release();
        // The comparison is exact and comes straight after the release, so the return is a snap
        // and not a glide.
        Assert.Equal(new Vector3(ScallionAt, 0), k.Pos("Scallion"));
        Assert.Equal(1, Count("charactorEat_Normal"));
        k.Frames(10);
        Assert.Equal(1, Count("charactorEat_Normal"));

        // A tap without movement is a full grab and release too, so it adds one more open and
        // close pair.
        k.Game.Tap(ScallionAt);
        Assert.Equal(new[] { "charactorEat_OpenMouth", "charactorEat_Normal", "charactorEat_OpenMouth", "charactorEat_Normal" },
            BusRecorder.Sequence().Where(n => n.StartsWith("charactorEat_", StringComparison.Ordinal)));
        Assert.True(k.Get<MovingObject3>("Scallion").Enabled);
    }

    [Fact]
    public void EmptyHandlerNames_PostNothing_ButTheFoodStillFeedsAndSnapsBack()
    {
        // Empty names replace the defaults, which silences the posts while the dragging, feeding
        // and snapping stay as they were.
        using var k = new FixtureGame(Yaml(scallion: "MovingObject3: { originalPos: [-3, 0, 0], TouchMethodName: '', DragMethodName: '', ComeBackMethodName: '' }"));
        k.Frames(1);
        k.DragAndHold(ScallionAt, new Vector2(0, 3));
        k.Release();
        Assert.Equal(new Vector3(ScallionAt, 0), k.Pos("Scallion"));
        k.DragAndHold(ScallionAt, BowlAt);
        k.Release();
        Assert.False(k.Get<MovingObject3>("Scallion").Enabled);
        Assert.DoesNotContain(BusRecorder.Posts, p => p.Name.StartsWith("charactorEat_", StringComparison.Ordinal));
    }
}

/*
 * Checks how the fork turns the duck while a finger holds it, once Fork_EnableClick has been
 * posted, and how a finished turn flips the duck and posts StoveManager_Next. Open clears the
 * static BusRecorder, loads the small scene and steps one frame; the tests then press at ForkAt,
 * step time and read rotationCount and the duck's transform.
 */
using System.Numerics;
using Game.Core;
using Game.Kitchens.Grill;
using Game.Tests.Behaviours;
using Game.Tests.Support;

namespace Game.Tests.Grill;

/// <summary>The oven's fork over a duck of its own, held and let go frame by frame at the fixed step.</summary>
public class ForkTests
{
    /// <summary>
    /// Must stay on the Fork's position in the scene below, or the press misses its collider.
    /// </summary>
    static readonly Vector2 ForkAt = new(0, -3);

    const string Scene = """
        scene: ForkAndDuck
        camera: { size: 5, position: [0, 0, -10] }
        objects:
          - name: Ears
            components: [ BusRecorder ]
          - name: Duck
            scale: [1.3, 1.3, 1]
            components: [ SpriteRenderer: { Sprite: t/red } ]
          - name: Fork
            position: [0, -3, 0]
            components:
              - BoxCollider2D: { Size: [3, 1] }
              - Fork: { RoastDuck: Duck }
        """;

    static FixtureGame Open()
    {
        BusRecorder.Clear();
        var f = new FixtureGame(Scene);
        f.Frames(1);
        return f;
    }

    static float Turned(FixtureGame f) => f.Get<Fork>("Fork").rotationCount;

    [Fact]
    public void A_fork_held_before_the_oven_asks_turns_nothing_and_starts_turning_the_moment_it_asks()
    {
        using var f = Open();
        f.Game.Press(ForkAt);
        f.Seconds(1f);
        Assert.Equal((0f, Quaternion.Identity), (Turned(f), f.Find("Duck").Transform.LocalRotation));

        // The finger is still down from before, so the turn must begin without a new press.
        NotificationCenter.DefaultCenter.PostNotification(null, GrillNotes.Fork_EnableClick);
        var hint = Assert.Single(BusRecorder.Of(CoreNotes.ClickTips_ShowTips));
        Assert.Equal(new Vector3(0, -4, -4), hint.Data);
        f.Seconds(1f);
        // Compared to the whole number: about 50 for each second held.
        Assert.Equal(50f, Turned(f), 0);
    }

    [Fact]
    public void A_turn_in_two_holds_goes_on_from_where_it_stopped_and_ends_mirrored_with_one_post()
    {
        using var f = Open();
        NotificationCenter.DefaultCenter.PostNotification(null, GrillNotes.Fork_EnableClick);
        f.Game.Press(ForkAt);
        f.Seconds(2f);
        f.Release();
        float held = Turned(f);
        Assert.InRange(held, 99f, 101f);
        f.Seconds(1f);
        Assert.Equal(held, Turned(f));
        Assert.Empty(BusRecorder.Of(GrillNotes.StoveManager_Next));

        f.Game.Press(ForkAt);
        // With the earlier 100 or so, two more seconds are enough to finish the turn; counted from
        // zero they would again stop near 100.
        f.Seconds(2f);
        var duck = f.Find("Duck").Transform;
        // The duck began at scale 1.3, so the finish sets the mirrored scale outright and does not
        // just negate the old one.
        Assert.Equal(new Vector3(-1, 1, 1), duck.LocalScale);
        Assert.Equal(Quaternion.Identity, duck.LocalRotation);
        Assert.Single(BusRecorder.Of(GrillNotes.StoveManager_Next));
        // turned over, the fork turns nothing more until the oven asks again
        Assert.False(f.Get<Fork>("Fork").canClick);
        Assert.Equal(0f, Turned(f));
    }
}

/*
 * Exercises the two hint hands, the Destroyer component and the drop zone by posting notifications
 * on the default center, with no direct calls into the components. Each test opens its own fixture
 * through Open, posts a name with some data, steps frames, then reads sprite state, positions,
 * BusRecorder or Log. Game time moves on only as the test steps it, so durations are differences
 * between two readings of FixtureGame.Now. The tap and drag hands hide each other, which is why
 * several tests show one before posting for the other.
 */
using System.Numerics;
using Game.Core;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Behaviours;

public class HintAndDestroyerTests
{
    /// <summary>
    /// Salt has an effect and its own follow-up name, while Sugar has no effect and a different
    /// name, so a post that removed the wrong object would show up as Plate_Gone.
    /// </summary>
    static readonly string Hands = FixtureGame.Scene("Hints", FixtureGame.HintHands + """
          - name: Salt
            position: [1, 2, 0]
            components:
              - Destroyer: { DestroyEffect: { template: Fx/Puff }, AfterDestroyMethod: Salt_Gone }
          - name: Sugar
            position: [-1, 2, 0]
            components:
              - Destroyer: { AfterDestroyMethod: Plate_Gone }
          - name: Zone
            components:
              - StaticObject

        """);

    static FixtureGame Open()
    {
        var k = new FixtureGame(Hands, ("Fx/Puff.yaml", "objects:\n  - name: Puff\n"));
        // One frame runs before the test posts anything, so the components have started by then.
        k.Frames(1);
        return k;
    }

    static void Post(string name, object data) => NotificationCenter.DefaultCenter.PostNotification(null, name, data);

    static bool Shown(FixtureGame k, string hand) => k.Get<SpriteRenderer>(hand).Enabled;

    [Fact]
    public void TheHintHandTemplatesStartHidden_WithTheHandSprite()
    {
        using var k = Open();
        foreach (var hand in new[] { "ClickTips", "DragTips" })
        {
            var sprite = k.Get<SpriteRenderer>(hand);
            Assert.False(sprite.Enabled);
            Assert.Equal("core/hand", sprite.Sprite.Name);
            Assert.False(sprite.Sprite.IsPlaceholder);
        }
    }

    [Fact]
    public void TheTapHint_ShowsAtThePointAtItsOwnDepth_HidesTheDragHand_AndHidesItself1point2sLater()
    {
        using var k = Open();
        // Start and end are the same point, so this hand has nowhere to slide and cannot vanish by
        // arriving. When it is hidden below, the tap hint must have done it.
        Post("DragTips_ShowTips", new List<Vector3> { new(-4, -4, 0), new(-4, -4, 0) });
        Assert.True(Shown(k, "DragTips"));
        Post("ClickTips_ShowTips", new Vector3(2, 3, 0));
        float shownAt = FixtureGame.Now;
        // The post asked for z 0 and the hand stands at z -8: only x and y are taken from the
        // data.
        Assert.Equal(new Vector3(2, 3, -8), k.Pos("ClickTips"));
        Assert.True(Shown(k, "ClickTips"));
        Assert.False(Shown(k, "DragTips"));
        Assert.True(k.Game.StepUntil(() => !Shown(k, "ClickTips"), 200));
        // The window around 1.2 s leaves room for the timer to fire on a frame boundary, at about
        // 1/60 s a frame.
        Assert.InRange(FixtureGame.Now - shownAt, 1.19f, 1.22f);
    }

    [Fact]
    public void ASecondTapHint_IsCutShortByTheFirstOnesTimer()
    {
        using var k = Open();
        Post("ClickTips_ShowTips", new Vector3(2, 3, 0));
        float first = FixtureGame.Now;
        // The second hint comes 1 s into the first one's 1.2 s. A timer of its own would hide it
        // 2.2 s after the first post, but the hand goes at about 1.2 s, so the second hint is seen
        // for only some 0.2 s.
        k.Seconds(1f);
        Post("ClickTips_ShowTips", new Vector3(-2, 1, 5));
        Assert.Equal(new Vector3(-2, 1, -8), k.Pos("ClickTips"));
        Assert.True(k.Game.StepUntil(() => !Shown(k, "ClickTips"), 200));
        Assert.InRange(FixtureGame.Now - first, 1.19f, 1.22f);
    }

    [Fact]
    public void TheDragHint_SlidesAtTenUnitsASecondAndVanishesNearTheEnd_OrStaysWhenStartAndEndMeet()
    {
        using var k = Open();
        Post("ClickTips_ShowTips", new Vector3(2, 3, 0));
        Post("DragTips_ShowTips", new List<Vector3> { new(-3, 1, -8), new(2, 1, 0) });
        Assert.False(Shown(k, "ClickTips"));
        Assert.True(Shown(k, "DragTips"));
        k.Seconds(0.25f);
        // 0.25 s at 10 units a second is 2.5 units, so the hand is near -3 + 2.5 = -0.5, give or
        // take a frame's 0.17.
        Assert.InRange(k.Pos("DragTips").X, -0.6f, -0.3f);
        Assert.Equal(-8f, k.Pos("DragTips").Z);
        Assert.True(k.Game.StepUntil(() => !Shown(k, "DragTips"), 60));
        // The hand goes out once it is within 0.1 of the end, not exactly on it. The end is
        // measured at z -8 because the posted z of 0 is not used.
        Assert.True(Vector3.Distance(new Vector3(2, 1, -8), k.Pos("DragTips")) <= 0.1f);

        // The points differ only in z, which counts as no distance to slide, so the hand is still
        // showing after 2 s.
        Post("DragTips_ShowTips", new List<Vector3> { new(1, -2, 0), new(1, -2, 3) });
        k.Seconds(2f);
        Assert.True(Shown(k, "DragTips"));
        Assert.Equal(new Vector3(1, -2, -8), k.Pos("DragTips"));
    }

    [Fact]
    public void DestroyerMe_RemovesOnlyTheNamedObject_LeavesItsEffect_AndPostsItsName()
    {
        using var k = Open();
        // A name that no object has and a payload that is not a string must both remove nothing
        // and post nothing further.
        Post("Destroyer_Me", "Nobody");
        Post("Destroyer_Me", 7);
        k.Frames(1);
        Assert.NotNull(k.Game.Find("Salt"));
        Assert.NotNull(k.Game.Find("Sugar"));
        // The recorder also keeps the test's own posts, so those are filtered out before looking
        // for others.
        Assert.DoesNotContain(BusRecorder.Posts, p => p.Name != "Destroyer_Me");

        Post("Destroyer_Me", "Salt");
        k.Frames(1);
        Assert.Null(k.Game.Find("Salt"));
        Assert.NotNull(k.Game.Find("Sugar"));
        // The effect is a clone that outlives Salt and stands where Salt stood.
        Assert.Equal(new Vector3(1, 2, 0), k.Pos("Puff(Clone)"));
        Assert.Equal(new[] { "Salt_Gone" }, BusRecorder.Sequence().Where(n => n != "Destroyer_Me"));
    }

    [Fact]
    public void TheDropZone_KeepsTheLastNameTheSeasoningSent()
    {
        using var k = Open();
        Post("StaticObject_RereshWhoTouchMe", "SaltBottle");
        Post("StaticObject_RereshWhoTouchMe", "PepperBottle");
        Assert.Equal("PepperBottle", k.Get<StaticObject>("Zone").WhoTouchMe);
    }

    [Theory]
    [InlineData("ClickTips_ShowTips")]
    [InlineData("DragTips_ShowTips")]
    public void HintsWithoutUsablePositions_AreLoggedAndShowNothing(string name)
    {
        using var k = Open();
        Post(name, "here");
        // A one-point list fails for both hands: the tap hint takes a single Vector3, and the drag
        // hint takes a start and an end.
        Post(name, new List<Vector3> { new(1, 1, 1) });
        k.Frames(2);
        Assert.False(Shown(k, "ClickTips"));
        Assert.False(Shown(k, "DragTips"));
        Assert.True(Log.Contains(name + " needs"));
    }
}

/*
 * Plays the wrap's pancake in a small scene written out as text, in place of the real one. Open
 * builds it, Carry drags a stick and leaves the pointer down, and the test decides when to
 * release. A placed stick adds its distance from the slot to the static GameData2 totals. Once
 * both slots are filled, WrapperIngrediant switches itself off and KaoYaReadyToHit on, and taps
 * then roll the pancake. The last two tests skip the scene, write distances into GameData2 and
 * call the scoring methods directly.
 */
using System.Numerics;
using Game.Core;
using Game.Core.Hud;
using Game.Kitchens.Grill;
using Game.Tests.RecipeKitchens;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Grill;

/// <summary>
/// The pancake of the wrap in a small kitchen of its own: its filling phase on, a red and a green stick on their
/// plates to the left, the ring and the anchor, and the roll waiting on the same object. The sticks' kinds are
/// "red" and "green", as their names begin, so the pancake's pictures are the catalog's t/red and t/green.
/// </summary>
public class WrapTests
{
    /// <summary>
    /// The pancake and its slots lie at the origin, so a stick dropped at x = 0.3 is 0.3 from its
    /// slot. Its pictures and plates list green before red, which lets a test tell a choice by kind
    /// from a choice by position. The roll starts disabled, as the filling must come first, and the
    /// lid waits to the right, clear of the pancake, until a test moves it.
    /// </summary>
    const string Scene = """
        scene: Wrapping
        camera: { size: 5, position: [0, 0, -10] }
        objects:
          - name: Ears
            components: [ BusRecorder ]
          - name: tip_CircleBig
            position: [0, 0, -1.5]
            components: [ SpriteRenderer: { Sprite: circle1Heart, SortingOrder: 25, enabled: false } ]
          - name: tip_Anchor
            position: [0, 0, -1.5]
            components: [ SpriteRenderer: { Sprite: t/gray, SortingOrder: 24, enabled: false } ]
          - name: Pancake
            components:
              - Rigidbody2D: { BodyType: Kinematic }
              - BoxCollider2D: { Size: [3, 3] }
              - WrapperIngrediant: { PieceIndex: 1, Ingrediants: [Slot1, Slot2], Sprites: [t/green, t/red], Plates: [greenPlate, redPlate] }
              - KaoYaReadyToHit: { enabled: false, PieceIndex: 1, Wrapper: Wrapper, Ingrediant2OnWrapper: Slot1, Ingrediant3OnWrapper: Slot2, SpriteSpringRoll: [t/gray, t/roll1, t/roll2, t/roll3], MethodName: WrapManager_ThirdStep }
            children:
              - name: Wrapper
                components: [ SpriteRenderer: { Sprite: t/gray, SortingOrder: 10 } ]
              - name: Slot1
                components: [ SpriteRenderer: { Sprite: t/blue, SortingOrder: 13, enabled: false } ]
              - name: Slot2
                components: [ SpriteRenderer: { Sprite: t/blue, SortingOrder: 13, enabled: false } ]
          - name: redPlate
            position: [-6, 2, 0]
            children:
              - name: red_Stick
                tag: Ingrediant
                components:
                  - SpriteRenderer: { Sprite: t/red, SortingOrder: 20 }
                  - BoxCollider2D: { Size: [1, 1] }
                  - PutTogetherIngrediant
          - name: greenPlate
            position: [-6, -2, 0]
            children:
              - name: green_Stick
                tag: Ingrediant
                components:
                  - SpriteRenderer: { Sprite: t/green, SortingOrder: 20 }
                  - BoxCollider2D: { Size: [1, 1] }
                  - PutTogetherIngrediant
          - name: Lid
            position: [5, 0, 0]
            components:
              - SpriteRenderer: { Sprite: t/blue, SortingOrder: 50 }
              - BoxCollider2D: { Size: [2, 2] }
        """;

    /// <summary>
    /// Must match the plates' positions in the scene text. The sticks have no offset of their own,
    /// so these are the points to press.
    /// </summary>
    static readonly Vector2 RedAt = new(-6, 2), GreenAt = new(-6, -2);

    /// <summary>
    /// The recorder is static and is cleared first, so notes from an earlier test are not counted
    /// in this one.
    /// </summary>
    static KitchenFixture Open()
    {
        BusRecorder.Clear();
        var f = new KitchenFixture(Scene);
        f.Frames(2);
        return f;
    }

    /// <summary>Picks up a stick and carries it, frame by frame, to a point, and rests there so it catches up.</summary>
    static void Carry(KitchenFixture f, Vector2 from, Vector2 to)
    {
        // The pointer is still down when this returns, so a caller can go on hovering or let go.
        // Moving in ten small steps gives the stick frames in which to follow.
        f.Game.Press(from);
        for (int i = 1; i <= 10; i++) f.Game.MoveTo(Vector2.Lerp(from, to, i / 10f));
        f.Game.MoveTo(to, 3);
    }

    static SpriteRenderer Ring(KitchenFixture f) => f.Get<SpriteRenderer>("tip_CircleBig");

    [Fact]
    public void The_ring_counts_the_hearts_by_thirds_of_the_reach_and_keeps_its_picture_on_a_boundary()
    {
        using var f = Open();
        // carried nearer and farther from the slot in the pancake's middle; null: the ring is hidden
        var hovers = new (float D, string Ring)[]
        {
            (0.3f, "circle3Heart"), (0.5f, "circle3Heart"), (0.9f, "circle2Heart"), (1.0f, "circle2Heart"),
            (1.2f, "circle1Heart"), (1.49f, "circle1Heart"), (1.6f, null), (0.2f, "circle3Heart"),
        };
        // The hovers form one unbroken carry and their order matters. With a reach of 1.5 the
        // thirds end at 0.5 and 1.0, and exactly there the ring keeps what it showed before: three
        // hearts at 0.5 after 0.3, two at 1.0 after 0.9.
        Carry(f, RedAt, new Vector2(hovers[0].D, 0));
        foreach (var (d, ring) in hovers)
        {
            // The pointer rests at each distance so that the stick catches up before the ring is
            // read. The last hover, back at 0.2, shows that a hidden ring returns within the same
            // carry.
            f.Game.MoveTo(new Vector2(d, 0), 3);
            Assert.True(ring == null ? !Ring(f).Enabled : Ring(f).Enabled && Ring(f).Sprite.Name == ring,
                $"at {d} the ring shows {(Ring(f).Enabled ? Ring(f).Sprite.Name : "nothing")}, not {ring ?? "nothing"}");
            Assert.True(f.Get<SpriteRenderer>("tip_Anchor").Enabled);
        }
    }

    /// <summary>
    /// The reach itself is excluded: 1.49 places the stick and 1.5 sends it home.
    /// </summary>
    [Theory]
    [InlineData(1.49f, true)]
    [InlineData(1.5f, false)]
    [InlineData(0.12f, true)]
    public void A_stick_let_go_within_the_reach_is_placed_and_one_let_go_at_it_glides_home(float d, bool placed)
    {
        using var f = Open();
        Carry(f, RedAt, new Vector2(d, 0));
        f.Game.Release();
        // Gives a missed stick time to glide back to its plate before its position is compared.
        f.Seconds(0.5f);
        // Placing a stick removes its whole plate, so a missing plate is the sign of success.
        Assert.Equal(placed, f.Find("redPlate") == null);
        Assert.Equal(placed, f.Get<SpriteRenderer>("Slot1").Enabled);
        if (placed)
        {
            Assert.Equal(d, GameData2.Piece1Distance, 3);
            Assert.Equal(d, GameData2.TotalDistance, 3);
            // The slot moves to where the stick was let go instead of drawing it to the middle, so
            // the picture shows how far off the placement was.
            Assert.True(Vector3.Distance(new Vector3(d, 0, -1.2f), f.Pos("Slot1")) < 1e-4f, $"the slot is at {f.Pos("Slot1")}");
            Assert.False(f.Get<SpriteRenderer>("tip_Anchor").Enabled);
        }
        else
        {
            Assert.Equal(0f, GameData2.TotalDistance);
            Assert.Equal(RedAt, f.Pos("red_Stick").XY());
            // after a miss the anchor stays shown until the next carry
            Assert.True(f.Get<SpriteRenderer>("tip_Anchor").Enabled);
        }
    }

    [Fact]
    public void The_slots_fill_in_turn_with_the_picture_of_the_sticks_kind_and_then_the_pancake_rolls()
    {
        using var f = Open();
        // A marker value. This pancake has piece index 1, so its placements must leave the second
        // piece's distance alone.
        GameData2.Piece2Distance = 7f;
        // the red stick first: the first slot shows red, though green comes first in the pancake's pictures
        Carry(f, RedAt, new Vector2(0.2f, 0));
        f.Game.Release();
        Assert.Equal("t/red", f.Get<SpriteRenderer>("Slot1").Sprite.Name);
        Assert.Null(f.Find("redPlate"));
        Assert.NotNull(f.Find("greenPlate"));
        // Dropped to the left of the middle. Its distance counts as 0.3, not -0.3, and with the
        // first stick's 0.2 makes the 0.5 checked below.
        Carry(f, GreenAt, new Vector2(-0.3f, 0));
        f.Game.Release();
        Assert.Equal("t/green", f.Get<SpriteRenderer>("Slot2").Sprite.Name);
        Assert.Equal(0.5f, GameData2.Piece1Distance, 3);
        Assert.Equal(7f, GameData2.Piece2Distance);
        // The change from filling to rolling is checked one frame after the second placement.
        f.Frames(1);
        Assert.False(f.Get<WrapperIngrediant>("Pancake").Enabled);
        Assert.True(f.Get<KaoYaReadyToHit>("Pancake").Enabled);
    }

    [Fact]
    public void Four_taps_roll_the_pancake_through_its_pictures_and_the_fourth_posts_and_removes_it()
    {
        using var f = Open();
        var roll = f.Get<KaoYaReadyToHit>("Pancake");
        // Makes by hand the switch that two placements would have made, so that the roll is tested
        // without any carrying.
        f.Get<WrapperIngrediant>("Pancake").Enabled = false;
        roll.Enabled = true;
        f.Frames(1);
        var wrapper = f.Get<SpriteRenderer>("Wrapper");
        foreach (var picture in new[] { "t/roll1", "t/roll2", "t/roll3" })
        {
            f.Game.Tap(Vector2.Zero);
            // a tap during the squash does not count
            f.Game.Tap(Vector2.Zero);
            // Outlasts the squash, so that the picture has changed and the next round's first tap
            // counts.
            f.Frames(20);
            Assert.Equal(picture, wrapper.Sprite.Name);
            Assert.False(f.Get<SpriteRenderer>("Slot1").Enabled);
        }
        // Six taps were made and three counted, which confirms that those made during a squash
        // were dropped and not saved up.
        Assert.Equal(3, roll.hitTime);
        // A marker value that would be overwritten if finishing this first pancake gave a score.
        GameData2.Piece3Score = 9;
        f.Game.Tap(Vector2.Zero);
        // Stops at the first step on which the note is recorded, which is what allows the frame
        // number to be compared below. Waiting a fixed number of frames would run past it.
        f.Game.StepUntil(() => BusRecorder.Of(GrillNotes.WrapManager_ThirdStep).Count > 0, 30);
        var posted = Assert.Single(BusRecorder.Of(GrillNotes.WrapManager_ThirdStep));
        // posted in the frame of the fourth squash's end, and the pancake gone at that frame's end
        Assert.Equal(Platform.Time.FrameCount, posted.Frame);
        Assert.Null(f.Find("Pancake"));
        // the first pancake scores nothing
        Assert.Equal(9, GameData2.Piece3Score);
        Assert.Empty(BusRecorder.Of(HudNotes.UI_Heart_UpdateHeart));
    }

    [Fact]
    public void A_tap_where_something_lies_above_the_pancake_still_rolls_it()
    {
        using var f = Open();
        var roll = f.Get<KaoYaReadyToHit>("Pancake");
        // Puts the lid's collider and its higher sorting order right over the pancake, so the tap
        // has to reach past the topmost object.
        f.Find("Lid").Transform.Position = new Vector3(0, 0, 0);
        roll.Enabled = true;
        f.Frames(1);
        f.Game.Tap(Vector2.Zero);
        f.Frames(20);
        Assert.Equal(1, roll.hitTime);
    }

    /// <summary>
    /// The total of four placements is divided by four and a smaller mean scores higher: 0.45 is
    /// set as a total of 1.8 and scores 4. The edges at 0.3 and 1.5 belong to the better band. A
    /// total of exactly zero scores 0, not 5.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 5)]
    [InlineData(0.3f, 5)]
    [InlineData(0.45f, 4)]
    [InlineData(0.75f, 3)]
    [InlineData(1.05f, 2)]
    [InlineData(1.4f, 1)]
    [InlineData(1.5f, 1)]
    [InlineData(1.51f, 0)]
    [InlineData(0f, 0)]
    public void The_wrap_scores_the_mean_of_its_four_placements(float mean, int score)
    {
        GameState.Reset();
        GameData2.TotalDistance = mean * 4f;
        Assert.Equal(score, KaoYaReadyToHit.CaculateScore());
        GameState.Reset();
    }

    /// <summary>
    /// The demand is 1.5 and is itself still good. Each roll is judged on its own sum: in the first
    /// case 1.4 passes and 1.6 fails, and neither result affects the other.
    /// </summary>
    [Theory]
    [InlineData(0.6f + 0.8f, 0.8f + 0.8f, true, false)]
    [InlineData(1.5f, 0.1f, true, true)]
    [InlineData(1.51f, 1.6f, false, false)]
    public void Each_roll_tastes_good_when_its_two_placements_add_up_to_at_most_the_demand(float first, float second, bool good1, bool good2)
    {
        GameState.Reset();
        (GameData2.Piece1Distance, GameData2.Piece2Distance) = (first, second);
        KaoYaReadyToHit.CaculateTasteGood();
        Assert.Equal((good1, good2), (GameData2.Piece1RoastDuckTasteGood, GameData2.Piece2RoastDuckTasteGood));
        // The distances and taste flags are static, so they are reset here to keep them from
        // reaching the next test.
        GameState.Reset();
    }
}

/*
 * Runs the four painting tools through real finger input and checks when they lay spots, when they
 * finish and what they leave behind. SceneFor writes a small scene for one tool, Open loads it
 * with the spot and puff templates, and Carry presses the tool and brings it over its target with
 * the finger still down. PaintUntilGone goes on from there, recording SpotCount through the shared
 * SpotPainter type until the tool destroys itself. Results are then read from BusRecorder, which
 * hears the tool's closing notification, and from the static GameData2. A test must step a frame
 * or two after Open before it touches the tool.
 */
using System.Numerics;
using Game.Core;
using Game.Kitchens.Bakery;
using Game.Kitchens.Grill;
using Game.Kitchens.Shared;
using Game.Tests.Behaviours;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Grill;

/// <summary>
/// The four painting tools driven frame by frame at the fixed step, each over its own target: the oil brush over a
/// duck that feels its head, the sauce brush told by the pancake's notifications, the sauce bottle's nozzle near
/// its target point, the icing bottle's nozzle over the donut.
/// </summary>
public class SpotPainterTests
{
    /// <summary>
    /// World position the finger presses to pick a tool; it has to match the x and y given to the
    /// tools in SceneFor, or the press lands on nothing.
    /// </summary>
    static readonly Vector2 ToolAt = new(-3, 0);
    /// <summary>
    /// Matches the duck, the bottle's target point and the donut in SceneFor. The sauce brush has
    /// no target object there, since notifications tell it when to paint.
    /// </summary>
    static readonly Vector2 TargetAt = new(3, 0);

    const string Spots = """
        objects:
          - name: Spot
            components: [ SpriteRenderer: { Sprite: t/red, SortingOrder: 3 } ]
        """;

    /// <summary>
    /// The same spot with a collider, given only to the icing bottle, whose spots are wiped when
    /// they miss the donut.
    /// </summary>
    const string RoundSpot = """
        objects:
          - name: Spot
            components:
              - SpriteRenderer: { Sprite: t/red, SortingOrder: 3 }
              - CircleCollider2D: { Radius: 0.1 }
        """;

    /// <summary>
    /// An empty object is enough: finding it by name proves that the finished tool created its
    /// ParticleDestroy template.
    /// </summary>
    const string Puff = """
        objects:
          - name: Puff
        """;

    public enum Tool { Brush, SauseBrush, SauseBottle, DonutBottle }

    /// <summary>A tool (named so its pick test passes) with its target, in one fixture scene.</summary>
    static string SceneFor(Tool tool) => "scene: Paint\ncamera: { size: 5, position: [0, 0, -10] }\nobjects:\n  - name: Ears\n    components: [ BusRecorder ]\n" + tool switch
    {
        Tool.Brush => """
              - name: Duck
                position: [3, 0, 0]
                components:
                  - BoxCollider2D: { Size: [3, 3], IsTrigger: true }
                  - RoastDuck
              - name: OilBrush
                position: [-3, 0, -8]
                components:
                  - SpriteRenderer: { Sprite: t/gray, SortingOrder: 9 }
                  - BoxCollider2D: { Size: [1, 1] }
                  - Rigidbody2D: { BodyType: Kinematic }
                  - Brush: { OilPointName: Spot, NextMethod: Done, ParticleDestroy: { template: Puff }, HasStartAnimation: false }
                children:
                  - name: BrushPoint
                    position: [0, 0, 0.5]
                    components: [ CircleCollider2D: { Radius: 0.2, IsTrigger: true } ]

            """,
        Tool.SauseBrush => """
              - name: SauceBrush
                tag: Ingrediant
                position: [-3, 0, -8]
                components:
                  - SpriteRenderer: { Sprite: t/gray, SortingOrder: 9 }
                  - BoxCollider2D: { Size: [1, 1] }
                  - SauseBrush: { OilPointName: Spot, NextMethod: Done, ParticleDestroy: { template: Puff }, SauseOnBrush: SauceOnBrush }
                children:
                  - name: SauceOnBrush
                    components: [ SpriteRenderer: { Sprite: t/red, SortingOrder: 10 } ]
              - name: Cucumber
                tag: Ingrediant
                position: [0, -3, 0]
                components: [ BoxCollider2D: { Size: [1, 1] } ]

            """,
        Tool.SauseBottle => """
              - name: Target
                position: [3, 0, 0]
              - name: MustardFinish
                components: [ SpriteRenderer: { Sprite: t/green, enabled: false } ]
              - name: OtherSpot
                tag: Particles
                position: [0, 4, 0]
              - name: MustardBottle
                position: [-3, 0, 0]
                components:
                  - SpriteRenderer: { Sprite: t/gray, SortingOrder: 9 }
                  - BoxCollider2D: { Size: [1, 1] }
                  - SauseBottle: { OilPointName: Spot, NextMethod: Done, ParticleDestroy: { template: Puff }, TargetPoint: Target, SauseBottlePoint: MustardBottle/Nozzle, MustardFinish: MustardFinish, DraggingBottleSprite: t/blue }
                children:
                  - name: Nozzle
                    position: [0, -0.2, 0]

            """,
        Tool.DonutBottle => """
              - name: Donut
                position: [3, 0, 0]
                components: [ PolygonCollider2D: { Points: [[-1, -1], [1, -1], [1, 1], [-1, 1]] } ]
              - name: MustardFinish
                components: [ SpriteRenderer: { Sprite: t/green, enabled: false } ]
              - name: PinkBottle
                tag: GameController
                position: [-3, 0, 0]
                components:
                  - SpriteRenderer: { Sprite: t/gray, SortingOrder: 9 }
                  - BoxCollider2D: { Size: [1, 1] }
                  - DonutBottle: { OilSpot: { template: Spot }, NextMethod: Done, ParticleDestroy: { template: Puff }, SauseBottlePoint: PinkBottle/Nozzle, MustardFinish: MustardFinish, Donut: Donut }
                children:
                  - name: Nozzle
                    position: [0, -0.2, 0]
              - name: BlueBottle
                tag: GameController
                position: [-3, 3, 0]
                components:
                  - SpriteRenderer: { Sprite: t/gray, SortingOrder: 9 }
                  - BoxCollider2D: { Size: [1, 1] }

            """,
        _ => throw new ArgumentOutOfRangeException(nameof(tool)),
    };

    /// <summary>
    /// These must equal the object names in SceneFor, because the tests use them both to fetch the
    /// painter and to check that it is gone.
    /// </summary>
    static string ToolName(Tool tool) => tool switch
    {
        Tool.Brush => "OilBrush",
        Tool.SauseBrush => "SauceBrush",
        Tool.SauseBottle => "MustardBottle",
        _ => "PinkBottle",
    };

    /// <summary>
    /// Steps no frames itself, so a test can still change GameData2 or move objects before the
    /// tool's first frames run.
    /// </summary>
    static FixtureGame Open(Tool tool) =>
        new(SceneFor(tool), ("Spot.yaml", tool == Tool.DonutBottle ? RoundSpot : Spots), ("Puff.yaml", Puff));

    // where the finger carries a tool: the nozzles hang 0.2 below the bottles, and the tool lands within reach
    // whether the press frame already moves it or not
    static readonly Vector2 CarriedTo = TargetAt + new Vector2(0.25f, 0.2f);

    /// <summary>
    /// Leaves the finger down, so the caller can keep painting with MoveTo or let go with Release.
    /// </summary>
    static void Carry(FixtureGame f) => f.Game.Drag(ToolAt, CarriedTo, frames: 12, release: false);

    /// <summary>Picks the tool and carries it over its target, then keeps the finger moving a little there, frame by frame, writing down the spot count of every frame.</summary>
    static List<(int Frame, int Spots, bool Alive)> PaintUntilGone(FixtureGame f, Tool tool, int maxFrames = 900)
    {
        // Cleared before the tool is picked, so that a later count of "Done" covers this run
        // alone.
        BusRecorder.Clear();
        var painter = f.Get<SpotPainter>(ToolName(tool));
        Carry(f);
        // The sauce brush does not feel a target, so this notification stands in for the pancake
        // telling it that it has entered.
        if (tool == Tool.SauseBrush) NotificationCenter.DefaultCenter.PostNotification(null, GrillNotes.SauseBrush_Enter);
        var frames = new List<(int, int, bool)>();
        // Thirty spots at 18 frames each take about 540 frames, so the default of 900 leaves room
        // for the finishing attempt and still ends the loop if the tool never finishes.
        for (int i = 0; i < maxFrames && !painter.IsDestroyed; i++)
        {
            // The finger shifts 0.1 units from one frame to the next, because a bottle held still
            // lays a single spot and would never reach thirty.
            float wiggle = (i % 2 == 0 ? 0.05f : -0.05f);
            f.Game.MoveTo(CarriedTo + new Vector2(0, wiggle));
            // The tool may destroy itself during the move just made; that last entry then carries
            // -1 and false instead of a count read from a destroyed painter.
            frames.Add((Platform.Time.FrameCount, painter.IsDestroyed ? -1 : painter.SpotCount, !painter.IsDestroyed));
        }
        return frames;
    }

    [Theory]
    [InlineData(Tool.Brush)]
    [InlineData(Tool.SauseBrush)]
    [InlineData(Tool.SauseBottle)]
    [InlineData(Tool.DonutBottle)]
    public void Dragged_over_its_target_a_tool_lays_thirty_spots_apart_and_finishes_at_the_next_attempt(Tool tool)
    {
        using var f = Open(tool);
        f.Frames(2);
        var frames = PaintUntilGone(f, tool);

        Assert.True(f.Game.Find(ToolName(tool)) == null, $"still there after {frames.Count} frames with {frames[^1].Spots} spots");
        // "Done" is the NextMethod given to each tool in SceneFor, heard by the recorder on the
        // Ears object.
        var done = BusRecorder.Of("Done");
        Assert.Single(done);
        // spots come no faster than one per 0.3 s: at the fixed step the frame times summed pass 0.3 at the 18th frame
        var spotFrames = new List<int>();
        // Highest count seen so far. A frame is listed only when the count rises above it, so two
        // spots laid in one frame would leave the list short of thirty.
        int last = 0;
        foreach (var (frame, spots, alive) in frames)
            if (alive && spots > last) { spotFrames.Add(frame); last = spots; }
        Assert.Equal(30, spotFrames.Count);
        // Pairs each spot frame with the one after it, so the gap is checked between neighbours
        // and not only on average.
        Assert.All(spotFrames.Zip(spotFrames.Skip(1)), p => Assert.True(p.Second - p.First >= 18, $"spots at frames {p.First} and {p.Second}"));
        // the thirtieth spot does not finish the tool; the next attempt does
        Assert.True(done[0].Frame > spotFrames[^1], "finished at the thirtieth spot itself");
        Assert.NotNull(f.Game.Find("Puff"));
    }

    [Fact]
    public void A_brush_held_still_over_the_duck_keeps_oiling_while_a_bottle_held_still_lays_one_spot()
    {
        using (var f = Open(Tool.Brush))
        {
            f.Frames(2);
            Carry(f);
            f.Game.MoveTo(CarriedTo, 60 * 3);
            // Three seconds are 180 frames, and at one spot per 18 frames that allows ten; the
            // lower bound leaves room for a late start.
            Assert.InRange(f.Get<Brush>("OilBrush").SpotCount, 8, 10);
        }
        using (var f = Open(Tool.SauseBottle))
        {
            f.Frames(2);
            Carry(f);
            f.Game.MoveTo(CarriedTo, 60 * 3);
            Assert.Equal(1, f.Get<SauseBottle>("MustardBottle").SpotCount);
            // The dragging picture lasts only while the finger is down: the bottle turns blue when
            // carried and gray again on release.
            Assert.Equal("t/blue", f.Find("MustardBottle").GetComponent<SpriteRenderer>().Sprite.Name);
            f.Release();
            Assert.Equal("t/gray", f.Find("MustardBottle").GetComponent<SpriteRenderer>().Sprite.Name);
        }
    }

    /// <summary>
    /// Among these kitchens only 2 records the pair 2 and 1; kitchens 1 and 7 both record 1 and 2.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 1)]
    [InlineData(1, 1, 2)]
    [InlineData(7, 1, 2)]
    public void The_sauce_bottle_records_its_choice_by_kitchen_and_clears_every_bottles_spots(int restaurant, int step3, int step4)
    {
        using var f = Open(Tool.SauseBottle);
        // Set before the first frames, so the bottle finds the kitchen in place whenever it reads
        // it.
        GameData2.RestaurantIndex = restaurant;
        f.Frames(2);
        PaintUntilGone(f, Tool.SauseBottle);

        Assert.Equal(step3, GameData2.Step3Choice);
        Assert.Equal(step4, GameData2.Step4Choice);
        // OtherSpot was placed by the scene and not laid by this bottle, so its absence shows that
        // spots are cleared by their tag and not from the bottle's own list.
        Assert.Null(f.Game.Find("OtherSpot"));
        Assert.Empty(GameObject.FindGameObjectsWithTag(SpotPainterTags.Particles));
        Assert.True(f.Find("MustardFinish").GetComponent<SpriteRenderer>().Enabled);
    }

    [Fact]
    public void The_first_icing_bottle_chosen_hides_the_others_once_and_gives_the_icing_full_marks()
    {
        using var f = Open(Tool.DonutBottle);
        f.Frames(2);
        f.Game.Tap(ToolAt);
        Assert.False(f.Find("BlueBottle").ActiveSelf);
        // Shown again by hand, so that a second hiding by the next tap would be visible.
        f.Find("BlueBottle").SetActive(true);
        // A released bottle ignores presses while it glides home, so the wait makes sure the next
        // tap really picks it.
        f.Frames(30);
        f.Game.Tap(ToolAt);
        Assert.True(f.Find("BlueBottle").ActiveSelf);
        f.Frames(30);

        // Starts from a low score, so the 5 read afterwards must have been written by the bottle.
        GameData2.Piece2Score = 1;
        PaintUntilGone(f, Tool.DonutBottle);
        Assert.Equal(5, GameData2.Piece2Score);
        Assert.True(f.Find("MustardFinish").GetComponent<SpriteRenderer>().Enabled);
    }

    [Fact]
    public void A_released_icing_bottle_glides_home_upright_and_must_be_pressed_again()
    {
        using var f = Open(Tool.DonutBottle);
        f.Frames(2);
        var bottle = f.Find("PinkBottle");
        f.Game.Drag(ToolAt, new Vector2(0, 0), frames: 12, release: false);
        // Holding for 20 more frames gives the bottle time to reach its full tilt of 170 degrees.
        f.Game.MoveTo(new Vector2(0, 0), 20);
        Assert.Equal(170f, bottle.Transform.LocalEulerAngles.Z, 2);
        var from = bottle.Transform.Position;
        f.Release();
        // The tilt is gone as soon as the finger lifts, while the way home still takes further
        // frames.
        Assert.Equal(0f, bottle.Transform.LocalEulerAngles.Z, 2);
        // a drag started during the glide does not move the bottle off its way home
        f.Game.Press(from.XY());
        f.Game.MoveTo(new Vector2(0, 3), 25);
        Assert.Equal(ToolAt.X, bottle.Transform.Position.X, 3);
        Assert.Equal(ToolAt.Y, bottle.Transform.Position.Y, 3);
        // after the glide the held finger moves nothing until the bottle is pressed anew
        f.Game.MoveTo(new Vector2(0, 3), 10);
        Assert.Equal(ToolAt.X, bottle.Transform.Position.X, 3);
        f.Release();
        // A fresh press at home works again: the bottle heads for x = -1 and has to pass -2.5,
        // half a unit from its start.
        f.Game.Drag(ToolAt, new Vector2(-1, 0), frames: 12, release: false);
        Assert.True(bottle.Transform.Position.X > ToolAt.X + 0.5f);
    }

    [Fact]
    public void An_icing_spot_that_misses_the_donut_is_wiped_at_once_but_counts()
    {
        using var f = Open(Tool.DonutBottle);
        // the nozzle meets the donut's box, but the spot is laid at depth 0, off the donut's depth
        f.Find("Donut").Transform.Position = new Vector3(3, 0, 0.5f);
        // The nozzle moves to the donut's new depth as well; otherwise it would not meet the donut
        // and no spot would be attempted.
        f.Find("PinkBottle/Nozzle").Transform.LocalPosition = new Vector3(0, -0.2f, 0.5f);
        f.Frames(2);
        Carry(f);
        for (int i = 0; i < 120; i++) f.Game.MoveTo(CarriedTo + new Vector2(0, i % 2 == 0 ? 0.05f : -0.05f));
        // 120 frames at 18 a spot give six or seven at most, so the count goes on rising although
        // the wiped spots are gone from the scene.
        Assert.InRange(f.Get<DonutBottle>("PinkBottle").SpotCount, 4, 7);
        Assert.Empty(GameObject.FindGameObjectsWithTag(SpotPainterTags.Particles));
    }

    [Fact]
    public void A_press_on_another_ingredient_keeps_the_sauce_brush_still_until_it_is_pressed_again()
    {
        using var f = Open(Tool.SauseBrush);
        f.Frames(2);
        var brush = f.Find("SauceBrush");
        // The cucumber carries the same tag as the brush, and this track stays at x = 0, well
        // clear of the brush at x = -3.
        f.Game.Drag(new Vector2(0, -3), new Vector2(0, 2), frames: 10);
        Assert.Equal(ToolAt.X, brush.Transform.Position.X, 3);
        f.Game.Drag(ToolAt, new Vector2(0, 2), frames: 10);
        Assert.Equal(0f, brush.Transform.Position.X, 1);
        NotificationCenter.DefaultCenter.PostNotification(null, GrillNotes.SauseBrush_DisableSause);
        Assert.False(f.Find("SauceOnBrush").GetComponent<SpriteRenderer>().Enabled);
    }

    [Fact]
    public void The_spot_sound_waits_two_seconds_and_then_three_between()
    {
        using var f = Open(Tool.Brush);
        f.Frames(1);
        var brush = f.Get<Brush>("OilBrush");
        // One frame has run, so taking its length off the clock gives the moment the brush began,
        // from which the two seconds are measured.
        float created = Platform.Time.TimeSinceStart - Platform.Time.DeltaTime;
        Carry(f);
        var sounds = new List<float>();
        float before = brush.soundPlayTiem;
        // Eight seconds are 480 frames, or about 27 spots with the carry included, so the brush
        // stays below thirty and still exists when its timer is read.
        for (int i = 0; i < 60 * 8; i++)
        {
            f.Game.MoveTo(CarriedTo);
            // The timer grows from frame to frame and falls back when a sound plays, so a drop
            // marks a sound without listening for any audio.
            if (brush.soundPlayTiem < before) sounds.Add(Platform.Time.TimeSinceStart - created);
            before = brush.soundPlayTiem;
        }
        Assert.True(sounds.Count >= 2);
        // The sound goes with a spot, and the next spot can be 0.3 s away when the two seconds are
        // over, hence the upper bound of 2.4.
        Assert.InRange(sounds[0], 2f, 2.4f);
        Assert.All(sounds.Zip(sounds.Skip(1)), p => Assert.True(p.Second - p.First >= 3f, $"sounds at {p.First} and {p.Second}"));
    }
}

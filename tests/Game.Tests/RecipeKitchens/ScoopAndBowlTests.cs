/*
 * Drives scoops into bowls with simulated pointer input, in a kitchen built from a YAML scene
 * string. A bowl posts PutTogetherScoop_Enter with its own name when something it listens for
 * comes in, and the scoop compares that name with the bowl it wants before filling. Filling shows
 * as a raised FillIndex and an enabled child sprite, so the tests read the static round state, the
 * recorded bus posts and the renderers. The one-time scoop counts in GameData2 and the two-bowl
 * scoop in GameData, and the tests expect both counters to start at 1.
 */
using System.Numerics;
using Game.Core;
using Game.Kitchens.Recipe;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.RecipeKitchens;

public class ScoopAndBowlTests
{
    static readonly Vector2 ScoopAt = new(0, -3);
    static readonly Vector2 FirstBowlAt = new(-4, 1);
    static readonly Vector2 SecondBowlAt = new(4, 1);

    /// <summary>
    /// The doubled dollar sign makes double braces the interpolation marks, so single braces stay
    /// plain YAML. The default whoTouchMe, "Scoop", is part of the scoop's object name but not of
    /// "Pebble", which is how a bowl tells the two apart.
    /// </summary>
    static string Scene(string scoop, string whoTouchMe = "Scoop") => $$"""
        scene: Kitchen
        camera: { size: 5.4 }
        objects:
          - name: Ear
            components: [ BusRecorder ]
          - name: BowlPork
            tag: Ingrediant
            position: [{{FirstBowlAt.X}}, {{FirstBowlAt.Y}}, 0]
            components:
              - SpriteRenderer: { Sprite: t/gray }
              - BoxCollider2D: { Size: [2, 2], IsTrigger: true }
              - Rigidbody2D: { BodyType: Kinematic }
              - Bowl: { whoTouchMe: {{whoTouchMe}} }
          - name: BowlScallion
            tag: Ingrediant
            position: [{{SecondBowlAt.X}}, {{SecondBowlAt.Y}}, 0]
            components:
              - SpriteRenderer: { Sprite: t/gray }
              - BoxCollider2D: { Size: [2, 2], IsTrigger: true }
              - Rigidbody2D: { BodyType: Kinematic }
              - Bowl: { whoTouchMe: {{whoTouchMe}} }
          - name: PutTogetherTestScoopOne
            tag: Ingrediant
            position: [{{ScoopAt.X}}, {{ScoopAt.Y}}, 0]
            components:
              - SpriteRenderer: { Sprite: t/blue, SortingOrder: 5 }
              - BoxCollider2D: { Size: [1, 1] }
              - Rigidbody2D: { BodyType: Kinematic }
              - {{scoop}}
            children:
              - name: Ingrediant1OnScoop
                components: [ SpriteRenderer: { Sprite: t/red, enabled: false } ]
              - name: Ingrediant2OnScoop
                components: [ SpriteRenderer: { Sprite: t/green, enabled: false } ]
          - name: RollOne1
            position: [0, 3, 0]
            components: [ SpriteRenderer: { Sprite: t/gray } ]
          - name: Pebble
            position: [0, -1, 0]
            components:
              - BoxCollider2D: { Size: [0.5, 0.5] }
              - Rigidbody2D: { BodyType: Kinematic }
        """;

    /// <summary>
    /// The interactPreName is a stem that gets a piece number: RollOne leads to RollOne1 in the
    /// scene and RollOne2 among the templates.
    /// </summary>
    const string OneTime = "PutTogetherOneTimeScoop: { FirstBowlName: BowlPork, Ingrediant1OnScoop: PutTogetherTestScoopOne/Ingrediant1OnScoop, interactPreName: RollOne, clipBrush: k/brush }";
    const string TwoBowls = "PutTogetherScoop: { FirstBowlName: BowlPork, SecondBowlName: BowlScallion, Ingrediant1OnScoop: PutTogetherTestScoopOne/Ingrediant1OnScoop, Ingrediant2OnScoop: PutTogetherTestScoopOne/Ingrediant2OnScoop, interactPreName: RollOne }";

    /// <summary>
    /// The template stands at (1, 2.5) while RollOne1 stands at (0, 3), so a test can tell whether
    /// the new piece took its own place or the old one's.
    /// </summary>
    static readonly (string, string)[] SecondPiece =
    {
        ("RollOne2.yaml", """
            objects:
              - name: RollOne2
                position: [1, 2.5, 0]
                components: [ SpriteRenderer: { Sprite: t/green } ]
            """),
    };

    static KitchenFixture Kitchen(string scoop = OneTime, string whoTouchMe = "Scoop")
    {
        var k = new KitchenFixture(Scene(scoop, whoTouchMe), SecondPiece);
        // One frame runs before any input or post, so tests act on a kitchen that is already
        // running.
        k.Frames(1);
        return k;
    }

    /// <summary>
    /// Reads the renderer's flag, because the filling children exist from the start and are merely
    /// hidden while the scoop is empty.
    /// </summary>
    static bool Shown(KitchenFixture k, string name) => k.Must(name).GetComponent<SpriteRenderer>().Enabled;

    /// <summary>Carries the scoop from where it is into a bowl and out again, letting go outside.</summary>
    static void Dip(KitchenFixture k, Vector2 bowl)
    {
        // Read before the drag starts, since the scoop moves with the pointer. Going back to this
        // point leaves the scoop where it began, so a second Dip can follow at once.
        var from = k.Pos("PutTogetherTestScoopOne").XY();
        // The button stays down so that the scoop enters and leaves the bowl while carried;
        // letting go here would end the drag inside the bowl.
        k.Game.Drag(from, bowl, frames: 10, release: false);
        k.Game.MoveTo(bowl, 4);
        k.Game.MoveTo(from, 4);
        k.Game.Release();
    }

    [Fact]
    public void TheBunScoopDippedTwiceIntoItsBowl_FillsOnce()
    {
        using var k = Kitchen();
        AudioOutput.ClearPlayed();
        Dip(k, FirstBowlAt);
        Assert.Equal(2, GameData2.FillIndex);
        Assert.True(Shown(k, "Ingrediant1OnScoop"));
        // The second dip still makes the bowl post, giving two entries, but the full scoop ignores
        // it: FillIndex stays 2 and the brush sound is not repeated.
        Dip(k, FirstBowlAt);
        Assert.Equal(2, GameData2.FillIndex);
        Assert.Equal(2, BusRecorder.Of("PutTogetherScoop_Enter").Count);
        Assert.All(BusRecorder.Of("PutTogetherScoop_Enter"), p => Assert.Equal("BowlPork", p.Data));
        Assert.Single(AudioOutput.Played, s => s.Clip == "k/brush");
        Assert.Equal(1, GameData.FillIndex);
    }

    [Fact]
    public void TheBunScoopInAnotherBowl_StaysEmpty()
    {
        using var k = Kitchen();
        Dip(k, SecondBowlAt);
        // The bowl reports the scoop all the same; it is the scoop that turns the post down,
        // because BowlScallion is not its FirstBowlName.
        Assert.Single(BusRecorder.Of("PutTogetherScoop_Enter"));
        Assert.Equal(1, GameData2.FillIndex);
        Assert.False(Shown(k, "Ingrediant1OnScoop"));
    }

    [Fact]
    public void TheSpringRollScoopFillsFromTheFirstBowlThenTheSecond_OnlyInThatOrder()
    {
        using var k = Kitchen(TwoBowls);
        // With FillIndex at 1 the scoop waits for BowlPork, so a dip in the second bowl changes
        // nothing.
        Dip(k, SecondBowlAt);
        Assert.Equal(1, GameData.FillIndex);
        Dip(k, FirstBowlAt);
        Assert.Equal(2, GameData.FillIndex);
        Assert.True(Shown(k, "Ingrediant1OnScoop"));
        Assert.False(Shown(k, "Ingrediant2OnScoop"));

        // No wrapper stands in this scene, so the test moves the counter itself. At 3 the scoop
        // waits for the second bowl: BowlPork leaves it at 3 and BowlScallion makes it 4.
        GameData.FillIndex = 3;   // the wrapper took filling 1
        Dip(k, FirstBowlAt);
        Assert.Equal(3, GameData.FillIndex);
        Dip(k, SecondBowlAt);
        Assert.Equal(4, GameData.FillIndex);
        // The first filling's sprite was still on after the earlier dip, so this shows that the
        // second fill also hides it.
        Assert.False(Shown(k, "Ingrediant1OnScoop"));
        Assert.True(Shown(k, "Ingrediant2OnScoop"));
        Assert.Equal(1, GameData2.FillIndex);
    }

    [Fact]
    public void ABowlTellsOfWhatHoldsItsNameOnly_EverythingWhenTheNameIsEmpty_AndTakesANewName()
    {
        using var k = Kitchen();
        var pebble = k.Must("Pebble").Transform;
        pebble.Position = FirstBowlAt.XY0();
        k.Frames(3);
        Assert.Empty(BusRecorder.Of("PutTogetherScoop_Enter"));
        // Taken out of the bowl again so that the next placement counts as a new entry.
        pebble.Position = new Vector3(0, -1, 0);
        k.Frames(3);

        k.Post("Bowl_RereshWhoTouchMe", "");
        pebble.Position = FirstBowlAt.XY0();
        k.Frames(3);
        Assert.Equal("BowlPork", Assert.Single(BusRecorder.Of("PutTogetherScoop_Enter")).Data);
        pebble.Position = new Vector3(0, -1, 0);
        k.Frames(3);

        // The rename reaches both bowls: BowlScallion, not touched so far, now reports the pebble.
        // The last post is read because the earlier BowlPork entry is still recorded.
        k.Post("Bowl_RereshWhoTouchMe", "Pebble");
        pebble.Position = SecondBowlAt.XY0();
        k.Frames(3);
        Assert.Equal("BowlScallion", BusRecorder.Of("PutTogetherScoop_Enter")[^1].Data);
    }

    [Fact]
    public void TheSecondPiece_ReplacesTheFirstWrapperByTheTemplateEndingInTwo_AndTheScoopShowsAgain()
    {
        using var k = Kitchen();
        // Hidden by hand, so the final check proves that creating the second piece turns the
        // scoop's sprite back on.
        k.Get<SpriteRenderer>("PutTogetherTestScoopOne").Enabled = false;
        k.Post("PutTogetherScoop_CreateSecond");
        k.Frames(1);
        Assert.Null(k.Find("RollOne1"));
        var second = k.Must("RollOne2");
        Assert.Equal(new Vector3(1, 2.5f, 0), second.Transform.Position);
        Assert.Null(k.Find("RollOne2(Clone)"));
        Assert.True(Shown(k, "PutTogetherTestScoopOne"));
    }

    [Fact]
    public void FinishingTheStep_AsksTheStageManagerForTheNextOnce()
    {
        using var k = Kitchen();
        k.Post("FinishThisStage");
        var post = Assert.Single(BusRecorder.Of("SM_LoadNextStage"));
        // The sender's type shows that the scoop itself turns FinishThisStage into the request for
        // the next stage.
        Assert.IsType<PutTogetherOneTimeScoop>(post.Sender);
    }

    [Fact]
    public void DraggingKeepsTheScoopsOffsetFromTheFinger_AndItStaysWhereItIsLetGo()
    {
        using var k = Kitchen();
        // The grip is off centre but inside the scoop's 1 by 1 collider, which reaches 0.5 from
        // its middle. Pressing there must not make the scoop jump to the finger.
        var grip = ScoopAt + new Vector2(0.3f, 0.2f);
        var to = new Vector2(2.5f, -1.5f);
        k.Game.Press(grip);
        Assert.Equal(ScoopAt, k.Pos("PutTogetherTestScoopOne").XY());
        for (int i = 1; i <= 12; i++) k.Game.MoveTo(Vector2.Lerp(grip, to, i / 12f));
        k.Game.Release();
        // Waiting after the release would expose any glide back to the start.
        k.Frames(20);
        var at = k.Pos("PutTogetherTestScoopOne");
        // The finger ends at (2.5, -1.5), so with the grip offset taken off the scoop should rest
        // at (2.2, -1.7), give or take float error.
        Assert.True(Vector2.Distance(to - new Vector2(0.3f, 0.2f), at.XY()) < 1e-3f, $"scoop at {at}");
        Assert.Equal(0f, at.Z);

        // This drag starts and ends on empty floor, well away from the scoop, so it shows that a
        // released scoop no longer follows the pointer.
        k.Game.Drag(new Vector2(-6, -4), new Vector2(-2, -4));
        Assert.Equal(at, k.Pos("PutTogetherTestScoopOne"));
    }
}

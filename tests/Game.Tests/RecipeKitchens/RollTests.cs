/*
 * Tests how taps roll up a filled wrapper: each accepted tap squashes it and shows its next
 * sprite, and the fourth removes it and posts its messages. Armed builds the scene and sets both
 * Enabled and CanHit, without which taps do nothing; tests of the unarmed state build the fixture
 * themselves. Sprite and Copies read the results from the running world. The last two tests use
 * small scenes of their own to check how a served spring roll takes its colour and filling
 * positions from GameData.
 */
using System.Numerics;
using Game.Core;
using Game.Kitchens.Recipe;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.RecipeKitchens;

public class RollTests
{
    /// <summary>
    /// The wrapper's uneven scale of (2, 1, 1) shows whether a squash returns to the wrapper's own
    /// scale and not to (1, 1, 1). Both particle objects are inactive and offset from the wrapper,
    /// so the tests can tell a copy from its source.
    /// </summary>
    static string Scene(string sprites = "[t/gray, t/roll1, t/roll2, t/roll3]") => $$"""
        scene: Kitchen
        camera: { size: 5.4 }
        objects:
          - name: Ear
            components: [ BusRecorder ]
          - name: Wrap1
            tag: Ingrediant
            position: [1, 1, 0]
            scale: [2, 1, 1]
            components:
              - SpriteRenderer: { Sprite: t/gray }
              - BoxCollider2D: { Size: [2, 2] }
              - Rigidbody2D: { BodyType: Kinematic }
              - SpringRollHit:
                  enabled: false
                  HitParticle: Wrap1/Hit
                  FinishParticle: Wrap1/Finish
                  ClipTouch: k/touch
                  StarEffect: k/star
                  Wrapper: Wrap1
                  Ingrediant1OnWrapper: Wrap1/Filling1
                  SpriteSpringRoll: {{sprites}}
                  MethodName: FinishThisStage
            children:
              - name: Filling1
                components: [ SpriteRenderer: { Sprite: t/red } ]
              - name: Hit
                active: false
                position: [0.5, 0, -3]
                components: [ ParticleSystem: { Loop: false, RateOverTime: 0, Bursts: [ { Time: 0, Count: 5 } ] } ]
              - name: Finish
                active: false
                position: [0, 0.5, -1]
                components: [ ParticleSystem: { Loop: false, RateOverTime: 0, Bursts: [ { Time: 0, Count: 9 } ] } ]
          - name: Lid
            position: [1.5, 1.5, -1]
            components:
              - SpriteRenderer: { Sprite: t/blue, SortingOrder: 9 }
              - BoxCollider2D: { Size: [1, 1] }
        """;

    /// <summary>
    /// With its scale the wrapper's collider covers x from -1 to 3 and y from 0 to 2, and the lid
    /// covers 1 to 2 on both axes. This point therefore touches only the wrapper, the next one
    /// both.
    /// </summary>
    static readonly Vector2 OnWrapper = new(0.5f, 0.5f);
    static readonly Vector2 UnderLid = new(1.5f, 1.5f);

    static KitchenFixture Armed()
    {
        var k = new KitchenFixture(Scene());
        k.Frames(1);
        var roll = k.Get<SpringRollHit>("Wrap1");
        // Both switches are needed for a tap to count. The frame before lets the scene start, and
        // the one after lets the newly enabled component run.
        roll.Enabled = true;
        roll.CanHit = true;
        k.Frames(1);
        return k;
    }

    static string Sprite(KitchenFixture k) => k.Get<SpriteRenderer>("Wrap1").Sprite.Name;

    /// <summary>
    /// Counts live copies only, by the (Clone) suffix that instantiated objects carry.
    /// </summary>
    static int Copies(KitchenFixture k, string name) => k.Game.World.Objects.Count(o => !o.IsDestroyed && o.Name == name + "(Clone)");

    [Fact]
    public void FourTaps_RollTheWrapperThroughItsSprites_ThenItGoesAndPostsAtOnce()
    {
        using var k = Armed();
        AudioOutput.ClearPlayed();
        for (int tap = 1; tap <= 3; tap++)
        {
            k.Game.Tap(OnWrapper);
            // Outlasts the squash of a fifth of a second, so the next tap is accepted and the
            // scale is back to normal when checked.
            k.Seconds(0.3f);
            Assert.Equal("t/roll" + tap, Sprite(k));
            Assert.False(k.Get<SpriteRenderer>("Wrap1/Filling1").Enabled);
            Assert.Equal(new Vector3(2, 1, 1), k.Must("Wrap1").Transform.LocalScale);
        }
        Assert.Equal(3, AudioOutput.Played.Count(s => s.Clip == "k/touch"));
        // A range, because copies from earlier taps may already have expired.
        Assert.InRange(Copies(k, "Hit"), 1, 3);
        // The copy appears at the wrapper's own x and y with z at -3. The source's offset of 0.5,
        // doubled by the scale, would have put it at x = 2.
        Assert.Equal(new Vector3(1, 1, -3), k.Game.World.Objects.First(o => o.Name == "Hit(Clone)").Transform.Position);
        Assert.Empty(BusRecorder.Of("FinishThisStage"));

        k.Game.Tap(OnWrapper);
        k.Until(() => k.Find("Wrap1") == null, 0.5f, "the fourth roll");
        var progress = Assert.Single(BusRecorder.Of("UI_GameProgress_UpdateLevel"));
        var done = Assert.Single(BusRecorder.Of("FinishThisStage"));
        // Both messages must come in the same frame, with the progress update first.
        Assert.Equal(progress.Frame, done.Frame);
        Assert.Equal(new[] { "UI_GameProgress_UpdateLevel", "FinishThisStage" }, BusRecorder.Sequence("UI_GameProgress_UpdateLevel", "FinishThisStage"));
        Assert.Contains(AudioOutput.Played, s => s.Clip == "k/star");

        var sparkle = k.Game.World.Objects.Single(o => !o.IsDestroyed && o.Name == "Finish(Clone)");
        Assert.Equal(new Vector3(1, 1, -3), sparkle.Transform.Position);
        // The source object is inactive, so its copy has to be switched on to be seen.
        Assert.True(sparkle.ActiveInHierarchy);
        // Checks at about 1.9 and 2.1 seconds bracket a lifetime of two seconds.
        k.Seconds(1.9f);
        Assert.False(sparkle.IsDestroyed);
        k.Seconds(0.2f);
        Assert.True(sparkle.IsDestroyed);
        Assert.Equal(0, Copies(k, "Hit"));
    }

    [Fact]
    public void ATapSquashesTheWrapperWideAndFlatForAFifthOfASecond()
    {
        using var k = Armed();
        k.Game.Press(OnWrapper);
        // Four frames are about 0.07 seconds, well inside the squash, when x has grown from 2 and
        // y has shrunk from 1.
        k.Frames(4);
        var mid = k.Must("Wrap1").Transform.LocalScale;
        Assert.True(mid.X > 2.5f && mid.Y < 0.75f, $"squashed to {mid}");
        Assert.Equal(1f, mid.Z);
        Assert.False(k.Get<BoxCollider2D>("Wrap1").Enabled);
        k.Game.Release();
        k.Seconds(0.25f);
        Assert.Equal(new Vector3(2, 1, 1), k.Must("Wrap1").Transform.LocalScale);
        Assert.True(k.Get<BoxCollider2D>("Wrap1").Enabled);
    }

    [Fact]
    public void ATapWhereSomethingLiesOverTheWrapper_StillRollsIt()
    {
        using var k = Armed();
        // The point lies inside both colliders, and the lid is drawn in front.
        k.Game.Tap(UnderLid);
        k.Seconds(0.3f);
        Assert.Equal("t/roll1", Sprite(k));
    }

    [Fact]
    public void TapsBeforeTheFillingIsPlaced_DoNothing()
    {
        using var k = new KitchenFixture(Scene());
        k.Frames(1);
        // This tap meets a disabled component. The one after it meets an enabled component whose
        // CanHit was never set, so each switch is shown to block taps by itself.
        k.Game.Tap(OnWrapper);
        k.Get<SpringRollHit>("Wrap1").Enabled = true;
        k.Frames(1);
        k.Game.Tap(OnWrapper);
        k.Seconds(0.3f);
        Assert.Equal("t/gray", Sprite(k));
        Assert.Equal(new Vector3(2, 1, 1), k.Must("Wrap1").Transform.LocalScale);
    }

    [Fact]
    public void ATapDuringASquash_IsIgnored()
    {
        using var k = Armed();
        k.Game.Tap(OnWrapper);
        k.Game.Tap(OnWrapper);
        k.Game.Tap(OnWrapper);
        k.Seconds(0.3f);
        Assert.Equal("t/roll1", Sprite(k));
        // Shows that the extra taps were dropped, not queued, and that the wrapper still accepts
        // one after the squash: the sprite moves on by exactly one.
        k.Game.Tap(OnWrapper);
        k.Seconds(0.3f);
        Assert.Equal("t/roll2", Sprite(k));
    }

    [Fact]
    public void ReadyToHit_ArmsTheWrapperAndShowsTheTapHintOnIt()
    {
        using var k = new KitchenFixture(Scene());
        k.Frames(1);
        var roll = k.Get<SpringRollHit>("Wrap1");
        roll.Enabled = true;
        k.Frames(1);
        // The message sets CanHit only; the test has enabled the component itself beforehand. The
        // hint goes to the wrapper's x and y, with z at -8.
        k.Post("SpringRollHit_ReadyToHit");
        Assert.True(roll.CanHit);
        Assert.Equal(new Vector3(1, 1, -8), Assert.Single(BusRecorder.Of("ClickTips_ShowTips")).Data);
        k.Game.Tap(OnWrapper);
        k.Seconds(0.3f);
        Assert.Equal("t/roll1", Sprite(k));
    }

    [Fact]
    public void AWrapperWithTooFewRolledSprites_IsRefusedWhenItsFileLoads()
    {
        using var k = new KitchenFixture("scene: Empty\nobjects: []\n", new[]
        {
            ("Short.yaml", "objects:\n  - name: Short\n    components:\n      - SpringRollHit: { SpriteSpringRoll: [t/gray, t/roll1, t/roll2] }\n"),
        });
        var e = Assert.Throws<DataFileException>(() => SceneLoader.LoadTemplate(Path.Combine(Resources.Root, "Short.yaml")));
        Assert.Contains("SpriteSpringRoll holds 3 sprites", e.Message);
        // The message must also give the place of the fault: SpringRollHit stands on the fourth
        // line of the text above.
        Assert.Contains("Short.yaml:4", e.Message);
    }

    /// <summary>
    /// Levels 7 and 8 expect the same colour, so a level one past 7 must neither fail nor darken
    /// the roll further.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 1f, 1f)]
    [InlineData(3, 0.97f, 0.84f, 0.42f)]
    [InlineData(7, 0.36f, 0.26f, 0.02f)]
    [InlineData(8, 0.36f, 0.26f, 0.02f)]
    public void TheServedSpringRollTakesTheColourOfItsFryLevel(int level, float r, float g, float b)
    {
        using var k = new KitchenFixture("""
            scene: Serve
            objects:
              - name: Roll
                components: [ SpriteRenderer: { Sprite: t/gray }, SpringRollReadyToServe ]
            """);
        // Set before the first frame, in which the roll takes its colour.
        GameData.SpringRollFriedLevel = level;
        k.Frames(1);
        Assert.Equal(new Color(r, g, b, 1f), k.Get<SpriteRenderer>("Roll").Color);
    }

    [Fact]
    public void TheServedSpringRollsFillingsLieWhereTheChildPlacedThem_AndPlayingAKitchenIsStored()
    {
        using var k = new KitchenFixture("""
            scene: Serve
            objects:
              - name: Roll
                position: [3, 0, 0]
                components: [ SpringRollWrapping: { Ingrediant1OnWrapper: Roll/Pork, Ingrediant2OnWrapper: Roll/Scallion }, PlayFooed ]
                children:
                  - name: Pork
                  - name: Scallion
            """);
        // Stored before the first frame runs, and compared with local positions: the roll stands
        // at x = 3, so treating them as world positions would fail.
        GameData.Piece1Pos1 = new Vector3(0.2f, 0.1f, -0.6f);
        GameData.Piece1Pos2 = new Vector3(-0.3f, 0, -0.7f);
        // Read before and after the first frame, to show that PlayFooed makes the change from n to
        // y.
        Assert.Equal("n", GameData2.GetPlayedFood());
        k.Frames(1);
        Assert.Equal(GameData.Piece1Pos1, k.Must("Roll/Pork").Transform.LocalPosition);
        Assert.Equal(GameData.Piece1Pos2, k.Must("Roll/Scallion").Transform.LocalPosition);
        Assert.Equal("y", GameData2.GetPlayedFood());
    }
}

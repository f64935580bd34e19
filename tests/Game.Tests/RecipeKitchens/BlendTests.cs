/*
 * Plays a small kitchen scene headlessly to check blending: food dropped on the blender starts a
 * timed blend that fills the bowl stage by stage, removes the food and posts SM_LoadNextStage.
 * Scene writes the YAML, Kitchen starts it and runs one frame, DropOnBlender makes the drag, and
 * BowlStage reads the outcome from the bowl's renderers. Messages are observed through
 * BusRecorder, which sits on the scene's Ear object. Two further tests cover a stage number
 * outside the bowl's range and a food file with too few sprites.
 */
using System.Numerics;
using Game.Kitchens.Recipe;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.RecipeKitchens;

public class BlendTests
{
    static readonly Vector2 FoodAt = new(4, -2);
    /// <summary>
    /// Serves both as the blender's position in the scene text and as the point where the drag
    /// ends, so moving the blender here moves the drop with it.
    /// </summary>
    static readonly Vector2 BlenderAt = new(-3, 0);

    /// <summary>
    /// The double dollar sign makes only double braces interpolate, so the single braces of the
    /// YAML stay literal. The food parameter sets both the object's name and its vegetableName,
    /// while blenderFood sets only the name the blender is configured with, which lets a test make
    /// the two differ.
    /// </summary>
    static string Scene(string blenderFood = "Carrot", string food = "Carrot") => $$"""
        scene: Kitchen
        camera: { size: 5.4 }
        objects:
          - name: Ear
            components: [ BusRecorder ]
          - name: BlenderBowlCarrot
            tag: Ingrediant
            position: [-3, -3, 0]
            components:
              - SpriteRenderer: { Sprite: t/gray }
              - Rigidbody2D: { BodyType: Kinematic }
              - BlenderBowl: { IngrediantInBowl1: BlenderBowlCarrot/In1, IngrediantInBowl2: BlenderBowlCarrot/In2, IngrediantInBowl3: BlenderBowlCarrot/In3 }
            children:
              - name: In1
                components: [ SpriteRenderer: { Sprite: t/red, enabled: false } ]
              - name: In2
                components: [ SpriteRenderer: { Sprite: t/green, enabled: false } ]
              - name: In3
                components: [ SpriteRenderer: { Sprite: t/blue, enabled: false } ]
          - name: Blender
            tag: Ingrediant
            position: [{{BlenderAt.X}}, {{BlenderAt.Y}}, 0]
            components:
              - SpriteRenderer: { Sprite: t/gray }
              - BoxCollider2D: { Size: [2, 2], IsTrigger: true }
              - Rigidbody2D: { BodyType: Kinematic }
              - StaticObject
              - BlenderVegetable: { vegetableName: {{blenderFood}}, bowlName: BlenderBowlCarrot, particleOutlet: Blender/Outlet, vegetableMaterial: "#FF8800", clipLand: k/land, clipBlend: k/blend, MethodName: SM_LoadNextStage }
            children:
              - name: Outlet
                position: [0, -1.5, 0]
                components: [ ParticleSystem: { PlayOnAwake: false, RateOverTime: 20 } ]
          - name: {{food}}
            tag: Ingrediant
            position: [{{FoodAt.X}}, {{FoodAt.Y}}, 0]
            components:
              - SpriteRenderer: { Sprite: t/gray, SortingOrder: 3 }
              - BoxCollider2D: { Size: [1, 1] }
              - Rigidbody2D: { BodyType: Kinematic }
              - Vegetable: { vegetableName: {{food}}, sprSteps: [t/red, t/green, t/blue] }
              - MovingObject: { originalPos: [{{FoodAt.X}}, {{FoodAt.Y}}, 0], destPos: [-3, 0.5, 0], MethodName: BlenderVegetable_StartBlend }
        """;

    static KitchenFixture Kitchen(string blenderFood = "Carrot", string food = "Carrot")
    {
        // The single frame lets the components start and post their opening messages, which the
        // first test then counts. The caller owns the fixture and disposes it.
        var k = new KitchenFixture(Scene(blenderFood, food));
        k.Frames(1);
        return k;
    }

    static void DropOnBlender(KitchenFixture k, string food = "Carrot")
    {
        // The finger stays down at the end of the drag and rests on the blender before the
        // release, so the drop happens with the food already over its target.
        k.Game.Drag(k.Pos(food).XY(), BlenderAt, frames: 12, release: false);
        k.Game.MoveTo(BlenderAt, 4);
        k.Game.Release();
    }

    /// <summary>
    /// Gives 0 when no stage sprite shows, otherwise the number of the one that does: only In2
    /// enabled gives 2. Single throws when two show at once, so each reading also checks that the
    /// stages replace one another.
    /// </summary>
    static int BowlStage(KitchenFixture k) =>
        Enumerable.Range(1, 3).Where(i => k.Get<SpriteRenderer>("BlenderBowlCarrot/In" + i).Enabled).DefaultIfEmpty(0).Single();

    [Fact]
    public void TheFoodDroppedOnTheBlender_IsBlendedInThreeStages_AndTheStepEnds4Point5SecondsLater()
    {
        using var k = Kitchen();
        Assert.Equal("Carrot", BusRecorder.Of("StaticObject_RereshWhoTouchMe").Single().Data);
        Assert.Equal("Carrot", BusRecorder.Of("BlenderVegetable_WhoToBlend").Single().Data);
        AudioOutput.ClearPlayed();
        DropOnBlender(k);
        k.Until(() => BusRecorder.Of("BlenderVegetable_StartBlend").Count > 0, 1, "the landing");
        // The clock starts when the landing message is seen, not at the release, so the food's
        // travel time is left out of the blend times below.
        float start = KitchenFixture.Now;
        var outlet = k.Get<ParticleSystem>("Blender/Outlet");
        Assert.Equal(Color.Hex("#FF8800"), outlet.StartColor);

        var seen = new List<(float T, string Sprite, int Bowl, bool Pouring)>();
        // The six-second cap turns a blend that never ends into a failed assertion below instead
        // of an endless loop.
        while (BusRecorder.Of("SM_LoadNextStage").Count == 0 && KitchenFixture.Now - start < 6f)
        {
            k.Frames(1);
            var food = k.Find("Carrot");
            // Once the food is destroyed Find gives null, and the null-conditional chain then
            // records a null sprite name instead of throwing.
            seen.Add((KitchenFixture.Now - start, food?.GetComponent<SpriteRenderer>().Sprite.Name, BowlStage(k), outlet.IsPlaying));
        }
        var done = Assert.Single(BusRecorder.Of("SM_LoadNextStage"));
        // Allows for frame steps around 4.5 seconds; one frame at 60 per second is about 0.017.
        Assert.InRange(done.Time - start, 4.49f, 4.52f);
        Assert.IsType<BlenderVegetable>(done.Sender);
        Assert.Null(k.Find("Carrot"));
        Assert.False(outlet.IsPlaying);

        (string, int, bool) At(float t) { var s = seen.Last(x => x.T <= t + 1e-4f); return (s.Sprite, s.Bowl, s.Pouring); }
        // At takes the last sample not later than the given time, with a small allowance for float
        // error. The times lie on either side of the changes: pouring starts between 0.45 and
        // 1.45, and the first sprite and bowl stage arrive between 1.45 and 1.55.
        Assert.Equal(("t/gray", 0, false), At(0.45f));
        Assert.Equal(("t/gray", 0, true), At(1.45f));
        Assert.Equal(("t/red", 1, true), At(1.55f));
        Assert.Equal(("t/green", 2, true), At(2.55f));
        Assert.Equal(("t/blue", 3, true), At(3.55f));
        Assert.Equal(new[] { "k/land", "k/blend" }, AudioOutput.Played.Select(s => s.Clip).Where(c => c is "k/land" or "k/blend"));
    }

    [Fact]
    public void AStartWhileTheBlenderBlends_OrAfterItsBlend_IsIgnored()
    {
        using var k = Kitchen();
        DropOnBlender(k);
        k.Until(() => BusRecorder.Of("BlenderVegetable_StartBlend").Count > 0, 1, "the landing");
        float start = KitchenFixture.Now;
        k.Seconds(2f);
        // This second start comes 2 seconds into the blend. Had it restarted the timer, the end
        // would fall at 6.5 seconds, outside the 6 seconds played here, and no message would be
        // found.
        k.Post("BlenderVegetable_StartBlend");
        k.Seconds(4f);
        var done = Assert.Single(BusRecorder.Of("SM_LoadNextStage"));
        Assert.InRange(done.Time - start, 4.49f, 4.52f);

        // the next step's food names itself to every blender, this one included
        k.Post("BlenderVegetable_WhoToBlend", "BlenderBowlCarrot");
        k.Post("BlenderVegetable_StartBlend");
        // Longer than a whole blend, so a wrongly accepted start would have time to post a second
        // end and to remove the bowl that was just named.
        k.Seconds(5f);
        Assert.Single(BusRecorder.Of("SM_LoadNextStage"));
        Assert.NotNull(k.Find("BlenderBowlCarrot"));
    }

    [Fact]
    public void ABlenderSetForAnotherNameOfItsFood_BlendsTheFoodThatNamedItself()
    {
        // The blender is configured for Beef but the object is called BeefDumpling, so the blend
        // can succeed only by using the name the food announced.
        using var k = Kitchen(blenderFood: "Beef", food: "BeefDumpling");
        DropOnBlender(k, "BeefDumpling");
        k.Seconds(5.2f);
        Assert.Single(BusRecorder.Of("SM_LoadNextStage"));
        Assert.Null(k.Find("BeefDumpling"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void TheBowlOutsideItsThreeStages_StaysAsItWas_AndSaysSoInTheLog(int stage)
    {
        using var k = Kitchen();
        var bowl = k.Get<BlenderBowl>("BlenderBowlCarrot");
        // Stage 2 is set first so that a wrongly cleared or changed bowl would show, and the log
        // is emptied so that the message must come from the call under test.
        bowl.ChangeSprite(2);
        Log.Clear();
        bowl.ChangeSprite(stage);
        Assert.Equal(2, BowlStage(k));
        Assert.True(Log.Contains("BlenderBowl的ChangeSprite()"));
    }

    [Fact]
    public void FoodWithFewerBlendedSpritesThanStages_IsRefusedWhenItsFileLoads()
    {
        using var k = new KitchenFixture("scene: Empty\nobjects: []\n", new[]
        {
            ("Leek.yaml", "objects:\n  - name: Leek\n    components:\n      - Vegetable: { vegetableName: Leek, sprSteps: [t/red, t/green] }\n"),
        });
        // The template is loaded by hand inside Assert.Throws, after the fixture has started on an
        // empty scene, so the refusal is caught here and not in the fixture's constructor.
        var e = Assert.Throws<DataFileException>(() => SceneLoader.LoadTemplate(Path.Combine(Resources.Root, "Leek.yaml")));
        Assert.Contains("sprSteps holds 2 sprites", e.Message);
    }
}

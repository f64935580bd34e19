/*
 * Plays the seasoning step, in which a salt bottle and then a soy sauce bottle are dropped on the
 * meat and poured. A landed bottle leads to MeetAddIngrediant_StartAdd; the meat then raises the
 * alpha of the matching overlay and posts Destroyer_Me with the bottle's name. The bottle's
 * Destroyer follows with its AfterDestroyMethod, which for salt readies the sauce bottle and for
 * sauce asks for the next stage. The tests follow this chain through the recorded posts, the
 * played sounds and the overlay colours.
 */
using System.Numerics;
using Game.Core.Motion;
using Game.Kitchens.Recipe;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.RecipeKitchens;

public class SeasonTests
{
    /// <summary>
    /// Both bottles wait outside the meat's 2 by 2 zone. Their points feed the scene's position and
    /// originalPos alike, so a bottle's home is where it first stands.
    /// </summary>
    static readonly Vector2 MeatAt = new(0, 0);
    static readonly Vector2 SaltAt = new(5, -3);
    static readonly Vector2 SauceAt = new(-5, -3);

    /// <summary>
    /// The action name is quoted in the YAML so that an empty one stays an empty string. Both
    /// overlays begin with zero alpha rather than a disabled renderer, and the sauce bottle's
    /// MovingObject begins disabled, so it cannot be dragged until the salt is done.
    /// </summary>
    static string Scene(string actionName = "AddSalt") => $$"""
        scene: Kitchen
        camera: { size: 5.4 }
        objects:
          - name: Ear
            components: [ BusRecorder ]
          - name: Meat
            tag: Ingrediant
            components:
              - SpriteRenderer: { Sprite: t/red }
              - BoxCollider2D: { Size: [2, 2], IsTrigger: true }
              - Rigidbody2D: { BodyType: Kinematic }
              - StaticObject
              - MeetAddIngrediant: { ActionName: "{{actionName}}", SaltBottleName: SaltBottle, SauseBottleName: SoySaurceBottle, PowderOnMeet: Meat/Powder, SauseOnMeet: Meat/Sauce, clipAddSalt: k/salt, clipAddSause: k/sauce }
            children:
              - name: Powder
                components: [ SpriteRenderer: { Sprite: t/gray, Color: "#FFFFFF00" } ]
              - name: Sauce
                components: [ SpriteRenderer: { Sprite: t/blue, Color: "#FFFFFF00" } ]
          - name: SaltBottle
            tag: Ingrediant
            position: [{{SaltAt.X}}, {{SaltAt.Y}}, 0]
            components:
              - SpriteRenderer: { Sprite: t/gray, SortingOrder: 3 }
              - BoxCollider2D: { Size: [1, 1] }
              - Rigidbody2D: { BodyType: Kinematic }
              - Animator: { Controller: TestPour }
              - MovingObject: { originalPos: [{{SaltAt.X}}, {{SaltAt.Y}}, 0], destPos: [0.5, 1.5, 0], MethodName: MeetAddIngrediant_StartAdd }
              - Destroyer: { AfterDestroyMethod: PickleManager_EnableSoySause }
            children:
              - name: Grains
                components: [ ParticleSystem: { PlayOnAwake: false } ]
          - name: SoySaurceBottle
            tag: Ingrediant
            position: [{{SauceAt.X}}, {{SauceAt.Y}}, 0]
            components:
              - SpriteRenderer: { Sprite: t/blue, SortingOrder: 3 }
              - BoxCollider2D: { Size: [1, 1] }
              - Rigidbody2D: { BodyType: Kinematic }
              - Animator: { Controller: TestPour }
              - MovingObject: { enabled: false, originalPos: [{{SauceAt.X}}, {{SauceAt.Y}}, 0], destPos: [-0.5, 1.5, 0], MethodName: MeetAddIngrediant_StartAdd }
              - Destroyer: { AfterDestroyMethod: SM_LoadNextStage }
            children:
              - name: Drops
                components: [ ParticleSystem: { PlayOnAwake: false } ]
          - name: PickleManager
            components:
              - PickleManager: { strSaltBottle: SaltBottle, strSauseBottle: SoySaurceBottle, ClipVoiceAddSalt: k/saltVoice, ClipVoiceAddSause: k/sauceVoice }
        """;

    static KitchenFixture Kitchen(string actionName = "AddSalt")
    {
        // Cleared before the kitchen is built, because the salt voice plays during start-up;
        // clearing after the first frame would lose the sound a test looks for.
        AudioOutput.ClearPlayed();
        var k = new KitchenFixture(Scene(actionName));
        k.Frames(1);
        return k;
    }

    static void DropOnMeat(KitchenFixture k, Vector2 from)
    {
        // The bottle is held over the meat for a while before the release, so the meat's trigger
        // can notice it while it is still being carried.
        k.Game.Drag(from, MeatAt, frames: 12, release: false);
        k.Game.MoveTo(MeatAt, 4);
        k.Game.Release();
    }

    static float Alpha(KitchenFixture k, string overlay) => k.Get<SpriteRenderer>("Meat/" + overlay).Color.A;

    [Fact]
    public void SaltThenSauce_AsAChildSeasonsTheMeat_EndsTheStepOnce()
    {
        using var k = Kitchen();
        Assert.Contains(AudioOutput.Played, s => s.Clip == "k/saltVoice");

        DropOnMeat(k, SaltAt);
        k.Until(() => BusRecorder.Of("MeetAddIngrediant_StartAdd").Count > 0, 1, "the salt landing");
        // Either answer will do: the trigger may still be waiting to be taken up by the animator,
        // or the Pour state may already have begun.
        Assert.True(k.Get<Animator>("SaltBottle").IsInState("Pour") || k.Get<Animator>("SaltBottle").IsTriggerSet("Pour"));
        Assert.True(k.Get<ParticleSystem>("SaltBottle/Grains").IsPlaying);
        // A pour lasts about 3.1 seconds, so the 3.5 second limit leaves a little room.
        k.Until(() => k.Find("SaltBottle") == null, 3.5f, "the salt bottle going");
        Assert.Equal(1f, Alpha(k, "Powder"));
        Assert.Equal(0f, Alpha(k, "Sauce"));
        Assert.Equal("SaltBottle", BusRecorder.Of("Destroyer_Me").Single().Data);
        Assert.Single(BusRecorder.Of("PickleManager_EnableSoySause"));
        // The meat's zone is told to expect the sauce bottle and its action changes to AddSause;
        // both are needed before the next drop can pour sauce.
        Assert.Equal("SoySaurceBottle", BusRecorder.Of("StaticObject_RereshWhoTouchMe").Single().Data);
        Assert.Equal("AddSause", BusRecorder.Of("MeetAddIngrediant_RefreshActionName").Single().Data);
        Assert.Equal("AddSause", k.Get<MeetAddIngrediant>("Meat").ActionName);
        Assert.Contains(AudioOutput.Played, s => s.Clip == "k/sauceVoice");
        // the salt bottle went from inside the meat's zone, and the zone said it left
        Assert.Equal("Leave", BusRecorder.Sequence("Enter", "Leave")[^1]);

        // the sauce bottle can be dragged now, and it does not glide onto the meat by itself
        Assert.True(k.Get<MovingObject>("SoySaurceBottle").Enabled);
        // A full second passes so that a bottle which started moving as soon as it was enabled
        // would be caught away from its place.
        k.Seconds(1f);
        Assert.Equal(SauceAt, k.Pos("SoySaurceBottle").XY());
        Assert.Single(BusRecorder.Of("MeetAddIngrediant_StartAdd"));
        // At (-2, 2) the bottle's box spans x from -2.5 to -1.5, clear of the meat's edge at -1,
        // so this drop is a miss.
        k.Game.Drag(SauceAt, new Vector2(-2, 2), frames: 8);
        // dropped off the meat: a shake where it waits, then it stands still there
        k.Frames(30);
        Assert.Equal(SauceAt, k.Pos("SoySaurceBottle").XY());

        DropOnMeat(k, SauceAt);
        k.Until(() => BusRecorder.Of("SM_LoadNextStage").Count > 0, 4f, "the sauce pour");
        Assert.Null(k.Find("SoySaurceBottle"));
        Assert.Equal(1f, Alpha(k, "Sauce"));
        Assert.Equal(new[] { "SaltBottle", "SoySaurceBottle" }, BusRecorder.Of("Destroyer_Me").Select(p => p.Data));
        // The extra time would reveal a second request for the next stage.
        k.Seconds(2f);
        Assert.Single(BusRecorder.Of("SM_LoadNextStage"));
        Assert.Equal(2, AudioOutput.Played.Count(s => s.Clip is "k/salt" or "k/sauce"));
    }

    [Fact]
    public void APourShowsTheSaltInStepsOver3Point1Seconds_ThenAsksForTheBottleToGo()
    {
        using var k = Kitchen();
        float start = KitchenFixture.Now;
        // Posted directly, with no bottle on the meat, so the clock starts at the pour and not at
        // a drag.
        k.Post("MeetAddIngrediant_StartAdd");
        Assert.True(Log.Contains("触发了"));
        var alphas = new List<(float T, float A)>();
        // The loop samples the alpha after each frame and stops at the Destroyer_Me post. The four
        // second cap lets a pour that never ends fail at the later check instead of hanging.
        while (BusRecorder.Of("Destroyer_Me").Count == 0 && KitchenFixture.Now - start < 4f)
        {
            k.Frames(1);
            alphas.Add((KitchenFixture.Now - start, Alpha(k, "Powder")));
        }
        // Gives the last sample taken at or before the time, with a small allowance for float
        // error. The alpha jumps rather than glides: it is 0 at 0.85 s and already 0.3 at 0.95 s,
        // then 0.5, 0.8 and 1 by the later times.
        float At(float t) => alphas.Last(x => x.T <= t + 1e-4f).A;
        Assert.Equal(0f, At(0.85f));
        Assert.Equal(0.3f, At(0.95f));
        Assert.Equal(0.5f, At(1.65f));
        Assert.Equal(0.8f, At(2.15f));
        Assert.Equal(1f, At(2.65f));
        var gone = Assert.Single(BusRecorder.Of("Destroyer_Me"));
        // The end is noticed on a frame, so the 3.1 second pour is given a narrow range and not an
        // exact time.
        Assert.InRange(gone.Time - start, 3.09f, 3.12f);
        Assert.Equal(0f, Alpha(k, "Sauce"));
    }

    /// <summary>
    /// AddSalt is the one name that pours salt; an empty or unknown name falls through to sauce.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("AddPepper")]
    public void AnyActionButAddSalt_PoursSauce(string actionName)
    {
        using var k = Kitchen(actionName);
        k.Post("MeetAddIngrediant_StartAdd");
        // Just longer than the 3.1 second pour, so the destroy post has been made.
        k.Seconds(3.2f);
        Assert.Equal("SoySaurceBottle", BusRecorder.Of("Destroyer_Me").Single().Data);
        Assert.Equal(1f, Alpha(k, "Sauce"));
        Assert.Equal(0f, Alpha(k, "Powder"));
        Assert.NotNull(k.Find("SaltBottle"));
    }
}

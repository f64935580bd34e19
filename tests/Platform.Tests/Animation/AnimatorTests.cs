/*
 * Exercises the Animator frame by frame: transitions, triggers, events, speed, track types and
 * what happens when it is switched off. Make writes a controller file, builds a Blender object
 * with a Blade child and returns the animator, an event recorder and the child's transform. Tests
 * then set parameters or call Play, advance a fixed number of frames at 60 a second, and compare
 * state, pose and recorded events. A transition uses up the frame in which it is taken, so the new
 * state's clip first advances on the next one, while a state entered with Play advances from the
 * very next frame. Many of the expected frame numbers rest on this.
 */
using System.Numerics;

namespace Platform.Tests.Animation;

/// <summary>Receives the animation events of the test controller.</summary>
public class BlenderEvents : Behaviour
{
    /// <summary>
    /// Calls in the order received. Most entries carry the frame number, so a test can check when
    /// an event fired as well as whether it did.
    /// </summary>
    public readonly List<string> Got = new();
    /// <summary>
    /// Set by Make, and needed by JumpTo, which switches the state from inside an event.
    /// </summary>
    public Animator Animator;
    /// <summary>
    /// These handlers are private and have no callers in code: the events in the YAML name them as
    /// text. Renaming one means renaming it in the clips too.
    /// </summary>
    void Tick(int n) => Got.Add($"Tick({n})@{Time.FrameCount}");
    void Began() => Got.Add($"Began@{Time.FrameCount}");
    void Ended(string what) => Got.Add($"Ended({what})@{Time.FrameCount}");
    void Heat(float h) => Got.Add($"Heat({h})");
    void JumpTo(string state) => Animator.Play(state);
}

public class AnimatorTests : IDisposable
{
    /// <summary>
    /// Shared with the animation file tests, which load it through a scene. Clip lengths and key
    /// times fall on whole frames at 60 a second, for example 0.5 s on 30, and changing them moves
    /// the expected frame numbers in the tests.
    /// </summary>
    public const string Blender = """
        # The blender of the tests: a spinning blade, a pour that ends in a glow.
        parameters:
          Go: trigger
          Stop: trigger
          Open: bool
          Level: { type: int, default: 1 }
          Heat: float
        default: Idle
        states:
          Idle: {}
          Work: { clip: Spin }
          Fast: { clip: Spin, speed: 2 }
          Pour: { clip: Pour }
          Done: { clip: Glow }
          Hot: { clip: Spin }
        transitions:
          - { from: Idle, to: Work, when: [Go] }
          - { from: Work, to: Idle, when: [Stop] }
          - { from: Idle, to: Pour, when: [Open, { Level: ">= 2" }] }
          - { from: Pour, to: Done, exit: true }
          - { from: Any, to: Hot, when: { Heat: "> 0.5" } }
          - { from: Hot, to: Idle, when: [{ Heat: "< 0.5" }] }
        clips:
          Spin:
            length: 1
            loop: true
            tracks:
              - { path: Blade, rotation: [[0, 0], [1, 360]] }
            events:
              - { time: 0.5, method: Tick, int: 7 }
          Pour:
            length: 0.5
            tracks:
              - { position: [[0, 0, 0], [0.5, 2, 1]] }
              - { path: Blade, active: [[0, true], [0.25, false]] }
            events:
              - { time: 0, method: Began }
              - { time: 0.5, method: Ended, string: poured }
          Glow:
            length: 1
            tracks:
              - { path: Blade, color: [[0, "#FFFFFF"], [1, 1, 0, 0, 0.5]] }
              - { path: Blade, sprite: [[0, test/bun], [0.5, test/sun]] }
              - { path: Blade, scale: [[0, 1], [0.5, 2], [1, 3]], interpolation: step }
        """;

    readonly TestWorld _w = new();
    public void Dispose() => _w.Dispose();

    /// <summary>Relative tracks add up frame by frame, so they land within rounding of their values.</summary>
    static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    (Animator Animator, BlenderEvents Events, Transform Blade) Make(string yaml = Blender)
    {
        // The name is the same for each test, even with other YAML, because the controller is
        // loaded by that name below.
        _w.WriteAsset("Animations/Blender.yaml", yaml);
        var go = new GameObject("Blender");
        // The depth of 5 is there to be kept: position keys with two numbers must leave Z alone,
        // which a start at zero could not show.
        go.Transform.LocalPosition = new Vector3(0, 0, 5);
        var blade = new GameObject("Blade");
        blade.AddComponent<SpriteRenderer>();
        // Tracks address this child by the path "Blade", so it is named and parented before the
        // controller is assigned.
        blade.Transform.SetParent(go.Transform, false);
        var events = go.AddComponent<BlenderEvents>();
        var animator = go.AddComponent<Animator>();
        events.Animator = animator;
        animator.Controller = AnimatorController.Load("Blender");
        // Loading reports a bad file by returning null, so this stops a test with faulty YAML here
        // and not at some later pose check.
        Assert.NotNull(animator.Controller);
        return (animator, events, blade.Transform);
    }

    [Fact]
    public void ATriggerTakesTheAnimatorToItsStateAndIsUsedUp()
    {
        var (animator, _, blade) = Make();
        Assert.Equal("Idle", animator.GetCurrentStateName());
        _w.Frames(5);
        // Setting the trigger only marks it; the state changes during the next frame, which also
        // clears the trigger.
        animator.SetTrigger("Go");
        _w.Frames(1);
        Assert.True(animator.IsInState("Work"));
        Assert.False(animator.IsTriggerSet("Go"));
        _w.Frames(15);
        // Fifteen frames after entering Work are 0.25 s of a one-second turn, hence 90 degrees.
        Assert.Equal(90f, blade.LocalEulerAngles.Z, 1);
        animator.SetTrigger("Stop");
        _w.Frames(1);
        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void AnEventOfALoopingClipCallsItsMethodWithItsIntOncePerPass()
    {
        var (animator, events, _) = Make();
        // Expected frames are counted from here because the frame counter need not be zero when
        // the test begins.
        int f0 = Time.FrameCount;
        animator.SetTrigger("Go");
        _w.Frames(200);  // entered on the first frame, played from the second: 3.3 passes
        // Frame 1 enters Work, so the event at 0.5 s falls 30 played frames later, on frame 31,
        // and then every 60 frames.
        Assert.Equal(new[] { $"Tick(7)@{f0 + 31}", $"Tick(7)@{f0 + 91}", $"Tick(7)@{f0 + 151}" }, events.Got);
        // Normalized time is not wrapped for a looping clip: 199 played frames of a one-second
        // clip read as about 3.317, whole passes included.
        Assert.Equal(199 / 60f, animator.NormalizedTime, 3);
    }

    [Fact]
    public void SpeedsMultiplyAndTimeScaleZeroHoldsTheAnimator()
    {
        var (animator, events, blade) = Make();
        // Play enters the state directly, so all ten frames below count as playing time.
        animator.Play("Fast");
        animator.Speed = 1.5f;
        _w.Frames(10);  // 10 frames × 2 × 1.5 = half a pass
        Assert.Equal(0.5f, animator.NormalizedTime, 3);
        Assert.Single(events.Got);
        Time.TimeScale = 0f;
        float z = blade.LocalEulerAngles.Z;
        // With the time scale at zero a full second of frames must change neither the time nor the
        // pose, nor repeat the event that has already fired at half a pass.
        _w.Frames(60);
        Assert.Equal(0.5f, animator.NormalizedTime, 3);
        Assert.Equal(z, blade.LocalEulerAngles.Z);
        Assert.Single(events.Got);
        // Unscaled time ignores the zero time scale but keeps both speed factors, so ten frames
        // again add half a pass: 0.5 becomes 1.
        animator.UnscaledTime = true;
        _w.Frames(10);
        Assert.Equal(1f, animator.NormalizedTime, 3);
        Time.TimeScale = 1f;
    }

    [Fact]
    public void AnOnClipEndTransitionFollowsTheClipsLastFrameAndItsEvents()
    {
        var (animator, events, blade) = Make();
        int f0 = Time.FrameCount;
        // The transition to Pour needs both conditions, Open and a Level of at least 2, so the
        // bool alone must leave the animator in Idle.
        animator.SetBool("Open", true);
        _w.Frames(3);
        Assert.True(animator.IsInState("Idle"));  // the level is still 1
        animator.SetInteger("Level", 2);
        // This is frame 4 from the start and it enters Pour. The clip's first played frame is then
        // 5, where the event at time 0 fires.
        _w.Frames(1);
        Assert.True(animator.IsInState("Pour"));
        // Fifteen played frames are 0.25 s, exactly the key that switches the blade off.
        _w.Frames(15);
        Assert.False(blade.GameObject.ActiveSelf);
        // Now 29 frames of the 30 have played, so the clip has not ended. The next frame reaches
        // 0.5 s, applies the last pose, calls Ended and moves on to Done, all on frame 34.
        _w.Frames(14);
        Assert.True(animator.IsInState("Pour"));
        _w.Frames(1);
        Assert.True(animator.IsInState("Done"));
        Assert.Equal(new Vector3(2, 1, 5), animator.Transform.LocalPosition);  // two numbers: the depth stays
        Assert.Equal(new[] { $"Began@{f0 + 5}", $"Ended(poured)@{f0 + 34}" }, events.Got);
    }

    [Fact]
    public void ColourSpriteAndSteppedTracksOfAChild()
    {
        var (animator, _, blade) = Make();
        var sr = blade.GetComponent<SpriteRenderer>();
        animator.Play("Done");
        // At 0.25 s the sprite and the stepped scale still hold their first keys, while the colour
        // is blended: green goes from 1 to 0 over a second, so it is 0.75.
        _w.Frames(15);
        Assert.Equal("test/bun", sr.Sprite.Name);
        Assert.Equal(1f, blade.LocalScale.X);
        Assert.Equal(0.75f, sr.Color.G, 2);
        // At 0.5 s the second keys of both the sprite and the scale are reached exactly, and a key
        // counts from its own time onward.
        _w.Frames(15);
        Assert.Equal("test/sun", sr.Sprite.Name);
        Assert.Equal(new Vector3(2, 2, 1), blade.LocalScale);
        // Seventy frames go past the end of the one-second clip, which then holds its last keys. A
        // scale key with one number sets X and Y and leaves Z at 1.
        _w.Frames(40);
        Assert.Equal(new Color(1, 0, 0, 0.5f), sr.Color);
        Assert.Equal(new Vector3(3, 3, 1), blade.LocalScale);
    }

    [Fact]
    public void AnAnyStateTransitionOnAFloatAndItsWayBack()
    {
        var (animator, _, _) = Make();
        animator.SetTrigger("Go");
        _w.Frames(10);
        animator.SetFloat("Heat", 0.8f);
        // The transition comes from Any, so it leaves Work although Work lists no such transition
        // of its own.
        _w.Frames(1);
        Assert.True(animator.IsInState("Hot"));
        // Heat stays above 0.5 the whole time and Any includes Hot itself. If the transition were
        // taken again on each frame, the time would stay near zero and never reach 0.5.
        _w.Frames(30);
        Assert.True(animator.IsInState("Hot"));
        Assert.Equal(0.5f, animator.NormalizedTime, 4);  // not restarted every frame
        animator.SetFloat("Heat", 0.2f);
        _w.Frames(1);
        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void ATriggerNoTransitionUsesStaysSetUntilOneDoesOrItIsReset()
    {
        var (animator, _, _) = Make();
        // The only transition that uses Stop leaves Work, and the animator is in Idle, so nothing
        // consumes the trigger here.
        animator.SetTrigger("Stop");
        _w.Frames(5);
        Assert.True(animator.IsTriggerSet("Stop"));
        animator.SetTrigger("Go");
        // Two frames leave room for both steps: Go leads to Work, and the Stop still set leads
        // back to Idle.
        _w.Frames(2);
        Assert.True(animator.IsInState("Idle"));  // Work took the waiting Stop at once
        animator.SetTrigger("Stop");
        // Stop is set and withdrawn before any frame runs, so this time nothing takes the animator
        // out of Work.
        animator.ResetTrigger("Stop");
        animator.SetTrigger("Go");
        _w.Frames(5);
        Assert.True(animator.IsInState("Work"));
    }

    [Fact]
    public void SwitchedOffItStartsOverUnlessItKeepsItsState()
    {
        var (animator, _, _) = Make();
        animator.SetInteger("Level", 5);
        animator.Play("Work");
        _w.Frames(10);
        // Without KeepStateOnDisable, switching off discards the state and the parameters alike:
        // the animator is back in Idle and Level is back at its default of 1. Both are checked
        // straight after enabling, with no frame in between.
        animator.Enabled = false;
        _w.Frames(10);
        animator.Enabled = true;
        Assert.True(animator.IsInState("Idle"));
        Assert.Equal(1, animator.GetInteger("Level"));
        animator.KeepStateOnDisable = true;
        animator.Play("Work");
        _w.Frames(10);
        // Here the whole object is deactivated, not just the component, and the setting must hold
        // for that too. The ten frames spent inactive add nothing to the time, which stays at
        // 10/60.
        animator.GameObject.SetActive(false);
        _w.Frames(10);
        animator.GameObject.SetActive(true);
        Assert.True(animator.IsInState("Work"));
        Assert.Equal(10 / 60f, animator.NormalizedTime, 4);
    }

    [Fact]
    public void UnknownParametersAndStatesAreReportedOnceAndChangeNothing()
    {
        var (animator, _, _) = Make();
        animator.SetTrigger("Nope");
        animator.SetTrigger("Nope");
        // Go exists but is a trigger. The call must be refused and not treated as setting it, or
        // the frames below would take the animator to Work.
        animator.SetBool("Go", true);
        animator.Play("Nowhere");
        _w.Frames(2);
        Assert.Equal(1, Log.Count("has no parameter 'Nope'"));
        Assert.True(Log.Contains("'Go' of animator controller 'Blender' is a trigger, not a bool"));
        Assert.True(Log.Contains("has no state 'Nowhere'"));
        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void AnEventCanSwitchTheStateAndTheOldClipStopsAtOnce()
    {
        // No default is given, so the animator starts in A, the first state listed. Clips are
        // written inside the states here instead of being named.
        const string yaml = """
            states:
              A:
                clip: { length: 1, events: [ { time: 0.1, method: JumpTo, string: B }, { time: 0.1, method: Heat, float: 1.5 } ] }
              B:
                clip: { length: 1, events: [ { time: 0, method: Heat, float: 2.5 } ] }
            """;
        var (animator, events, _) = Make(yaml);
        // A's two events are both due at 0.1 s, frame 6. The first switches to B, so A's remaining
        // Heat(1.5) is dropped, and B's event at time 0 follows within the ten frames.
        _w.Frames(10);
        Assert.True(animator.IsInState("B"));
        Assert.Equal(new[] { "Heat(2.5)" }, events.Got);
    }

    [Fact]
    public void RelativeTracksLayerOverOtherChangesAndComeOffWhenAnotherStateTakesOver()
    {
        // The tracks are relative: position keys are added to the object's own position, scale and
        // alpha keys multiply its own values. Each starts and ends at its neutral value, 0 or 1.
        const string yaml = """
            parameters: { Rest: trigger }
            states:
              Hop:
                clip:
                  length: 1
                  loop: true
                  tracks:
                    - { position: [[0, 0, 0], [0.5, 0, 1], [1, 0, 0]], relative: true }
                    - { scale: [[0, 1], [0.5, 2], [1, 1]], relative: true }
                    - { path: Blade, alpha: [[0, 1], [0.5, 0], [1, 1]], relative: true }
              Still: {}
            transitions:
              - { from: Hop, to: Still, when: [Rest] }
            """;
        var (animator, _, blade) = Make(yaml);
        var t = animator.Transform;
        var sr = blade.GetComponent<SpriteRenderer>();
        sr.Color = new Color(1, 1, 1, 0.8f);
        // At 0.25 s the clip contributes +0.5 to Y and a factor of 1.5 to the scale, and the
        // changes below are made on top of that.
        _w.Frames(15);
        t.LocalScale = t.LocalScale with { X = -t.LocalScale.X };   // the game turns it round mid-hop
        t.LocalPosition += new Vector3(3, 0, 0);                    // and moves it
        _w.Frames(15);
        // At 0.5 s the offset is 1 and the factor 2. The game's move and the mirrored X must both
        // survive, giving (3, 1, 5) and a scale of (-2, 2, 1).
        Near(new Vector3(3, 1, 5), t.LocalPosition);
        Near(new Vector3(-2, 2, 1), t.LocalScale);
        Assert.Equal(0f, sr.Color.A, 4);
        _w.Frames(15);  // past the transparent key: the tint comes back from its own alpha
        Assert.Equal(0.4f, sr.Color.A, 3);
        animator.SetTrigger("Rest");
        _w.Frames(1);
        Assert.True(animator.IsInState("Still"));
        // Leaving Hop takes its contribution off again, so only the game's own changes remain:
        // moved by 3, mirrored, and the tint's alpha at 0.8.
        Near(new Vector3(3, 0, 5), t.LocalPosition);
        Near(new Vector3(-1, 1, 1), t.LocalScale);
        Assert.Equal(0.8f, sr.Color.A, 3);
    }

    [Fact]
    public void AnExitTimeCanLieBeyondTheEndOfAClipPlayedOnce()
    {
        // Exit is counted in clip lengths: 1.5 of a 0.5 s clip is 0.75 s, or 45 frames, so the
        // state outlasts its clip by 15 frames.
        const string yaml = """
            states:
              Show: { clip: { length: 0.5, tracks: [ { position: [[0, 0, 0], [0.5, 1, 0]] } ] } }
              Gone: {}
            transitions:
              - { from: Show, to: Gone, exit: 1.5 }
            """;
        var (animator, _, _) = Make(yaml);
        _w.Frames(30);
        Assert.Equal(1f, animator.Transform.LocalPosition.X);
        Assert.True(animator.IsInState("Show"));
        _w.Frames(14);
        // Normalized time runs on past 1 although the clip is not looping; otherwise an exit
        // beyond the end could never be reached.
        Assert.Equal(44 / 30f, animator.NormalizedTime, 3);
        Assert.True(animator.IsInState("Show"));
        _w.Frames(1);
        Assert.True(animator.IsInState("Gone"));
        // This track is absolute, so unlike a relative one it leaves its last value behind when
        // the state changes.
        Assert.Equal(1f, animator.Transform.LocalPosition.X);
    }
}

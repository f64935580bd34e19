/*
 * Tests SkeletonAnimation, which plays clips by name without states or transitions, and how it
 * reports the end of a pass or of the whole animation. Make builds an armature with one Arm child
 * and records both events in a single list with their frame numbers. Tests start a clip through
 * Play, SetAnimation or the AnimationName property, run frames and compare the reports and the
 * arm's angle. The last test sets the same component up from a scene file.
 */
using System.Numerics;

namespace Platform.Tests.Animation;

/// <summary>Stands for a game behaviour waiting for its armature (a by-name completion handler).</summary>
public class ArmatureListener : Behaviour
{
    /// <summary>
    /// Filled only when a test sets CompleteMessage to the handler's name; the handler is private
    /// and is found by that text, as Fired is by the clip's event.
    /// </summary>
    public readonly List<string> Done = new();
    public int Shots;
    void OnArmatureDone(string name) => Done.Add($"{name}@{Time.FrameCount}");
    void Fired() => Shots++;
}

public class SkeletonAnimationTests : IDisposable
{
    /// <summary>
    /// Only clips are declared, no states. Shoot and Start play once by their own setting, Run and
    /// Idle2 loop, and tests rely on that difference when they call Play without a count.
    /// </summary>
    const string Ninja = """
        # The clips of a test armature.
        clips:
          Shoot:
            length: 0.25
            tracks: [ { path: Arm, rotation: [[0, 0], [0.25, 90]] } ]
            events: [ { time: 0.25, method: Fired } ]
          Run:
            length: 0.5
            loop: true
            tracks: [ { path: Arm, rotation: [[0, 0], [0.25, 30], [0.5, 0]] } ]
          Start: { length: 0.5 }
          Idle2: { length: 1, loop: true }
        """;

    readonly TestWorld _w = new();
    public void Dispose() => _w.Dispose();

    (SkeletonAnimation Skeleton, List<string> Log, ArmatureListener Listener) Make(string clips = Ninja)
    {
        _w.WriteAsset("Animations/Ninja.yaml", clips);
        var go = new GameObject("Ninja");
        var arm = new GameObject("Arm");
        arm.Transform.SetParent(go.Transform, false);
        var listener = go.AddComponent<ArmatureListener>();
        var skeleton = go.AddComponent<SkeletonAnimation>();
        skeleton.Clips = AnimatorController.Load("Ninja");
        var log = new List<string>();
        // Both events write to one list, so that a test can also check their order when they fall
        // on the same frame.
        skeleton.Complete += n => log.Add($"complete {n}@{Time.FrameCount}");
        skeleton.LoopComplete += n => log.Add($"loop {n}@{Time.FrameCount}");
        return (skeleton, log, listener);
    }

    [Fact]
    public void PlayedNTimesItReportsCompletionWithTheAnimationsNameOnce()
    {
        var (skeleton, log, listener) = Make();
        skeleton.CompleteMessage = "OnArmatureDone";
        int f0 = Time.FrameCount;
        // A pass of 0.25 s takes 15 frames and playing starts with the next frame, so three passes
        // end at 15, 30 and 45. The last pass reports its loop first and then the completion.
        skeleton.Play("Shoot", 3);
        _w.Frames(60);
        Assert.Equal(new[]
        {
            $"loop Shoot@{f0 + 15}", $"loop Shoot@{f0 + 30}", $"loop Shoot@{f0 + 45}", $"complete Shoot@{f0 + 45}",
        }, log);
        Assert.Equal(new[] { $"Shoot@{f0 + 45}" }, listener.Done);
        Assert.False(skeleton.IsPlaying);
        Assert.Equal("Shoot", skeleton.AnimationName);
        // The pose is checked 15 frames after the end, so the arm has kept its final angle without
        // returning to rest.
        Assert.Equal(90f, skeleton.Transform.Find("Arm").LocalEulerAngles.Z);  // holds its last pose
    }

    [Fact]
    public void LoopingPlayNeverCompletesAndTheClipsOwnSettingIsKeptWhenAsked()
    {
        var (skeleton, log, _) = Make();
        // The argument overrides the clip, which plays once by itself. Sixty frames hold four
        // passes of 15, each reported as a loop.
        skeleton.SetAnimation("Shoot", loop: true);
        _w.Frames(60);
        Assert.Equal(4, log.Count(l => l.StartsWith("loop Shoot")));
        Assert.DoesNotContain(log, l => l.StartsWith("complete"));
        log.Clear();
        skeleton.Play("Run");  // the clip loops by itself
        // Two seconds are four passes of Run; without a count, a clip that loops by itself has no
        // last pass to report.
        _w.Frames(120);
        Assert.True(skeleton.IsPlaying);
        Assert.DoesNotContain(log, l => l.StartsWith("complete"));
        skeleton.Play("Shoot");  // plays once by itself
        _w.Frames(20);
        Assert.Contains(log, l => l.StartsWith("complete Shoot"));
    }

    [Fact]
    public void ACompletionHandlerCanPlayTheNextAnimation()
    {
        var (skeleton, log, _) = Make();
        // The handler starts a new animation while the old one is still reporting its end. The
        // component must not then mark itself as stopped, or Idle2 would be cut off at once.
        skeleton.Complete += n => { if (n == "Start") skeleton.Play("Idle2"); };
        skeleton.Play("Start", 1);
        // Start ends on frame 30; one more frame shows that the animation begun in the handler is
        // still running afterwards.
        _w.Frames(31);
        Assert.Equal("Idle2", skeleton.AnimationName);
        Assert.True(skeleton.IsPlaying);
        // Idle2 loops, so two more seconds must add no second completion.
        _w.Frames(120);
        Assert.Single(log, l => l.StartsWith("complete"));
    }

    [Fact]
    public void AnAnimationTheClipsLackPlaysAPlaceholderHopAndStillReportsItsName()
    {
        var (skeleton, log, _) = Make();
        var t = skeleton.Transform;
        t.LocalPosition = new Vector3(1, 1, 0);
        // The tween drives X while the hop drives Y. A placeholder that wrote whole positions
        // would undo the tween, so X must still arrive at 4 and Y return to its start of 1.
        t.MoveXTo(4, 0.5f).SetEase(Ease.Linear);  // something else moves it meanwhile
        skeleton.Play("Die", 1);
        float top = 0;
        // The highest point lies mid-hop, so the height is read on every frame.
        for (int i = 0; i < 40; i++) { _w.Frames(1); top = MathF.Max(top, t.LocalPosition.Y); }
        Assert.True(top > 1.2f, $"it hopped: {top}");
        Assert.Equal(1f, t.LocalPosition.Y, 4);
        Assert.Equal(4f, t.LocalPosition.X, 4);
        Assert.Single(log, l => l.StartsWith("complete Die"));
        Assert.Equal(1, Platform.Log.Count("no animation 'Die' in 'Ninja'"));
    }

    [Fact]
    public void ASceneStartsAnAnimationByNameAndTimeScaleZeroHoldsIt()
    {
        _w.WriteAsset("Animations/Ninja.yaml", Ninja);
        File.WriteAllText(Path.Combine(_w.Assets, "Scenes", "Loading.yaml"), """
            scene: Loading
            objects:
              - name: Bone
                components:
                  - SkeletonAnimation: { Clips: Ninja, AnimationName: Run, Loop: true, TimeScale: 2 }
                  - ArmatureListener
                children:
                  - name: Arm
            """);
        File.WriteAllText(Path.Combine(_w.Assets, "Scenes", "scenes.yaml"), "first: Loading\nscenes: [Loading]\n");
        _w.Restart();
        Assert.True(_w.Host.LoadScene("Loading"), string.Join("\n", Platform.Log.Recent.Select(l => l.Text)));
        var bone = _w.Host.World.FindIncludingInactive("Bone").GetComponent<SkeletonAnimation>();
        Assert.Equal("Run", bone.AnimationName);
        _w.Frames(8);  // 8 frames at twice the speed: 0.27 s into a 0.5 s loop
        // Eight frames at double speed are 16/60 s, just past the peak of 30 degrees at 0.25 s.
        // The arm has come back by 30 × 0.0167 / 0.25 = 2 degrees and stands at 28.
        Assert.Equal(30f - 30f * (16 / 60f - 0.25f) / 0.25f, bone.Transform.Find("Arm").LocalEulerAngles.Z, 2);
        Time.TimeScale = 0f;
        float z = bone.Transform.Find("Arm").LocalEulerAngles.Z;
        _w.Frames(30);
        Assert.Equal(z, bone.Transform.Find("Arm").LocalEulerAngles.Z);
        Time.TimeScale = 1f;
        bone.AnimationName = "Run";  // already playing: goes on
        Assert.True(bone.IsPlaying);
        // Loop was set to true by the scene and applies to animations started by name, so it is
        // cleared before Shoot is assigned; otherwise Shoot would never stop.
        bone.Loop = false;
        bone.AnimationName = "Shoot";
        Assert.True(bone.IsPlaying);
        // At double speed Shoot's 0.25 s take 7.5 frames, so the eighth ends it and leaves the arm
        // at its last key.
        _w.Frames(8);
        Assert.False(bone.IsPlaying);
        Assert.Equal(90f, bone.Transform.Find("Arm").LocalEulerAngles.Z);
    }
}

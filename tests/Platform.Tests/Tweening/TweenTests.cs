/*
 * Runs tweens against a simulated world and checks where their targets stand after a counted
 * number of frames. A test starts one or more tweens through the extension methods or Tweens.To,
 * steps time with _w.Frames, then reads the target, the callbacks' counters or the tween's
 * IsActive flag. The frame counts take 60 frames as one second, so a 1 second tween is due to end
 * on frame 60. FakeUi at the end lets the interface-based tweens be tested without real UI
 * components.
 */
using System.Numerics;

namespace Platform.Tests.Tweening;

public class TweenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for a test and disposes it afterwards, so objects
    /// and tweens start in a new world each time.
    /// </summary>
    readonly TestWorld _w = new();
    public void Dispose() => _w.Dispose();

    static Transform Thing(string name = "Thing") => new GameObject(name).Transform;

    [Fact]
    public void AnOutBackMoveOvershootsThenLandsExactlyOnItsEndAtItsDurationAndCompletesOnce()
    {
        var t = Thing();
        int completed = 0;
        var tween = t.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.OutBack).OnComplete(() => completed++);
        // OutBack runs past the end value and comes back. The loop covers frames 1 to 59, where no
        // frame may sit exactly on 10 and the peak must pass 10.5. Frame 60 must then give exactly
        // 10, with no tolerance, and the 30 frames after it must not call OnComplete again.
        float max = 0;
        for (int i = 1; i < 60; i++)
        {
            _w.Frames(1);
            max = MathF.Max(max, t.Position.X);
            Assert.NotEqual(10f, t.Position.X);
        }
        Assert.True(max > 10.5f, $"overshoot peak {max}");
        Assert.Equal(0, completed);
        _w.Frames(1);
        Assert.Equal(new Vector3(10, 0, 0), t.Position);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
        _w.Frames(30);
        Assert.Equal(1, completed);
        Assert.Equal(new Vector3(10, 0, 0), t.Position);
    }

    [Fact]
    public void ADelayHoldsTheStartValueAndTheStartIsReadWhenTheDelayEnds()
    {
        var t = Thing();
        int started = 0;
        t.LocalMoveXTo(4, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear).OnStart(() => started++);
        // The 0.5 s delay is 30 frames, split 20 + 10 so that the object can be moved while the
        // tween still waits.
        _w.Frames(20);
        t.LocalPosition = new Vector3(2, 0, 0);  // moved during the delay: the tween goes on from here
        _w.Frames(10);
        Assert.Equal(2f, t.LocalPosition.X);
        Assert.Equal(1, started);
        // 15 of the 30 moving frames give 2 + (4 - 2) * 0.5 = 3. A start value read at creation,
        // 0, would give 2 here instead.
        _w.Frames(15);
        Assert.Equal(3f, t.LocalPosition.X, 3);
        _w.Frames(15);
        Assert.Equal(4f, t.LocalPosition.X);
        Assert.Equal(1, started);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 5f)]
    public void TimeScaleZeroStopsScaledTweensButNotUnscaledOnes(bool unscaled, float expected)
    {
        var t = Thing();
        // TimeScale is static and not part of the tween, so it is put back to 1 at the end. The 61
        // frames are one more than an unscaled 1 s tween needs, while the scaled one must not have
        // moved at all.
        Time.TimeScale = 0f;
        bool done = false;
        t.MoveXTo(5, 1f).SetUpdate(unscaled).OnComplete(() => done = true);
        _w.Frames(61);
        Assert.Equal(expected, t.Position.X);
        Assert.Equal(unscaled, done);
        Time.TimeScale = 1f;
    }

    [Fact]
    public void HalfTimeScaleTakesTwiceAsLong()
    {
        var t = Thing();
        Time.TimeScale = 0.5f;
        t.MoveXTo(5, 1f);
        // At half speed a frame adds 1/120 s, so the 1 s tween needs 120 frames: after 119 it must
        // still be short of 5, and one more ends it.
        _w.Frames(119);
        Assert.NotEqual(5f, t.Position.X);
        _w.Frames(1);
        Assert.Equal(5f, t.Position.X);
        Time.TimeScale = 1f;
    }

    [Fact]
    public void AKilledTweenStopsWhereItIsAndNeverCompletes()
    {
        var t = Thing();
        int completed = 0, killed = 0;
        var tween = t.MoveXTo(10, 1f).SetEase(Ease.Linear).OnComplete(() => completed++).OnKill(() => killed++);
        _w.Frames(30);
        tween.Kill();
        // The position is read after Kill, so the later comparison shows that the tween wrote
        // nothing more. Complete on the dead tween must also leave the completion count at 0.
        float where = t.Position.X;
        _w.Frames(60);
        Assert.Equal(where, t.Position.X);
        Assert.Equal(0, completed);
        Assert.Equal(1, killed);
        Assert.False(tween.IsActive);
        tween.Complete();
        Assert.Equal(0, completed);
    }

    [Fact]
    public void KillWithCompleteAndCompleteJumpToTheEndAndCallBackOnce()
    {
        var a = Thing("A");
        var b = Thing("B");
        int done = 0;
        var ta = a.MoveXTo(10, 1f).OnComplete(() => done++);
        // The 5 s delay means this tween has not begun when Tweens.Complete(b) is called after 10
        // frames. It must still jump to its end scale, and the call returns 1, the number of
        // tweens it completed.
        b.ScaleTo(3f, 1f).SetDelay(5f).OnComplete(() => done++);
        _w.Frames(10);
        ta.Kill(complete: true);
        Assert.Equal(10f, a.Position.X);
        Assert.Equal(1, Tweens.Complete(b));
        Assert.Equal(new Vector3(3), b.LocalScale);
        Assert.Equal(2, done);
        _w.Frames(60);
        Assert.Equal(2, done);
    }

    /// <summary>
    /// One pass is 60 frames. At frame 90 the second pass is half done: Yoyo is on its way back at
    /// 5, Restart has begun again from 0 and is at 5, and Incremental goes on from 10 to 15.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Yoyo, 60, 10f)]
    [InlineData(LoopType.Yoyo, 120, 0f)]
    [InlineData(LoopType.Yoyo, 90, 5f)]
    [InlineData(LoopType.Restart, 90, 5f)]
    [InlineData(LoopType.Restart, 120, 10f)]
    [InlineData(LoopType.Incremental, 120, 20f)]
    [InlineData(LoopType.Incremental, 90, 15f)]
    public void TwoLoopsOfEachKind(LoopType kind, int frames, float expected)
    {
        var t = Thing();
        int steps = 0;
        bool done = false;
        t.MoveXTo(10, 1f).SetEase(Ease.Linear).SetLoops(2, kind).OnStepComplete(() => steps++).OnComplete(() => done = true);
        _w.Frames(frames);
        Assert.Equal(expected, t.Position.X, 3);
        Assert.Equal(frames >= 120, done);
        // Integer division counts the finished passes: 90 / 60 = 1, 120 / 60 = 2. The last pass
        // therefore counts as a step as well as completing the tween.
        Assert.Equal(frames / 60, steps);
    }

    [Fact]
    public void AYoyoReturnsExactlyToItsStart()
    {
        var t = Thing();
        // The pass takes 24 frames. Values such as 1.1 and 7.3 have no exact float form, so an end
        // computed as start plus difference could be slightly off; the comparisons without
        // tolerance require the stored end points themselves.
        t.Position = new Vector3(1.1f, 2.2f, 0);
        t.MoveTo(new Vector3(7.3f, -3.9f, 0), 0.4f).SetEase(Ease.OutBack).SetLoops(2, LoopType.Yoyo);
        _w.Frames(24);
        Assert.Equal(new Vector3(7.3f, -3.9f, 0), t.Position);
        _w.Frames(24);
        Assert.Equal(new Vector3(1.1f, 2.2f, 0), t.Position);
    }

    [Fact]
    public void EndlessLoopsNeverCompleteAndCompleteEndsThePresentPass()
    {
        var t = Thing();
        bool done = false;
        var tween = t.ScaleXTo(2, 0.5f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => done = true);
        // A pass is 30 frames, so 600 frames make 20 whole passes, and 15 more stop halfway
        // through a pass towards 2. Complete then lands on 2, that pass's end.
        _w.Frames(600);
        Assert.True(tween.IsActive);
        Assert.False(done);
        _w.Frames(15);  // in the 21st pass, a forward one
        tween.Complete();
        Assert.True(done);
        Assert.Equal(2f, t.LocalScale.X);
    }

    [Fact]
    public void RelativeAndFromTweens()
    {
        var a = Thing("A"); a.Position = new Vector3(1, 1, 0);
        var b = Thing("B"); b.Position = new Vector3(1, 1, 0);
        var c = Thing("C"); c.Position = new Vector3(1, 1, 0);
        // The three forms differ in what the given vector means. Relative adds it to the start,
        // (1, 1) + (2, 0) = (3, 1). From() without a value starts at it and returns to where the
        // object was. From(value) sets the start and keeps the vector as the end.
        a.MoveTo(new Vector3(2, 0, 0), 0.5f).SetRelative();
        b.MoveTo(new Vector3(-4, 0, 0), 0.5f).From();
        Assert.Equal(new Vector3(-4, 0, 0), b.Position);  // a From tween jumps at once
        c.MoveTo(new Vector3(5, 5, 0), 0.5f).From(new Vector3(0, 0, 0));
        Assert.Equal(Vector3.Zero, c.Position);
        _w.Frames(30);
        Assert.Equal(new Vector3(3, 1, 0), a.Position);
        Assert.Equal(new Vector3(1, 1, 0), b.Position);
        Assert.Equal(new Vector3(5, 5, 0), c.Position);
    }

    [Fact]
    public void RotationsTakeTheShortWayUnlessToldOtherwiseAndEndOnTheAnglesAsGiven()
    {
        var a = Thing("A"); a.LocalEulerAngles = new Vector3(0, 0, 350);
        var b = Thing("B");
        var seenA = new List<float>();
        // From 350 to 10 the short way is 20 degrees up through 360. The long way would pass
        // through angles such as 180, which the check on the recorded values rejects. The end must
        // read 10, not 370.
        a.LocalRotateTo(new Vector3(0, 0, 10), 0.5f).SetEase(Ease.Linear).OnUpdate(() => seenA.Add(a.LocalEulerAngles.Z));
        // FastBeyond360 keeps the full two turns: 360 at half time and 720 at the end, not wrapped
        // to 0.
        b.LocalRotateTo(new Vector3(0, 0, 720), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        _w.Frames(30);
        Assert.All(seenA, z => Assert.True(z >= 349.9f || z <= 10.01f, $"went the long way: {z}"));
        Assert.Equal(10f, a.LocalEulerAngles.Z);
        Assert.Equal(360f, b.LocalEulerAngles.Z, 2);
        _w.Frames(30);
        Assert.Equal(720f, b.LocalEulerAngles.Z);
    }

    [Fact]
    public void PauseHoldsATweenAndPlayGoesOn()
    {
        var t = Thing();
        var tween = t.MoveXTo(1, 1f).SetEase(Ease.Linear);
        _w.Frames(30);
        tween.Pause();
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);
        // The 100 paused frames are more than the whole tween lasts, so the 0.5 read afterwards
        // shows that pausing also stops its clock.
        _w.Frames(100);
        Assert.Equal(0.5f, t.Position.X, 3);
        tween.Play();
        Assert.True(tween.IsPlaying);
        _w.Frames(30);
        Assert.Equal(1f, t.Position.X);
    }

    [Fact]
    public void TweensDieWithTheirTargetWithoutCompleting()
    {
        var t = Thing();
        var sr = t.GameObject.AddComponent<SpriteRenderer>();
        bool done = false;
        var move = t.MoveXTo(10, 1f).OnComplete(() => done = true);
        var fade = sr.FadeTo(0, 1f).OnComplete(() => done = true);
        var other = Thing("Other");
        // Only the second step uses the doomed object. After 10 frames the sequence is still in
        // its first step, 12 frames long, whose target survives, yet the whole sequence must end.
        var seq = Tweens.Sequence().Append(other.MoveXTo(1, 0.2f)).Append(t.ScaleTo(2f, 0.2f)).OnComplete(() => done = true);
        _w.Frames(10);
        EngineObject.Destroy(t.GameObject);
        // The destruction is checked after a further frame. The 60 frames that follow would be
        // enough for the tweens to complete if they had lived on, and the log must hold no error.
        _w.Frames(1);
        Assert.True(t.IsDestroyed);
        _w.Frames(60);
        Assert.False(move.IsActive);
        Assert.False(fade.IsActive);
        Assert.False(seq.IsActive);
        Assert.False(done);
        Assert.DoesNotContain(Log.Recent, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void KillByTargetMatchesTheComponentOrItsGameObject()
    {
        var t = Thing();
        var sr = t.GameObject.AddComponent<SpriteRenderer>();
        var other = Thing("Other");
        t.MoveXTo(1, 1f);
        t.ScaleTo(2f, 1f);
        sr.FadeTo(0, 1f);
        var keep = other.MoveXTo(1, 1f);
        Assert.True(Tweens.IsTweening(t));
        // The order matters for the counts: killing by the renderer takes only the fade, which
        // leaves the two transform tweens for the GameObject. KillAll then finds just the one on
        // the other object.
        Assert.Equal(1, Tweens.Kill(sr));
        Assert.Equal(2, Tweens.Kill(t.GameObject));
        Assert.False(Tweens.IsTweening(t.GameObject));
        Assert.True(keep.IsActive);
        Assert.Equal(1, Tweens.KillAll());
        Assert.False(keep.IsActive);
    }

    [Fact]
    public void ASceneLoadEndsTweensUnlessEverythingTheyChangeSurvivesIt()
    {
        var scene = Thing("SceneThing");
        var keeper = Thing("Keeper");
        EngineObject.DontDestroyOnLoad(keeper.GameObject);
        var sceneTween = scene.MoveXTo(1, 5f);
        var keptTween = keeper.MoveXTo(1, 5f);
        // One surviving target is not enough: the second step scales an object of the old scene,
        // so the sequence must end. The loose tween has only delegates and no object to survive
        // the load, and it ends too.
        var mixed = Tweens.Sequence().Append(keeper.ScaleTo(2f, 1f)).Append(scene.ScaleTo(2f, 1f));
        var loose = Tweens.To(() => 0f, _ => { }, 1f, 5f);
        _w.Frames(2);
        SceneManager.LoadScene("Empty");
        _w.Frames(2);
        Assert.False(sceneTween.IsActive);
        Assert.False(mixed.IsActive);
        Assert.False(loose.IsActive);
        Assert.True(keptTween.IsActive);
        _w.Frames(300);
        Assert.Equal(1f, keeper.Position.X);
    }

    [Fact]
    public void TheGenericFormTweensAnyValueAndZeroDurationEndsOnTheFirstFrame()
    {
        float v = 0;
        var c = Color.Black;
        Tweens.To(() => v, x => v = x, 3f, 0.25f);
        Tweens.To(() => c, x => c = x, Color.Red, 0f);
        _w.Frames(1);
        Assert.Equal(Color.Red, c);
        // 0.25 s is 15 frames, one of which has already run.
        _w.Frames(14);
        Assert.Equal(3f, v);
    }

    [Fact]
    public void AFailingSetterEndsItsTweenAndAFailingCallbackIsReportedOnly()
    {
        int updates = 0;
        var bad = Tweens.To(() => 0f, _ => throw new InvalidOperationException("nope"), 1f, 1f);
        // 0.1 s is 6 frames, so six updates mean that the throwing callback ran on each of them
        // without stopping the tween. The throwing setter, by contrast, ends its tween.
        var noisy = Tweens.To(() => 0f, _ => { }, 1f, 0.1f).OnUpdate(() => { updates++; throw new InvalidOperationException("cb"); });
        _w.Frames(10);
        Assert.False(bad.IsActive);
        Assert.Equal(6, updates);
        Assert.False(noisy.IsActive);
        Assert.True(Log.Contains("nope"));
        Assert.True(Log.Contains("OnUpdate failed"));
    }

    [Fact]
    public void RendererCameraAndInterfaceTargets()
    {
        var go = new GameObject("Sprite");
        var sr = go.AddComponent<SpriteRenderer>();
        var text = go.AddComponent<TextMesh>();
        var cam = new GameObject("Cam").AddComponent<Camera>();
        var ui = new GameObject("Ui").AddComponent<FakeUi>();
        // FakeUi has both a tint and an opacity, so the casts below choose which FadeTo is called:
        // the colour's alpha goes to 0 and the separate Alpha to 0.5.
        sr.FadeTo(0.25f, 0.5f);
        text.ColorTo(Color.Red, 0.5f);
        cam.OrthoSizeTo(3f, 0.5f);
        ((IColorTarget)ui).FadeTo(0f, 0.5f);
        ((IAlphaTarget)ui).FadeTo(0.5f, 0.5f);
        ui.AnchoredMoveYTo(140f, 0.5f).SetEase(Ease.OutBack);
        _w.Frames(30);
        Assert.Equal(new Color(1, 1, 1, 0.25f), sr.Color);
        Assert.Equal(Color.Red, text.Color);
        Assert.Equal(3f, cam.OrthographicSize);
        Assert.Equal(0f, ui.Color.A);
        Assert.Equal(0.5f, ui.Alpha);
        Assert.Equal(new Vector2(0, 140), ui.AnchoredPosition);
        var last = ((IAlphaTarget)ui).FadeTo(1f, 0.5f);
        EngineObject.Destroy(ui.GameObject);
        _w.Frames(1);
        // The destroyed component's fields can still be read. Alpha must keep this value for 40
        // frames, longer than the 30 that the tween needed to reach 1.
        float alpha = ui.Alpha;
        _w.Frames(40);
        Assert.False(last.IsActive);
        Assert.Equal(alpha, ui.Alpha);
        Assert.NotEqual(1f, alpha);
    }
}

/// <summary>Stands for a UI element: a tint, an opacity and an anchored position.</summary>
public class FakeUi : Behaviour, IColorTarget, IAlphaTarget, IAnchoredPositionTarget
{
    public Color Color = Color.White;
    public float Alpha = 1f;
    public Vector2 AnchoredPosition;
    /// <summary>
    /// The interface members are implemented explicitly because the public fields already use those
    /// names. Tweens write through the interfaces, and the tests read the fields.
    /// </summary>
    Color IColorTarget.Color { get => Color; set => Color = value; }
    float IAlphaTarget.Alpha { get => Alpha; set => Alpha = value; }
    Vector2 IAnchoredPositionTarget.AnchoredPosition { get => AnchoredPosition; set => AnchoredPosition = value; }
}

/*
 * Tests the easing curves as plain functions, then the punch and shake tweens as they move real
 * transforms. The curve tests call Easing.Evaluate directly and need no frames. The vibration
 * tests collect a value in OnUpdate while the world steps through the tween's whole length, at 60
 * frames a second, then check the range of what they saw and that the transform rests exactly
 * where it began.
 */
using System.Numerics;

namespace Platform.Tests.Tweening;

public class EaseAndVibrationTests : IDisposable
{
    readonly TestWorld _w = new();
    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Built from the enum, so a newly added ease is tested without a change here. xUnit's
    /// MemberData needs it to stay public and static.
    /// </summary>
    public static IEnumerable<object[]> AllEases() => Enum.GetValues<Ease>().Select(e => new object[] { e });

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroEndsExactlyAtOneAndIsContinuous(Ease ease)
    {
        // Compared without tolerance, at both ends: a curve that ended at 0.9999 would leave a
        // tween short of its target.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        float prev = 0f;
        for (int i = 1; i <= 1000; i++)
        {
            float v = Easing.Evaluate(ease, i / 1000f);
            // Steps are 0.001 apart, so the limit of 0.05 lets a curve be as steep as 50 and still
            // catches a jump between two of its pieces.
            Assert.True(MathF.Abs(v - prev) < 0.05f, $"{ease} jumps at {i / 1000f}: {prev} -> {v}");
            prev = v;
        }
    }

    [Theory]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    public void KnownPointsOfTheCurves(Ease ease, float t, float expected) => Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void BackEasesGoPastTheEndsByTheirOvershootAndElasticOnesSwing()
    {
        // Looks only at the inner points 0.001 to 0.999, so the fixed ends 0 and 1 don't count
        // towards the extremes.
        float Min(Ease e, float s) => Enumerable.Range(1, 999).Min(i => Easing.Evaluate(e, i / 1000f, s));
        float Max(Ease e, float s) => Enumerable.Range(1, 999).Max(i => Easing.Evaluate(e, i / 1000f, s));
        Assert.Equal(1.1f, Max(Ease.OutBack, Easing.DefaultOvershoot), 2);   // the usual 10 %
        Assert.Equal(-0.1f, Min(Ease.InBack, Easing.DefaultOvershoot), 2);
        Assert.True(Max(Ease.OutBack, 3f) > Max(Ease.OutBack, 1f));
        // With no overshoot the curve only nears 1 from below, and the last inner point is already
        // 1 to three decimals.
        Assert.Equal(1f, Max(Ease.OutBack, 0f), 3);
        Assert.True(Min(Ease.InOutBack, Easing.DefaultOvershoot) < 0 && Max(Ease.InOutBack, Easing.DefaultOvershoot) > 1);
        Assert.True(Max(Ease.OutElastic, 0) > 1.2f);
        Assert.True(Min(Ease.InElastic, 0) < -0.2f);
        Assert.True(Min(Ease.InOutBounce, 0) >= 0 && Max(Ease.InOutBounce, 0) <= 1);
    }

    [Fact]
    public void APunchReachesItsSizeSwingsBackAndRestsExactlyWhereItStarted()
    {
        var t = new GameObject("Score").Transform;
        t.LocalScale = new Vector3(1, 1, 1);
        var seen = new List<float>();
        t.PunchScale(new Vector3(0.5f, 0.5f, 0.5f), 1f, vibrato: 10, elasticity: 1f).OnUpdate(() => seen.Add(t.LocalScale.X));
        _w.Frames(60);
        // The rest is 1 and the punch 0.5, so the top may come close to 1.5 but not pass it.
        Assert.InRange(seen.Max(), 1.45f, 1.5f);
        Assert.InRange(seen.Min(), 0.5f, 0.7f);  // elasticity 1 swings back past the rest
        Assert.Equal(Vector3.One, t.LocalScale);
    }

    [Fact]
    public void APunchWithoutElasticityNeverGoesBehindItsStart()
    {
        var t = new GameObject("Rim").Transform;
        var seen = new List<float>();
        t.PunchRotation(new Vector3(0, 0, 30), 0.5f, 10, 0f).OnUpdate(() => seen.Add(t.LocalEulerAngles.Z));
        _w.Frames(30);
        // A swing behind the start fails whether the angle is reported as -5 or as 355, since both
        // lie outside 0 to 30.01.
        Assert.All(seen, z => Assert.InRange(z, 0f, 30.01f));
        Assert.True(seen.Max() > 25f);
        Assert.Equal(0f, t.LocalEulerAngles.Z);
    }

    [Fact]
    public void ACameraShakeStaysInsideItsStrengthDiesDownAndEndsWhereItWas()
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(1, 2, -10);
        var offsets = new List<Vector3>();
        cam.ShakePosition(0.5f, 0.3f).OnUpdate(() => offsets.Add(cam.Transform.Position - new Vector3(1, 2, -10)));
        _w.Frames(30);
        // The strength bounds the length of the offset in the plane, not each axis alone, and the
        // camera's depth must not change at all.
        Assert.All(offsets, o => Assert.True(new Vector2(o.X, o.Y).Length() <= 0.3001f && o.Z == 0f, $"offset {o}"));
        Assert.True(offsets.Take(10).Max(o => o.Length()) > 0.1f, "it shook");
        // The tween lasts 30 frames; this compares the last five with the first ten. Max throws on
        // an empty list, so more than 25 updates must have been seen.
        Assert.True(offsets.Skip(25).Max(o => o.Length()) < offsets.Take(10).Max(o => o.Length()), "it died down");
        Assert.Equal(new Vector3(1, 2, -10), cam.Transform.Position);
    }
}

/*
 * Runs the small visual effects, namely pulse, blink, fade and camera shake, on tiny scenes
 * written as YAML inside the tests. A helper builds the scene for an effect, and the test steps it
 * frame by frame, collecting scale, alpha or position. The whole series is then checked for its
 * range, order and end value. Expected values are worked out from the scaled game time, so the
 * tests depend on frames stepped and not on real time.
 */
using System.Numerics;
using Game.Core.Motion;
using Platform;

namespace Game.Tests.Behaviours;

public class EffectTests
{
    /// <summary>
    /// The start values are chosen to show changes: a Z scale of 3 differs from X and Y, so
    /// touching it would be noticed, and the outline begins red and half clear, so the blink has to
    /// turn it white.
    /// </summary>
    static FixtureGame Pulses() => new(FixtureGame.Scene("Pulses", """
          - name: ButtonBoil
            scale: [2, 2, 3]
            components:
              - ZoomInOut: { ClipTimeIsUpVoice: voice/timeUp }
          - name: Outline
            components:
              - SpriteRenderer: { Sprite: t/gray, Color: "#FF000080" }
              - Blink

        """));

    [Fact]
    public void ThePulse_SwingsBetweenItsSizeAndATenthMore_AndSaysItsVoiceOnlyOnce()
    {
        using var k = Pulses();
        var button = k.Find("ButtonBoil").Transform;
        var zoom = k.Get<ZoomInOut>("ButtonBoil");
        var sizes = new List<Vector3>();
        // Three seconds at 60 frames a second, long enough to come close to both ends of the
        // swing, 2 and 2.1.
        for (int i = 0; i < 180; i++)
        {
            k.Frames(1);
            sizes.Add(button.LocalScale);
        }
        Assert.All(sizes, s =>
        {
            Assert.InRange(s.X, 2f - 1e-4f, 2.1f + 1e-4f);
            Assert.Equal(s.X, s.Y);
            Assert.Equal(3f, s.Z);
        });
        Assert.InRange(sizes.Min(s => s.X), 2f, 2.002f);
        Assert.InRange(sizes.Max(s => s.X), 2.098f, 2.1f + 1e-4f);

        // Switching the pulse off and on again must not repeat the voice, which Assert.Single
        // checks over the whole run.
        zoom.Enabled = false;
        k.Frames(10);
        zoom.Enabled = true;
        k.Frames(10);
        Assert.Single(AudioOutput.Played, s => s.Clip == "voice/timeUp" && s.Source == "efxSourceChannel2");
    }

    [Fact]
    public void TheBlink_FollowsTheSineOfTime_InWhite_AndBothHoldWhilePaused()
    {
        using var k = Pulses();
        var outline = k.Get<SpriteRenderer>("Outline");
        // The absolute sine of five times the time repeats every 0.63 seconds, so 40 frames, about
        // 0.67 seconds, cover a full blink.
        for (int i = 0; i < 40; i++)
        {
            k.Frames(1);
            Assert.Equal(MathF.Abs(MathF.Sin(FixtureGame.Now * 5f)), outline.Color.A, 4);
            Assert.Equal((1f, 1f, 1f), (outline.Color.R, outline.Color.G, outline.Color.B));
        }
        Platform.Time.TimeScale = 0f;
        k.Frames(1);
        var (alpha, scale) = (outline.Color.A, k.Find("ButtonBoil").Transform.LocalScale);
        k.Frames(30);
        Assert.Equal(alpha, outline.Color.A);
        Assert.Equal(scale, k.Find("ButtonBoil").Transform.LocalScale);
    }

    /// <summary>
    /// The invariant culture keeps the decimal point: with a comma, 0.5 would be written as 0,5 and
    /// the scene text would no longer hold the same number.
    /// </summary>
    static FixtureGame Fading(float seconds) => new(FixtureGame.Scene("Fading", $$"""
          - name: Steam
            components:
              - SpriteRenderer: { Sprite: t/gray }
              - FadeOut: { FadeOutTime: {{seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}} }

        """));

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(0f)]
    public void TheFade_GoesFromOpaqueToClearOverItsTime_ThenTheObjectGoes(float seconds)
    {
        using var k = Fading(seconds);
        var sprite = k.Get<SpriteRenderer>("Steam");
        k.Frames(1);
        // The fade began in the frame just run, so its start is set one frame back.
        float start = FixtureGame.Now - 1 / 60f;
        var alphas = new List<float>();
        while (k.Game.Find("Steam") != null && FixtureGame.Now - start < seconds + 1f)
        {
            alphas.Add(sprite.Color.A);
            // Picks the frame nearest to half time, where alpha should be about 0.5. A fade of
            // zero seconds has no middle and skips this.
            if (seconds > 0 && MathF.Abs(FixtureGame.Now - start - seconds / 2) < 0.5f / 60f) Assert.Equal(0.5f, sprite.Color.A, 1);
            k.Frames(1);
        }
        Assert.Null(k.Game.Find("Steam"));
        Assert.InRange(FixtureGame.Now - start, seconds, seconds + 3 / 60f);
        Assert.All(alphas, a => Assert.InRange(a, 0f, 1f));
        // Comparing with the sorted copy proves that alpha does not rise at any step; equal
        // neighbours are allowed.
        Assert.Equal(alphas.OrderByDescending(a => a), alphas);
        Assert.Equal(0f, alphas[^1]);
    }

    static FixtureGame Camera() => new(FixtureGame.Scene("Shaking", """
          - name: CameraMain
            tag: MainCamera
            position: [1, 2, -10]
            components: [ Camera, ShakeCamera ]

        """));

    /// <summary>
    /// The allowed distance grows with the frames: power 0.1 for 0.2 seconds is 12 frames plus 2
    /// spare, so at most 1.4 units from home.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.2f)]
    [InlineData(0.3f, 0.5f)]
    [InlineData(0.05f, 0.1f)]
    [InlineData(0.2f, 0.37f)]
    public void TheShake_MovesTheCamera_AndPutsItBackWhenItsTimeIsUp(float power, float seconds)
    {
        using var k = Camera();
        var cam = k.Find("CameraMain").Transform;
        var home = cam.Position;
        k.Frames(1);
        k.Get<ShakeCamera>("CameraMain").StartShake(power, seconds);
        float start = FixtureGame.Now;
        var moved = new List<Vector3>();
        // The small margin keeps rounding in the summed time from running one frame too many.
        while (FixtureGame.Now - start < seconds - 1e-4f)
        {
            k.Frames(1);
            moved.Add(cam.Position);
        }
        Assert.Contains(moved, p => p != home);
        Assert.All(moved, p => Assert.Equal(-10f, p.Z));
        // offsets add up, each at most the power
        Assert.All(moved, p => Assert.True(Vector2.Distance(new(p.X, p.Y), new(home.X, home.Y)) <= power * (seconds * 60 + 2)));
        Assert.Equal(home, cam.Position);
        k.Frames(30);
        Assert.Equal(home, cam.Position);
    }

    /// <summary>
    /// The first shake lasts from 0 to 0.5 seconds and the second from 0.2 to 0.7. The camera is
    /// therefore home at 0.5, away again one frame later, and home for good at 0.7.
    /// </summary>
    [Fact]
    public void ASecondShakeDuringTheFirst_IsPutBackAtTheFirstOnesEnd_AndGoesOnUntilItsOwn()
    {
        using var k = Camera();
        var cam = k.Find("CameraMain").Transform;
        var home = cam.Position;
        var shake = k.Get<ShakeCamera>("CameraMain");
        k.Frames(1);
        shake.StartShake(0.1f, 0.5f);
        k.Seconds(0.2f);
        shake.StartShake(0.1f, 0.5f);
        k.Seconds(0.3f);
        Assert.Equal(home, cam.Position);
        k.Frames(1);
        Assert.NotEqual(home, cam.Position);
        k.Seconds(0.2f);
        Assert.Equal(home, cam.Position);
        k.Frames(20);
        Assert.Equal(home, cam.Position);
    }
}

/*
 * Checks timed behaviour frame by frame: the Timer countdown, the scoop's MoveToPos path and the
 * plate's MoveToRight flight. Countdown and Scoop build a small scene for each test, and the
 * caller steps one frame to start the components before taking a start time. The tests then sample
 * text or position after each step and use the recorded post to find when the motion or countdown
 * ended. Further stepping after that post shows that it is not sent again.
 */
using System.Numerics;
using Game.Tests.Support;
using Platform;
using Timer = Game.Core.Timer;

namespace Game.Tests.Behaviours;

public class MotionAndTimerTests
{
    const string Puff = "objects:\n  - name: Puff\n";

    static FixtureGame Countdown(int number, string nextMethod = "GameManagerA11_Next")
    {
        var k = new FixtureGame(FixtureGame.Scene("Countdown", """
              - name: CVSTimer
                components: [ Canvas ]
                children:
                  - name: Count
                    components:
                      - RectTransform: { SizeDelta: [100, 100] }
                      - Text: { FontSize: 40 }
              - name: Timer
                components:
                  - Timer: { UI_Text: CVSTimer/Count }

            """));
        // The values are set on the loaded component before the test steps its first frame, so the
        // countdown starts from them.
        var timer = k.Get<Timer>("Timer");
        timer.Number = number;
        timer.NextMethod = nextMethod;
        return k;
    }

    static string Shown(FixtureGame k) => k.Get<Text>("Count").Value;

    /// <summary>
    /// A start of N shows N + 1 values, zero included, for a second each: 3 posts after 4 s and 0
    /// after 1 s. With -1 nothing is shown and the post comes in the first frame, so the expected
    /// delay is the length of the shown array.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { "3", "2", "1", "0" })]
    [InlineData(0, new[] { "0" })]
    [InlineData(-1, new string[0])]
    public void TheCountdown_ShowsEachNumberForASecond_ThenPostsItsName(int number, string[] shown)
    {
        using var k = Countdown(number);
        k.Frames(1);
        float start = FixtureGame.Now;
        var seen = new List<string>();
        // The 10 s limit ends the loop if the post never comes, and the assertions below then fail
        // instead of the test hanging.
        while (BusRecorder.Of("GameManagerA11_Next").Count == 0 && FixtureGame.Now - start < 10f)
        {
            // Only a change of text is added, so a number that stays up for many frames is listed
            // once. Empty text is left out, which keeps the list empty for -1.
            if (Shown(k) != "" && (seen.Count == 0 || seen[^1] != Shown(k))) seen.Add(Shown(k));
            k.Frames(1);
        }
        Assert.Equal(shown, seen);
        var post = Assert.Single(BusRecorder.Of("GameManagerA11_Next"));
        Assert.InRange(post.Time - start, shown.Length - 0.01f, shown.Length + 0.01f);
        k.Seconds(3f);
        Assert.Single(BusRecorder.Of("GameManagerA11_Next"));
    }

    [Fact]
    public void TheCountdown_HoldsWhileTheGameIsPaused()
    {
        using var k = Countdown(3);
        k.Frames(1);
        // 1.5 s in, the 3 has had its second and the 2 is halfway through. Stepping on at time
        // scale 0 must leave that 2 in place.
        k.Seconds(1.5f);
        Platform.Time.TimeScale = 0f;
        k.Seconds(10f);
        Assert.Equal("2", Shown(k));
        Assert.Empty(BusRecorder.Of("GameManagerA11_Next"));
        Platform.Time.TimeScale = 1f;
        // The full countdown from 3 takes 4 s and 1.5 s are used. 2.4 s more makes 3.9 s, just
        // short of the post, and the next 0.2 s makes 4.1 s, just past it.
        k.Seconds(2.4f);
        Assert.Empty(BusRecorder.Of("GameManagerA11_Next"));
        k.Seconds(0.2f);
        Assert.Single(BusRecorder.Of("GameManagerA11_Next"));
    }

    [Fact]
    public void ACountdownWithAnEmptyName_PostsItAnyway_AndTheBusLogsIt()
    {
        // Starting at 0 lasts one second, so 1.1 s is enough to reach the post.
        using var k = Countdown(0, nextMethod: "");
        k.Frames(1);
        k.Seconds(1.1f);
        Assert.Equal(1, Log.Count("Null name sent to PostNotification."));
    }

    /// <summary>
    /// The scoop hangs under a tray at (1, 1, 0), which keeps local and world positions apart:
    /// startPos and endPos are local to the tray. The raw string has two dollar signs so that
    /// single braces stay literal for the YAML maps and only double braces insert values.
    /// </summary>
    static FixtureGame Scoop(Vector3 at) => new(FixtureGame.Scene("Scoop", $$"""
          - name: Tray
            position: [1, 1, 0]
            children:
              - name: Scoop
                position: [{{at.X}}, {{at.Y}}, {{at.Z}}]
                components:
                  - MoveToPos: { startPos: [-2, 0, 0], endPos: [3, -1, 0], methodName: Scoop_Landed, goParticles: { template: Fx/Puff }, clipEffect: kitchen/whoosh }

        """), ("Fx/Puff.yaml", Puff));

    [Fact]
    public void TheScoop_WaitsRisesJumpsAcrossAndDrops_ThenPostsOnceWithItsParticlesAndClip()
    {
        using var k = Scoop(new Vector3(-2, 0, 0));
        var scoop = k.Find("Scoop").Transform;
        k.Frames(1);
        float start = FixtureGame.Now;
        var path = new List<(float T, Vector3 P)>();
        while (BusRecorder.Of("Scoop_Landed").Count == 0 && FixtureGame.Now - start < 5f)
        {
            k.Frames(1);
            path.Add((FixtureGame.Now - start, scoop.LocalPosition));
        }

        // Both corners are at y 8 and z -1, so each leg is slightly slanted: the rise is the root
        // of 8² + 1², about 8.06, and the drop the root of 9² + 1², about 9.06.
        var top = new Vector3(-2, 8, -1);
        var across = new Vector3(3, 8, -1);
        var end = new Vector3(3, -1, 0);
        // The wait lasts 0.8 s. Samples are checked only up to 0.79 s so that the frame on the
        // boundary may fall either way.
        Assert.All(path.Where(s => s.T < 0.79f), s => Assert.Equal(new Vector3(-2, 0, 0), s.P));
        int jump = path.FindIndex(s => s.P == across);
        Assert.True(jump > 0, "the scoop never stood at the top of its drop");
        // Reaching the top and jumping across happen within one frame, so no sample taken between
        // frames ever finds the scoop at the top on the start side.
        Assert.DoesNotContain(path, s => s.P == top);
        var rise = path.Take(jump).Where(s => s.T > 0.8f).ToList();
        Assert.All(rise, s => Assert.Equal(-2f, s.P.X));
        // Neighbouring samples of the rise are one frame apart, and 20 units a second gives 20 /
        // 60, about 0.333 units, for each step.
        Assert.All(rise.Zip(rise.Skip(1)), p => Assert.InRange(Vector3.Distance(p.First.P, p.Second.P), 20 / 60f - 1e-3f, 20 / 60f + 1e-3f));
        Assert.All(path.Skip(jump), s => Assert.Equal(3f, s.P.X));
        Assert.Equal(end, path[^1].P);
        // 0.8 s, then about 8.06 units up and 9.06 down at 20 a second
        Assert.InRange(path[^1].T, 0.8f + 17.12f / 20f - 0.05f, 0.8f + 17.12f / 20f + 0.05f);

        // The effect is placed in world space: the local end (3, -1, 0) plus the tray's (1, 1, 0)
        // gives (4, 0, 0).
        Assert.Equal(new Vector3(4, 0, 0), k.Pos("Puff(Clone)"));
        Assert.Contains(AudioOutput.Played, s => s.Clip == "kitchen/whoosh" && s.Source == "efxSource");
        k.Seconds(3f);
        Assert.Single(BusRecorder.Of("Scoop_Landed"));
        Assert.Equal(end, scoop.LocalPosition);
    }

    [Fact]
    public void AScoopAlreadyAtTheTop_JumpsAcrossRightAfterTheWait()
    {
        // The scoop starts at the corner it would rise to, so the rise has no length, and the
        // first position that differs must be the far corner.
        using var k = Scoop(new Vector3(-2, 8, -1));
        var scoop = k.Find("Scoop").Transform;
        k.Frames(1);
        float start = FixtureGame.Now;
        Assert.True(k.Game.StepUntil(() => scoop.LocalPosition != new Vector3(-2, 8, -1), 120));
        Assert.Equal(new Vector3(3, 8, -1), scoop.LocalPosition);
        Assert.InRange(FixtureGame.Now - start, 0.79f, 0.82f);
    }

    [Fact]
    public void TheFlyingPlate_PostsInItsFirstFrame_AndFliesOffToTheRight()
    {
        // Gravity is off for this body, so a change in y would come from the component itself.
        using var k = new FixtureGame(FixtureGame.Scene("Plates", """
              - name: Plate
                components:
                  - Rigidbody2D: { GravityScale: 0 }
                  - BoxCollider2D: { Size: [1, 1] }
                  - MoveToRight: { methodName: Plate_Gone, goParticles: { template: Fx/Puff }, clipEffect: kitchen/whoosh }

            """), ("Fx/Puff.yaml", Puff));
        k.Frames(1);
        var post = Assert.Single(BusRecorder.Of("Plate_Gone"));
        // The name is posted as the flight begins, not when the plate arrives somewhere.
        Assert.Equal(1, post.Frame);
        Assert.Equal(Vector3.Zero, k.Pos("Puff(Clone)"));
        Assert.Contains(AudioOutput.Played, s => s.Clip == "kitchen/whoosh" && s.Source == "efxSource");
        Assert.Equal(new Vector2(40, 0), k.Get<Rigidbody2D>("Plate").Velocity);
        // One frame at 40 units a second is at most 0.67 units, so the range holds whether or not
        // the body has already moved in this frame.
        Assert.InRange(k.Pos("Plate").X, 0f, 1f);
        k.Seconds(0.5f);
        // 40 units a second for 0.5 s is 20 units, with one unit of slack for the frame already
        // run.
        Assert.InRange(k.Pos("Plate").X, 19f, 21f);
        Assert.Equal(0f, k.Pos("Plate").Y, 3);
        Assert.Single(BusRecorder.Of("Plate_Gone"));
    }
}

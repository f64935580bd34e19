/*
 * Tests when coroutines, Invoke, Update and FixedUpdate run, and which behaviours SendMessage
 * reaches. A test puts a small receiver on a new object, starts something on it, steps the world
 * by a number of frames and compares the receiver's public fields. Durations turn into frames at
 * 60 to an unscaled second, so half a second is 30 frames. Some expected values are compared with
 * Time.FrameCount as it stands, which relies on the count starting near zero in each test's new
 * world.
 */
using System.Collections;

namespace Platform.Tests.Scheduling;

/// <summary>
/// The methods add amounts of different size to Calls, so the sum tells which of them ran: 2 from
/// Take and 1000 from Secret make 1002.
/// </summary>
public class Waiter : Behaviour
{
    public int Calls;
    public int Fired;
    /// <summary>
    /// Stays at -1 until Ping or the end of WaitThen sets it, so -1 means that neither has run.
    /// </summary>
    public int LastFrame = -1;
    public void Ping() { Fired++; LastFrame = Time.FrameCount; }
    public void Boom() => throw new InvalidOperationException("boom");
    public void Take(int n) => Calls += n;
    public void TakeNote(object o) => Calls += 100;
    void Secret() => Calls += 1000;

    public IEnumerator WaitThen(float seconds, bool realtime)
    {
        yield return realtime ? new WaitForSecondsRealtime(seconds) : new WaitForSeconds(seconds);
        LastFrame = Time.FrameCount;
    }
}

public class Other : Behaviour
{
    public int Got;
    public void Take(int n) => Got += n;
}

public class SchedulingTests : IDisposable
{
    readonly TestWorld _w = new();
    public void Dispose() => _w.Dispose();

    static Waiter Make(string name = "W")
    {
        var go = new GameObject(name);
        return go.AddComponent<Waiter>();
    }

    // Half a second of scaled time is 30 frames at scale 1 and 60 at scale 0.5; nothing passes at 0, but realtime waits go on.
    [Theory]
    [InlineData(1f, false, 30)]
    [InlineData(0.5f, false, 60)]
    [InlineData(0f, false, -1)]
    [InlineData(0f, true, 30)]
    [InlineData(0.5f, true, 30)]
    public void CoroutineWaitsFollowTheTimeScale(float scale, bool realtime, int expectedFrame)
    {
        var w = Make();
        Time.TimeScale = scale;
        w.StartCoroutine(w.WaitThen(0.5f, realtime));
        _w.Frames(90);
        // One frame of lateness is allowed, so 30 stands for 30 or 31. For -1 both bounds are -1:
        // the wait must not have ended in all 90 frames.
        Assert.InRange(w.LastFrame, expectedFrame, expectedFrame == -1 ? -1 : expectedFrame + 1);
    }

    [Theory]
    [InlineData(1f, 30)]
    [InlineData(0.5f, 60)]
    [InlineData(0f, -1)]
    public void InvokeFollowsTheTimeScale(float scale, int expectedFrame)
    {
        var w = Make();
        Time.TimeScale = scale;
        w.Invoke("Ping", 0.5f);
        Assert.True(w.IsInvoking("Ping"));
        _w.Frames(90);
        Assert.InRange(w.LastFrame, expectedFrame, expectedFrame == -1 ? -1 : expectedFrame + 1);
        Assert.Equal(expectedFrame == -1 ? 0 : 1, w.Fired);
    }

    [Fact]
    public void CancelledInvokeNeverRunsAndRepeatingInvokeRepeats()
    {
        var w = Make();
        w.Invoke("Ping", 0.1f);
        w.CancelInvoke("Ping");
        // 30 frames are half a second, well past the 0.1 seconds at which the cancelled call was
        // due.
        _w.Frames(30);
        Assert.Equal(0, w.Fired);
        w.InvokeRepeating("Ping", 0f, 0.25f);
        _w.Frames(60);
        // One second with no first delay makes calls due at 0, 0.25, 0.5 and 0.75, and at 1.0 if
        // the last frame still reaches it, hence 4 or 5.
        Assert.InRange(w.Fired, 4, 5);
    }

    [Fact]
    public void CoroutineRunsUpToItsFirstYieldInsideStartCoroutine_AndEndsWithItsObject()
    {
        var w = Make();
        var steps = new List<int>();
        IEnumerator Seq() { steps.Add(1); yield return null; steps.Add(2); yield return new WaitForSeconds(1f); steps.Add(3); }
        w.StartCoroutine(Seq());
        // No frame has been stepped yet, so StartCoroutine itself must have run the first part.
        Assert.Equal(new[] { 1 }, steps);
        _w.Frames(1);
        Assert.Equal(new[] { 1, 2 }, steps);
        EngineObject.Destroy(w.GameObject);
        // Twice the length of the one-second wait, so a coroutine that outlived its object would
        // have added 3 by now.
        _w.Frames(120);
        Assert.Equal(new[] { 1, 2 }, steps);
    }

    [Fact]
    public void NestedCoroutinesWaitForEachOther_StopAllStopsThem()
    {
        var w = Make();
        var log = new List<string>();
        IEnumerator Inner() { log.Add("inner"); yield return new WaitForSeconds(0.1f); log.Add("inner done"); }
        // Waits in both ways: on the handle from StartCoroutine and on a bare enumerator. The two
        // waits of 0.1 seconds take about 12 frames together, well inside the 30.
        IEnumerator Outer() { yield return w.StartCoroutine(Inner()); log.Add("outer done"); yield return Inner(); log.Add("end"); }
        w.StartCoroutine(Outer());
        _w.Frames(30);
        Assert.Equal(new[] { "inner", "inner done", "outer done", "inner", "inner done", "end" }, log);

        log.Clear();
        w.StartCoroutine(Outer());
        // Both coroutines have already run up to Inner's wait, so "inner" is in the log before the
        // stop. Inner was started on the same behaviour, so it ends too and "inner done" never
        // comes.
        w.StopAllCoroutines();
        _w.Frames(30);
        Assert.Equal(new[] { "inner" }, log);
    }

    [Fact]
    public void DispatchByNameReachesEnabledAndDisabledBehaviours_NotInactiveObjects_MissingIsSilent()
    {
        var w = Make();
        var other = w.GameObject.AddComponent<Other>();
        other.Enabled = false;
        w.SendMessage("Take", 2);
        Assert.Equal(2, w.Calls);
        Assert.Equal(2, other.Got);
        // Secret is private and is still found by name; it adds 1000 to the 2 from Take.
        w.SendMessage("Secret");
        Assert.Equal(1002, w.Calls);
        Log.Clear();
        w.SendMessage("NoSuchMethod", 5);
        Assert.Empty(Log.Recent);
        w.GameObject.SetActive(false);
        w.SendMessage("Take", 3);
        Assert.Equal(1002, w.Calls);
    }

    [Fact]
    public void AnExceptionInOneReceiverIsLoggedAndTheNextStillRuns()
    {
        var go = new GameObject("Two");
        go.AddComponent<Thrower>();
        var second = go.AddComponent<Other>();
        Log.Clear();
        // Thrower was added before Other and both have a Take, so the 4 arrives only if dispatch
        // goes on after the exception.
        go.SendMessage("Take", 4);
        Assert.Equal(4, second.Got);
        Assert.True(Log.Contains("Two.Thrower.Take failed"));
    }

    public class Thrower : Behaviour { public void Take(int n) => throw new InvalidOperationException("no"); }

    [Fact]
    public void UpdateExceptionsDoNotStopTheFrame()
    {
        var go = new GameObject("Bad");
        go.AddComponent<BadUpdate>();
        var w = Make();
        // The interval is shorter than a frame, so Ping is due in each one; at least four calls
        // must get through in five frames beside the Update that throws.
        w.InvokeRepeating("Ping", 0f, 0.01f);
        Log.Clear();
        _w.Frames(5);
        Assert.True(w.Fired >= 4);
        Assert.True(Log.Contains("Bad.BadUpdate.Update failed"));
    }

    public class BadUpdate : Behaviour { protected override void Update() => throw new Exception("x"); }

    [Fact]
    public void FixedStepsRunFiftyTimesASecondOfScaledTime()
    {
        var go = new GameObject("F");
        var f = go.AddComponent<FixedCounter>();
        _w.Frames(60);
        // 60 frames are one second, which holds 50 fixed steps; one more or fewer is allowed for
        // where the steps fall against the frames.
        Assert.InRange(f.Count, 49, 51);
        Time.TimeScale = 0f;
        int before = f.Count;
        _w.Frames(60);
        Assert.Equal(before, f.Count);
    }

    public class FixedCounter : Behaviour { public int Count; protected override void FixedUpdate() => Count++; }
}

/*
 * Checks delayed actions run by the WaitToDoSomething service, reached through SingletonMono, by
 * stepping a headless game through frames and seconds. Delays follow scaled time, pending actions
 * survive a scene load, and an action that throws is logged without stopping the others.
 */
using Game.Core;
using Platform;

namespace Game.Tests.Core;

public class WaitToDoSomethingTests : IDisposable
{
    readonly ScratchAssets _assets = new();
    HeadlessGame Game => _assets.Game;
    public void Dispose() => _assets.Dispose();

    static WaitToDoSomething Service => SingletonMono<WaitToDoSomething>.Instance;

    [Fact]
    public void TheActionRunsAfterOneSecondOfScaledTime()
    {
        int runs = 0;
        Service.WaitForTimeToDo(1f, () => runs++);
        Assert.True(Log.Contains("等待1秒"));
        // 59 frames fall just short of the second and 61 are past it, so the test does not hang on
        // the exact frame.
        Game.Frames(59);
        Assert.Equal(0, runs);
        Game.Frames(2);
        Assert.Equal(1, runs);
        Game.Seconds(2);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void AtTimeScaleZeroItWaitsUntilTimeRunsAgain()
    {
        int runs = 0;
        Time.TimeScale = 0f;
        Service.WaitForTimeToDo(1f, () => runs++);
        Game.Seconds(5);
        Assert.Equal(0, runs);
        Time.TimeScale = 0.5f;
        // At half scale 1.9 s count as 0.95 s, still too short; another 0.2 s brings the total to
        // 1.05 s.
        Game.Seconds(1.9f);
        Assert.Equal(0, runs);
        Game.Seconds(0.2f);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void PendingActionsOutliveASceneChange()
    {
        var order = new List<string>();
        Service.WaitForTimeToDo(0.5f, () => order.Add("half"));
        Service.WaitForTimeToDo(0.25f, () => order.Add("quarter"));
        // Its 2.5 s do not elapse in this test, so only the log line written on registration is
        // checked.
        Service.WaitForTimeToDo(2.5f, null);
        SceneManager.LoadScene("B");
        Game.Seconds(1);
        Assert.Equal("B", Game.ActiveScene);
        Assert.Equal(new[] { "quarter", "half" }, order);
        Assert.True(Log.Contains("等待2.5秒"));
    }

    [Fact]
    public void AFailingActionIsLoggedAndTheOthersStillRun()
    {
        bool ran = false;
        Service.WaitForTimeToDo(0.1f, () => throw new InvalidOperationException("boom"));
        Service.WaitForTimeToDo(0.1f, () => ran = true);
        Game.Seconds(0.5f);
        Assert.True(ran);
        Assert.Contains(Log.Recent, l => l.Level == LogLevel.Error && l.Text.Contains("boom"));
    }
}

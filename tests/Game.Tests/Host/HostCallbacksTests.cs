/*
 * Checks how host answers travel from HostCallbacks.Send to the receiving object. An answer is
 * queued with the receiver set at that moment and delivered on the next frame, or dropped with a
 * log line when that receiver cannot take it. CallbackProbe notes the method and frame of what it
 * receives, and the tests step frames by hand to see when that happens. The last test covers which
 * host HostActivity hands out.
 */
using Game.Host;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Host;

public class HostCallbacksTests : IDisposable
{
    readonly TempAssets _assets = HostAssets.Make();
    readonly HeadlessGame _game;

    public HostCallbacksTests()
    {
        // Cleared before the game starts, so the log checks below see lines from this test's own
        // run.
        Log.Clear();
        _game = new HeadlessGame(assets: _assets.Root);
    }

    public void Dispose()
    {
        // The game goes first because it runs on the assets folder that is deleted next.
        _game.Dispose();
        _assets.Dispose();
    }

    /// <summary>
    /// Makes a probe and registers it as the current receiver, replacing the previous one for later
    /// sends.
    /// </summary>
    static CallbackProbe Receiver(string name)
    {
        var p = new GameObject(name).AddComponent<CallbackProbe>();
        HostCallbacks.SetReceiver(p.GameObject);
        return p;
    }

    [Fact]
    public void AnAnswerArrivesOnTheNextFrameNotInsideTheCallThatSentIt()
    {
        var p = Receiver("Offer");
        int sent = Time.FrameCount;
        HostCallbacks.Send(HostMethods.AfterVideoBasketBall);
        Assert.Empty(p.Got);
        _game.Frames(1);
        // Got pairs the method with the frame it arrived on: sent on frame n, received on n + 1.
        // The three further frames show that it is not delivered again.
        Assert.Equal(new[] { (HostMethods.AfterVideoBasketBall, sent + 1) }, p.Got);
        _game.Frames(3);
        Assert.Single(p.Got);
    }

    [Fact]
    public void AnswersArriveWhileTheTimeScaleIsZero_InTheOrderSent()
    {
        var p = Receiver("Offer");
        Time.TimeScale = 0f;
        HostCallbacks.Send(HostMethods.VideoLoadFail);
        HostCallbacks.Send(HostMethods.ShowLoadFail);
        _game.Frames(1);
        Assert.Equal(new[] { HostMethods.VideoLoadFail, HostMethods.ShowLoadFail }, p.Methods);
    }

    [Fact]
    public void AnAnswerGoesToTheReceiverOfTheMomentItWasSent()
    {
        var old = Receiver("Old");
        HostCallbacks.Send(HostMethods.FailVideoBasketBall);
        // Registering a new receiver between the send and the delivery must not redirect the
        // queued answer.
        var fresh = Receiver("New");
        _game.Frames(1);
        Assert.Equal(new[] { HostMethods.FailVideoBasketBall }, old.Methods);
        Assert.Empty(fresh.Got);
    }

    [Fact]
    public void AnAnswerWhoseReceiverIsGoneIsDroppedWithALogLine()
    {
        var p = Receiver("Offer");
        HostCallbacks.Send(HostMethods.AfterVideoBasketBall);
        // The receiver must be gone before the next frame, when the answer falls due.
        EngineObject.DestroyImmediate(p.GameObject);
        _game.Frames(2);
        Assert.True(Log.Contains("host answer AfterVideoBasketBall dropped: nothing receives it any more"));
    }

    /// <summary>
    /// Both answers wait in the queue together and fail for different reasons, so the two log texts
    /// tell a missing receiver from one that lacks the method.
    /// </summary>
    [Fact]
    public void AnAnswerSentWithNoReceiverOrToAnObjectWithoutTheMethodIsDropped()
    {
        HostCallbacks.SetReceiver(null);
        HostCallbacks.Send(HostMethods.ShowLoadFail);
        var plain = new GameObject("Plain");
        plain.AddComponent<Game.Tests.Support.Empty>();
        HostCallbacks.SetReceiver(plain);
        HostCallbacks.Send(HostMethods.ShowLoadFail);
        _game.Frames(1);
        Assert.True(Log.Contains("host answer ShowLoadFail dropped: nothing receives it any more"));
        Assert.True(Log.Contains("host answer ShowLoadFail dropped: Plain has no such method"));
    }

    [Fact]
    public void AnAnswerAcrossASceneLoadIsDropped()
    {
        Receiver("Offer");
        HostCallbacks.Send(HostMethods.AfterVideoBasketBall);
        SceneManager.LoadScene(HostAssets.Other.Name);
        _game.Frames(1);
        // Matches just the start of the line, leaving the logged reason open.
        Assert.True(Log.Contains("host answer AfterVideoBasketBall dropped"));
    }

    [Fact]
    public void WithoutAnInstalledHostTheDesktopStandInAnswers()
    {
        HostActivity.Install(null);
        Assert.IsType<DesktopHostActivity>(HostActivity.Get());
        Assert.Same(HostActivity.Get(), HostActivity.Get());
        var recorder = new RecordingHost();
        HostActivity.Install(recorder);
        Assert.Same(recorder, HostActivity.Get());
        // The installed host is static, so the recorder is taken out again before another test
        // runs.
        HostActivity.Install(null);
    }
}

/*
 * Tests how sequences place, run and repeat their steps, and when tweens and delayed calls start.
 * A test builds tweens on plain transforms, steps the world and compares positions, counters or
 * the events collected by Note. Time is counted at 60 frames a second, so 0.25 seconds is 15
 * frames. Tweens move only while frames are stepped, so a sequence can still be put together in
 * the lines before the first step.
 */
using System.Numerics;

namespace Platform.Tests.Tweening;

public class SequenceTests : IDisposable
{
    readonly TestWorld _w = new();
    readonly List<string> _events = new();
    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Adds the frame number to the event, so one comparison covers both order and timing.
    /// </summary>
    void Note(string what) => _events.Add($"{what}@{Time.FrameCount}");

    [Fact]
    public void StepsRunInOrderWithJoinsIntervalsCallbacksAndInserts()
    {
        int f0 = Time.FrameCount;
        var a = new GameObject("A").Transform;
        var b = new GameObject("B").Transform;
        var c = new GameObject("C").Transform;
        var seq = Tweens.Sequence()
            .Append(a.MoveXTo(1, 0.5f).OnStart(() => Note("a")).OnComplete(() => Note("a done")))
            .Join(b.ScaleTo(2f, 0.5f).OnStart(() => Note("b")).OnComplete(() => Note("b done")))
            .AppendInterval(0.25f)
            .AppendCallback(() => Note("call"))
            .Append(a.MoveYTo(1, 0.5f).OnStart(() => Note("a up")).OnComplete(() => Note("a up done")))
            .Insert(0.25f, c.MoveXTo(3, 0.25f).OnStart(() => Note("c")).OnComplete(() => Note("c done")))
            .OnComplete(() => Note("all"));
        // The first move and its join fill 0 to 0.5, the interval runs to 0.75 and the last move
        // to 1.25. The insert lies at 0.25 to 0.5, inside that span, so it adds no length.
        Assert.Equal(1.25f, seq.Duration);
        _w.Frames(90);
        string F(int frame) => (f0 + frame).ToString();
        // Steps at time 0 start on the first frame. The others follow from their times: 0.25 is
        // frame 15, 0.5 is 30, 0.75 is 45 and 1.25 is 75. Within one frame the order counts too:
        // the callback comes before the move appended after it, and the sequence completes after
        // its last step.
        Assert.Equal(new[]
        {
            $"a@{F(1)}", $"b@{F(1)}", $"c@{F(15)}",
            $"a done@{F(30)}", $"b done@{F(30)}", $"c done@{F(30)}",
            $"call@{F(45)}", $"a up@{F(45)}", $"a up done@{F(75)}", $"all@{F(75)}",
        }, _events);
        Assert.Equal(new Vector3(1, 1, 0), a.Position);
        Assert.Equal(new Vector3(2), b.LocalScale);
        Assert.Equal(3f, c.Position.X);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void EachStepStartsFromWhereTheLastLeftIt()
    {
        var a = new GameObject("A").Transform;
        var seen = new List<float>();
        Tweens.Sequence()
            .Append(a.MoveXTo(5, 0.5f).SetEase(Ease.Linear))
            .Append(a.MoveXTo(2, 0.5f).SetEase(Ease.Linear))
            .OnUpdate(() => seen.Add(a.Position.X));
        _w.Frames(60);
        // Both moves are made while X is 0. The highest value seen is the end of the first step at
        // frame 30; the second then runs from there down to 2.
        Assert.Equal(5f, seen.Max(), 3);
        Assert.Equal(2f, a.Position.X);
    }

    [Fact]
    public void ARestartingSequenceRewindsItsStepsAndFiresItsCallbacksEveryPass()
    {
        var a = new GameObject("A").Transform;
        int calls = 0, steps = 0;
        bool done = false;
        Tweens.Sequence()
            .AppendCallback(() => calls++)
            .Append(a.MoveXTo(4, 0.5f))
            .SetLoops(3)
            .OnStepComplete(() => steps++)
            .OnComplete(() => done = true);
        _w.Frames(31);
        // A pass is 30 frames, so frame 31 is the first of the second pass: X must have gone from
        // 4 back to near 0.
        Assert.True(a.Position.X < 1f, $"rewound to the start: {a.Position.X}");
        _w.Frames(59);
        // 31 and 59 frames make the 90 of three passes. The callback at time 0 runs again in each
        // pass, while OnComplete waits for the last one.
        Assert.Equal(3, calls);
        Assert.Equal(3, steps);
        Assert.True(done);
        Assert.Equal(4f, a.Position.X);
    }

    [Fact]
    public void AYoyoSequenceComesBackAndNestedSequencesPlayInside()
    {
        var a = new GameObject("A").Transform;
        var b = new GameObject("B").Transform;
        var inner = Tweens.Sequence().Append(b.MoveXTo(1, 0.25f)).Append(b.MoveYTo(1, 0.25f));
        Tweens.Sequence().Append(a.MoveXTo(2, 0.5f)).Join(inner).SetLoops(2, LoopType.Yoyo);
        // The inner sequence is two moves of 0.25 seconds, as long as the move it joins, so both
        // reach their ends at frame 30 and are back at the start at frame 60.
        _w.Frames(30);
        Assert.Equal(new Vector3(2, 0, 0), a.Position);
        Assert.Equal(new Vector3(1, 1, 0), b.Position);
        _w.Frames(30);
        Assert.Equal(Vector3.Zero, a.Position);
        Assert.Equal(Vector3.Zero, b.Position);
    }

    [Fact]
    public void AStartedTweenCannotJoinASequenceAndAPlayingSequenceCannotChange()
    {
        var a = new GameObject("A").Transform;
        var running = a.MoveXTo(1, 1f);
        _w.Frames(1);
        var seq = Tweens.Sequence().Append(running);
        // The refused tween adds no length and leaves a log line; it isn't stopped, and the last
        // check finds it at its target.
        Assert.Equal(0f, seq.Duration);
        Assert.True(Log.Contains("already playing"));
        var s2 = Tweens.Sequence().AppendInterval(1f);
        _w.Frames(1);
        s2.AppendInterval(1f);
        // One frame has started s2, so the second interval is ignored and the length stays 1.
        Assert.Equal(1f, s2.Duration);
        _w.Frames(59);
        Assert.Equal(1f, a.Position.X);
    }

    [Fact]
    public void DelayedCallsKeepScaledOrUnscaledTime()
    {
        Time.TimeScale = 0f;
        int scaled = 0, unscaled = 0;
        Tweens.DelayedCall(0.5f, () => scaled++);
        Tweens.DelayedCall(0.5f, () => unscaled++, unscaled: true);
        _w.Frames(29);
        // 29 frames are just short of 0.5 seconds; the next one makes it 30. The scaled call gains
        // nothing in this time because the scale is 0.
        Assert.Equal(0, unscaled);
        _w.Frames(1);
        Assert.Equal(1, unscaled);
        Time.TimeScale = 1f;
        _w.Frames(30);
        Assert.Equal(1, scaled);
        _w.Frames(30);
        // Another half second passes to show that a delayed call runs once and doesn't repeat.
        Assert.Equal(1, scaled);
        Assert.Equal(1, unscaled);
    }

    [Fact]
    public void ACallbackThatStartsANewTweenStartsItOnTheNextFrame()
    {
        var a = new GameObject("A").Transform;
        Tweener<float> second = null;
        a.MoveXTo(1, 0.5f).OnComplete(() => second = a.MoveXTo(0, 0.5f).SetEase(Ease.Linear));
        _w.Frames(30);
        Assert.Equal(1f, a.Position.X);
        _w.Frames(15);
        // The second tween is made during frame 30 and first moves on frame 31, so 15 frames bring
        // it exactly halfway. Had it also moved in frame 30, X would be about 0.467.
        Assert.Equal(0.5f, a.Position.X, 3);
        _w.Frames(15);
        Assert.Equal(0f, a.Position.X);
        Assert.False(second.IsActive);
    }
}

/*
 * Tests the shared win rule of PuzzleManager in a tiny fixture scene with one puzzle and one
 * watch. Solve calls the protected Win and keeps its result, while the watch counts the notices
 * that actually go out. Posting the look-at-answer notice marks the puzzle as peeked, after which
 * solving posts nothing.
 */
using Game.Core;
using Game.IQTest;
using Game.Tests.Behaviours;

namespace Game.Tests.IQPuzzles;

/// <summary>A puzzle whose solve a test calls, counting the solutions it was asked to show.</summary>
public sealed class SolvablePuzzle : PuzzleManager
{
    public int Shown;
    /// <summary>
    /// Holds what Win returned for each call, in order: true for the call that won, false for a
    /// repeat.
    /// </summary>
    public readonly List<bool> Posted = new();

    public void Solve() => Posted.Add(Win());

    protected override void ShowTheAnswer() => Shown++;
}

public sealed class PuzzleManagerTests : IDisposable
{
    readonly FixtureGame _fx = new(FixtureGame.Scene("PuzzleBase", """
          - name: Puzzle
            components: [ SolvablePuzzle ]
          - name: Watch
            components: [ NotificationWatch ]

        """));

    readonly NotificationWatch _watch;
    readonly SolvablePuzzle _puzzle;

    public PuzzleManagerTests()
    {
        // The watch is registered before any test solves the puzzle; a notice posted earlier would
        // go uncounted.
        _watch = _fx.Get<NotificationWatch>("Watch");
        NotificationCenter.DefaultCenter.AddObserver(_watch, UICommon.WinNotification);
        _puzzle = _fx.Get<SolvablePuzzle>("Puzzle");
        _fx.Frames(1);
    }

    public void Dispose() => _fx.Dispose();

    void Reveal() => NotificationCenter.DefaultCenter.PostNotification(_watch, UICommon.LookAtAnswerNotification);

    [Fact]
    public void ASolvedPuzzleWinsOnceHoweverOftenItIsSolved()
    {
        _puzzle.Solve();
        _puzzle.Solve();
        Assert.Equal(new[] { true, false }, _puzzle.Posted);
        Assert.Equal(1, _watch.Count(UICommon.WinNotification));
        Assert.True(_puzzle.Won);
    }

    [Fact]
    public void AfterTheAnswerItemTheSolutionIsShownAndASolveWinsNothing()
    {
        Reveal();
        Assert.True(_puzzle.Peeked);
        Assert.Equal(1, _puzzle.Shown);
        _puzzle.Solve();
        Assert.Equal(0, _watch.Count(UICommon.WinNotification));
        Assert.False(_puzzle.Won);
    }
}

namespace Platform;

/// <summary>
/// Plays a <see cref="ReplayScript"/> into a game step by step: its events before each step, its scene checks after.
/// The window host and headless tests drive a script through this, so frame numbers mean the same in both.
/// </summary>
public sealed class ReplayDriver
{
    readonly ReplayScript _script;
    readonly PointerFeeder _pointer;
    int _checkedUpTo;

    public ReplayDriver(ReplayScript script, PointerFeeder pointer)
    {
        _script = script;
        _pointer = pointer;
    }

    /// <summary>Steps begun so far (the first is 1).</summary>
    public int Frame { get; private set; }

    public bool Finished => Frame >= _script.LastFrame;

    public void BeforeStep()
    {
        Frame++;
        _script.Apply(Frame, _pointer);
    }

    /// <summary>After the step: null when the frame's checks hold, else what failed.</summary>
    public string AfterStep(string activeScene)
    {
        _checkedUpTo = Frame;
        return _script.Check(Frame, activeScene);
    }

    /// <summary>When the run stopped before some check was reached, says which; null when none is left.</summary>
    public string Unreached()
    {
        var left = _script.Expectations.Where(e => e.Frame > _checkedUpTo).ToList();
        if (left.Count == 0) return null;
        var first = left[0];
        return $"{_script.File}:{first.Line}: the run stopped after frame {_checkedUpTo}, before the check for scene '{first.Scene}' at frame {first.Frame} ({left.Count} check(s) not reached)";
    }

    /// <summary>Plays the whole script into a game that steps with <paramref name="step"/>; the first failure, or null.</summary>
    public string PlayAll(Action step, Func<string> activeScene)
    {
        while (!Finished)
        {
            BeforeStep();
            step();
            if (AfterStep(activeScene()) is { } failure) return failure;
        }
        return Unreached();
    }
}

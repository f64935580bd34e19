namespace Platform;

/// <summary>
/// Plays a <see cref="ReplayScript"/> into a game step by step: its events before each step, its scene checks and
/// its checks of what was stored after.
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

    /// <summary>True when the failure <see cref="AfterStep"/> or <see cref="Unreached"/> gave is about what was stored (the scene was right).</summary>
    public bool StoredCheckFailed { get; private set; }

    public void BeforeStep()
    {
        Frame++;
        _script.Apply(Frame, _pointer);
    }

    /// <summary>After the step: null when the frame's checks hold, else what failed.</summary>
    public string AfterStep(string activeScene)
    {
        _checkedUpTo = Frame;
        if (_script.Check(Frame, activeScene) is { } wrongScene) return wrongScene;
        string wrongStore = _script.CheckStored(Frame);
        StoredCheckFailed = wrongStore != null;
        return wrongStore;
    }

    /// <summary>When the run stopped before some check was reached, says which; null when none is left.</summary>
    public string Unreached()
    {
        var left = _script.Expectations.Where(e => e.Frame > _checkedUpTo).ToList();
        var storedLeft = _script.StoredExpectations.Where(e => e.Frame > _checkedUpTo).ToList();
        if (left.Count + storedLeft.Count == 0) return null;
        StoredCheckFailed = false;
        int count = left.Count + storedLeft.Count;
        if (left.Count > 0 && (storedLeft.Count == 0 || left[0].Frame <= storedLeft[0].Frame))
            return $"{_script.File}:{left[0].Line}: the run stopped after frame {_checkedUpTo}, before the check for scene '{left[0].Scene}' at frame {left[0].Frame} ({count} check(s) not reached)";
        var first = storedLeft[0];
        return $"{_script.File}:{first.Line}: the run stopped after frame {_checkedUpTo}, before the check that {first} at frame {first.Frame} ({count} check(s) not reached)";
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

namespace Platform;

/// <summary>Something a coroutine can yield to wait on; null waits for the next frame.</summary>
public abstract class YieldInstruction
{
    /// <summary>True when the coroutine may go on.</summary>
    internal abstract bool Passed();
    internal virtual void Begin() { }
}

/// <summary>Waits a number of seconds of scaled time.</summary>
public sealed class WaitForSeconds : YieldInstruction
{
    readonly float _seconds;
    double _until;
    public WaitForSeconds(float seconds) { _seconds = seconds; }
    internal override void Begin() => _until = Time.ScaledNow + _seconds;
    internal override bool Passed() => Time.ScaledNow + 1e-6 >= _until;
}

/// <summary>Waits a number of seconds of unscaled time (it goes on while the game is paused).</summary>
public sealed class WaitForSecondsRealtime : YieldInstruction
{
    readonly float _seconds;
    double _until;
    public WaitForSecondsRealtime(float seconds) { _seconds = seconds; }
    internal override void Begin() => _until = Time.UnscaledNow + _seconds;
    internal override bool Passed() => Time.UnscaledNow + 1e-6 >= _until;
}

/// <summary>Resumes at the end of the current frame, after LateUpdate and the tweens.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
    internal override bool Passed() => true;
}

/// <summary>Resumes after the next fixed step.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction
{
    int _count;
    internal override void Begin() => _count = World.Current.FixedStepCount;
    internal override bool Passed() => World.Current.FixedStepCount > _count;
}

public sealed class WaitUntil : YieldInstruction
{
    readonly Func<bool> _predicate;
    public WaitUntil(Func<bool> predicate) { _predicate = predicate; }
    internal override bool Passed() => _predicate();
}

public sealed class WaitWhile : YieldInstruction
{
    readonly Func<bool> _predicate;
    public WaitWhile(Func<bool> predicate) { _predicate = predicate; }
    internal override bool Passed() => !_predicate();
}

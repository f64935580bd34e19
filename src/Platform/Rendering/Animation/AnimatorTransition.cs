namespace Platform;

/// <summary>
/// A way from one state (or from any state) to another, taken when all its conditions hold and, for an exit
/// transition, once the state's normalized time has reached the exit time (1 = the end of the clip).
/// The triggers it tests are used up when it is taken.
/// </summary>
public sealed class AnimatorTransition
{
    /// <summary>Null for a transition from any state.</summary>
    public AnimatorState From { get; }
    public AnimatorState To { get; }
    public IReadOnlyList<AnimatorCondition> Conditions { get; }
    /// <summary>Normalized time of the exit, or null when the transition waits for its conditions only.</summary>
    public float? ExitTime { get; }

    internal AnimatorTransition(AnimatorState from, AnimatorState to, IReadOnlyList<AnimatorCondition> conditions, float? exitTime)
    {
        From = from;
        To = to;
        Conditions = conditions;
        ExitTime = exitTime;
    }

    internal bool HasTrigger => Conditions.Any(c => c.Kind == AnimatorCondition.Test.Trigger);

    public override string ToString()
        => $"{From?.Name ?? "Any"} -> {To.Name}{(ExitTime is { } e ? $" at {e}" : "")}{(Conditions.Count > 0 ? " when " + string.Join(", ", Conditions) : "")}";
}

namespace Platform;

/// <summary>A state of an animator: the clip it plays (none: it holds still and its end counts as reached) and its speed.</summary>
public sealed class AnimatorState
{
    public string Name { get; }
    public AnimationClip Clip { get; }
    public float Speed { get; }
    /// <summary>Transitions out of this state, in file order.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    internal readonly List<AnimatorTransition> _transitions = new();

    internal AnimatorState(string name, AnimationClip clip, float speed)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public override string ToString() => Name;
}

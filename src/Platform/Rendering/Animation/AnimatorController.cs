namespace Platform;

/// <summary>
/// The contents of one animation file (assets/Animations/&lt;name&gt;.yaml): parameters, states with their clips,
/// transitions and the default state, plus the named clips (a file of clips alone is a clip set for a
/// <see cref="SkeletonAnimation"/>). Read once per file and shared by every animator that names it; never changed.
/// The file format is described in <see cref="AnimationFiles"/>.
/// </summary>
public sealed class AnimatorController
{
    public string Name { get; }
    public string File { get; }
    public IReadOnlyDictionary<string, AnimatorParameter> Parameters { get; }
    /// <summary>In file order.</summary>
    public IReadOnlyList<AnimatorState> States { get; }
    /// <summary>Null in a clip set.</summary>
    public AnimatorState DefaultState { get; }
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions { get; }
    /// <summary>The named clips and the inline clips of the states (under the state's name).</summary>
    public IReadOnlyDictionary<string, AnimationClip> Clips { get; }

    readonly Dictionary<string, AnimatorState> _states;

    internal AnimatorController(string name, string file, Dictionary<string, AnimatorParameter> parameters, List<AnimatorState> states,
                                AnimatorState defaultState, List<AnimatorTransition> anyState, Dictionary<string, AnimationClip> clips)
    {
        Name = name;
        File = file;
        Parameters = parameters;
        States = states;
        DefaultState = defaultState;
        AnyStateTransitions = anyState;
        Clips = clips;
        _states = states.ToDictionary(s => s.Name, StringComparer.Ordinal);
    }

    public AnimatorState GetState(string name) => name != null && _states.TryGetValue(name, out var s) ? s : null;

    public AnimationClip GetClip(string name) => name != null && Clips.TryGetValue(name, out var c) ? c : null;

    /// <summary>The animation file of that name (a path under assets/Animations without ".yaml"); null, with the error logged, when it cannot be read.</summary>
    public static AnimatorController Load(string name)
    {
        try { return AnimationFiles.Load(name); }
        catch (DataFileException e) { Log.Error($"animation '{name}' could not be loaded: {e.Message}"); return null; }
    }

    public override string ToString() => Name;
}

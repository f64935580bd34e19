namespace Platform;

/// <summary>A method called by name on the animated object's behaviours at a time of a clip, with no argument or one int, float or text.</summary>
public sealed class AnimationEvent
{
    public float Time { get; }
    public string Method { get; }
    /// <summary>Null, an int, a float or a string.</summary>
    public object Argument { get; }

    internal AnimationEvent(float time, string method, object argument)
    {
        Time = time;
        Method = method;
        Argument = argument;
    }

    public override string ToString() => Argument == null ? $"{Method}() at {Time}" : $"{Method}({Argument}) at {Time}";
}

namespace Platform;

/// <summary>A method called by name on the animated object's behaviours at a time of a clip, with no argument or one int, float or text.</summary>
public sealed class AnimationEvent
{
    public float Time { get; }
    public string Method { get; }
    /// <summary>Null, an int, a float or a string.</summary>
    public object Argument { get; }
    /// <summary>The line of the event in its animation file (0 for clips made in code).</summary>
    public int Line { get; }

    internal AnimationEvent(float time, string method, object argument, int line = 0)
    {
        Time = time;
        Method = method;
        Argument = argument;
        Line = line;
    }

    public override string ToString() => Argument == null ? $"{Method}() at {Time}" : $"{Method}({Argument}) at {Time}";
}

namespace Platform;

/// <summary>A named input of an animator's state machine, with the value it has when the animator starts.</summary>
public sealed class AnimatorParameter
{
    public string Name { get; }
    public AnimatorParameterType Type { get; }
    public bool DefaultBool { get; }
    public int DefaultInt { get; }
    public float DefaultFloat { get; }

    internal AnimatorParameter(string name, AnimatorParameterType type, bool b, int i, float f)
    {
        Name = name;
        Type = type;
        DefaultBool = b;
        DefaultInt = i;
        DefaultFloat = f;
    }
}

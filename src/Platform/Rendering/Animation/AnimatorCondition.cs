/*
 * Holds a fixed test that the Animator checks against a parameter's current value, looked up by
 * name, before it takes a transition. Testing changes nothing; the Animator clears a trigger only
 * once the transition is taken.
 */
namespace Platform;

/// <summary>One test of a transition on a parameter: a trigger set, a bool equal to a value, an int or float compared with a number.</summary>
public sealed class AnimatorCondition
{
    public enum Test { Trigger, BoolIs, Equals, NotEquals, Greater, Less }

    public string Parameter { get; }
    public AnimatorParameterType Type { get; }
    public Test Kind { get; }
    /// <summary>
    /// Used only by BoolIs; when false, the test passes while the parameter is false.
    /// </summary>
    public bool Bool { get; }
    public float Number { get; }

    internal AnimatorCondition(string parameter, AnimatorParameterType type, Test kind, bool b, float number)
    {
        Parameter = parameter;
        Type = type;
        Kind = kind;
        Bool = b;
        Number = number;
    }

    internal bool Holds(bool b, int i, float f)
    {
        // Ints are compared as floats, exact only up to 16,777,216 either side of zero: 16,777,217
        // would equal 16,777,216.
        float v = Type == AnimatorParameterType.Int ? i : f;
        return Kind switch
        {
            Test.Trigger => b,
            Test.BoolIs => b == Bool,
            Test.Equals => v == Number,
            Test.NotEquals => v != Number,
            Test.Greater => v > Number,
            Test.Less => v < Number,
            _ => false,
        };
    }

    /// <summary>
    /// Less has no arm of its own here and takes the default one.
    /// </summary>
    public override string ToString() => Kind switch
    {
        Test.Trigger => Parameter,
        Test.BoolIs => $"{Parameter} is {Bool}",
        Test.Equals => $"{Parameter} == {Number}",
        Test.NotEquals => $"{Parameter} != {Number}",
        Test.Greater => $"{Parameter} > {Number}",
        _ => $"{Parameter} < {Number}",
    };
}

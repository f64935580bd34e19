namespace Platform;

/// <summary>
/// A component that calls methods by name on the behaviours of its own object (an animation's events, the end of a
/// skeleton animation). The scene and template loader asks it, once the object is built, which names it may call
/// and where each comes from, and a name that no behaviour of the object has makes the file a load error, as a
/// binding to a missing method does: a mistyped event is found when the file loads, not when the clip plays.
/// </summary>
public interface IMessageSender
{
    /// <summary>Each method name the component may call on its object, with where it is written ("file:line" or a field).</summary>
    IEnumerable<(string Method, string Source)> MessagesSent();
}

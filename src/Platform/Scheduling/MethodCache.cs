/*
 * Finds methods by name through reflection and calls them on behaviours. MessageDispatch.Send
 * gathers an object's receivers and hands each to Call, which takes the entry for the receiver's
 * type from MethodCache, chooses between the forms with no parameter and with one, and converts
 * the argument to fit. The scheduler uses Call directly for due Invokes. Each pair of type and
 * name is searched once and kept for the rest of the run, names without a match included.
 */
using System.Reflection;

namespace Platform;

/// <summary>Per-type lookup of instance methods by name (public or private, base classes included), cached.</summary>
internal static class MethodCache
{
    internal sealed class Entry
    {
        public MethodInfo Zero;   // no parameter
        public MethodInfo One;    // one parameter
    }

    static readonly Dictionary<(Type, string), Entry> _cache = new();
    /// <summary>
    /// DeclaredOnly goes with the walk up the base types in Get: reflection on a derived type
    /// leaves out the private methods of its bases, so each level is asked for its own.
    /// </summary>
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static Entry Get(Type type, string name)
    {
        lock (_cache)
        {
            if (_cache.TryGetValue((type, name), out var e)) return e;
            e = new Entry();
            // Runs from the most derived type upwards, and ??= keeps the first match, so an
            // override wins over the base version. Methods declared only on object are not found.
            for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            {
                foreach (var m in t.GetMethods(Flags))
                {
                    // A generic definition cannot be invoked without type arguments.
                    if (m.Name != name || m.IsGenericMethodDefinition) continue;
                    int n = m.GetParameters().Length;
                    if (n == 0) e.Zero ??= m;
                    else if (n == 1) e.One ??= m;
                }
            }
            _cache[(type, name)] = e;
            return e;
        }
    }

    public static MethodInfo Find(Type type, string name, int parameters)
    {
        var e = Get(type, name);
        return parameters == 0 ? e.Zero : e.One;
    }

    public static bool Has(Type type, string name) { var e = Get(type, name); return e.Zero != null || e.One != null; }
}

/// <summary>
/// Calls a method by name on every behaviour of an object. A method with one parameter gets the argument
/// (converted where it is a number of another kind); one without gets none; a behaviour without the method is skipped.
/// An exception in one receiver is logged with the object and method names and the next receiver still runs.
/// </summary>
internal static class MessageDispatch
{
    public static void Send(GameObject go, string method, object arg)
    {
        if (go is null || go.IsDestroyed || !go.ActiveInHierarchy || string.IsNullOrEmpty(method)) return;
        var comps = go.Components;
        int n = comps.Count;
        Behaviour[] receivers = null;
        int count = 0;
        for (int i = 0; i < n; i++)
        {
            if (comps[i] is Behaviour b && !b.IsDestroyed && MethodCache.Has(b.GetType(), method))
            {
                receivers ??= new Behaviour[n];
                receivers[count++] = b;
            }
        }
        // Calls start only after the scan, so a receiver that adds or removes components does not
        // disturb the loop over them.
        for (int i = 0; i < count; i++) Call(receivers[i], method, arg, hasArg: true);
    }

    /// <summary>Calls one behaviour's method; returns false when it has none.</summary>
    public static bool Call(Behaviour b, string method, object arg, bool hasArg)
    {
        var e = MethodCache.Get(b.GetType(), method);
        MethodInfo m;
        object[] args;
        // With a null argument the form without a parameter is preferred. If only the other form
        // exists it is called with a default, so an int parameter gets 0.
        if (e.One != null && (arg != null || e.Zero == null))
        {
            m = e.One;
            var pt = m.GetParameters()[0].ParameterType;
            if (!TryConvert(arg, pt, out var converted))
            {
                if (e.Zero == null)
                {
                    Log.Warning($"{b.GameObject?.Name}.{b.GetType().Name}.{method}: argument {arg} does not fit {pt.Name}");
                    // Still true, since the method exists; false is kept for a behaviour that has
                    // none.
                    return true;
                }
                m = e.Zero; args = null;
            }
            else args = new[] { converted };
        }
        else if (e.Zero != null) { m = e.Zero; args = null; }
        else return false;
        try
        {
            m.Invoke(b, args);
        }
        catch (TargetInvocationException tie)
        {
            // Invoke wraps what the method threw, so the inner exception is the one worth logging.
            var inner = tie.InnerException ?? tie;
            Log.Error($"{b.GameObject?.Name}.{b.GetType().Name}.{method} failed: {inner.GetType().Name}: {inner.Message}\n{inner.StackTrace}");
        }
        return true;
    }

    public static bool TryConvert(object arg, Type to, out object result)
    {
        result = null;
        if (arg == null)
        {
            result = to.IsValueType ? Activator.CreateInstance(to) : null;
            return true;
        }
        if (to.IsInstanceOfType(arg)) { result = arg; return true; }
        try
        {
            if (to == typeof(string)) { result = Convert.ToString(arg, System.Globalization.CultureInfo.InvariantCulture); return true; }
            if ((to.IsPrimitive || to == typeof(decimal)) && arg is IConvertible)
            {
                // Rounds halves to the even number: 2.5f becomes 2 for an int, 3.5f becomes 4.
                // Text is parsed. A value out of range, such as 300 for a byte, throws and ends as
                // false below.
                result = Convert.ChangeType(arg, to, System.Globalization.CultureInfo.InvariantCulture);
                return true;
            }
            if (to.IsEnum && arg is string s && Enum.TryParse(to, s, out var ev)) { result = ev; return true; }
            // ToObject accepts numbers that match no named member.
            if (to.IsEnum && arg is int iv) { result = Enum.ToObject(to, iv); return true; }
        }
        catch (Exception) { }
        return false;
    }
}

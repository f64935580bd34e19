namespace Platform;

/// <summary>
/// A call bound in a scene file: a target object and a method name, with an optional argument (a whole number,
/// a float, a text or an object). It reaches every behaviour of the target that has the method, as messages do.
/// </summary>
[Serializable]
public sealed class MethodBinding
{
    public GameObject Target;
    public string Method = "";
    public object Arg;
    public bool HasArg;

    public MethodBinding() { }

    public MethodBinding(GameObject target, string method) { Target = target; Method = method; }

    public MethodBinding(GameObject target, string method, object arg) { Target = target; Method = method; Arg = arg; HasArg = true; }

    public void Invoke()
    {
        if (Target is null || Target.IsDestroyed) return;
        MessageDispatch.Send(Target, Method, HasArg ? Arg : null);
    }

    public override string ToString() => $"{Target?.Name}.{Method}({(HasArg ? Arg : "")})";
}

/// <summary>Calls bound in data plus listeners added in code, run in that order (a button's click, a toggle's change).</summary>
[Serializable]
public sealed class BindingList
{
    public List<MethodBinding> Bindings = new();
    [NonSerialized] List<Action> _listeners = new();

    public int ListenerCount => (_listeners?.Count ?? 0) + Bindings.Count;

    public void AddListener(Action a) => (_listeners ??= new()).Add(a);
    public void RemoveListener(Action a) => _listeners?.Remove(a);
    public void RemoveAllListeners() => _listeners?.Clear();

    public void Invoke()
    {
        foreach (var b in Bindings.ToArray()) b.Invoke();
        if (_listeners == null) return;
        foreach (var l in _listeners.ToArray())
        {
            try { l(); }
            catch (Exception e) { Log.Error($"listener {l.Method.DeclaringType?.Name}.{l.Method.Name} failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
        }
    }
}

/// <summary>Like <see cref="BindingList"/>, for events that carry a value (a toggle's state, a slider's value).</summary>
[Serializable]
public sealed class BindingList<T>
{
    public List<MethodBinding> Bindings = new();
    [NonSerialized] List<Action<T>> _listeners = new();

    public int ListenerCount => (_listeners?.Count ?? 0) + Bindings.Count;

    public void AddListener(Action<T> a) => (_listeners ??= new()).Add(a);
    public void RemoveListener(Action<T> a) => _listeners?.Remove(a);
    public void RemoveAllListeners() => _listeners?.Clear();

    /// <summary>Bindings with their own argument get it; bindings without one get the event's value.</summary>
    public void Invoke(T value)
    {
        foreach (var b in Bindings.ToArray())
        {
            if (b.Target is null || b.Target.IsDestroyed) continue;
            MessageDispatch.Send(b.Target, b.Method, b.HasArg ? b.Arg : value);
        }
        if (_listeners == null) return;
        foreach (var l in _listeners.ToArray())
        {
            try { l(value); }
            catch (Exception e) { Log.Error($"listener {l.Method.DeclaringType?.Name}.{l.Method.Name} failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
        }
    }
}

namespace Platform;

/// <summary>
/// Sends a UI event to an object: every live component of it that implements the handler interface gets the call,
/// and an exception in one is logged with the object and handler names while the others still run.
/// An event "bubbles" to the nearest object, from the target up through its parents, that handles it.
/// </summary>
public static class ExecuteEvents
{
    /// <summary>Calls every handler of the object; false when it has none.</summary>
    public static bool Execute<T>(GameObject target, Action<T> call) where T : class, IEventSystemHandler
    {
        if (!EngineObject.IsAlive(target) || call == null || !target.ActiveInHierarchy) return false;
        var handlers = new List<T>();
        foreach (var c in target.AllComponents) if (c is T h && IsHandler<T>(c)) handlers.Add(h);
        foreach (var h in handlers)
        {
            var c = (Component)(object)h;
            try { call(h); }
            catch (Exception e) { Log.Error($"{c.GameObject?.Name}.{c.GetType().Name}.{typeof(T).Name} failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
        }
        return handlers.Count > 0;
    }

    /// <summary>The object itself or its nearest ancestor that handles the event; null when none does.</summary>
    public static GameObject GetEventHandler<T>(GameObject go) where T : class, IEventSystemHandler
    {
        if (!EngineObject.IsAlive(go)) return null;
        for (var t = go.Transform; t != null; t = t.Parent)
            if (CanHandle<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    /// <summary>Sends the event to the nearest handler from the object upwards; returns that handler's object.</summary>
    public static GameObject ExecuteHierarchy<T>(GameObject go, Action<T> call) where T : class, IEventSystemHandler
    {
        var h = GetEventHandler<T>(go);
        if (h != null) Execute(h, call);
        return h;
    }

    public static bool CanHandle<T>(GameObject go) where T : class, IEventSystemHandler
    {
        if (!EngineObject.IsAlive(go) || !go.ActiveInHierarchy) return false;
        foreach (var c in go.AllComponents) if (c is T && IsHandler<T>(c)) return true;
        return false;
    }

    static bool IsHandler<T>(Component c) => !c.IsDestroyed && c.IsActiveAndEnabled && (c is not IEventFilter f || f.Handles(typeof(T)));
}

namespace Platform;

/// <summary>
/// Base of everything that lives in a scene: game objects and their components.
/// Destroy is deferred to the end of the frame; until then the object can still be found and used.
/// Afterwards a reference to it tests as gone: <see cref="IsDestroyed"/> is true and it compares equal to null.
/// </summary>
public abstract class EngineObject
{
    string _name = "";

    public virtual string Name { get => _name; set => _name = value ?? ""; }

    /// <summary>True once the object has been removed at the end of the frame of its Destroy.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the moment Destroy was called (the object is still usable until the frame ends).</summary>
    public bool IsDestroyRequested { get; internal set; }

    public static bool IsAlive(EngineObject o) => o is not null && !o.IsDestroyed;

    public static bool operator ==(EngineObject a, EngineObject b)
    {
        bool aGone = a is null || a.IsDestroyed;
        bool bGone = b is null || b.IsDestroyed;
        if (aGone || bGone) return aGone && bGone;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject a, EngineObject b) => !(a == b);
    public static implicit operator bool(EngineObject o) => IsAlive(o);
    public override bool Equals(object obj) => obj is EngineObject o ? this == o : obj is null && IsDestroyed;
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Removes a game object (with its children) or a component at the end of this frame, or after a delay in scaled seconds.</summary>
    public static void Destroy(EngineObject obj, float delay = 0f) => World.Current.RequestDestroy(obj, delay);

    /// <summary>Removes at once; for tools and tests, not for game code.</summary>
    public static void DestroyImmediate(EngineObject obj) => World.Current.DestroyNow(obj);

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj) => World.Current.MarkPersistent(obj);

    /// <summary>Creates a copy of a template or of a live object, named with the "(Clone)" suffix; the copy wakes inside this call.</summary>
    public static GameObject Instantiate(GameObject original) => Cloner.Instantiate(original, null, null, null, false);
    public static GameObject Instantiate(GameObject original, Transform parent, bool worldPositionStays = false)
        => Cloner.Instantiate(original, parent, null, null, worldPositionStays);
    public static GameObject Instantiate(GameObject original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform parent = null)
        => Cloner.Instantiate(original, parent, position, rotation, true);
    public static T Instantiate<T>(T original) where T : Component
    {
        var go = Cloner.Instantiate(original.GameObject, null, null, null, false);
        return (T)go.Components[original.GameObject.Components.IndexOf(original)];
    }
    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform parent = null) where T : Component
    {
        var go = Cloner.Instantiate(original.GameObject, parent, position, rotation, true);
        return (T)go.Components[original.GameObject.Components.IndexOf(original)];
    }

    public static T FindObjectOfType<T>(bool includeInactive = false) where T : class => World.Current.FindObjectOfType<T>(includeInactive);
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class => World.Current.FindObjectsOfType<T>(includeInactive);
}

namespace Platform;

/// <summary>
/// A scene object: a name (the game uses names as identities), a tag, a layer, an active flag,
/// a transform with parent and children, and components. New objects belong to the loaded scene
/// unless marked to survive scene loads. Templates loaded from resources are detached objects that
/// take no part in the frame until instantiated.
/// </summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> Components = new();
    bool _activeSelf = true;
    string _tag = "Untagged";

    /// <summary>Creation order; later objects count as later in the scene.</summary>
    internal long Order;
    internal bool ActiveInHierarchyCache = true;
    internal bool IsAsset;
    internal bool Registered;
    internal bool Persistent;

    public Transform Transform { get; }
    public int Layer { get; set; }
    public string Tag { get => _tag; set => _tag = string.IsNullOrEmpty(value) ? "Untagged" : value; }
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => ActiveInHierarchyCache && Registered && !IsDestroyed;

    /// <summary>Name of the scene the object belongs to ("DontDestroyOnLoad" for survivors).</summary>
    public string SceneName => Persistent ? "DontDestroyOnLoad" : World.Current.ActiveSceneName;

    public GameObject() : this("New Game Object") { }

    public GameObject(string name) : this(name, asset: false) { }

    public GameObject(string name, params Type[] components) : this(name, asset: false)
    {
        foreach (var t in components) AddComponent(t);
    }

    internal GameObject(string name, bool asset)
    {
        Name = name;
        IsAsset = asset;
        Transform = new Transform { GameObject = this };
        Components.Add(Transform);
        if (!asset) World.Current.Register(this);
    }

    public IReadOnlyList<Component> AllComponents => Components;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        World.Current.RefreshActive(this);
    }

    public bool CompareTag(string tag) => _tag == tag;

    internal void SetActiveSilently(bool value) => _activeSelf = value;

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    public Component AddComponent(Type t)
    {
        if (!typeof(Component).IsAssignableFrom(t) || t.IsAbstract || t == typeof(Transform))
            throw new ArgumentException($"cannot add {t.Name} to {Name}");
        var c = (Component)Activator.CreateInstance(t, nonPublic: true);
        c.GameObject = this;
        Components.Add(c);
        if (!IsAsset) World.Current.OnComponentAdded(c);
        return c;
    }

    public T GetComponent<T>() where T : class
    {
        foreach (var c in Components) if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component GetComponent(Type type)
    {
        foreach (var c in Components) if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var r = new List<T>();
        foreach (var c in Components) if (c is T t && !c.IsDestroyed) r.Add(t);
        return r.ToArray();
    }

    public bool TryGetComponent<T>(out T c) where T : class { c = GetComponent<T>(); return c != null; }

    /// <summary>Searches this object, then its descendants depth first.</summary>
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsAsset) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            if (!includeInactive && !child.GameObject.ActiveSelf) continue;
            var r = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (r != null) return r;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var r = new List<T>();
        Collect(this, r, includeInactive);
        return r.ToArray();
    }

    static void Collect<T>(GameObject go, List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !go.ActiveSelf) return;
        foreach (var c in go.Components) if (c is T t && !c.IsDestroyed) into.Add(t);
        foreach (var child in go.Transform.Children) Collect(child.GameObject, into, includeInactive);
    }

    public T GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Calls the named method on every behaviour of this object (see <see cref="Behaviour"/>).</summary>
    public void SendMessage(string method, object arg = null) => MessageDispatch.Send(this, method, arg);

    /// <summary>Calls the named method on this object and every active descendant.</summary>
    public void BroadcastMessage(string method, object arg = null)
    {
        MessageDispatch.Send(this, method, arg);
        foreach (var child in Transform.Children.ToArray()) child.GameObject.BroadcastMessage(method, arg);
    }

    /// <summary>The first active object with this name, in scene order; a name with "/" is a path from a root object.</summary>
    public static GameObject Find(string nameOrPath) => World.Current.Find(nameOrPath);
    public static GameObject FindWithTag(string tag) => World.Current.FindWithTag(tag);
    public static GameObject FindGameObjectWithTag(string tag) => World.Current.FindWithTag(tag);
    public static GameObject[] FindGameObjectsWithTag(string tag) => World.Current.FindAllWithTag(tag);
}

namespace Platform;

/// <summary>
/// A part of a game object. Engine components (renderers, colliders, bodies, UI) derive from this;
/// the game's own scripts derive from <see cref="Behaviour"/>.
/// Lifecycle, in the order calls arrive:
/// Awake once, when the object is first active in the hierarchy (inside Instantiate or AddComponent, or at scene load before any Start);
/// OnEnable each time the component becomes enabled on an active object;
/// OnDisable when either stops holding; OnDestroy once at the end of the frame of its Destroy (or at a scene unload).
/// </summary>
public abstract class Component : EngineObject
{
    bool _enabled = true;

    GameObject _gameObject;
    Transform _transform;

    public GameObject GameObject
    {
        get => _gameObject;
        // an object's transform is made with the object and never replaced, so it is kept here at hand
        internal set { _gameObject = value; _transform = value?.Transform ?? this as Transform; }
    }

    public Transform Transform => _transform;
    public override string Name { get => GameObject?.Name ?? ""; set { if (GameObject != null) GameObject.Name = value; } }
    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }
    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    /// <summary>Switched off components get no callbacks and take no part in physics, drawing or input.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || !CanDisable) return;
            _enabled = value;
            World.Current.RefreshEnabled(this);
        }
    }

    /// <summary>True while enabled on an object that is active in the hierarchy, and awake.</summary>
    public bool IsActiveAndEnabled => IsLive;

    protected virtual bool CanDisable => true;

    internal void SetEnabledSilently(bool value) => _enabled = value;

    /// <summary>Called on a copy made by Instantiate after its settings were copied, for state that is not a plain setting.</summary>
    protected internal virtual void OnCloned(Component original, CloneMap map) { }

    internal bool Awoken;
    internal bool IsLive;     // OnEnable was called and OnDisable not since
    internal bool DestroyCalled;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();

    public T GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public Component GetComponent(Type t) => GameObject.GetComponent(t);
    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    public bool TryGetComponent<T>(out T c) where T : class { c = GameObject.GetComponent<T>(); return c != null; }
    public void SendMessage(string method, object arg = null) => GameObject.SendMessage(method, arg);
}

/*
 * Keeps the registered game objects and their woken behaviours, and moves components through
 * waking, enabling, starting, per-frame calls and destruction. Register lists an object; Wake then
 * calls Awake and hands over to RefreshEnabled, which decides whether the component is live, sends
 * OnEnable or OnDisable and queues a behaviour for RunStarts. The three update passes call just
 * those behaviours that are both started and live. Destroy requests wait in queues until
 * ProcessDestroys passes them to DestroyNow, which marks objects as gone, and Compact later drops
 * them from the lists. Component callbacks go through Safe, so an exception is logged and the
 * bookkeeping goes on.
 */
namespace Platform;

/// <summary>
/// The live objects of one host and their lifecycle bookkeeping: registration in scene order, wake/enable/start
/// queues, deferred and delayed destruction, survivors of scene loads, and the engine modules.
/// </summary>
public sealed class World
{
    static World _current = new();

    /// <summary>The world of the running host (a fresh one is made by each <see cref="Host"/>).</summary>
    public static World Current { get => _current; internal set => _current = value; }

    /// <summary>
    /// Destroyed objects stay listed until Compact runs, which is why the loops over this list test
    /// IsDestroyed.
    /// </summary>
    readonly List<GameObject> _objects = new();
    /// <summary>
    /// Filled by Wake, so the update passes follow wake order, which can differ from creation
    /// order. DestroyNow leaves entries in place, so a callback that destroys something does not
    /// shift the indexes of a running pass.
    /// </summary>
    readonly List<Behaviour> _behaviours = new();
    List<Behaviour> _startQueue = new();
    readonly List<EngineObject> _destroyQueue = new();
    /// <summary>
    /// Due is a moment on the Time.ScaledNow clock. An object waiting here does not yet have
    /// IsDestroyRequested set.
    /// </summary>
    readonly List<(EngineObject Obj, double Due)> _delayedDestroy = new();
    readonly List<EngineModule> _modules = new();
    readonly Dictionary<Type, EngineModule> _moduleByType = new();
    long _orderCounter;
    /// <summary>
    /// A depth, not a flag: holders of SuspendWake may nest, and waking resumes when the count is
    /// back at 0.
    /// </summary>
    int _suspendWake;
    bool _compactNeeded;

    internal readonly Scheduler Scheduler = new();

    /// <summary>
    /// Changes whenever what <see cref="CollectLive{T}"/> finds may have: an object made, removed, switched on or
    /// off in the hierarchy, a component woken, enabled, disabled or destroyed. Equal values mean the same answer.
    /// </summary>
    internal int LiveVersion { get; private set; }
    internal int FixedStepCount;

    public string ActiveSceneName { get; internal set; } = "";

    /// <summary>Every registered live object, in scene order (creation order).</summary>
    public IReadOnlyList<GameObject> Objects => _objects;

    // ---- modules ----

    public T Module<T>() where T : EngineModule, new()
    {
        // Looked up by exact type, so asking for a base class does not find a module registered as
        // a derived one. The first request creates the module.
        if (_moduleByType.TryGetValue(typeof(T), out var m)) return (T)m;
        var created = new T();
        _moduleByType[typeof(T)] = created;
        _modules.Add(created);
        // ForEachModule runs in list order, so a module made late must be sorted in: Order 5
        // arriving after 0 and 10 lands between them. List.Sort is not stable, so modules with
        // equal Order have no fixed sequence.
        _modules.Sort((a, b) => a.Order.CompareTo(b.Order));
        return created;
    }

    public T ModuleIfExists<T>() where T : EngineModule => _moduleByType.TryGetValue(typeof(T), out var m) ? (T)m : null;

    internal IReadOnlyList<EngineModule> Modules => _modules;

    internal void ForEachModule(Action<EngineModule> a, string hook)
    {
        // Indexed because a hook may create a module through Module, and changing the list would
        // make a foreach throw.
        for (int i = 0; i < _modules.Count; i++)
        {
            try { a(_modules[i]); }
            catch (Exception e) { Log.Error($"engine module {_modules[i].GetType().Name}.{hook} failed: {e}"); }
        }
    }

    // ---- registration and lifecycle ----

    internal void Register(GameObject go)
    {
        go.Order = ++_orderCounter;
        go.Registered = true;
        // Looks at the object's own flag alone, not at a parent. Once it hangs under a parent, the
        // cache has to be recomputed by OnParentChanged or RefreshActiveSilently.
        go.ActiveInHierarchyCache = go.ActiveSelf;
        _objects.Add(go);
        LiveVersion++;
    }

    /// <summary>
    /// While the result is held, components not yet awake stay so, which lets a tree be built and
    /// filled in first. Disposing wakes nothing by itself; WakeObjects has to be called for the
    /// objects made meanwhile.
    /// </summary>
    internal IDisposable SuspendWake() { _suspendWake++; return new Resume(this); }

    sealed class Resume : IDisposable
    {
        World _w; public Resume(World w) { _w = w; }
        /// <summary>
        /// Clearing _w makes a second Dispose harmless; otherwise the count would drop twice.
        /// </summary>
        public void Dispose() { if (_w != null) { _w._suspendWake--; _w = null; } }
    }

    internal void OnComponentAdded(Component c)
    {
        if (_suspendWake > 0) return;
        // On an inactive object the component stays asleep until Propagate finds the object active
        // and calls RefreshEnabled.
        if (c.GameObject.ActiveInHierarchy) Wake(c);
    }

    /// <summary>Wakes (and enables) every component of these objects that is not yet awake, in the order given.</summary>
    internal void WakeObjects(IEnumerable<GameObject> objects)
    {
        foreach (var go in objects)
        {
            // Tested per object as the loop reaches it, because an Awake earlier in the sequence
            // may have destroyed or deactivated this one.
            if (go.IsDestroyed || !go.ActiveInHierarchy) continue;
            var comps = go.Components;
            // Count is read again on each turn, so components added by an Awake are reached too;
            // those already woken on being added are skipped through Awoken.
            for (int i = 0; i < comps.Count; i++)
                if (!comps[i].Awoken && !comps[i].IsDestroyed) Wake(comps[i]);
        }
    }

    void Wake(Component c)
    {
        // Set before the callback, so an Awake that switches its own component or object on or off
        // re-enters RefreshEnabled without being woken a second time.
        c.Awoken = true;
        if (c is Behaviour b) _behaviours.Add(b);
        Safe(c, "Awake", c.CallAwake);
        RefreshEnabled(c);
    }

    internal void RefreshEnabled(Component c)
    {
        if (c.GameObject == null || c.GameObject.IsAsset) return;
        if (!c.Awoken)
        {
            // Enabled is not consulted here: a switched-off component on an active object still
            // gets Awake, but no OnEnable. Wake calls back into this method to settle the live
            // state.
            if (c.GameObject.ActiveInHierarchy && _suspendWake == 0) Wake(c);
            return;
        }
        bool live = c.Enabled && c.GameObject.ActiveInHierarchy && !c.DestroyCalled && !c.IsDestroyed;
        // Without a change there is no callback, so this method may be called repeatedly and
        // OnEnable and OnDisable still alternate.
        if (live == c.IsLive) return;
        c.IsLive = live;
        LiveVersion++;
        if (live)
        {
            Safe(c, "OnEnable", c.CallOnEnable);
            // IsLive is read again because OnEnable may have switched the component off.
            // StartQueued prevents a double entry when it is toggled several times before the
            // start phase.
            if (c is Behaviour b && !b.Started && !b.StartQueued && c.IsLive)
            {
                b.StartQueued = true;
                _startQueue.Add(b);
            }
        }
        else Safe(c, "OnDisable", c.CallOnDisable);
    }

    internal void RefreshActive(GameObject go)
    {
        if (go.IsAsset || !go.Registered) return;
        // Relies on the parent's cached flag being current, so changes must travel from the top of
        // a tree downwards.
        bool parentActive = go.Transform.Parent == null || go.Transform.Parent.GameObject.ActiveInHierarchyCache;
        Propagate(go, parentActive);
    }

    internal void OnParentChanged(GameObject go)
    {
        // During suspension only the flags are brought up to date; the callbacks follow when the
        // objects are woken.
        if (_suspendWake > 0) { RefreshActiveSilently(go); return; }
        RefreshActive(go);
    }

    /// <summary>Recomputes the active-in-hierarchy flags of a tree without calling anything (objects not yet awake).</summary>
    internal void RefreshActiveSilently(GameObject go)
    {
        bool parentActive = go.Transform.Parent == null || go.Transform.Parent.GameObject.ActiveInHierarchyCache;
        SetFlags(go, parentActive);
    }

    void SetFlags(GameObject go, bool parentActive)
    {
        LiveVersion++;
        go.ActiveInHierarchyCache = parentActive && go.ActiveSelf;
        foreach (var c in go.Transform.ChildList) SetFlags(c.GameObject, go.ActiveInHierarchyCache);
    }

    void Propagate(GameObject go, bool parentActive)
    {
        bool now = parentActive && go.ActiveSelf;
        bool was = go.ActiveInHierarchyCache;
        go.ActiveInHierarchyCache = now;
        if (now != was) LiveVersion++;
        // Only a changed flag reaches the components. A child with ActiveSelf false under a parent
        // being switched on has now and was both false, so it gets no callback.
        if (now != was && !go.IsDestroyed)
        {
            if (!now) Scheduler.StopAllOn(go);
            // Callbacks may add or remove components, and likewise children below, so both loops
            // walk copies.
            var comps = go.Components.ToArray();
            foreach (var c in comps) RefreshEnabled(c);
        }
        foreach (var child in go.Transform.ChildList.ToArray()) Propagate(child.GameObject, now);
    }

    /// <summary>The start phase: Start for every queued behaviour that is live; repeats while starts queue more.</summary>
    internal void RunStarts()
    {
        // Starts queued during a round run in the next one, up to 100 rounds; whatever is left
        // then waits for the next call, so behaviours that keep spawning others cannot hang the
        // frame.
        for (int guard = 0; guard < 100 && _startQueue.Count > 0; guard++)
        {
            var batch = _startQueue;
            _startQueue = new List<Behaviour>();
            foreach (var b in batch)
            {
                // Cleared before the live test, so that RefreshEnabled can queue a skipped
                // behaviour again.
                b.StartQueued = false;
                if (b.IsDestroyed || b.Started) continue;
                if (!b.IsLive) continue; // queued again when it is next switched on
                // Set even without a Start hook, because the update passes require it, and before
                // the call, so a Start that throws is not repeated.
                b.Started = true;
                if (b.Hooks.Start) Safe(b, "Start", b.CallStart);
            }
        }
    }

    internal void RunFixedUpdate()
    {
        // The count is fixed up front: behaviours woken during this pass wait for a later one.
        // Liveness is read at each turn, so one switched off by an earlier behaviour is skipped at
        // once.
        int n = _behaviours.Count;
        for (int i = 0; i < n; i++)
        {
            var b = _behaviours[i];
            if (b.Hooks.FixedUpdate && b.Started && b.IsLive && !b.IsDestroyed) Safe(b, "FixedUpdate", b.CallFixedUpdate);
        }
    }

    internal void RunUpdate()
    {
        int n = _behaviours.Count;
        for (int i = 0; i < n; i++)
        {
            var b = _behaviours[i];
            if (b.Hooks.Update && b.Started && b.IsLive && !b.IsDestroyed) Safe(b, "Update", b.CallUpdate);
        }
    }

    internal void RunLateUpdate()
    {
        int n = _behaviours.Count;
        for (int i = 0; i < n; i++)
        {
            var b = _behaviours[i];
            if (b.Hooks.LateUpdate && b.Started && b.IsLive && !b.IsDestroyed) Safe(b, "LateUpdate", b.CallLateUpdate);
        }
    }

    internal static void Safe(Component c, string hook, Action a)
    {
        try { a(); }
        catch (Exception e)
        {
            Log.Error($"{c.GameObject?.Name}.{c.GetType().Name}.{hook} failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
    }

    // ---- destruction ----

    internal void RequestDestroy(EngineObject obj, float delay)
    {
        // Uses "is null" since the overloaded == also treats destroyed objects as null.
        if (obj is null || obj.IsDestroyed) return;
        if (obj is Transform) { Log.Error("a Transform cannot be destroyed on its own; destroy its game object"); return; }
        if (obj is GameObject g && g.IsAsset) { Log.Error($"template {g.Name} cannot be destroyed"); return; }
        // The request mark is left unset, so an immediate Destroy can still overtake a delayed
        // one.
        if (delay > 0f) { _delayedDestroy.Add((obj, Time.ScaledNow + delay)); return; }
        if (obj.IsDestroyRequested) return;
        obj.IsDestroyRequested = true;
        _destroyQueue.Add(obj);
    }

    /// <summary>End of frame: removes everything whose Destroy was called this frame or whose delay has passed.</summary>
    internal void ProcessDestroys()
    {
        // Runs backwards because RemoveAt shifts the later entries.
        for (int i = _delayedDestroy.Count - 1; i >= 0; i--)
        {
            var (o, due) = _delayedDestroy[i];
            // The small tolerance absorbs rounding: with due 2.0, a clock at 1.9999995 already
            // counts.
            if (Time.ScaledNow + 1e-6 >= due || o.IsDestroyed)
            {
                _delayedDestroy.RemoveAt(i);
                if (!o.IsDestroyed && !o.IsDestroyRequested) { o.IsDestroyRequested = true; _destroyQueue.Add(o); }
            }
        }
        // An OnDestroy may call Destroy on something else; further rounds remove that in the same
        // frame, up to 10, and the remainder waits for the next call.
        for (int guard = 0; guard < 10 && _destroyQueue.Count > 0; guard++)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var o in batch) DestroyNow(o);
        }
        Compact();
    }

    internal void DestroyNow(EngineObject obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        LiveVersion++;
        if (obj is GameObject go)
        {
            // Works in passes over the whole tree: OnDisable everywhere, then OnDestroy, then the
            // objects are marked gone. Callbacks can therefore still use the game objects of the
            // tree.
            var all = new List<GameObject>();
            CollectTree(go, all);
            foreach (var g in all)
            {
                if (g.ActiveInHierarchyCache) Scheduler.StopAllOn(g);
                foreach (var c in g.Components.ToArray())
                {
                    // Set first, so that RefreshEnabled cannot bring the component back to life
                    // from within a callback.
                    c.DestroyCalled = true;
                    if (c.IsLive) { c.IsLive = false; Safe(c, "OnDisable", c.CallOnDisable); }
                }
            }
            foreach (var g in all)
                foreach (var c in g.Components.ToArray())
                {
                    if (c.Awoken) Safe(c, "OnDestroy", c.CallOnDestroy);
                    c.IsDestroyed = true;
                }
            // Only the top is unhooked from its parent; links inside the removed tree stay.
            go.Transform.Parent?.ChildList.Remove(go.Transform);
            foreach (var g in all)
            {
                // Repeated after the callbacks to catch work that OnDisable or OnDestroy
                // scheduled.
                Scheduler.StopAllOn(g);
                g.IsDestroyed = true;
                g.Registered = false;
            }
            _compactNeeded = true;
        }
        else if (obj is Component c)
        {
            if (c is Transform) return;
            c.DestroyCalled = true;
            if (c.IsLive) { c.IsLive = false; Safe(c, "OnDisable", c.CallOnDisable); }
            if (c.Awoken) Safe(c, "OnDestroy", c.CallOnDestroy);
            if (c is Behaviour b) { Scheduler.StopAll(b); Scheduler.CancelInvoke(b, null); }
            c.IsDestroyed = true;
            c.GameObject?.Components.Remove(c);
            _compactNeeded = true;
        }
    }

    static void CollectTree(GameObject go, List<GameObject> into)
    {
        // Parents come before their children: A with children B (holding C) and D gives A, B, C,
        // D.
        into.Add(go);
        foreach (var child in go.Transform.ChildList) CollectTree(child.GameObject, into);
    }

    void Compact()
    {
        if (!_compactNeeded) return;
        _compactNeeded = false;
        LiveVersion++;
        _objects.RemoveAll(o => o.IsDestroyed);
        _behaviours.RemoveAll(b => b.IsDestroyed);
    }

    // ---- scene changes ----

    internal void MarkPersistent(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.GameObject;
        if (go == null || go.IsAsset) return;
        if (go.Transform.Parent != null)
        {
            Log.Warning($"DontDestroyOnLoad only works for root objects ({go.Name} has a parent)");
            return;
        }
        var all = new List<GameObject>();
        CollectTree(go, all);
        // The mark is stored per object, since SceneName reads it from each one.
        foreach (var g in all) g.Persistent = true;
    }

    /// <summary>Removes every object that does not survive scene loads (the outgoing scene).</summary>
    internal void UnloadSceneObjects()
    {
        ForEachModule(m => m.SceneUnloading(), "SceneUnloading");
        // Only roots are tested, so a child without the mark survives under a persistent root. The
        // copy is needed because callbacks may register new objects.
        foreach (var go in _objects.ToArray())
            if (!go.IsDestroyed && !go.Persistent && go.Transform.Parent == null) DestroyNow(go);
        _destroyQueue.RemoveAll(o => o.IsDestroyed);
        _delayedDestroy.RemoveAll(d => d.Obj.IsDestroyed);
        Compact();
    }

    /// <summary>Ends this world: every object and component tests as gone from now on (no callbacks run).</summary>
    internal void Shutdown()
    {
        LiveVersion++;
        foreach (var go in _objects)
        {
            foreach (var c in go.Components) { c.IsDestroyed = true; c.IsLive = false; }
            go.IsDestroyed = true;
            go.Registered = false;
        }
        _objects.Clear();
        _behaviours.Clear();
        _startQueue.Clear();
        _destroyQueue.Clear();
        _delayedDestroy.Clear();
        Scheduler.Clear();
    }

    // ---- finding ----

    public GameObject Find(string nameOrPath)
    {
        if (string.IsNullOrEmpty(nameOrPath)) return null;
        if (nameOrPath.Contains('/'))
        {
            // A leading slash restricts the search to roots: "/Door" matches only a root, while
            // "Door" matches at any depth.
            string path = nameOrPath.TrimStart('/');
            int slash = path.IndexOf('/');
            string rootName = slash < 0 ? path : path[..slash];
            foreach (var go in _objects)
            {
                if (go.IsDestroyed || go.Transform.Parent != null || go.Name != rootName) continue;
                if (slash < 0) { if (go.ActiveInHierarchy) return go; continue; }
                // Transform.Find also returns inactive objects, hence the check that follows. If
                // it fails, the search goes on with the next root of the same name.
                var t = go.Transform.Find(path[(slash + 1)..]);
                if (t != null && t.GameObject.ActiveInHierarchy) return t.GameObject;
            }
            return null;
        }
        foreach (var go in _objects)
            if (!go.IsDestroyed && go.ActiveInHierarchyCache && go.Name == nameOrPath) return go;
        return null;
    }

    /// <summary>Like <see cref="Find"/> but includes inactive objects (for the scene loader and tests).</summary>
    public GameObject FindIncludingInactive(string nameOrPath)
    {
        if (string.IsNullOrEmpty(nameOrPath)) return null;
        string path = nameOrPath.TrimStart('/');
        int slash = path.IndexOf('/');
        string rootName = slash < 0 ? path : path[..slash];
        foreach (var go in _objects)
        {
            if (go.IsDestroyed) continue;
            // Without an inner slash any depth matches, even for "/Door", unlike in Find.
            if (slash < 0) { if (go.Name == rootName) return go; continue; }
            if (go.Transform.Parent != null || go.Name != rootName) continue;
            var t = go.Transform.Find(path[(slash + 1)..]);
            if (t != null) return t.GameObject;
        }
        return null;
    }

    public GameObject FindWithTag(string tag)
    {
        foreach (var go in _objects) if (!go.IsDestroyed && go.ActiveInHierarchyCache && go.Tag == tag) return go;
        return null;
    }

    public GameObject[] FindAllWithTag(string tag)
    {
        var r = new List<GameObject>();
        foreach (var go in _objects) if (!go.IsDestroyed && go.ActiveInHierarchyCache && go.Tag == tag) r.Add(go);
        return r.ToArray();
    }

    public T FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var go in _objects)
        {
            if (go.IsDestroyed || (!includeInactive && !go.ActiveInHierarchyCache)) continue;
            // Enabled is not asked, so a switched-off component on an active object is found as
            // well.
            foreach (var c in go.Components) if (c is T t && !c.IsDestroyed) return t;
        }
        return null;
    }

    public T[] FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var r = new List<T>();
        foreach (var go in _objects)
        {
            if (go.IsDestroyed || (!includeInactive && !go.ActiveInHierarchyCache)) continue;
            foreach (var c in go.Components) if (c is T t && !c.IsDestroyed) r.Add(t);
        }
        return r.ToArray();
    }

    /// <summary>Live components of a type on active objects, in scene order (for engine modules).</summary>
    public void CollectLive<T>(List<T> into) where T : Component
    {
        // Appends without clearing, so a caller that reuses its list must empty it first.
        foreach (var go in _objects)
        {
            if (go.IsDestroyed || !go.ActiveInHierarchyCache) continue;
            var comps = go.Components;
            for (int i = 0; i < comps.Count; i++) if (comps[i] is T t && t.IsLive) into.Add(t);
        }
    }

    internal int RootIndex(GameObject go)
    {
        int i = 0;
        // Counts the roots listed before the object: with A, its child B and then C, C gets 1. An
        // object that is not listed gives -1.
        foreach (var o in _objects) { if (o == go) return i; if (o.Transform.Parent == null) i++; }
        return -1;
    }
}

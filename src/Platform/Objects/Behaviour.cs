using System.Collections;

namespace Platform;

/// <summary>
/// Base of the game's scripts. On top of the component lifecycle (Awake, OnEnable, OnDisable, OnDestroy):
/// Start runs once before the first Update, and only once the behaviour is enabled on an active object
/// (a behaviour switched off at load starts when it is first switched on); all objects of a loaded scene
/// wake before any of them starts. Then each frame: FixedUpdate (once per 0.02 s of scaled time), Update,
/// the coroutine and Invoke phase, LateUpdate.
/// Messages sent by method name (notifications, animation events, buttons, Invoke) reach private and
/// public methods alike, enabled or not, as long as the object is active.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool Started;
    internal bool StartQueued;

    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }

    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallFixedUpdate() => FixedUpdate();

    // Overridden-hook flags so the frame loop skips empty Update/LateUpdate/FixedUpdate calls.
    internal readonly BehaviourHooks Hooks;

    protected Behaviour() { Hooks = BehaviourHooks.For(GetType()); }

    public Coroutine StartCoroutine(IEnumerator routine) => World.Current.Scheduler.Start(this, routine);

    /// <summary>Starts a coroutine by method name (a method returning IEnumerator with no argument).</summary>
    public Coroutine StartCoroutine(string methodName)
    {
        var m = MethodCache.Find(GetType(), methodName, 0);
        if (m == null || !typeof(IEnumerator).IsAssignableFrom(m.ReturnType))
        {
            Log.Warning($"{Name}: no coroutine method {methodName} on {GetType().Name}");
            return null;
        }
        return StartCoroutine((IEnumerator)m.Invoke(this, null));
    }

    public void StopCoroutine(Coroutine c) { if (c != null) World.Current.Scheduler.Stop(c); }
    public void StopAllCoroutines() => World.Current.Scheduler.StopAll(this);

    /// <summary>Calls the named method of this behaviour after a delay in scaled seconds.</summary>
    public void Invoke(string methodName, float delay) => World.Current.Scheduler.Invoke(this, methodName, delay, -1f);
    public void InvokeRepeating(string methodName, float delay, float rate) => World.Current.Scheduler.Invoke(this, methodName, delay, rate);
    public void CancelInvoke() => World.Current.Scheduler.CancelInvoke(this, null);
    public void CancelInvoke(string methodName) => World.Current.Scheduler.CancelInvoke(this, methodName);
    public bool IsInvoking() => World.Current.Scheduler.IsInvoking(this, null);
    public bool IsInvoking(string methodName) => World.Current.Scheduler.IsInvoking(this, methodName);
}

internal sealed class BehaviourHooks
{
    static readonly Dictionary<Type, BehaviourHooks> _cache = new();
    public bool Update, LateUpdate, FixedUpdate, Start;

    public static BehaviourHooks For(Type t)
    {
        lock (_cache)
        {
            if (_cache.TryGetValue(t, out var h)) return h;
            h = new BehaviourHooks
            {
                Update = Overrides(t, "Update"),
                LateUpdate = Overrides(t, "LateUpdate"),
                FixedUpdate = Overrides(t, "FixedUpdate"),
                Start = Overrides(t, "Start"),
            };
            _cache[t] = h;
            return h;
        }
    }

    static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public, null, Type.EmptyTypes, null);
        return m != null && m.DeclaringType != typeof(Behaviour);
    }
}

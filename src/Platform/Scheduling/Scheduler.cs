/*
 * Keeps the running coroutines and pending Invokes and moves them on at each Tick. Start runs a
 * coroutine's first part at once; Tick(false) resumes those whose wait has passed, then fires due
 * Invokes, and Tick(true) resumes only those waiting for the end of the frame. Stopping and
 * cancelling only mark an entry, and Tick removes marked ones after its loops, so indexes hold
 * while called code stops or cancels others.
 */
using System.Collections;

namespace Platform;

/// <summary>Runs coroutines and Invokes for the world's behaviours.</summary>
internal sealed class Scheduler
{
    readonly List<Coroutine> _coroutines = new();
    readonly List<InvokeEntry> _invokes = new();

    sealed class InvokeEntry
    {
        public Behaviour Owner;
        public string Method;
        public double Due;
        public float Rate;     // < 0: once
        public bool Cancelled;
    }

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        if (routine == null) return null;
        if (owner.IsDestroyed || (!owner.GameObject.ActiveInHierarchy && !owner.GameObject.IsAsset))
        {
            Log.Warning($"coroutine on {owner.GameObject?.Name} ({owner.GetType().Name}) not started: the object is inactive");
            return null;
        }
        var c = new Coroutine(owner, routine);
        // Listed before its first step, so a StopAll made from inside that step reaches it.
        _coroutines.Add(c);
        c.Step();
        return c;
    }

    public void Stop(Coroutine c) => c.Stop();

    public void StopAll(Behaviour owner)
    {
        foreach (var c in _coroutines) if (c.Owner == (object)owner) c.Stop();
    }

    /// <summary>Stops the coroutines of every behaviour of an object (it was deactivated or destroyed).</summary>
    public void StopAllOn(GameObject go)
    {
        foreach (var c in _coroutines) if (c.Owner.GameObject == (object)go) c.Stop();
    }

    public void Invoke(Behaviour owner, string method, float delay, float rate)
    {
        // Tick passes no argument, so only a method without parameters will do.
        if (MethodCache.Find(owner.GetType(), method, 0) == null)
        {
            Log.Warning($"Trying to Invoke method: {owner.GetType().Name}.{method} couldn't be called.");
            return;
        }
        _invokes.Add(new InvokeEntry { Owner = owner, Method = method, Due = Time.ScaledNow + Math.Max(0f, delay), Rate = rate });
    }

    public void CancelInvoke(Behaviour owner, string method)
    {
        foreach (var e in _invokes)
            if (e.Owner == (object)owner && (method == null || e.Method == method)) e.Cancelled = true;
    }

    public bool IsInvoking(Behaviour owner, string method)
    {
        foreach (var e in _invokes)
            if (!e.Cancelled && e.Owner == (object)owner && (method == null || e.Method == method)) return true;
        return false;
    }

    /// <summary>The coroutine and Invoke phase after Update (or the end-of-frame phase).</summary>
    public void Tick(bool endOfFrame)
    {
        int frame = Time.FrameCount;
        // The count is fixed first: coroutines started during the loop wait for a later Tick.
        int n = _coroutines.Count;
        for (int i = 0; i < n; i++)
        {
            var c = _coroutines[i];
            if (c.IsFinished) continue;
            var owner = c.Owner;
            if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy) { c.Stop(); continue; }
            // One started in Update has already run this frame. The end-of-frame phase is exempt,
            // or a WaitForEndOfFrame yielded this frame could not resume in it.
            if (!endOfFrame && c.LastStepFrame == frame) continue;
            if (endOfFrame != c.AtEndOfFrame) continue;
            if (!c.Ready(endOfFrame)) continue;
            c.Step();
        }
        _coroutines.RemoveAll(c => c.IsFinished);
        if (endOfFrame) return;

        int m = _invokes.Count;
        for (int i = 0; i < m; i++)
        {
            var e = _invokes[i];
            if (e.Cancelled) continue;
            if (e.Owner.IsDestroyed) { e.Cancelled = true; continue; }
            // The margin absorbs rounding in the summed frame times, which could otherwise delay a
            // call by a frame.
            if (Time.ScaledNow + 1e-6 < e.Due) continue;
            // Counts on from the old due time, so lateness does not add up: due at 1.0, rate 0.5,
            // fired at 1.01, next due at 1.5. Done before the call, so a CancelInvoke inside the
            // method holds.
            if (e.Rate >= 0f) e.Due += Math.Max(e.Rate, 1e-4f); else e.Cancelled = true;
            // A call that falls due while the object is inactive is dropped, not postponed.
            if (!e.Owner.GameObject.ActiveInHierarchy) continue;
            MessageDispatch.Call(e.Owner, e.Method, null, hasArg: false);
        }
        _invokes.RemoveAll(e => e.Cancelled);
    }

    public void Clear() { foreach (var c in _coroutines) c.Stop(); _coroutines.Clear(); _invokes.Clear(); }

    internal int CoroutineCount => _coroutines.Count(c => !c.IsFinished);
}

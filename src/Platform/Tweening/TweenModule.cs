namespace Platform;

/// <summary>
/// Plays the running tweens after LateUpdate, in the order they were made. A tween made during this pass (by a
/// callback) starts on the next frame. Tweens whose target was destroyed are dropped before they would touch it;
/// at a scene load every tween dies unless all the objects it changes survive the load.
/// </summary>
internal sealed class TweenModule : EngineModule
{
    readonly List<Tween> _tweens = new();
    readonly List<object> _targets = new();

    public override int Order => 100;

    public Ease DefaultEase = Ease.OutQuad;

    public void Add(Tween t) => _tweens.Add(t);

    /// <summary>The tweens not inside a sequence that have not ended.</summary>
    public IEnumerable<Tween> Running()
    {
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.Parent == null && t.IsActive) yield return t;
        }
    }

    public override void LateFrame()
    {
        double scaled = Time.FrameDelta, unscaled = Time.UnscaledDeltaTime;
        int n = _tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = _tweens[i];
            if (t.Parent != null || !t.IsActive) continue;
            if (HasDeadTarget(t)) { t.Drop(); continue; }
            t.Advance(t.UnscaledTime ? unscaled : scaled);
        }
        _tweens.RemoveAll(t => t.Parent != null || !t.IsActive);
    }

    public override void SceneUnloading()
    {
        foreach (var t in Running().ToArray())
            if (!SurvivesSceneLoad(t)) t.Drop();
        _tweens.RemoveAll(t => t.Parent != null || !t.IsActive);
    }

    bool HasDeadTarget(Tween t)
    {
        _targets.Clear();
        t.CollectTargets(_targets);
        foreach (var o in _targets) if (o is EngineObject eo && eo.IsDestroyed) return true;
        return false;
    }

    bool SurvivesSceneLoad(Tween t)
    {
        _targets.Clear();
        t.CollectTargets(_targets);
        if (_targets.Count == 0) return false;
        foreach (var o in _targets)
        {
            var go = o as GameObject ?? (o as Component)?.GameObject;
            if (go is null || go.IsDestroyed || !go.Persistent) return false;
        }
        return true;
    }
}

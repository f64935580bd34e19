namespace Platform;

/// <summary>
/// Moves every enabled animator and skeletal animation on after the tweens, in the order they were switched on.
/// Components join when enabled on an active object and leave when switched off, deactivated or destroyed.
/// </summary>
internal sealed class AnimationModule : EngineModule
{
    readonly List<Component> _members = new();
    Component[] _frame = Array.Empty<Component>();

    public override int Order => 110;

    public void Join(Component c) { if (!_members.Contains(c)) _members.Add(c); }
    public void Leave(Component c) => _members.Remove(c);

    public override void LateFrame()
    {
        float scaled = Time.FrameDelta, unscaled = Time.UnscaledDeltaTime;
        int n = _members.Count;
        if (_frame.Length < n) _frame = new Component[Math.Max(n, _frame.Length * 2)];
        _members.CopyTo(_frame);
        for (int i = 0; i < n; i++)
        {
            var c = _frame[i];
            _frame[i] = null;
            if (!c.IsLive || c.IsDestroyed) continue;
            try { ((IAnimated)c).Tick(scaled, unscaled); }
            catch (Exception e) { Log.Error($"{c.GameObject?.Name}.{c.GetType().Name} animation failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
        }
    }
}

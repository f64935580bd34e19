namespace Platform;

/// <summary>Adds and drops the points of every live trail once a frame, after the objects have moved.</summary>
public sealed class TrailModule : EngineModule
{
    readonly List<TrailRenderer> _trails = new();

    public override int Order => 100;

    public override void LateFrame()
    {
        _trails.Clear();
        World.Current.CollectLive(_trails);
        foreach (var t in _trails)
        {
            if (t.IsDestroyed) continue;
            try { t.Sample(); }
            catch (Exception e) { Log.Once("trail:" + t.Name, LogLevel.Error, $"{t.Name}.TrailRenderer failed: {e.Message}"); }
        }
    }
}

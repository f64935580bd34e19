namespace Platform;

/// <summary>Steps every live particle system once a frame, after the tweens and animation have moved their objects.</summary>
public sealed class ParticleModule : EngineModule
{
    readonly List<ParticleSystem> _systems = new();

    public override int Order => 100;

    public override void LateFrame()
    {
        _systems.Clear();
        World.Current.CollectLive(_systems);
        foreach (var ps in _systems)
        {
            if (ps.IsDestroyed || !ps.IsActiveAndEnabled) continue;
            try { ps.Simulate(); }
            catch (Exception e) { Log.Once("particles:" + ps.Name, LogLevel.Error, $"{ps.Name}.ParticleSystem failed: {e.Message}"); }
        }
    }
}

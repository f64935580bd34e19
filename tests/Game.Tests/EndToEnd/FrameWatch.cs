using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// Looks at the running scene once a frame, after the game's own updates have run that frame's start (it is the
/// last object made), for what passes too quickly to be caught between two steps of a playthrough. It watches the
/// scene it was made in, or with acrossScenes every scene after it too.
/// </summary>
public sealed class FrameWatch : IDisposable
{
    readonly GameObject _looker;

    public FrameWatch(HeadlessGame game, Action look, bool acrossScenes = false)
    {
        _looker = new GameObject("FrameWatch");
        _looker.AddComponent<Looker>().Look = look;
        if (acrossScenes) EngineObject.DontDestroyOnLoad(_looker);
    }

    public void Dispose()
    {
        if (!_looker.IsDestroyed) EngineObject.Destroy(_looker);
    }

    public sealed class Looker : Behaviour
    {
        public Action Look;

        protected override void LateUpdate() => Look?.Invoke();
    }
}

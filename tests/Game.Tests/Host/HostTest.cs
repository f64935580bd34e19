using Game.Host;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Host;

/// <summary>A headless game on quiet scenes of the test's own, with a recording host in place of the phone's.</summary>
public abstract class HostTest : IDisposable
{
    readonly TempAssets _assets;
    protected readonly HeadlessGame Game;
    protected readonly RecordingHost Host = new();

    protected HostTest(params (string Name, string Yaml)[] scenes)
    {
        Log.Clear();
        _assets = HostAssets.Make(scenes);
        Game = new HeadlessGame(assets: _assets.Root);
        HostActivity.Install(Host);
    }

    protected void Frames(int n = 1) => Game.Frames(n);

    protected void Load(string scene)
    {
        SceneManager.LoadScene(scene);
        Game.Frames(1);
    }

    public virtual void Dispose()
    {
        HostActivity.Install(null);
        Game.Dispose();
        _assets.Dispose();
    }
}

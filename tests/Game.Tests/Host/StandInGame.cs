using System.Numerics;
using Game.Host;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Host;

/// <summary>
/// The game on quiet scenes with the desktop stand-in installed as the host, links opened into a list instead
/// of the system, and a probe that receives the host's answers.
/// </summary>
public sealed class StandInGame : IDisposable
{
    public readonly HeadlessGame Game;
    readonly TempAssets _assets;
    public readonly DesktopHostActivity Host;
    public readonly List<Uri> Opened = new();
    public readonly CallbackProbe Probe;

    public StandInGame(DesktopHostSettings settings = null)
    {
        Log.Clear();
        _assets = HostAssets.Make();
        Game = new HeadlessGame(assets: _assets.Root);
        Host = new DesktopHostActivity(settings) { OpenExternally = Opened.Add };
        HostActivity.Install(Host);
        Probe = new GameObject("HostReceiver").AddComponent<CallbackProbe>();
        HostCallbacks.SetReceiver(Probe.GameObject);
    }

    public void Frames(int n = 1) => Game.Frames(n);
    public void Seconds(float s) => Game.Seconds(s);

    /// <summary>Presses and lets go at a screen point (pixels, origin bottom-left).</summary>
    public void Tap(Vector2 screen)
    {
        Game.Pointer.Down(screen); Game.Frames(1);
        Game.Pointer.Up(); Game.Frames(1);
    }

    public void Tap(Button b) => Tap(b.RectTransform.ScreenRect.Center);

    public void Dispose()
    {
        HostActivity.Install(null);
        Game.Dispose();
        _assets.Dispose();
    }
}

using System.Numerics;
using Game.Core;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.IQPuzzles;

/// <summary>Counts the notifications of one name, as the puzzle HUD's handler would receive them.</summary>
public sealed class NotificationWatch : Behaviour
{
    public readonly List<string> Received = new();

    public void WinTheGame() => Received.Add("WinTheGame");
    public void GameManagerA11_Right(Notification n) => Received.Add("GameManagerA11_Right:" + n.data);
    public void GameManagerA21_Win() => Received.Add("GameManagerA21_Win");

    public int Count(string name) => Received.Count(r => r == name || r.StartsWith(name + ":", StringComparison.Ordinal));
}

/// <summary>
/// A puzzle scene of the real game played with the pointer as a child would, with a watch on the notifications the
/// HUD and the puzzle exchange. <see cref="Reveal"/> is what the HUD's answer item posts.
/// </summary>
public abstract class PuzzleSceneTest : GameTest
{
    protected NotificationWatch Watch { get; private set; }

    protected void Open(string scene)
    {
        Assert.True(Game.Host.LoadScene(scene), string.Join("\n", Log.Recent.Select(l => l.Text)));
        var go = new GameObject("Watch");
        Watch = go.AddComponent<NotificationWatch>();
        foreach (var name in new[] { "WinTheGame", "GameManagerA11_Right", "GameManagerA21_Win" })
            NotificationCenter.DefaultCenter.AddObserver(Watch, name);
        Game.Frames(1);
    }

    protected int Wins => Watch.Count("WinTheGame");

    protected void Reveal() => NotificationCenter.DefaultCenter.PostNotification(Watch, "GameManagerA11_LookAtAnswer");

    protected GameObject Object(string path) => Game.Must(path);

    protected T Component<T>(string path) where T : class => Game.Get<T>(path);

    /// <summary>Taps the middle of an object's collider in the world.</summary>
    protected void TapWorldObject(string path) => Game.TapCollider(path);

    /// <summary>Carries what lies under <paramref name="from"/> to <paramref name="to"/> (world points) in even steps, rests there and lets go.</summary>
    protected void Carry(Vector2 from, Vector2 to)
    {
        Game.Press(from);
        for (int i = 1; i <= 15; i++) Game.MoveTo(Vector2.Lerp(from, to, i / 15f));
        Game.Frames(3);
        Game.Release();
    }

    protected Vector2 ScreenCentre(string uiPath) => Game.ScreenCentre(uiPath);

    /// <summary>A finger's quick tap at a screen point: down for a frame, up the next.</summary>
    protected void TapScreen(Vector2 at)
    {
        Game.Pointer.Down(at);
        Game.Frames(1);
        Game.Pointer.Up();
        Game.Frames(1);
    }

    /// <summary>A tap in the middle of a UI element.</summary>
    protected void TapUi(string uiPath) => TapScreen(ScreenCentre(uiPath));

    /// <summary>A child's press on a UI element: the finger down in its middle, held a tenth of a second, then up.</summary>
    protected void PressUi(string uiPath)
    {
        Game.Pointer.Down(ScreenCentre(uiPath));
        Game.Seconds(0.1f);
        Game.Pointer.Up();
        Game.Frames(1);
    }

    /// <summary>Presses a UI element, moves across the screen to another in even steps and lets go there.</summary>
    protected void DragUi(string from, string to, int frames = 12)
    {
        var a = ScreenCentre(from);
        var b = ScreenCentre(to);
        Game.Pointer.Down(a);
        Game.Frames(1);
        for (int i = 1; i <= frames; i++)
        {
            Game.Pointer.Move(Vector2.Lerp(a, b, i / (float)frames));
            Game.Frames(1);
        }
        Game.Pointer.Up();
        Game.Frames(1);
    }

    protected int PlayedCount(string clip) => AudioOutput.Played.Count(p => p.Clip == clip);
}

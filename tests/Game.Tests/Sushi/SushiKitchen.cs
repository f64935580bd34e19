using System.Numerics;
using Game.Core;
using Game.Tests.Street;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Sushi;

/// <summary>
/// The game on a copy of its assets with the two sushi kitchens of this folder added, opened on one of them with the
/// round state at its start values (or as <c>before</c> leaves it), each test with its own data folder.
/// </summary>
public sealed class SushiKitchen : IDisposable
{
    public const string Ranked = "SushiKitchenRanked";
    public const string Plain = "SushiKitchenPlain";

    sealed class Files : StreetAssets
    {
        public Files() : base(Scene(Ranked), Scene(Plain)) { }

        static (string, string) Scene(string name) => (name, File.ReadAllText(Path.Combine(Folder(), name + ".yaml")));

        static string Folder()
        {
            for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            {
                string candidate = Path.Combine(d.FullName, "tests", "Game.Tests", "Sushi");
                if (Directory.Exists(candidate)) return candidate;
            }
            throw new DirectoryNotFoundException("tests/Game.Tests/Sushi not found above " + AppContext.BaseDirectory);
        }
    }

    readonly Files _files = new();
    readonly string _dataDir = Path.Combine(Path.GetTempPath(), "foodstreet-sushi-" + Guid.NewGuid().ToString("N"));

    public HeadlessGame Game { get; }

    public SushiKitchen(string scene, Action before = null)
    {
        GameState.Reset();
        Log.Clear();
        BusRecorder.Clear();
        Directory.CreateDirectory(_dataDir);
        Game = new HeadlessGame(dataDir: _dataDir, assets: _files.Root, loadScene: false);
        before?.Invoke();
        Assert.True(Game.Host.LoadScene(scene), string.Join("\n", Log.Recent.Select(l => l.Text)));
        Game.Frames(1);
        AudioOutput.ClearPlayed();
    }

    public GameObject Find(string name) => Game.Find(name);

    public GameObject Must(string name) => Game.Must(name);

    public T Get<T>(string name) where T : Component => Game.Get<T>(name);

    public Vector3 Pos(string name) => Game.Pos(name);

    public bool Shown(string name) => Get<SpriteRenderer>(name).Enabled;

    public void Frames(int n = 1) => Game.Frames(n);

    public void Post(string name, object data = null) => NotificationCenter.DefaultCenter.PostNotification(null, name, data);

    public int Played(string clip) => AudioOutput.Played.Count(p => p.Clip == clip);

    /// <summary>Presses the scoop where it lies and carries it so that its point <paramref name="part"/> comes to <paramref name="to"/>, still held.</summary>
    public void Carry(string scoop, Vector3 to, string part = null, int frames = 10)
    {
        var grip = Pos(scoop).XY();
        var offset = part == null ? Vector2.Zero : Pos(part).XY() - grip;
        Game.Press(grip);
        for (int i = 1; i <= frames; i++) Game.MoveTo(Vector2.Lerp(grip, to.XY() - offset, i / (float)frames));
    }

    /// <summary>Carries the scoop onto a spot, holds it there a moment, brings it back where it was and lets go.</summary>
    public void Dip(string scoop, Vector3 to)
    {
        var from = Pos(scoop).XY();
        Carry(scoop, to);
        Game.MoveTo(to.XY(), 4);
        Game.MoveTo(from, 4);
        Game.Release();
    }

    /// <summary>Steps until the condition holds; fails the test when it never does within the time given.</summary>
    public void Until(Func<bool> condition, float seconds, string what)
    {
        if (!Game.StepUntil(condition, (int)MathF.Ceiling(seconds * 60f)))
            throw new Xunit.Sdk.XunitException($"{what} did not happen within {seconds} s; log:\n" + string.Join("\n", Log.Recent.Select(l => l.Text)));
    }

    public void Dispose()
    {
        Game.Dispose();
        _files.Dispose();
        GameState.Reset();
        try { Directory.Delete(_dataDir, true); } catch (IOException) { }
    }
}

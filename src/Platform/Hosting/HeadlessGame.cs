using System.Numerics;

namespace Platform;

/// <summary>
/// The game without a window, for tests: a host on the real assets folder with its own temporary data folder,
/// stepped frame by frame, with the pointer pressed, moved and let go at world points as a child would.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    public Host Host { get; }
    public PointerFeeder Pointer { get; } = new();
    public string DataDir { get; }
    readonly bool _ownsDataDir;

    public HeadlessGame(string scene = null, string dataDir = null, int seed = 1234, string assets = null, bool loadScene = true)
    {
        _ownsDataDir = dataDir == null;
        DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "foodstreet-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        Host = new Host(new HostOptions { DataDir = DataDir, Seed = seed, AssetsPath = assets });
        if (loadScene && !Host.LoadScene(scene))
        {
            // No one gets this game to dispose: its run ends here, and its own data folder goes with it.
            string name = scene ?? SceneManager.List.First;
            Dispose();
            throw new InvalidOperationException($"scene '{name}' did not load; see the log");
        }
    }

    public World World => Host.World;
    public string ActiveScene => World.ActiveSceneName;

    public void Frames(int n = 1) { for (int i = 0; i < n; i++) Host.Step(); }

    /// <summary>Steps frames covering this many seconds of unscaled time.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * 60f - 1e-3f));

    /// <summary>Steps until the condition holds (checked after each frame); false if it never did within the limit.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Host.Step();
        }
        return condition();
    }

    public Vector2 ToScreen(Vector3 world) => Pointer.WorldToScreen(world);
    public Vector2 ToScreen(Vector2 world) => Pointer.WorldToScreen(new Vector3(world, 0));

    /// <summary>Puts the finger down at a world point and steps one frame.</summary>
    public void Press(Vector2 world) { Pointer.Down(ToScreen(world)); Frames(1); }
    public void MoveTo(Vector2 world, int frames = 1) { Pointer.Move(ToScreen(world)); Frames(frames); }
    public void Release() { Pointer.Up(); Frames(1); }

    /// <summary>Press and release at a point (one frame each).</summary>
    public void Tap(Vector2 world) { Press(world); Release(); }

    /// <summary>Presses at one point, moves in even steps to another over some frames, and lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 20, bool release = true)
    {
        Press(from);
        for (int i = 1; i <= frames; i++) MoveTo(Vector2.Lerp(from, to, i / (float)frames));
        if (release) Release();
    }

    /// <summary>Presses and releases at a screen point given in pixels from the top-left (as in a screenshot).</summary>
    public void TapScreen(float x, float y)
    {
        Pointer.Down(new Vector2(x, Screen.Height - y)); Frames(1);
        Pointer.Up(); Frames(1);
    }

    public void Back() { Pointer.Back(true); Frames(1); Pointer.Back(false); Frames(1); }

    /// <summary>An object by name or path, inactive ones included.</summary>
    public GameObject Find(string nameOrPath) => World.FindIncludingInactive(nameOrPath);

    /// <summary>An object by name or path, inactive ones included; an error naming the scene when there is none.</summary>
    public GameObject Must(string nameOrPath) =>
        Find(nameOrPath) ?? throw new InvalidOperationException($"no object '{nameOrPath}' in {ActiveScene}");

    /// <summary>A component of an object found by name or path; an error when the object or the component is missing.</summary>
    public T Get<T>(string nameOrPath) where T : class =>
        Must(nameOrPath).GetComponent<T>() ?? throw new InvalidOperationException($"'{nameOrPath}' in {ActiveScene} has no {typeof(T).Name}");

    /// <summary>The world position of an object found by name or path.</summary>
    public Vector3 Pos(string nameOrPath) => Must(nameOrPath).Transform.Position;

    /// <summary>Taps the middle of an object's collider, as a child would tap it.</summary>
    public void TapCollider(string nameOrPath)
    {
        var bounds = Get<Collider2D>(nameOrPath).Bounds;
        Tap(new Vector2(bounds.Center.X, bounds.Center.Y));
    }

    /// <summary>The middle of a UI element on the screen.</summary>
    public Vector2 ScreenCentre(string uiPath) => Get<RectTransform>(uiPath).ScreenRect.Center;

    public DrawList Draw() => Host.Draw();

    public void Dispose()
    {
        Host.Dispose();
        if (_ownsDataDir) { try { Directory.Delete(DataDir, true); } catch (IOException) { } }
    }
}

using System.Reflection;

namespace Platform;

public sealed class HostOptions
{
    /// <summary>The assets folder; found beside the program or above the working folder when not given.</summary>
    public string AssetsPath;
    /// <summary>The persistent data folder; the user's data folder when not given.</summary>
    public string DataDir;
    /// <summary>Seed of the game's random numbers (replays and tests repeat with the same seed).</summary>
    public int? Seed;
}

/// <summary>
/// Runs the game one frame at a time. <see cref="Step"/> does, in order: input snapshot; a pending scene load;
/// Start for new behaviours; the engine modules' early pass (UI events); fixed steps (0.02 s of scaled time each:
/// FixedUpdate, then physics); Update; coroutines and Invokes; LateUpdate; tweens and animation; end-of-frame
/// coroutines; deferred Destroy; stored preferences written if changed, and stored files whose write failed tried again. A window host draws after each step;
/// a test steps headlessly. Making a host resets every engine service, so one host runs at a time.
/// </summary>
public sealed class Host : IDisposable
{
    public static Host Current { get; private set; }

    public World World { get; }
    public HostOptions Options { get; }
    double _fixedAccumulator;

    public Host(HostOptions options = null)
    {
        Options = options ?? new HostOptions();
        // References kept by game code in static fields must not reach into a previous run's objects.
        Current?.World.Shutdown();
        World.Current?.Shutdown();
        Current = this;
        World = new World();
        World.Current = World;
        Time.Reset();
        Input.Reset();
        Application.Reset();
        // A run that was not ended (a host left undisposed) ends now: its pending writes get a last try.
        StoredFile.EndRun();
        PlayerPrefs.Reset();
        Resources.Reset();
        LayerMask.ResetNames();
        SortingLayers.Set(new[] { "Default" });
        if (Options.Seed.HasValue) Rng.InitState(Options.Seed.Value);

        Application.AssetsPath = Options.AssetsPath ?? AssetsLocator.Find();
        Application.PersistentDataPath = Options.DataDir ?? Application.DefaultDataDir();
        try { Directory.CreateDirectory(Application.PersistentDataPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Error($"data folder {Application.PersistentDataPath} cannot be made: {e.Message}"); }

        try { Assembly.Load("Game"); } catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException) { }

        // The sprite catalog, the largest, is read beside the other two.
        string assets = Application.AssetsPath;
        var sprites = Task.Run(() => LoadCatalog(() => SpriteCatalog.LoadFolder(Path.Combine(assets, "Sprites")), new SpriteCatalog(), "sprite catalog"));
        AudioCatalog.Current = LoadCatalog(() => AudioCatalog.LoadFolder(Path.Combine(assets, "Audio")), new AudioCatalog(), "clip catalog");
        var scenes = LoadCatalog(() => SceneList.Load(Path.Combine(assets, "Scenes")), new SceneList(), "scene list");
        SpriteCatalog.Current = sprites.GetAwaiter().GetResult();
        SceneManager.Reset(scenes);
    }

    static T LoadCatalog<T>(Func<T> load, T fallback, string what)
    {
        try { return load(); }
        catch (DataFileException e) { Log.Error($"the {what} could not be read: {e.Message}"); return fallback; }
    }

    /// <summary>Loads a scene at once (the first scene of the list when no name is given).</summary>
    public bool LoadScene(string name = null)
    {
        name ??= SceneManager.List.First;
        return SceneManager.Perform(name);
    }

    public void Step(float dt = Time.DefaultFrameTime)
    {
        Input.BeginFrame();
        Time.Advance(dt);
        SceneManager.ProcessPending();
        World.RunStarts();
        World.ForEachModule(m => m.EarlyFrame(), "EarlyFrame");

        _fixedAccumulator += Time.FrameDelta;
        float fixedDt = Time.FixedDeltaTime;
        while (_fixedAccumulator + 1e-7 >= fixedDt && fixedDt > 0f)
        {
            _fixedAccumulator -= fixedDt;
            Time.FixedNow += fixedDt;
            Time.InFixedStep = true;
            try
            {
                World.RunFixedUpdate();
                World.ForEachModule(m => m.FixedStep(fixedDt), "FixedStep");
            }
            finally { Time.InFixedStep = false; }
            World.FixedStepCount++;
        }

        World.RunUpdate();
        World.Scheduler.Tick(endOfFrame: false);
        World.RunLateUpdate();
        World.ForEachModule(m => m.LateFrame(), "LateFrame");
        World.Scheduler.Tick(endOfFrame: true);
        World.ProcessDestroys();
        PlayerPrefs.Save();
        StoredFile.RetryPending();
    }

    /// <summary>What the frame shows now.</summary>
    public DrawList Draw(DrawList into = null) => FrameDrawer.Build(World, into);

    public void Dispose()
    {
        PlayerPrefs.Save();
        World.Shutdown();
        PlayerPrefs.Save();
        StoredFile.EndRun();
        FrameDrawer.Forget(World);
        if (Current == this) Current = null;
    }
}

/// <summary>Finds the assets folder: $FOODSTREET_ASSETS, beside the program, or in a parent of the program or the working folder.</summary>
public static class AssetsLocator
{
    public static string Find()
    {
        string env = Environment.GetEnvironmentVariable("FOODSTREET_ASSETS");
        if (!string.IsNullOrEmpty(env) && IsAssets(env)) return Path.GetFullPath(env);
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var d = new DirectoryInfo(start); d != null; d = d.Parent)
            {
                string candidate = Path.Combine(d.FullName, "assets");
                if (IsAssets(candidate)) return candidate;
            }
        }
        return Path.Combine(AppContext.BaseDirectory, "assets");
    }

    static bool IsAssets(string dir) => File.Exists(Path.Combine(dir, "Scenes", "scenes.yaml"));
}

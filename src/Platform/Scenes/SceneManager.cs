using YamlDotNet.RepresentationModel;

namespace Platform;

public readonly struct Scene
{
    public string Name { get; }
    public int BuildIndex { get; }
    public Scene(string name, int index) { Name = name; BuildIndex = index; }
    public bool IsValid => !string.IsNullOrEmpty(Name);
    public override string ToString() => Name;
}

/// <summary>A background scene load: progress rises to 0.9 over a few frames, then the scene activates once allowed.</summary>
public sealed class AsyncOperation : YieldInstruction
{
    internal string SceneName;
    internal int FramesLeft = 3;
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;
    internal override bool Passed() => IsDone;
}

/// <summary>
/// One scene load asked for, followed to its end: it is performed at the start of the next frame (a background load
/// when it is allowed to activate) or refused, at once or when it is performed. A refused load leaves the asking
/// scene as it was, so whoever waits on it must carry on there.
/// </summary>
public sealed class SceneLoadRequest
{
    public enum Outcome { Pending, Loaded, Refused }

    public string SceneName { get; }
    public Outcome State { get; internal set; } = Outcome.Pending;
    public bool Refused => State == Outcome.Refused;

    internal SceneLoadRequest(string name) { SceneName = name; }
}

/// <summary>
/// Scene loading by name. A load happens at the start of the next frame: the outgoing scene's objects are removed
/// (survivors of scene loads stay), the new scene's objects are created and all wake before any starts.
/// One load per frame: a second request in the same frame is logged and ignored. A scene file with errors is
/// reported and the current scene stays.
/// </summary>
public static class SceneManager
{
    static SceneLoadRequest _pending;
    static SceneLoadRequest _asyncRequest;
    static int _pendingFrame = -1;
    static AsyncOperation _async;
    static SceneList _list = new();

    public static SceneList List => _list;

    /// <summary>Called after each scene load with the scene's name.</summary>
    public static event Action<string> SceneLoaded;

    /// <summary>
    /// Called with the scene's name when a scene is about to be made: the outgoing scene's objects are gone (their
    /// last writes done) and none of the new scene's has woken. A registration for the whole process, which a new
    /// host keeps (the game registers once, when its code is first reached).
    /// </summary>
    public static event Action<string> SceneEntering;

    /// <summary>Called with the scene's name whenever a load asked for is refused; the active scene stays.</summary>
    public static event Action<string> LoadRefused;

    internal static void Reset(SceneList list)
    {
        _list = list ?? new SceneList();
        _pending = null;
        _pendingFrame = -1;
        _async = null;
        _asyncRequest = null;
        SceneLoaded = null;
        LoadRefused = null;
    }

    public static Scene GetActiveScene() => new(World.Current.ActiveSceneName, _list.Scenes.IndexOf(World.Current.ActiveSceneName));

    public static int SceneCountInBuildSettings => _list.Scenes.Count;

    public static void LoadScene(string name) => RequestLoad(name);

    /// <summary>Asks for a scene load and gives the request, to learn whether it was refused.</summary>
    public static SceneLoadRequest RequestLoad(string name)
    {
        var request = new SceneLoadRequest(name);
        if (!Request(name)) { Refuse(request); return request; }
        _pending = request;
        _pendingFrame = Time.FrameCount;
        return request;
    }

    public static void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _list.Scenes.Count) { Log.Error($"no scene with index {buildIndex}"); return; }
        LoadScene(_list.Scenes[buildIndex]);
    }

    public static AsyncOperation LoadSceneAsync(string name)
    {
        var op = new AsyncOperation { SceneName = name };
        var request = new SceneLoadRequest(name);
        if (!Request(name)) { Refuse(request); op.IsDone = true; return op; }
        _async = op;
        _asyncRequest = request;
        _pendingFrame = Time.FrameCount;
        return op;
    }

    /// <summary>Loads the active scene again.</summary>
    public static void ReloadActiveScene() => LoadScene(World.Current.ActiveSceneName);

    static bool Request(string name)
    {
        if (string.IsNullOrEmpty(name)) { Log.Error("scene load asked for an empty scene name"); return false; }
        // Said once a run for each name: every tap on a way into a missing scene would say it again.
        if (!_list.Scenes.Contains(name)) { Log.Once("scene-missing:" + name, LogLevel.Error, $"scene '{name}' is not in the scene list; load ignored"); return false; }
        if ((_pending != null || _async != null) && _pendingFrame == Time.FrameCount)
        {
            Log.Warning($"scene load of '{name}' ignored: '{_pending?.SceneName ?? _async.SceneName}' was already asked for in this frame");
            return false;
        }
        if (_async != null && !_async.IsDone)
        {
            Log.Warning($"scene load of '{name}' replaces the background load of '{_async.SceneName}'");
            _async.IsDone = true;
            _async = null;
            Refuse(_asyncRequest);
            _asyncRequest = null;
        }
        return true;
    }

    static void Refuse(SceneLoadRequest request)
    {
        if (request == null) return;
        request.State = SceneLoadRequest.Outcome.Refused;
        LoadRefused?.Invoke(request.SceneName);
    }

    static void Finish(SceneLoadRequest request, bool loaded)
    {
        if (request == null) return;
        if (loaded) request.State = SceneLoadRequest.Outcome.Loaded;
        else Refuse(request);
    }

    /// <summary>The frame's scene-load step: performs a pending load, advances a background one.</summary>
    internal static void ProcessPending()
    {
        if (_pending != null)
        {
            var request = _pending;
            _pending = null;
            Finish(request, Perform(request.SceneName));
            return;
        }
        if (_async != null)
        {
            var op = _async;
            if (op.FramesLeft > 0) { op.FramesLeft--; op.Progress = 0.9f * (1f - op.FramesLeft / 3f); return; }
            op.Progress = 0.9f;
            if (!op.AllowSceneActivation) return;
            _async = null;
            var request = _asyncRequest;
            _asyncRequest = null;
            Finish(request, Perform(op.SceneName));
            op.Progress = 1f;
            op.IsDone = true;
        }
    }

    /// <summary>Loads a scene at once (the host's first scene; tests).</summary>
    internal static bool Perform(string name)
    {
        string file = _list.FileFor(name);
        if (!File.Exists(file)) { Log.Error($"scene file for '{name}' not found: {file}"); return false; }
        SceneLoader.BuiltScene scene;
        try { scene = SceneLoader.BuildScene(file, out _); }
        catch (DataFileException e) { Log.Error($"scene '{name}' could not be loaded: {e.Message}"); return false; }
        var world = World.Current;
        world.UnloadSceneObjects();
        world.ActiveSceneName = name;
        SceneEntering?.Invoke(name);
        scene.Enter();
        world.ForEachModule(m => m.SceneLoaded(), "SceneLoaded");
        Log.Info($"scene loaded: {name}");
        SceneLoaded?.Invoke(name);
        return true;
    }
}

/// <summary>The scene list (assets/Scenes/scenes.yaml): every scene the game has, which one opens first, sorting layers and layer names.</summary>
public sealed class SceneList
{
    public string Folder = "";
    public string First = "";
    public List<string> Scenes = new();

    public string FileFor(string name) => Path.Combine(Folder, name + ".yaml");

    public static SceneList Load(string folder)
    {
        var list = new SceneList { Folder = folder };
        string file = Path.Combine(folder, "scenes.yaml");
        if (!File.Exists(file)) { Log.Error($"scene list not found: {file}"); return list; }
        var root = Yaml.LoadFile(file) as YamlMappingNode ?? throw new DataFileException(file, 1, "the scene list is a mapping");
        foreach (var (k, v) in root.Children)
        {
            string key = Yaml.Scalar(k, file, "key");
            switch (key)
            {
                case "first": list.First = Yaml.Scalar(v, file, "first"); break;
                case "scenes":
                    if (v is not YamlSequenceNode seq) throw Yaml.Error(file, v, "scenes must be a list");
                    foreach (var s in seq.Children)
                    {
                        string n = Yaml.Scalar(s, file, "scene");
                        if (list.Scenes.Contains(n)) throw Yaml.Error(file, s, $"scene '{n}' is listed twice");
                        list.Scenes.Add(n);
                    }
                    break;
                case "sortingLayers":
                    if (v is not YamlSequenceNode sl) throw Yaml.Error(file, v, "sortingLayers must be a list");
                    SortingLayers.Set(sl.Children.Select(c => Yaml.Scalar(c, file, "sorting layer")));
                    break;
                case "layers":
                    if (v is not YamlMappingNode lm) throw Yaml.Error(file, v, "layers is a mapping of number to name");
                    foreach (var (lk, lv) in lm.Children) LayerMask.SetName(Yaml.Int(lk, file, "layer"), Yaml.Scalar(lv, file, "layer name"));
                    break;
                default: throw Yaml.Error(file, k, $"unknown scene list key '{key}'");
            }
        }
        if (!string.IsNullOrEmpty(list.First) && !list.Scenes.Contains(list.First))
            throw new DataFileException(file, 1, $"the first scene '{list.First}' is not in the list");
        return list;
    }
}

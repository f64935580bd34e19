using System.Numerics;
using Platform;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The window and its frame loop. The game steps at a fixed 1/60 s of game time: as many steps as keep 60 a
/// second of wall time (at most <see cref="MaxStepsPerFrame"/> a drawn frame, so a stall slows the game rather
/// than racing it), or exactly one a drawn frame when the run must repeat (frames, script or screenshots asked for).
/// Each drawn frame goes straight into the window when it is 1280x720, else into a 1280x720 target shown letterboxed.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const int ExitOk = 0, ExitFailed = 1, ExitBlank = 3, ExitNoWindow = 4, ExitReplayFailed = 5, ExitDirectDiffers = 6, ExitStoredWrong = 7;
    const int MaxStepsPerFrame = 4;
    const float StepSeconds = Time.DefaultFrameTime;

    readonly LaunchOptions _options;
    readonly string _dataDir;
    readonly PointerFeeder _pointer = new();
    ReplayScript _script;
    ReplayDriver _driver;
    RenderTexture2D _target;
    FontBook _fonts;
    DrawListRenderer _renderer;
    RaylibAudioBackend _audio;
    bool _audioOpen;
    Host _host;
    Task<Host> _hostReady;
    DrawList _list;
    double _accumulator;
    bool _holding;
    Vector2? _lastPointer;

    public GameWindow(LaunchOptions options, string dataDir)
    {
        _options = options;
        _dataDir = dataDir;
    }

    public int Run()
    {
        if (_options.Script != null)
        {
            try { _script = ReplayScript.Load(_options.Script); }
            catch (Exception e) when (e is DataFileException or IOException or UnauthorizedAccessException)
            {
                Log.Error($"the replay script cannot be used: {e.Message}");
                return ExitFailed;
            }
            _driver = new ReplayDriver(_script, _pointer);
            if (_options.SceneShots != null) AddSceneShots(_options.SceneShots);
        }

        if (DisplayProbe.WhyNot() is { } why)
        {
            Log.Error($"the window could not be opened: {why} (without a desktop, run under xvfb-run)");
            return ExitNoWindow;
        }
        // Reading the catalogs and finding the fonts (their first glyphs rendered) need no graphics context, so
        // they run while the window opens; so does starting the first scene, unless the sound device must be open
        // before it starts.
        bool startThere = _options.Mute;
        _hostReady = Task.Run(() =>
        {
            var host = new Host(new HostOptions { DataDir = _dataDir, Seed = _options.Seed });
            if (startThere) _startFailure = Start(host);
            return host;
        });
        var fontsFound = Task.Run(FontBook.Find);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(_options.WindowWidth, _options.WindowHeight, "Food Street");
        if (!Raylib.IsWindowReady())
        {
            Log.Error("the window could not be opened (without a desktop, run under xvfb-run)");
            return ExitNoWindow;
        }
        FitToTheScreen();
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        Raylib.SetWindowMinSize(320, 180);
        _fonts = FontBook.Open(fontsFound.GetAwaiter().GetResult());
        _renderer = new DrawListRenderer(_fonts);
        if (!_hostReady.IsCompleted) _renderer.WarmUp(() => _hostReady.IsCompleted);
        OpenAudio();

        _host = _hostReady.GetAwaiter().GetResult();
        SceneManager.SceneLoaded += _ => _renderer.SceneChanged();
        if ((startThere ? _startFailure : Start(_host)) is { } failed) return failed;
        return Loop();
    }

    int? _startFailure;

    /// <summary>Stores the preferences asked for, sets the run's language and loads the first scene; an exit code when one fails.</summary>
    int? Start(Host host)
    {
        foreach (var pref in _options.Prefs)
        {
            try { PreferenceSeed.Apply(pref); }
            catch (FormatException e)
            {
                Log.Error($"--pref {pref}: {e.Message}");
                return ExitFailed;
            }
        }
        if (Game.Core.Lang.LanguageLocalization.LaunchLanguage is { } lang) Game.Core.Lang.LanguageMgr.SetForRun(lang);
        string scene = _options.Scene ?? SceneManager.List.First;
        if (string.IsNullOrEmpty(scene) || !host.LoadScene(scene))
        {
            Log.Error($"scene '{scene}' could not be started; the scene list has: {string.Join(", ", SceneManager.List.Scenes)}");
            return ExitFailed;
        }
        Log.Info($"started scene {scene}");
        return null;
    }

    /// <summary>A window asked for larger than the screen is made the screen's size.</summary>
    static void FitToTheScreen()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int w = Raylib.GetMonitorWidth(monitor), h = Raylib.GetMonitorHeight(monitor);
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        if (w <= 0 || h <= 0 || (width <= w && height <= h)) return;
        Log.Info($"the window of {width}x{height} is larger than the screen; it is made {Math.Min(width, w)}x{Math.Min(height, h)}");
        Raylib.SetWindowSize(Math.Min(width, w), Math.Min(height, h));
    }

    int Loop()
    {
        int frame = 0;
        while (!Raylib.WindowShouldClose() && !Application.QuitRequested)
        {
            int steps = StepsDue();
            if (_script == null) FeedInput(new Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
            string replayFailure = null;
            for (int i = 0; i < steps && replayFailure == null; i++)
            {
                _driver?.BeforeStep();
                _host.Step(StepSeconds);
                replayFailure = _driver?.AfterStep(_host.World.ActiveSceneName);
            }
            _list = _host.Draw(_list);
            AudioOutput.Backend?.Update();

            frame++;
            bool blank = false;
            bool viaTarget = Due(_options.Screenshots, frame);
            if (viaTarget || Raylib.GetRenderWidth() != Screen.LogicalWidth || Raylib.GetRenderHeight() != Screen.LogicalHeight) MakeTarget();
            DrawFrame(_renderer, _list, _target, viaTarget);
            if (Due(_options.WindowScreenshots, frame))
                foreach (var (_, file) in _options.WindowScreenshots.Where(s => s.Frame == frame))
                    blank |= !Saved(Screenshots.SaveWindow(file), file);
            Raylib.EndDrawing();
            if (frame == 1) Log.Info(StartupReport.FirstFrame());

            foreach (var (_, file) in _options.Screenshots.Where(s => s.Frame == frame))
                blank |= !Saved(Screenshots.SaveTarget(_target, file), file);
            if (blank) return ExitBlank;
            if (_options.CheckDirect == frame && !DirectMatchesTarget()) return ExitDirectDiffers;
            if (replayFailure != null)
            {
                Log.Error($"the replay failed: {replayFailure}");
                return _driver.StoredCheckFailed ? ExitStoredWrong : ExitReplayFailed;
            }
            if (_options.Frames is { } limit && frame >= limit) break;
        }
        using (var me = System.Diagnostics.Process.GetCurrentProcess())
            Log.Info((Application.QuitRequested ? "the game asked to quit" : $"stopped after {frame} frames") + $"; peak memory {me.PeakWorkingSet64 / 1048576.0:F0} MB");
        if (_options.HeldTextures != null) WriteHeldTextures(_options.HeldTextures);
        if (_driver?.Unreached() is { } unreached)
        {
            Log.Error($"the replay failed: {unreached}");
            return ExitReplayFailed;
        }
        return ExitOk;
    }

    /// <summary>
    /// A screenshot of each scene the script expects, a second into it (sooner when the next scene is due), so
    /// that a fade-in has shown something; named by frame and scene.
    /// </summary>
    void AddSceneShots(string dir)
    {
        Directory.CreateDirectory(dir);
        var checks = _script.Expectations;
        for (int i = 0; i < checks.Count; i++)
        {
            int frame = checks[i].Frame + 60;
            if (i + 1 < checks.Count) frame = Math.Min(frame, checks[i + 1].Frame - 1);
            frame = Math.Max(frame, checks[i].Frame);
            string name = string.Concat(checks[i].Scene.Select(c => char.IsLetterOrDigit(c) ? c : '_'));
            _options.Screenshots.Add((frame, Path.Combine(dir, $"{frame:D5}-{name}.png")));
        }
    }

    /// <summary>
    /// Draws and shows one frame. In a window of the game's own size the frame is drawn straight into the window;
    /// otherwise (or when <paramref name="viaTarget"/> asks for the picture to be kept in the target, for a saved
    /// picture) it is drawn into the target and shown letterboxed. Both give the same pixels at the game's size.
    /// The frame is left open for a window screenshot: Raylib.EndDrawing presents it.
    /// </summary>
    public static void DrawFrame(DrawListRenderer renderer, DrawList list, RenderTexture2D target, bool viaTarget)
    {
        renderer.Prepare(list);
        // Software GL pays for every pixel of the extra clear and the full-window copy a target costs.
        bool direct = !viaTarget && Raylib.GetRenderWidth() == Screen.LogicalWidth && Raylib.GetRenderHeight() == Screen.LogicalHeight;
        if (!direct)
        {
            Raylib.BeginTextureMode(target);
            renderer.Paint(list, target.Texture.Height);
            Raylib.EndTextureMode();
        }
        Raylib.BeginDrawing();
        if (direct) renderer.Paint(list, Screen.LogicalHeight);
        else Present(target);
    }

    /// <summary>
    /// The 1280x720 target, made the first time a frame goes through it (a window of another size, a saved
    /// picture): a window of the game's size draws straight into the window and needs none. Colour only: the game
    /// draws no depth.
    /// </summary>
    void MakeTarget()
    {
        if (_target.Id != 0) return;
        _target = SpriteRasterizer.ColourTarget(Screen.LogicalWidth, Screen.LogicalHeight);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
    }

    static bool Due(List<(int Frame, string File)> shots, int frame)
    {
        foreach (var shot in shots) if (shot.Frame == frame) return true;
        return false;
    }

    /// <summary>Shows the logical picture in the window, letterboxed; call between BeginDrawing and EndDrawing.</summary>
    public static void Present(RenderTexture2D target)
    {
        var box = new Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // Only the bars need clearing; software GL pays for every pixel of a full-window clear.
        if (box.X >= 0.5f || box.Y >= 0.5f) Raylib.ClearBackground(Raylib_cs.Color.Black);
        // The target is stored bottom row first; the negative height turns it the right way up.
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height),
            new Rectangle(box.X, box.Y, box.Width, box.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    int StepsDue()
    {
        if (_options.Lockstep) return 1;
        _accumulator += Math.Min(Raylib.GetFrameTime(), 0.25);
        // Frame times jitter around 1/60 s; a little slack keeps that from alternating zero and two steps.
        int steps = (int)((_accumulator + 0.002) / StepSeconds);
        if (steps > MaxStepsPerFrame) { steps = MaxStepsPerFrame; _accumulator = 0; }
        else _accumulator -= steps * StepSeconds;
        return steps;
    }

    /// <summary>The mouse is the touch pointer; a press on the bars outside the picture is not a touch.</summary>
    void FeedInput(Letterbox box)
    {
        var mouse = Raylib.GetMousePosition();
        var p = box.ToLogical(mouse);
        p = Vector2.Clamp(p, Vector2.Zero, new Vector2(Screen.LogicalWidth, Screen.LogicalHeight));
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && box.Contains(mouse) && !_holding)
        {
            // raylib reads the mouse once a frame: a quick drag's press and first moves come together.
            _holding = true;
            _pointer.DownAfterFrame(_lastPointer ?? p, p);
        }
        else _pointer.Move(p);
        _lastPointer = p;
        if (_holding && !down)
        {
            _holding = false;
            _pointer.Up();
        }
        // A quick tap goes down and up between two frames, which the key's state read once a frame misses; raylib's
        // key queue keeps it, so a tap found there and already let go is fed as a press and its release.
        bool tapped = false;
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            tapped |= key == (int)KeyboardKey.Escape;
        bool back = Raylib.IsKeyDown(KeyboardKey.Escape);
        if (tapped && !back && !_pointer.State.BackKeyHeld)
        {
            _pointer.Back(true);
            _pointer.Back(false);
        }
        else if (back != _pointer.State.BackKeyHeld) _pointer.Back(back);
    }

    void WriteHeldTextures(string file)
    {
        try { File.WriteAllLines(file, _renderer.MostHeld.Select(t => t.ToString())); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Error($"--held-textures {file}: {e.Message}"); }
    }

    bool DirectMatchesTarget()
    {
        if (Raylib.GetRenderWidth() != Screen.LogicalWidth || Raylib.GetRenderHeight() != Screen.LogicalHeight)
        {
            Log.Warning($"--check-direct: the window is {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()}, so every frame goes through the target and there is nothing to compare");
            return true;
        }
        MakeTarget();
        var (differing, most) = Screenshots.CompareDirectWithTarget(_renderer, _list, _target);
        string what = $"the frame drawn straight into the window against the target's picture: {differing} colour channels differ, by at most {most}";
        if (most <= Screenshots.DirectTolerance) { Log.Info(what); return true; }
        Log.Error(what);
        return false;
    }

    bool Saved(bool written, string file)
    {
        if (!written) { Log.Error($"screenshot {file} could not be written"); return !_options.FailOnBlank; }
        Log.Info($"screenshot {file}");
        if (!_options.FailOnBlank) return true;
        string problem = Screenshots.CheckNotBlank(file);
        if (problem == null) return true;
        Log.Error(problem);
        return false;
    }

    void OpenAudio()
    {
        if (_options.Mute) { Log.Info("--mute: the game runs silent"); return; }
        Raylib.InitAudioDevice();
        _audioOpen = true;
        if (!Raylib.IsAudioDeviceReady()) { Log.Warning("no audio device: the game runs silent"); return; }
        _audio = new RaylibAudioBackend();
        AudioOutput.Backend = _audio;
    }

    public void Dispose()
    {
        // A run that stopped before taking the host made in the background still lets it go.
        if (_host == null && _hostReady != null)
        {
            try { _host = _hostReady.GetAwaiter().GetResult(); }
            catch (Exception e) { Log.Error($"the game could not be set up: {e.Message}"); }
        }
        _host?.Dispose();
        if (AudioOutput.Backend == _audio) AudioOutput.Backend = null;
        _audio?.Dispose();
        if (_audioOpen) Raylib.CloseAudioDevice();
        _renderer?.Dispose();
        _fonts?.Dispose();
        if (Raylib.IsWindowReady())
        {
            if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
            Raylib.CloseWindow();
        }
    }
}

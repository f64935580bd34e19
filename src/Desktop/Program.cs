using System.Runtime.InteropServices;
using Platform;

namespace Desktop;

/// <summary>
/// The desktop host: reads the command line, sets up the log, and runs the game in a window.
/// Exit codes: 0 done, 1 the game could not start, 2 wrong command line, 3 blank or unwritten screenshot,
/// 4 no window could be opened, 5 a replay script found the game in another scene than it expected, 6 the frame
/// drawn straight into the window is not the picture the render target holds (--check-direct), 7 a replay script's
/// check of what was stored (expect-stored) did not hold.
/// </summary>
public static class Program
{
    public const int ExitUsage = 2;

    public static int Main(string[] args)
    {
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        var options = LaunchOptions.Parse(args, out string error);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(LaunchOptions.Usage);
            return ExitUsage;
        }
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return GameWindow.ExitOk;
        }
        if (options.CheckScreenshot != null) return CheckScreenshot(options.CheckScreenshot);

        string unset = options.Publish();
        if (unset != null)
        {
            Console.Error.WriteLine(unset);
            return ExitUsage;
        }
        string dataDir = Path.GetFullPath(options.DataDir ?? Application.DefaultDataDir());
        var stderr = Log.StandardErrorSink();
        Log.AddSink(stderr);
        using var file = FileLogSink.Open(dataDir);
        if (file != null) Log.AddSink(file.Write);
        Log.Info($"data folder: {dataDir}");

        ComponentTypes.Register(typeof(Game.Core.GameAssembly).Assembly);
        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitOnSignal);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, QuitOnSignal);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitOnSignal);
        try
        {
            using var window = new GameWindow(options, dataDir);
            return window.Run();
        }
        catch (Exception e)
        {
            Log.Error($"the game stopped: {e}");
            return GameWindow.ExitFailed;
        }
        finally
        {
            if (file != null) Log.RemoveSink(file.Write);
            Log.RemoveSink(stderr);
        }
    }

    /// <summary>
    /// A run ended from outside (kill, timeout, the session or the terminal closing, Ctrl+C) ends as the exit dialog's
    /// quit does: the frame finishes, the stored files get their last try and the run's temporary copy goes. A second
    /// signal, for a game that does not get to its next frame, ends the process at once.
    /// </summary>
    static void QuitOnSignal(PosixSignalContext context)
    {
        if (Application.QuitRequested) return;
        context.Cancel = true;
        Log.Info($"{context.Signal}: the game ends at the end of this frame");
        Application.Quit();
    }

    static int CheckScreenshot(string path)
    {
        string problem = Screenshots.CheckNotBlank(path);
        if (problem != null)
        {
            Console.Error.WriteLine($"FAIL {problem}");
            return GameWindow.ExitBlank;
        }
        Console.WriteLine($"ok {path}: not blank");
        return GameWindow.ExitOk;
    }
}

namespace Platform;

public enum ScreenOrientation { Portrait, LandscapeLeft, LandscapeRight, AutoRotation }

/// <summary>Where the game keeps its files, and the application services the game asks of its host.</summary>
public static class Application
{
    public const string GameFolderName = "FoodStreet";

    /// <summary>The folder for stored state (preferences, Game.db, Xml.xml, the star file).</summary>
    public static string PersistentDataPath { get; internal set; } = DefaultDataDir();

    /// <summary>The assets folder shipped with the game (scenes, resources, sprites, clips).</summary>
    public static string AssetsPath { get; internal set; } = "";

    /// <summary>Data packaged with the game that is copied out on first use (assets/StreamingAssets).</summary>
    public static string StreamingAssetsPath => System.IO.Path.Combine(AssetsPath, "StreamingAssets");

    public static bool QuitRequested { get; private set; }
    public static bool IsPlaying => true;
    public static string Platform => "Desktop";

    /// <summary>Addresses the game asked to open; the desktop host logs them and opens nothing by itself.</summary>
    public static List<string> OpenedUrls { get; } = new();
    public static event Action<string> UrlOpened;

    public static void Quit()
    {
        QuitRequested = true;
        Log.Info("quit requested");
    }

    public static void OpenURL(string url)
    {
        OpenedUrls.Add(url);
        Log.Info($"open address: {url}");
        UrlOpened?.Invoke(url);
    }

    public static string DefaultDataDir()
    {
        string xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string baseDir = !string.IsNullOrEmpty(xdg) ? xdg
            : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(baseDir))
            baseDir = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return System.IO.Path.Combine(baseDir, GameFolderName);
    }

    internal static void Reset()
    {
        QuitRequested = false;
        OpenedUrls.Clear();
        UrlOpened = null;
    }
}

/// <summary>The logical screen: 1280x720, landscape.</summary>
public static class Screen
{
    public const int LogicalWidth = 1280;
    public const int LogicalHeight = 720;
    public static int Width => LogicalWidth;
    public static int Height => LogicalHeight;
    public static float Dpi => 96f;
    public static ScreenOrientation Orientation { get; set; } = ScreenOrientation.LandscapeLeft;
    public static void SetResolution(int width, int height, bool fullScreen) => Log.Info($"resolution request {width}x{height} ignored: the game draws at {LogicalWidth}x{LogicalHeight}");
}

using System.Diagnostics;
using Platform;

namespace Game.Host;

/// <summary>
/// The host activity on the desktop, where there is no phone host and no ad network. It answers every call the
/// game makes, as the phone's host would:
/// interstitials and rewarded videos are placeholder overlays in the game window (see <see cref="InterstitialOverlay"/>
/// and <see cref="RewardedVideoOverlay"/>), and each rewarded video that is asked for gets exactly one answer;
/// store pages, rating, mail and chat are checked, logged and shown as a short note, and open the system browser or
/// mail client only when <see cref="DesktopHostSettings.OpenExternal"/> allows it. A call it does not know, or with
/// the wrong number of arguments, is logged and does nothing.
/// </summary>
public sealed class DesktopHostActivity : IHostActivity
{
    public const string InterstitialTemplate = "Host/Interstitial";
    public const string VideoTemplate = "Host/RewardedVideo";
    public const string NoteTemplate = "Host/Note";

    public DesktopHostActivity(DesktopHostSettings settings = null) => Settings = settings ?? new DesktopHostSettings();

    public DesktopHostSettings Settings { get; }

    /// <summary>Opens an address outside the game once the settings allow it (the system's handler unless replaced).</summary>
    public Action<Uri> OpenExternally { get; set; } = OpenWithSystem;

    // what the host has loaded and shows belongs to one run of the game
    sealed class State : EngineModule
    {
        public bool InterstitialReady;
        public bool VideoLoaded;
        public InterstitialOverlay Interstitial;
        public RewardedVideoOverlay Video;
        public HostNote Note;
    }

    static State Now => World.Current.Module<State>();

    /// <summary>The interstitial on screen, or null.</summary>
    public static InterstitialOverlay ShownInterstitial => Alive(Now.Interstitial);

    /// <summary>The rewarded video on screen, or null.</summary>
    public static RewardedVideoOverlay ShownVideo => Alive(Now.Video);

    /// <summary>The note on screen, or null.</summary>
    public static HostNote ShownNote => Alive(Now.Note);

    public void Call(string methodName, params string[] args)
    {
        args ??= Array.Empty<string>();
        switch (methodName)
        {
            case HostMethods.LoadMyNativeAd: if (Takes(methodName, args, 0)) LoadInterstitial(); break;
            case HostMethods.ShowMyNativeAd: if (Takes(methodName, args, 0)) ShowInterstitial(); break;
            case HostMethods.InitVideoAds: if (Takes(methodName, args, 0)) LoadVideo(); break;
            case HostMethods.ShowVideoAD: if (Takes(methodName, args, 0)) ShowVideo(); break;
            case HostMethods.BeforeReward: if (Takes(methodName, args, 0)) Log.Info("host: BeforeReward"); break;
            case HostMethods.RateUs: if (Takes(methodName, args, 2)) StorePage("store page", args[1]); break;
            case HostMethods.RateMe: if (Takes(methodName, args, 1)) StorePage("rating page", AppSettings.PackageId); break;
            case HostMethods.SendEmail: if (Takes(methodName, args, 1)) Mail(args[0]); break;
            case HostMethods.SendQQMsg: if (Takes(methodName, args, 1)) Chat(args[0]); break;
            default: Log.Warning($"host: unknown method {LinkTargets.ForLog(methodName)}; nothing done"); break;
        }
    }

    public void OpenURL(string address)
    {
        var uri = LinkTargets.Address(address);
        if (uri == null) { Log.Warning($"host: address refused: '{LinkTargets.ForLog(address)}' is not an https or mailto address"); return; }
        Open(uri, uri.Scheme == Uri.UriSchemeMailto ? NoteWords.Mail(uri.GetComponents(UriComponents.Path, UriFormat.Unescaped)) : NoteWords.WebPage(uri.Host));
    }

    static bool Takes(string method, string[] args, int count)
    {
        if (args.Length == count) return true;
        Log.Warning($"host: {method} takes {count} argument(s), not {args.Length}; nothing done");
        return false;
    }

    // ---- interstitials ----

    static void LoadInterstitial()
    {
        Now.InterstitialReady = true;
        Log.Info("host: interstitial loaded");
    }

    void ShowInterstitial()
    {
        var s = Now;
        if (Alive(s.Interstitial) != null) { Log.Info("host: an interstitial is already showing"); return; }
        if (!s.InterstitialReady) { Log.Info("host: no interstitial ready"); return; }
        s.InterstitialReady = false;
        s.Interstitial = Overlay<InterstitialOverlay>(InterstitialTemplate);
        if (s.Interstitial == null) return;
        s.Interstitial.CloseAfter = Settings.InterstitialCloseAfter;
        Log.Info("host: interstitial shown");
    }

    // ---- rewarded videos ----

    void LoadVideo()
    {
        var s = Now;
        s.VideoLoaded = Settings.Video != VideoAnswer.NoVideoLoaded;
        if (s.VideoLoaded) { Log.Info("host: rewarded video loaded"); return; }
        Log.Info("host: no rewarded video could be loaded");
        HostCallbacks.Send(HostMethods.VideoLoadFail);
    }

    void ShowVideo()
    {
        var s = Now;
        if (Alive(s.Video) != null) { Log.Info("host: a rewarded video is already showing; the second show is ignored"); return; }
        if (!s.VideoLoaded || Settings.Video != VideoAnswer.Play)
        {
            Log.Info("host: the rewarded video failed to show");
            HostCallbacks.Send(HostMethods.ShowLoadFail);
            return;
        }
        s.Video = Overlay<RewardedVideoOverlay>(VideoTemplate);
        if (s.Video == null) { HostCallbacks.Send(HostMethods.ShowLoadFail); return; }
        s.Video.Seconds = Settings.VideoSeconds;
        s.Video.Ended = watched =>
        {
            Log.Info(watched ? "host: rewarded video watched" : "host: rewarded video closed early");
            HostCallbacks.Send(watched ? HostMethods.AfterVideoBasketBall : HostMethods.FailVideoBasketBall);
        };
        Log.Info("host: rewarded video shown");
    }

    // ---- store, mail, chat ----

    void StorePage(string what, string packageId)
    {
        var uri = LinkTargets.StorePage(packageId, Settings.StorePageTemplate);
        if (uri == null)
        {
            Log.Warning($"host: {what} refused: '{LinkTargets.ForLog(packageId)}' is not a store package id, or the store page template is not an https address");
            return;
        }
        Open(uri, NoteWords.StorePage(packageId));
    }

    void Mail(string address)
    {
        var uri = LinkTargets.MailTo(address);
        if (uri == null) { Log.Warning($"host: e-mail refused: '{LinkTargets.ForLog(address)}' is not a mail address"); return; }
        Open(uri, NoteWords.Mail(address));
    }

    void Chat(string number)
    {
        if (!LinkTargets.IsChatNumber(number)) { Log.Warning($"host: chat refused: '{LinkTargets.ForLog(number)}' is not a chat number"); return; }
        Log.Info($"host: chat with {number}");
        Note("QQ: " + number);
    }

    void Open(Uri uri, string note)
    {
        Note(note);
        if (!Settings.OpenExternal)
        {
            Log.Info($"host: {uri.AbsoluteUri} not opened: opening outside the game is off");
            return;
        }
        Log.Info($"host: opening {uri.AbsoluteUri}");
        try { OpenExternally(uri); }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or PlatformNotSupportedException or IOException)
        {
            Log.Error($"host: {uri.AbsoluteUri} could not be opened: {e.Message}");
        }
    }

    void Note(string text)
    {
        var s = Now;
        if (Alive(s.Note) != null) EngineObject.Destroy(s.Note.GameObject);
        s.Note = Overlay<HostNote>(NoteTemplate);
        if (s.Note == null) return;
        s.Note.Seconds = Settings.NoteSeconds;
        s.Note.Value = text;
    }

    // the URI was built from checked parts and goes to the system's handler as one argument, never through a shell
    static void OpenWithSystem(Uri uri) => Process.Start(new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true })?.Dispose();

    /// <summary>A copy of an overlay template above everything, kept across scene loads as the host's own screens are.</summary>
    static T Overlay<T>(string template) where T : Component
    {
        var t = Resources.Load<GameObject>(template);
        var part = t?.GetComponent<T>();
        if (part == null)
        {
            Log.Error($"host: overlay template {template} is missing or has no {typeof(T).Name}; nothing shown");
            return null;
        }
        var go = EngineObject.Instantiate(t);
        go.Name = t.Name;
        EngineObject.DontDestroyOnLoad(go);
        return go.GetComponent<T>();
    }

    static T Alive<T>(T c) where T : Component => EngineObject.IsAlive(c) ? c : null;
}

namespace Game.Host;

/// <summary>The desktop stand-in's options.</summary>
public sealed class DesktopHostSettings
{
    /// <summary>
    /// Lets store pages and mail addresses open the system browser or mail client. Off, they are checked, logged
    /// and shown as a note in the game, and nothing outside the game opens.
    /// </summary>
    public bool OpenExternal;

    /// <summary>Seconds of real time before an interstitial's close button works.</summary>
    public float InterstitialCloseAfter = 2f;

    /// <summary>Seconds of real time a rewarded video plays.</summary>
    public float VideoSeconds = 5f;

    public VideoAnswer Video = VideoAnswer.Play;

    /// <summary>The store page of a package id, which is put in place of "{0}"; it must be an https address.</summary>
    public string StorePageTemplate = "https://play.google.com/store/apps/details?id={0}";

    /// <summary>Seconds of real time a note stays up.</summary>
    public float NoteSeconds = 2.5f;
}

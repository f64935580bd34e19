using Game.Core.Lang;

namespace Game.Host;

/// <summary>
/// The words before a link in the desktop's short notes, in the run's language, so a note on a Chinese screen says
/// its kind in Chinese (the address or package id itself is shown as it is).
/// </summary>
public static class NoteWords
{
    public static string StorePage(string packageId) => LanguageText.Format("Host/StorePage", packageId);
    public static string Mail(string address) => LanguageText.Format("Host/Mail", address);
    public static string WebPage(string host) => LanguageText.Format("Host/WebPage", host);
}

using Game.Core.Lang;
using Game.Core;

namespace Game.Host;

/// <summary>
/// The words before a link in the desktop's short notes, in the run's language, so a note on a Chinese screen says
/// its kind in Chinese (the address or package id itself is shown as it is).
/// </summary>
public static class NoteWords
{
    public static string StorePage => LanguageText.Pick("应用商店页：", "Store page: ");
    public static string Mail => LanguageText.Pick("邮件：", "E-mail: ");
    public static string WebPage => LanguageText.Pick("网页：", "Web page: ");
}

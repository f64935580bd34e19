using System.Text.RegularExpressions;

namespace Game.Host;

/// <summary>
/// Checks what the game asks the host to open before anything is built from it: store package ids, web and mail
/// addresses and chat numbers come from settings and resource files, so each must have its plain expected form.
/// </summary>
public static partial class LinkTargets
{
    public const int MaxPackageIdLength = 150;
    public const int MaxAddressLength = 2000;

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+\z")]
    private static partial Regex PackageIdPattern();

    [GeneratedRegex(@"^[A-Za-z0-9._+\-]{1,64}@[A-Za-z0-9](?:[A-Za-z0-9\-]*[A-Za-z0-9])?(?:\.[A-Za-z0-9](?:[A-Za-z0-9\-]*[A-Za-z0-9])?)+\z")]
    private static partial Regex MailAddressPattern();

    [GeneratedRegex(@"^[0-9]{5,12}\z")]
    private static partial Regex ChatNumberPattern();

    /// <summary>A store package id: dotted names of letters, digits and underscores, each starting with a letter.</summary>
    public static bool IsPackageId(string id)
        => !string.IsNullOrEmpty(id) && id.Length <= MaxPackageIdLength && PackageIdPattern().IsMatch(id);

    /// <summary>A mail address of the plain local@domain form, without spaces or anything a mail link could carry.</summary>
    public static bool IsMailAddress(string address)
        => !string.IsNullOrEmpty(address) && address.Length <= 254 && MailAddressPattern().IsMatch(address);

    public static bool IsChatNumber(string number) => !string.IsNullOrEmpty(number) && ChatNumberPattern().IsMatch(number);

    /// <summary>The store page of a valid package id, from a template with "{0}" that must give an https address.</summary>
    public static Uri StorePage(string packageId, string template)
    {
        if (!IsPackageId(packageId) || string.IsNullOrEmpty(template) || !template.Contains("{0}", StringComparison.Ordinal)) return null;
        return WebAddress(template.Replace("{0}", Uri.EscapeDataString(packageId), StringComparison.Ordinal));
    }

    /// <summary>A mailto address for a valid mail address.</summary>
    public static Uri MailTo(string address)
        => IsMailAddress(address) && Uri.TryCreate("mailto:" + address, UriKind.Absolute, out var u) ? u : null;

    /// <summary>An absolute https address with a host, no user name or password, and no spaces or control characters.</summary>
    public static Uri WebAddress(string address)
    {
        if (string.IsNullOrEmpty(address) || address.Length > MaxAddressLength) return null;
        if (address.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))) return null;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var u)) return null;
        if (u.Scheme != Uri.UriSchemeHttps || string.IsNullOrEmpty(u.Host) || u.UserInfo.Length > 0) return null;
        return u;
    }

    /// <summary>An https address or a mailto address of a valid mail address; null for anything else.</summary>
    public static Uri Address(string address)
    {
        if (address != null && address.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase))
            return MailTo(address["mailto:".Length..]);
        return WebAddress(address);
    }

    /// <summary>A value from outside fit for one log line: control characters shown as '?', at most 120 characters.</summary>
    public static string ForLog(string value)
    {
        if (value == null) return "(none)";
        var chars = value.Take(120).Select(c => char.IsControl(c) ? '?' : c).ToArray();
        return new string(chars) + (value.Length > 120 ? "..." : "");
    }
}

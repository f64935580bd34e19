namespace Game.Host;

/// <summary>
/// Where game code fetches the host activity. Callers fetch it again before each call, as they would fetch the
/// phone's activity object, so a host installed later (a test's recording host) is the one they reach. Without an
/// installed host the desktop stand-in answers.
/// </summary>
public static class HostActivity
{
    static IHostActivity _installed;

    public static IHostActivity Get() => _installed ??= new DesktopHostActivity();

    /// <summary>Puts a host in place; null goes back to a fresh desktop stand-in on the next fetch.</summary>
    public static void Install(IHostActivity host) => _installed = host;
}

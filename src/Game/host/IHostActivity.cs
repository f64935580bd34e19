namespace Game.Host;

/// <summary>
/// The activity the game runs under on a phone: native interstitials, rewarded videos, store pages, rating and
/// contact. The game calls it by method name with string arguments or none and reads no answer; where the host
/// answers, it calls a method of the callback receiver by name on a later frame (see <see cref="HostCallbacks"/>).
/// The names it understands are in <see cref="HostMethods"/>.
/// </summary>
public interface IHostActivity
{
    void Call(string methodName, params string[] args);

    /// <summary>Opens a web page or a mail address outside the game (the about-us page).</summary>
    void OpenURL(string address);
}

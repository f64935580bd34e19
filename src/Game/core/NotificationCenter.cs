using Platform;

namespace Game.Core;

/// <summary>
/// The game's bus: behaviours register for a notification name, others post it, and every registered observer's
/// object has the method of exactly that name called at once (with the <see cref="Notification"/> or with no
/// argument). One centre lives for the whole run on its own object that survives scene loads. Delivery goes over a
/// snapshot of the observers in registration order; destroyed observers are skipped and purged afterwards.
/// </summary>
public sealed class NotificationCenter : Behaviour
{
    static NotificationCenter defaultCenter;

    // name -> observers in registration order (no duplicates)
    readonly Dictionary<string, List<Behaviour>> notifications = new(StringComparer.Ordinal);
    readonly HashSet<string> _saidUnobserved = new(StringComparer.Ordinal);

    public static NotificationCenter DefaultCenter
    {
        get
        {
            if (defaultCenter is null || defaultCenter.IsDestroyed || defaultCenter.IsDestroyRequested)
            {
                var go = new GameObject("Default Notification Center");
                defaultCenter = go.AddComponent<NotificationCenter>();
                DontDestroyOnLoad(go);
            }
            return defaultCenter;
        }
    }

    public void AddObserver(Behaviour observer, string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Info("Null name specified for notification in AddObserver.");
            return;
        }
        if (!notifications.TryGetValue(name, out var list))
        {
            list = new List<Behaviour>();
            notifications[name] = list;
        }
        foreach (var o in list) if (ReferenceEquals(o, observer)) return;
        list.Add(observer);
    }

    /// <summary>The sender is accepted and ignored: there is no filtering by sender.</summary>
    public void AddObserver(Behaviour observer, string name, object sender) => AddObserver(observer, name);

    public void RemoveObserver(Behaviour observer, string name)
    {
        if (name == null || !notifications.TryGetValue(name, out var list)) return;
        list.RemoveAll(o => ReferenceEquals(o, observer));
        if (list.Count == 0) notifications.Remove(name);
    }

    public void PostNotification(Behaviour sender, string name) => PostNotification(new Notification(sender, name));

    public void PostNotification(Behaviour sender, string name, object data) => PostNotification(new Notification(sender, name, data));

    public void PostNotification(Notification notification)
    {
        if (string.IsNullOrEmpty(notification?.name))
        {
            Log.Info("Null name sent to PostNotification.");
            return;
        }
        if (!notifications.TryGetValue(notification.name, out var list))
        {
            // said once a name, with the name: a name nobody observes may be posted at every frame of a drag
            if (_saidUnobserved.Add(notification.name))
            {
                Log.Info("Notify list not found in PostNotification.");
                Log.Info($"(nothing observes \"{notification.name}\"; said once)");
            }
            return;
        }
        var snapshot = list.ToArray();
        List<Behaviour> dead = null;
        foreach (var observer in snapshot)
        {
            if (observer is null || observer.IsDestroyed)
            {
                (dead ??= new List<Behaviour>()).Add(observer);
                continue;
            }
            observer.GameObject.SendMessage(notification.name, notification);
        }
        if (dead != null)
            foreach (var d in dead) list.RemoveAll(o => ReferenceEquals(o, d));
    }

    /// <summary>Observers registered for a name, for tests and diagnostics.</summary>
    internal int ObserverCount(string name) => notifications.TryGetValue(name, out var l) ? l.Count : -1;
}

using System.Numerics;
using Platform;

namespace Game.Core;

/// <summary>Removes its object when "Destroyer_Me" names it, leaving a copy of <see cref="DestroyEffect"/> on the spot.</summary>
public class Destroyer : Behaviour
{
    public GameObject DestroyEffect;
    public string AfterDestroyMethod;

    protected override void Awake() => NotificationCenter.DefaultCenter.AddObserver(this, CoreNotes.Destroyer_Me);

    void Destroyer_Me(Notification n)
    {
        if (n?.data is not string name || name != Name) return;
        if (DestroyEffect != null) Instantiate(DestroyEffect, Transform.Position, Quaternion.Identity);
        Destroy(GameObject);
        if (!string.IsNullOrEmpty(AfterDestroyMethod)) NotificationCenter.DefaultCenter.PostNotification(this, AfterDestroyMethod);
    }
}

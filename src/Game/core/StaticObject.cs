using Platform;

namespace Game.Core;

/// <summary>
/// A drop zone: tells the draggable food that something is over a target. Only a collider whose tag is exactly
/// "Ingrediant" counts here, while the pick accepts any tag containing it. The last name sent by the seasoning tools
/// is kept in <see cref="whoTouchMe"/>; the trigger tests do not consult it.
/// </summary>
public class StaticObject : Behaviour
{
    string whoTouchMe;

    internal string WhoTouchMe => whoTouchMe;

    protected override void Awake() =>
        NotificationCenter.DefaultCenter.AddObserver(this, CoreNotes.StaticObject_RereshWhoTouchMe);

    void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.CompareTag(GameTags.Food)) NotificationCenter.DefaultCenter.PostNotification(this, CoreNotes.Enter);
    }

    void OnTriggerExit2D(Collider2D other)
    {
        if (other.GameObject.CompareTag(GameTags.Food)) NotificationCenter.DefaultCenter.PostNotification(this, CoreNotes.Leave);
    }

    void StaticObject_RereshWhoTouchMe(Notification n) => whoTouchMe = n?.data as string;
}

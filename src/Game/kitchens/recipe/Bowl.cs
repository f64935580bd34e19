using Game.Core;
using Platform;

namespace Game.Kitchens.Recipe;

/// <summary>
/// A filling bowl: when an object whose name holds <see cref="whoTouchMe"/> (the scoop) comes into it, it tells the
/// scoops by its own name, and each scoop decides whether that is its bowl.
/// </summary>
public class Bowl : Behaviour
{
    public string whoTouchMe;

    protected override void Awake() => NotificationCenter.DefaultCenter.AddObserver(this, RecipeNotes.Bowl_RereshWhoTouchMe);

    void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Name.Contains(whoTouchMe ?? "", StringComparison.Ordinal)) Report();
    }

    /// <summary>Tells of a scoop that came in.</summary>
    protected virtual void Report() => NotificationCenter.DefaultCenter.PostNotification(this, RecipeNotes.PutTogetherScoop_Enter, Name);

    void Bowl_RereshWhoTouchMe(Notification n) => whoTouchMe = n?.data as string;
}

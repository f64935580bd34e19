using Game.Core;

namespace Game.Kitchens.Recipe;

/// <summary>
/// The filling bowl of the sushi-style scoops: when the scoop comes into it, it posts its set name ("EnterBowl"),
/// with no data, so the scoop fills whatever bowl it was.
/// </summary>
public sealed class ScoopBowl : Bowl
{
    public string methodName = RecipeNotes.EnterBowl;

    protected override void Report()
    {
        if (!string.IsNullOrEmpty(methodName)) NotificationCenter.DefaultCenter.PostNotification(this, methodName);
    }
}

using Game.Core;

namespace Game.Kitchens.Recipe;

/// <summary>
/// A rolled sheet that the <see cref="Scoop1"/> fills: it tells when an object whose name holds
/// <see cref="Bowl.whoTouchMe"/> (the scoop) comes onto it; the scoop keeps the count of what is in it.
/// </summary>
public sealed class Container : Bowl
{
    protected override void Report() => NotificationCenter.DefaultCenter.PostNotification(this, RecipeNotes.EnterContainers);
}

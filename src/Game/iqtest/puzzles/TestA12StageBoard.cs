using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>The shelf board of the shopping list; when its animation has brought the goods in, they take where they stand as home.</summary>
public sealed class TestA12StageBoard : Behaviour
{
    public void RemberPos() => NotificationCenter.DefaultCenter.PostNotification(this, IQNotes.TestA12Item_RememberPos);
}

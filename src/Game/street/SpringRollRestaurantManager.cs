using Game.Core;
using Platform;

namespace Game.Street;

/// <summary>
/// The spring-roll restaurant pays on its results board, not in coins to collect: when the customer asks for the
/// reward it opens the board by posting <see cref="MethodName"/>.
/// </summary>
public class SpringRollRestaurantManager : Behaviour
{
    public string MethodName = StreetNotes.WinOrLose_Result;

    protected override void Start() => NotificationCenter.DefaultCenter.AddObserver(this, StreetNotes.DumplingRestaurantManager_Reward);

    void DumplingRestaurantManager_Reward()
    {
        if (!string.IsNullOrEmpty(MethodName)) NotificationCenter.DefaultCenter.PostNotification(this, MethodName);
    }
}

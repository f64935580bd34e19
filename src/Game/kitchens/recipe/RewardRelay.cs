using Game.Core;
using Game.Street;
using Platform;

namespace Game.Kitchens.Recipe;

/// <summary>
/// The seated customer asks for its reward as every eating scene's customer does, by
/// "DumplingRestaurantManager_Reward"; a scene whose reward comes from another manager places this object and sets
/// <see cref="MethodName"/> to that manager's name (the hot pot: "HotPotManager_Reward").
/// </summary>
public class RewardRelay : Behaviour
{
    public string MethodName = "";

    protected override void Start() => NotificationCenter.DefaultCenter.AddObserver(this, StreetNotes.DumplingRestaurantManager_Reward);

    void DumplingRestaurantManager_Reward()
    {
        if (!string.IsNullOrEmpty(MethodName)) NotificationCenter.DefaultCenter.PostNotification(this, MethodName);
    }
}

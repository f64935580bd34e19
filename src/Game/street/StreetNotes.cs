namespace Game.Street;

/// <summary>
/// The notification names of the street and its restaurants: the order bubble, the result panel, and the rewards
/// and coin counts the restaurant managers answer. A name is the answering behaviour's method ("Receiver_Method"),
/// so each constant is spelt as its value.
/// </summary>
public static class StreetNotes
{
    public const string DumplingRestaurantManager_Reward = "DumplingRestaurantManager_Reward";
    public const string floatingDialog_ShowOrder = "floatingDialog_ShowOrder";
    public const string HotPotManager_CalculateCoins = "HotPotManager_CalculateCoins";
    public const string HotPotManager_MinusCoins = "HotPotManager_MinusCoins";
    public const string JuiceRestaurantManager_CalculateCoins = "JuiceRestaurantManager_CalculateCoins";
    public const string JuiceRestaurantManager_MinusCoins = "JuiceRestaurantManager_MinusCoins";
    public const string JuiceRestaurantManager_Reward = "JuiceRestaurantManager_Reward";
    public const string WinOrLose_Lose = "WinOrLose_Lose";
    public const string WinOrLose_Result = "WinOrLose_Result";
}

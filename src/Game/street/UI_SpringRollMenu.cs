using Game.Core;
using Game.Core.BaseData;

namespace Game.Street;

/// <summary>
/// The spring-roll order menu, on the spring-roll round state; it opens "SpringRollKitchen" with that state at the
/// start of a spring-roll round.
/// </summary>
public class UI_SpringRollMenu : RecipeMenu
{
    protected override string KitchenScene => "SpringRollKitchen";
    protected override List<CookingInfo> Dishes => GameData.CookingInfoList;
    protected override void ReadDishes() => GameData.InitSpringRollCookingInfoList();
    protected override int StoredCoins() => GameData.GetCoins();
    protected override bool IsLocked(int orderID) => GameData.CheckLock(orderID);

    protected override void TakeOrder(int orderID)
    {
        GameData.CurrentOrderID = orderID;
        GameData.RestaurantIndex = 0;
        GameData.CurrentStageIndex = 1;
        GameData.CurrentProgressIndex = 0;
        GameData.FillIndex = 1;
    }
}

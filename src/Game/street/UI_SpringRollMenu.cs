using Game.Core.Scenes;
using Game.Core;
using Game.Core.BaseData;

namespace Game.Street;

/// <summary>
/// The spring-roll order menu, on the spring-roll round state; it opens "SpringRollKitchen" with that state at the
/// start of a spring-roll round, a first one or one replayed from the results board alike.
/// </summary>
public class UI_SpringRollMenu : RecipeMenu
{
    protected override string KitchenScene => SceneNames.SpringRollKitchen;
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
        // The kitchen's progress bar and the fryer's piece scores live in GameData2, which the street resets before
        // a first round; the results board's replay comes back here without the street, so the menu starts them afresh.
        GameData2.CurrentProgressIndex = 0;
        GameData2.Score = 0;
        GameData2.Piece1Score = 0;
        GameData2.Piece2Score = 0;
        GameData2.Piece3Score = 0;
    }
}

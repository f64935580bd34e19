/*
 * Supplies the base recipe menu with the bun kitchen, and with dishes, coins and locks from
 * GameData2.
 */
using Game.Core.Scenes;
using Game.Core;
using Game.Core.BaseData;

namespace Game.Street;

/// <summary>The bun order menu; it opens "BaoZiKitchen".</summary>
public class UI_BaoZiMenu : RecipeMenu
{
    protected override string KitchenScene => SceneNames.BaoZiKitchen;
    /// <summary>
    /// The dumpling menu returns this same list, so only ReadDishes sets the two menus' dishes
    /// apart.
    /// </summary>
    protected override List<CookingInfo> Dishes => GameData2.CookingInfoList;
    protected override void ReadDishes() => GameData2.InitBaoZiCookingInfoList();
    protected override int StoredCoins() => GameData2.GetCoins();
    protected override bool IsLocked(int orderID) => GameData2.CheckLock(orderID);
    protected override void TakeOrder(int orderID) => GameData2.CurrentOrderID = orderID;
}

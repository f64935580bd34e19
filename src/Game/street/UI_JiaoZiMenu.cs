/*
 * Answers the base menu from GameData2, differing from the bun menu only in kitchen scene and dish
 * reader.
 */
using Game.Core.Scenes;
using Game.Core;
using Game.Core.BaseData;

namespace Game.Street;

/// <summary>The dumpling order menu; it opens "JiaoZiKitchen".</summary>
public class UI_JiaoZiMenu : RecipeMenu
{
    protected override string KitchenScene => SceneNames.JiaoZiKitchen;
    protected override List<CookingInfo> Dishes => GameData2.CookingInfoList;
    protected override void ReadDishes() => GameData2.InitJiaoZiCookingInfoList();
    protected override int StoredCoins() => GameData2.GetCoins();
    protected override bool IsLocked(int orderID) => GameData2.CheckLock(orderID);
    /// <summary>
    /// Stores just the order number; unlike the spring-roll menu, it resets no progress or scores.
    /// </summary>
    protected override void TakeOrder(int orderID) => GameData2.CurrentOrderID = orderID;
}

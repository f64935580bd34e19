using Game.Core;
using Game.Core.BaseData;

namespace Game.Kitchens.Recipe;

/// <summary>
/// The round fields a recipe kitchen's tools share, over one of the two round states: <see cref="GameData2"/> for
/// the bun and dumpling kitchens, <see cref="GameData"/> for the spring rolls. The twins keep separate copies of
/// these fields, so a scoop and a wrapper hand the filling over only when both read the same holder.
/// </summary>
public sealed class RecipeRound
{
    public static readonly RecipeRound OfGameData2 = new(true);
    public static readonly RecipeRound OfGameData = new(false);

    readonly bool _two;

    RecipeRound(bool two) { _two = two; }

    public string Holder => _two ? nameof(GameData2) : nameof(GameData);

    public int CurrentOrderID => _two ? GameData2.CurrentOrderID : GameData.CurrentOrderID;

    public int CurrentStageIndex
    {
        get => _two ? GameData2.CurrentStageIndex : GameData.CurrentStageIndex;
        set { if (_two) GameData2.CurrentStageIndex = value; else GameData.CurrentStageIndex = value; }
    }

    /// <summary>1 empty scoop, 2 filling 1 on the scoop, 3 filling 1 on a two-filling wrapper, 4 filling 2 on the scoop.</summary>
    public int FillIndex
    {
        get => _two ? GameData2.FillIndex : GameData.FillIndex;
        set { if (_two) GameData2.FillIndex = value; else GameData.FillIndex = value; }
    }

    public int CurrnetSushiPiece
    {
        get => _two ? GameData2.CurrnetSushiPiece : GameData.CurrnetSushiPiece;
        set { if (_two) GameData2.CurrnetSushiPiece = value; else GameData.CurrnetSushiPiece = value; }
    }

    public bool IsTips => _two ? GameData2.IsTips : GameData.IsTips;

    public List<CookingObject> CookingObjectList => _two ? GameData2.CookingObjectList : GameData.CookingObjectList;

    /// <summary>True when the stage after the current one builds nothing, so the current one is the recipe's last.</summary>
    public bool NextStageIsEmpty()
    {
        var recipes = _two ? GameData2.CookingInfoList : GameData.CookingInfoList;
        return CookingSteps.ObjectsOf(recipes, CurrentOrderID, CurrentStageIndex + 1).Count == 0;
    }

    /// <summary>The template names of the stage after the current one (empty when the recipe ends there).</summary>
    public IEnumerable<string> NextStageObjectNames()
    {
        var recipes = _two ? GameData2.CookingInfoList : GameData.CookingInfoList;
        return CookingSteps.ObjectsOf(recipes, CurrentOrderID, CurrentStageIndex + 1).Select(o => o.ObjectName);
    }

    /// <summary>Rebuilds the object list of a stage of an order from the recipe rows this holder read.</summary>
    public void InitCookingObjectList(int orderID, int stage)
    {
        if (_two) GameData2.InitCookingObjectList(orderID, stage);
        else GameData.InitCookingObjectList(orderID, stage);
    }
}

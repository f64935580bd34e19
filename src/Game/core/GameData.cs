using System.Numerics;
using Game.Core.BaseData;
using Game.Core.Storage;
using Platform;

namespace Game.Core;

/// <summary>
/// The spring-roll family's round state: the older twin of <see cref="GameData2"/>, all static, with its own copies
/// of the round fields so that a spring-roll round never touches GameData2's. The stored coin total is shared.
/// </summary>
public class GameData : Behaviour
{
    public enum FriedType
    {
        HaveFried = 0,
        DontHaveFried = 1,
    }

    public const float DistanceDemand = 0.5f;
    public const int BestFriedLevel = 7;

    public static GameData instance;

    /// <summary>0 is the spring-roll restaurant (set by its menu); anything else means buns.</summary>
    public static int RestaurantIndex = 2;
    public static int CurrentOrderID = 1;
    public static int CurrentStageIndex = 4;
    public static int CurrentProgressIndex = 0;
    public static int FillIndex = 1;
    public static int CurrnetSushiPiece = 0;
    public static int CurrentCharactorIndex = 1;
    public static bool IsTips = true;
    public static Vector3 Piece1Pos1 = Vector3.Zero;
    public static Vector3 Piece1Pos2 = Vector3.Zero;
    public static Vector3 Piece2Pos1 = Vector3.Zero;
    public static Vector3 Piece2Pos2 = Vector3.Zero;
    public static float Piece1Distance = 0.0f;
    public static float Piece2Distance = 0.0f;
    /// <summary>The fry level, 0 to 8, that the spring-roll fryer records.</summary>
    public static int SpringRollFriedLevel = 0;
    public static int StarsTotal = 3;
    public static float SecondsPassed = 0.0f;
    public static float SecondsThisRound = 100.0f;
    public static float TotalFriedTime = 7.0f;
    /// <summary>A copy of the stored coin total.</summary>
    public static int Coins = 0;
    public static int Piece1Star = 0;
    public static int Piece2Star = 0;
    public static List<CookingInfo> CookingInfoList;
    public static List<CookingObject> CookingObjectList;

    protected override void Awake() => RoundStateHolder.Keep(ref instance, this);

    // ---- stored preferences ----

    public static int GetCoins()
    {
        Coins = PlayerPrefs.GetInt("Coins", 0);
        return Coins;
    }

    public static void SetCoins(int coins) => PlayerPrefs.SetInt("Coins", coins);

    /// <summary>Unused by the game; unlike GameData2's, this getter reads an absent key as locked.</summary>
    public static string GetBaoZiIsLock() => PlayerPrefs.GetString("BaoZiLock", "y");
    public static void SetBaoZiIsLock(string flag) => PlayerPrefs.SetString("BaoZiLock", flag);

    // ---- Game.db ----

    public static void InitSpringRollCookingInfoList() => CookingInfoList = GameDb.ReadCookingInfos(DishTables.SpringRoll);

    public static void InitBaoZiCookingInfoList() => CookingInfoList = GameDb.ReadCookingInfos(DishTables.BaoZi);

    public static void InitCookingObjectList(int orderID, int stage) => CookingObjectList = CookingSteps.ObjectsOf(CookingInfoList, orderID, stage);

    /// <summary>The lock of an order of <see cref="CookingInfoList"/>; an order that is not there counts as locked.</summary>
    public static bool CheckLock(int orderID) => CookingSteps.IsLocked(CookingInfoList, orderID);

    /// <summary>After a won round, opens the next order and writes its stars, while the order was the first or second.</summary>
    public static void UnlockNextLevel(int RestaurantIndex, int OrderID, int Stars)
    {
        if (CurrentOrderID <= 2) UpdateData(RestaurantIndex, OrderID, Stars);
    }

    public static void UpdateData(int restaurantIndex, int orderID, int stars)
        => GameDb.UnlockNextRow(restaurantIndex == 0 ? DishTables.SpringRoll : DishTables.BaoZi, orderID, stars);

    // ---- star rule (kept for the spring-roll board; nothing calls it, so StarsTotal stays 3) ----

    public static void CalculateStars(FriedType friedType)
    {
        float d1, d2;
        switch (friedType)
        {
            case FriedType.DontHaveFried:
                d1 = (0.5f - Piece1Distance) * 2 * 100;
                d2 = (0.5f - Piece2Distance) * 2 * 100;
                break;
            case FriedType.HaveFried:
                d1 = (0.5f - Piece1Distance) * 2 * 50 + GetScoreFromLevel(SpringRollFriedLevel);
                d2 = (0.5f - Piece2Distance) * 2 * 50 + GetScoreFromLevel(SpringRollFriedLevel);
                break;
            default:
                Piece1Star = 1;
                Piece2Star = 1;
                StarsTotal = 1;
                return;
        }
        Piece1Star = StarsFor(d1);
        Piece2Star = StarsFor(d2);
        StarsTotal = StarsFor((d1 + d2) / 2);
    }

    static int StarsFor(float points) => points >= 70 ? 3 : points >= 40 ? 2 : 1;

    static readonly int[] LevelScores = { 10, 20, 30, 40, 50, 40, 30, 20, 10, 5 };

    /// <summary>Points for a fry level; none outside 0 to 9.</summary>
    public static int GetScoreFromLevel(int level) => level >= 0 && level < LevelScores.Length ? LevelScores[level] : 0;
}

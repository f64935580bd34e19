using System.Globalization;
using Game.Core.BaseData;
using Game.Core.Storage;
using Platform;

namespace Game.Core;

/// <summary>
/// The round and progress state, all static, so what one scene leaves is there for the next for the whole run:
/// the restaurant, the order, the customer, the recipe stage, the piece scores and choices, the lists read from
/// Game.db and the puzzle list. It wraps the stored preferences of the street, kitchens, IQ test and shell, and holds
/// the reward rules. A holder placed in a scene keeps its first instance across scene loads; the fields do not
/// depend on it.
/// </summary>
public class GameData2 : Behaviour
{
    public static GameData2 instance;

    // ---- round state ----

    /// <summary>The coin rule and the customer's verdict only run while this is "Tavrolin3".</summary>
    public static string AppName = "Tavrolin3";
    public static int RestaurantIndex = 1;
    public static int CurrentOrderID = 1;
    public static int CurrentStageIndex = 4;
    /// <summary>The customer's animal: 0 frog, 1 cat, 2 bee.</summary>
    public static int CurrentCharactorIndex = 1;
    public static int CurrentProgressIndex = 0;
    public static int FillIndex = 1;
    public static int CurrnetSushiPiece = 0;
    public static int PieceNumber = 1;
    public static int Piece1Score = 0;
    public static int Piece2Score = 0;
    public static int Piece3Score = 0;
    public static int Score = 0;
    public static float TotalScore = 5.0f;

    /// <summary>A piece of the two-piece counters tastes good when its score is above this (a golden spring roll's 4 points are).</summary>
    public const int PieceGoodAbove = 3;

    /// <summary>Whether the customer of a two-piece counter likes piece 1 or 2.</summary>
    public static bool PieceTastesGood(int piece) => (piece == 1 ? Piece1Score : piece == 2 ? Piece2Score : 0) > PieceGoodAbove;

    /// <summary>
    /// The spring-roll results board's stars, from what the customer tasted: one for the rolls served and one more
    /// for each roll it liked, so three stars only follow two good-taste reactions.
    /// </summary>
    public static int StarsByTaste() => 1 + (PieceTastesGood(1) ? 1 : 0) + (PieceTastesGood(2) ? 1 : 0);
    /// <summary>Reward coins still to collect for the current customer.</summary>
    public static int Coins = 0;
    /// <summary>A copy of the stored coin total.</summary>
    public static int TotalCoins = 0;
    public static float TotalFriedTime = 10.0f;
    public static float FriedTimePass = 0.0f;
    public static float SecondsThisRound = 100.0f;
    public static float SecondsPassed = 0.0f;
    public static int SpringRollFriedLevel = 0;
    public static int Step1Choice = 1;
    public static int Step2Choice = 1;
    public static int Step3Choice = 1;
    public static int Step4Choice = 1;
    public static float Piece1Distance = 0.0f;
    public static float Piece2Distance = 0.0f;
    public static float TotalDistance = 0.0f;
    public static float AverageDistance = 1.5f;
    public static bool Piece1RoastDuckTasteGood = false;
    public static bool Piece2RoastDuckTasteGood = false;
    public static float DistanceDemand = 1.5f;
    public static bool IsTips = true;
    public static bool ReedQuestion = true;
    public static string CurrentSide = "left";
    public static HotPotInfo CurrentHotPot;
    public static HotPotInfo CurrentWrong;
    public static List<HotPotInfo> HotPotList;
    public static List<CookingInfo> CookingInfoList;
    public static List<CookingObject> CookingObjectList;
    public static List<GameInfoModel> ListIQ;

    /// <summary>
    /// The recipe table <see cref="CookingInfoList"/> was last read from, so that finishing a meal opens the next
    /// order of the dish that was cooked (dumplings in tb_jiaozi, buns in tb_baozi).
    /// </summary>
    public static string CookingInfoTable { get; private set; } = DishTables.BaoZi;

    protected override void Awake() => RoundStateHolder.Keep(ref instance, this);

    // ---- stored preferences ----

    public static int GetCoins()
    {
        TotalCoins = PlayerPrefs.GetInt("Coins", 0);
        return TotalCoins;
    }

    public static void SetCoins(int coins) => PlayerPrefs.SetInt("Coins", coins);

    public static int GetBestScore() => PlayerPrefs.GetInt("BestScore", 0);
    public static void SetBestScore(int score) => PlayerPrefs.SetInt("BestScore", score);

    public static int GetPotionNumber() => PlayerPrefs.GetInt("Potion", 1);
    public static void SetPotionNumber(int count) => PlayerPrefs.SetInt("Potion", count);

    public static int GetAnswerNumber() => PlayerPrefs.GetInt("Answer", 1);
    public static void SetAnswerNumber(int count) => PlayerPrefs.SetInt("Answer", count);

    public static int GetIQIndex() => Math.Min(PlayerPrefs.GetInt("IQIndex", 1), 15);
    public static void SetIQIndex(int index) => PlayerPrefs.SetInt("IQIndex", index);

    public static string GetPlayedFood() => PlayerPrefs.GetString("PlayedFood", "n");
    public static void SetPlayedFood(string yORn) => PlayerPrefs.SetString("PlayedFood", yORn);

    public static string GetPlayedIQ() => PlayerPrefs.GetString("PlayedIQ", "n");
    public static void SetPlayedIQ(string yORn) => PlayerPrefs.SetString("PlayedIQ", yORn);

    public static string GetPlayedSteak() => PlayerPrefs.GetString("PlayedSteak", "n");
    public static void SetPlaySteak(string flag) => PlayerPrefs.SetString("PlayedSteak", flag);

    public static string GetPlayedDonut() => PlayerPrefs.GetString("PlayedDonut", "n");
    public static void SetPlayedDonut() => PlayerPrefs.SetString("PlayedDonut", "y");

    public static string GetEverGoBackHome() => PlayerPrefs.GetString("EverBack", "n");
    public static void SetEverGoBackHome(string everBack) => PlayerPrefs.SetString("EverBack", everBack);

    public static string GetFirstTimeEnter() => PlayerPrefs.GetString("FirstTimeEnter", "y");
    public static void SetFirstTimeEnter(string flag) => PlayerPrefs.SetString("FirstTimeEnter", flag);

    public static string GetFirstTimeParade() => PlayerPrefs.GetString("FirstTimeParade", "y");
    public static void SetFirstTimeParade(string flag) => PlayerPrefs.SetString("FirstTimeParade", flag);

    public static string GetKaoYaIsLock() => PlayerPrefs.GetString("KaoYaLock", "y");
    public static void SetKaoYaIsLock(string flag) => PlayerPrefs.SetString("KaoYaLock", flag);

    public static string GetBaoZiIsLock() => PlayerPrefs.GetString("BaoZiLock", "n");
    public static void SetBaoZiIsLock(string flag) => PlayerPrefs.SetString("BaoZiLock", flag);

    public static string GetSteakIsLock() => PlayerPrefs.GetString("SteakLock", "y");
    public static void SetSteakIsLock(string flag) => PlayerPrefs.SetString("SteakLock", flag);

    public static string GetRateShowed() => PlayerPrefs.GetString("RateShowed", "y");
    public static void SetRateShowed(string flag) => PlayerPrefs.SetString("RateShowed", flag);

    public static string GetAutoShowMore() => PlayerPrefs.GetString("AutoShowMore", "n");
    public static void SetAutoShowMore(string flag) => PlayerPrefs.SetString("AutoShowMore", flag);

    public static void AddGamePlayTime() => PlayerPrefs.SetInt("GamePlayTimes", PlayerPrefs.GetInt("GamePlayTimes", 0) + 1);

    public static bool ShouldEnterIQ() => GetPlayedFood() == "y" && GetPlayedIQ() == "n";

    // ---- reward and pick rules ----

    /// <summary>The summed piece scores become the round's reward coins by the restaurant's band table.</summary>
    /// <param name="piecesServed">
    /// the pieces the counter serves: the bands are a three-piece counter's, so a counter of one piece (the hot pot)
    /// has its piece's score counted as three such pieces, and its best dish pays the top of the table as a
    /// three-piece counter's best does
    /// </param>
    public static void CalculateCoinsByScore(int piecesServed = 3)
    {
        if (AppName != "Tavrolin3") return;
        Score = Piece1Score + Piece2Score + Piece3Score;
        int banded = Score * 3 / Math.Clamp(piecesServed, 1, 3);
        switch (RestaurantIndex)
        {
            case 1:
            case 3:
            case 4:
                // Above the top band the reward falls back to one coin, as the game has always paid it.
                Coins = banded <= 6 ? 1 : banded <= 8 ? 2 : banded <= 10 ? 3 : banded <= 12 ? 4 : banded <= 15 ? 5 : 1;
                break;
            case 2:
                Coins = banded <= 4 ? 1 : banded == 5 ? 2 : banded <= 7 ? 3 : banded <= 9 ? 4 : banded == 10 ? 5 : 1;
                break;
        }
    }

    /// <summary>0 to 3 points for how close a filling landed: the nearer third of <see cref="DistanceDemand"/> gives 3.</summary>
    public static int CalculateScoreByDistance(float _distance, int piece)
    {
        float d = DistanceDemand;
        if (2 * d / 3 < _distance && _distance < d) return 1;
        if (d / 3 < _distance && _distance < 2 * d / 3) return 2;
        if (0 < _distance && _distance < d / 3) return 3;
        return 0;
    }

    public static int GetScoreByLevel(int level)
    {
        Log.Info((FriedTimePass / TotalFriedTime).ToString(CultureInfo.InvariantCulture));
        return 2;
    }

    /// <summary>Chooses the ordered hot-pot dish and a decoy of another ingredient.</summary>
    public static void PickAFood()
    {
        if (HotPotList == null || HotPotList.Count == 0) InitHotPotList();
        if (HotPotList.Count == 0)
        {
            Log.Error("PickAFood: no hot-pot dishes could be read; no order is picked");
            return;
        }
        CurrentHotPot = HotPotList[Rng.Range(0, HotPotList.Count)];
        var others = HotPotList.Where(h => h.KeyWord != CurrentHotPot.KeyWord).ToList();
        if (others.Count == 0)
        {
            Log.Error($"PickAFood: every hot-pot dish is {CurrentHotPot.KeyWord}; there is no decoy");
            CurrentWrong = null;
            return;
        }
        CurrentWrong = others[Rng.Range(0, others.Count)];
    }

    /// <summary>The lock of an order of <see cref="CookingInfoList"/>; an order that is not there counts as locked.</summary>
    public static bool CheckLock(int orderID) => CookingSteps.IsLocked(CookingInfoList, orderID);

    // ---- Game.db ----

    public static void InitBaoZiCookingInfoList() => ReadRecipes(DishTables.BaoZi);

    public static void InitJiaoZiCookingInfoList() => ReadRecipes(DishTables.JiaoZi);

    public static void InitHotPotList() => HotPotList = GameDb.ReadHotPots();

    public static void InitCookingObjectList(int orderID, int stage) => CookingObjectList = CookingSteps.ObjectsOf(CookingInfoList, orderID, stage);

    /// <summary>After a meal, opens the next order of the dish that was cooked, while the order was the first or second.</summary>
    public static void UnlockJiaoZiNextLevel(int OrderID, int Stars)
    {
        if (CurrentOrderID <= 2) UpdateData(OrderID);
    }

    static void UpdateData(int OrderID) => GameDb.UnlockNextRow(CookingInfoTable, OrderID);

    static void ReadRecipes(string table)
    {
        CookingInfoList = GameDb.ReadCookingInfos(table);
        CookingInfoTable = table;
    }
}

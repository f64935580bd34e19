namespace Game.Core.Scenes;

/// <summary>
/// Every scene the game's code names, spelt as the scene list (assets/Scenes/scenes.yaml) has it; the code never
/// writes a scene's name as a text of its own. A scene named only by scene files (a street sign's shop, a next
/// button's scene) needs no constant here.
/// </summary>
public static class SceneNames
{
    public const string Logo = "Logo";
    /// <summary>The home screen with its doors.</summary>
    public const string Entry = "Entry";
    /// <summary>The street, where every road ends and where a road that cannot go on leads back.</summary>
    public const string Home = "Home";
    /// <summary>The generic loading screen: it loads what <see cref="SceneMgr.LoadNextScene"/> was given.</summary>
    public const string SceneLoading = "SceneLoading";

    public const string LoadingToBaoZi = "LoadingToBaoZi";
    public const string LoadingToKaoYa = "LoadingToKaoYa";
    public const string LoadingToSteak = "LoadingToSteak";
    public const string LoadingToDonut = "LoadingToDonut";
    public const string BaoZiKitchen = "BaoZiKitchen";
    public const string JiaoZiKitchen = "JiaoZiKitchen";
    public const string SpringRollKitchen = "SpringRollKitchen";
    public const string SpringRollFried = "SpringRollFried";
    /// <summary>The hand-washing basin between a restaurant and the street.</summary>
    public const string WaterBasinAll = "WaterBasinAll";
    public const string SteakHammer = "SteakHammer";
    /// <summary>The steak's eating scene, spelt as the game has it.</summary>
    public const string StreakEat = "StreakEat";
    public const string KitchenCookBurger = "KitchenCookBurger";
    public const string KitchenCookSandwich = "KitchenCookSandwich";
    public const string EatBurger = "EatBurger";
    public const string EatSandwich = "EatSandwich";
    public const string DonutDough = "DonutDough";
    public const string Donut2 = "Donut2";
    public const string Donut3Decoration = "Donut3Decoration";
    public const string DonutRestaurant = "DonutRestaurant";

    public const string IQTestLevelSelect = "IQTest Level Select";
    public const string IQTestPractice = "IQTest Practice";
    /// <summary>The question read out before a puzzle of the series.</summary>
    public const string TestAReadQuestion = "Test_A_ReadQuestion";
    public const string TestA113 = "Test_A_11_3";
    public const string TestA22 = "Test_A_2_2";
    public const string TestA31 = "Test_A_3_1";
    public const string TestA32 = "Test_A_3_2";
    public const string TestA33 = "Test_A_3_3";
    public const string TestA41 = "Test_A_4_1";
    public const string TestA42 = "Test_A_4_2";
    public const string TestA43 = "Test_A_4_3";
    public const string TestA51 = "Test_A_5_1";
    public const string TestA52 = "Test_A_5_2";
    public const string TestA53 = "Test_A_5_3";
    public const string ColoringPage = "ColoringPage";

    public const string ShotGame = "ShotGame";
    public const string HarvestingFruit = "HarvestingFruit";
    public const string DodgeGame = "DodgeGame";
    public const string FruitMatch = "FruitMatch";
    public const string FruitCategory = "FruitCategory";
}

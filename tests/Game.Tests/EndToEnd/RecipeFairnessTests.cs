using Game.Core;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The fairness table of the bun, dumpling and spring-roll roads, played from the street at a child's pace: a careful
/// round tastes good and pays the most its order can pay; a careless one tastes bad and pays less.
/// </summary>
public class RecipeFairnessTests
{
    /// <summary>The bun or dumpling road from the street to the coins; the verdicts and the coins paid.</summary>
    internal static (List<bool> Verdicts, int Coins, string Scores) PlayASteamedDish(Playthrough play, string shop, string dish, bool careful)
    {
        play.ReachTheStreet();
        play.ChildOrderTheFirst(shop, dish);
        play.ChildCookTheFirstOrder(dish, careful);
        play.ChildPressNext();
        play.WaitForScene(dish + "Steam", maxSeconds: 8f);
        play.ChildStopTheHeat("SteamButton", careful);
        play.ChildPressNext();
        play.WaitForScene(dish + "Restaurant", maxSeconds: 8f);
        string scores = $"{GameData2.Piece1Score}+{GameData2.Piece2Score}+{GameData2.Piece3Score}";
        var verdicts = play.ChildFeed(dish + "1");
        int coins = play.ChildCollectTheCoins();
        return (verdicts, coins, scores);
    }

    [Theory]
    [InlineData("BaoZi", "BaoZi", true, 3)]
    [InlineData("BaoZi", "BaoZi", false, 1)]
    [InlineData("SignJiaoZi", "JiaoZi", true, 3)]
    [InlineData("SignJiaoZi", "JiaoZi", false, 1)]
    public void ASteamedDishMadeWithCareTastesGoodAndPaysItsTopACarelessOneTastesBadAndPaysLess(string shop, string dish, bool careful, int coins)
    {
        using var play = new Playthrough();
        var (verdicts, paid, scores) = PlayASteamedDish(play, shop, dish, careful);
        Assert.True(verdicts.Count == 1 && verdicts[0] == careful && paid == coins,
            $"{dish} {(careful ? "careful" : "careless")}: scores {scores}, verdicts [{string.Join(", ", verdicts)}], {paid} coins (wanted {coins})");
        play.AssertNoErrors();
    }

    /// <summary>The spring-roll road from the street to the results board; the verdicts, the coins the board paid, and what it showed.</summary>
    internal static (List<bool> Verdicts, int Coins, string Board) PlayASpringRoll(Playthrough play, bool careful)
    {
        play.ReachTheStreet();
        play.ChildOrderTheFirst("SignSpringRoll", "SpringRoll");
        play.ChildCookTheFirstSpringRoll(careful);
        play.ChildPressNext();
        play.WaitForScene("SpringRollFried", maxSeconds: 8f);
        play.ChildStopTheHeat("FireButton", careful);
        play.ChildPressNext();
        play.WaitForScene("SpringRollRestaurant", maxSeconds: 8f);
        string scores = $"{GameData2.Piece1Score}+{GameData2.Piece2Score}+{GameData2.Piece3Score} after {GameData2.SecondsPassed:F0} s";
        var verdicts = play.ChildFeed("SpringRoll1", "SpringRoll2");
        play.WaitUntil(() => play.Object("ResultBoard").GetComponent<Canvas>().Enabled, 8f, "the results board");
        play.WaitUntil(() => play.Object("ResultBoard/Panel/Forward").GetComponent<Image>().Enabled, 12f, "the forward button");
        string board = play.Object("ResultBoard/Panel/Title").GetComponent<Text>().Value;
        int coins = int.Parse(play.Object("ResultBoard/Panel/CoinTotal").GetComponent<Text>().Value, System.Globalization.CultureInfo.InvariantCulture);
        return (verdicts, coins, scores + " board " + board);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASpringRollMadeWithCareTastesGoodAndPaysItsTopACarelessOneTastesBadAndPaysLess(bool careful)
    {
        using var play = new Playthrough();
        var (verdicts, paid, board) = PlayASpringRoll(play, careful);
        Assert.True(verdicts.Count == 2 && verdicts.All(v => v == careful) && paid == (careful ? 10 : 6),
            $"spring roll {(careful ? "careful" : "careless")}: {board}, verdicts [{string.Join(", ", verdicts)}], {paid} coins");
        play.AssertNoErrors();
    }

    /// <summary>The hot pot from the street to its coins; the verdict and the coins paid.</summary>
    internal static (List<bool> Verdicts, int Coins, string Scores) PlayAHotPot(Playthrough play, bool careful)
    {
        play.ComeUpTo("SignHotPot");
        play.ChildTap("SignHotPot");
        play.WaitForScene("HotPotRestaurant", maxSeconds: 10f);
        var eater = HotPotEater(play);
        int playedBefore = AudioOutput.Played.Count;
        play.ChildCookAndFeedTheHotPot(careful);
        play.Seconds(4f);
        string scores = $"{GameData2.Piece1Score}+{GameData2.Piece2Score}+{GameData2.Piece3Score}";
        var verdicts = eater.VerdictsHeardSince(playedBefore);
        int coins = play.ChildCollectTheCoins();
        return (verdicts, coins, scores);
    }

    static Game.Street.charactorEat HotPotEater(Playthrough play)
    {
        Game.Street.charactorEat eater = null;
        play.WaitUntil(() => (eater = GameObject.FindWithTag("Charactor")?.GetComponent<Game.Street.charactorEat>()) != null, 6f, "the hot-pot customer");
        return eater;
    }

    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 3)]
    public void AHotPotCookedWithCareTastesGoodAndPaysItsTopACarelessOneTastesBadAndPaysLess(bool careful, int coins)
    {
        using var play = new Playthrough();
        var (verdicts, paid, scores) = PlayAHotPot(play, careful);
        // the customer first shows whether the broth is the one it asked for, then how the dish tasted
        Assert.True(verdicts.Count == 2 && verdicts.All(v => v == careful) && paid == coins,
            $"hot pot {(careful ? "careful" : "careless")}: scores {scores}, verdicts [{string.Join(", ", verdicts)}], {paid} coins (wanted {coins})");
        play.AssertNoErrors();
    }
}

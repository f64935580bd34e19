/*
 * Runs the results board of the spring-roll counter and checks its title, stars, coins, buttons
 * and where they lead. SpringRound prepares the static round state and has to run before the scene
 * opens. The board stays hidden until "WinOrLose_Result" or "WinOrLose_Lose" is posted, then
 * counts time and coins over many frames. Tests therefore step until Finished before reading final
 * values. Coins are the time's share plus two for each star, and they decide the title, while the
 * name posted decides between Forward and Replay.
 */
using Game.Kitchens.Recipe;
using Game.Core.Lang;
using Game.Core.Motion;
using Game.Core.Storage;
using Game.Core;
using Game.Street;
using Platform;

namespace Game.Tests.Restaurant;

/// <summary>The spring-roll counter's results board: the round's real time and stars, counted into coins.</summary>
public class ResultBoardTests : RestaurantTest
{
    static GameObject Board => GameObject.Find("ResultBoard");
    static GameObject Part(string name) => GameObject.Find("ResultBoard/Panel/" + name);
    static Text TextOf(string name) => Part(name).GetComponent<Text>();
    static bool Shows(string button) => Part(button).GetComponent<Image>().Enabled;
    static bool Pulses(string button) => Part(button).GetComponent<ZoomInOut>().Enabled;
    /// <summary>
    /// A star counts as lit by the name of its picture, since all three objects are there either
    /// way.
    /// </summary>
    static int LitStars() => new[] { "Star1", "Star2", "Star3" }.Count(s => Part(s).GetComponent<Image>().Sprite?.Name == "restaurant/board_star_on");

    /// <summary>
    /// The Home button is the sign that the counting is over; texts and coins read earlier may be
    /// halfway.
    /// </summary>
    bool Finished() => Shows("Home");

    // The board's title in English unless a test asks for the game's own Chinese.
    void SpringRound(float secondsPassed, int stars, int storedCoins = 10)
    {
        // A test that wants another language has to set it after this call, or it is overwritten.
        LanguageMgr.SetForRun(Language.English);
        GameDb.Seed(DishTables.SpringRoll);
        GameData.RestaurantIndex = 0;
        GameData.CurrentOrderID = 1;
        // the stars are the customer's verdicts: one for the rolls served, one more for each golden roll it liked
        GameData2.Piece1Score = stars >= 2 ? ButtonFire.GoldenPoints : 2;
        // One star leaves both rolls at 2 points, two stars make the first golden, and three make
        // both golden.
        GameData2.Piece2Score = stars >= 3 ? ButtonFire.GoldenPoints : 2;
        // With a round of 100 seconds, the seconds passed can be read as a percentage.
        GameData2.SecondsThisRound = 100;
        GameData2.SecondsPassed = secondsPassed;
        GameData2.SetCoins(storedCoins);
    }

    /// <summary>
    /// Order 2 is the one a won round unlocks, so its lock tells whether the win was saved.
    /// </summary>
    static bool SecondRollOpen() => !GameDb.ReadCookingInfos(DishTables.SpringRoll).Single(r => r.OrderID == 2).IsLock;

    [Theory]
    [InlineData(Language.Chinese, 55f, 3, "完成")]
    [InlineData(Language.Chinese, 90f, 1, "失败")]
    [InlineData(Language.English, 55f, 3, "Complete")]
    [InlineData(Language.English, 90f, 1, "Lose")]
    public void TheBoardsTitleIsInTheRunsLanguage(Language language, float passed, int stars, string title)
    {
        SpringRound(passed, stars);
        LanguageMgr.SetForRun(language);
        Open("SpringRollRestaurant");
        NotificationCenter.DefaultCenter.PostNotification(null, "WinOrLose_Result");
        Game.Frames(2);
        Assert.Equal(title, TextOf("Title").Value);
    }

    /// <summary>
    /// Less than half of the round earns 4 coins, less than 60 percent 3, less than 80 percent 2,
    /// less than the whole 1, and after that none. A limit itself belongs to the lower pay: 49.9
    /// gives 4 but 50 gives 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 4)]
    [InlineData(49.9f, 4)]
    [InlineData(50f, 3)]
    [InlineData(59.9f, 3)]
    [InlineData(60f, 2)]
    [InlineData(79.9f, 2)]
    [InlineData(80f, 1)]
    [InlineData(99.9f, 1)]
    [InlineData(100f, 0)]
    [InlineData(130f, 0)]
    public void TheQuickerTheRoundTheMoreCoinsItsTimeEarns(float passed, int coins)
    {
        Assert.Equal(coins, UI_WinOrLose.CoinsByTime(passed, 100f));
    }

    /// <summary>
    /// Each star adds 2 coins to the time's share: 55 seconds and 3 stars give 3+6=9, 96 seconds
    /// and 1 star give 1+2=3, and 100 seconds and 3 stars give 0+6=6. The title follows the sum: 5
    /// coins still read "Complete", 3 read "Lose".
    /// </summary>
    [Theory]
    // seconds played of 100, stars, the round's coins, title
    [InlineData(55f, 3, 9, "Complete")]
    [InlineData(96f, 1, 3, "Lose")]
    [InlineData(100f, 3, 6, "Complete")]
    [InlineData(85f, 2, 5, "Complete")]
    [InlineData(90f, 1, 3, "Lose")]
    public void TheBoardCountsUpToTheRoundsRealResult(float passed, int stars, int coins, string title)
    {
        SpringRound(passed, stars);
        // what the old spring-roll clock holds must not count: nothing advances it
        GameData.SecondsPassed = 0;
        Open("SpringRollRestaurant");
        Assert.False(Board.GetComponent<Canvas>().Enabled);

        var shownCoins = new List<string>();
        var shownTime = new List<string>();
        NotificationCenter.DefaultCenter.PostNotification(null, "WinOrLose_Result");
        // The condition also does the recording: on every frame it notes a text that differs from
        // the last one noted, so no step of the counting is missed.
        Assert.True(StepUntil(() =>
        {
            if (shownCoins.LastOrDefault() != TextOf("CoinTotal").Value) shownCoins.Add(TextOf("CoinTotal").Value);
            if (shownTime.LastOrDefault() != TextOf("TimeTotal").Value) shownTime.Add(TextOf("TimeTotal").Value);
            return Finished();
        }, 10));
        Game.Frames(2);

        Assert.True(Board.GetComponent<Canvas>().Enabled);
        // The coins must pass through every number from 0 to the total. Texts shown before the
        // first "0" are skipped.
        Assert.Equal(Enumerable.Range(0, coins + 1).Select(i => i.ToString()), shownCoins.SkipWhile(v => v != "0").Distinct());
        int left = (int)(100 - passed);
        // The time left counts down without a gap: 55 seconds passed give 45, 44 and so on to 0.
        // Whatever the label held before the 45 is skipped.
        Assert.Equal(Enumerable.Range(0, left + 1).Reverse().Select(i => i.ToString()), shownTime.Skip(shownTime.IndexOf(left.ToString())));
        Assert.Equal(title, TextOf("Title").Value);
        Assert.Equal(title == "Complete" ? Color.White : Color.Red, TextOf("Title").Color);
        Assert.Equal(stars, LitStars());
        // The round's coins are added to the 10 that SpringRound stored.
        Assert.Equal(10 + coins, GameData.GetCoins());
        Assert.Equal(title == "Complete", SecondRollOpen());
        // Forward is offered even under the title "Lose", because the board was opened by the
        // result name and not by the lose name.
        Assert.True(Shows("Forward") && Pulses("Forward"));
        Assert.False(Shows("Replay") || Pulses("Replay"));
        Assert.True(Shows("Home"));
        Assert.False(Pulses("Home"));
        Assert.Contains(title == "Complete" ? "Sound/Win" : "Sound/Lose", Heard("efxSource"));
    }

    [Fact]
    public void ABoardOpenedAsALossWithEnoughCoinsStillReadsCompleteButOffersAReplay()
    {
        // 20 seconds earn 4 coins and three stars 6, enough for "Complete". The lose name changes
        // only the buttons, and the 10 coins are still paid on top of the stored 10.
        SpringRound(20f, 3);
        Open("SpringRollRestaurant");
        NotificationCenter.DefaultCenter.PostNotification(null, "WinOrLose_Lose");
        Assert.True(StepUntil(Finished, 10));
        Assert.Equal("Complete", TextOf("Title").Value);
        Assert.False(Shows("Forward") || Pulses("Forward"));
        Assert.True(Shows("Replay") && Pulses("Replay"));
        Assert.Equal(20, GameData.GetCoins());
    }

    [Fact]
    public void TheStarsAreWhatTheCustomerTastedNotTheOldStarTotal()
    {
        // two pale rolls the customer disliked: one star, whatever the old spring-roll state held
        SpringRound(95f, 1);
        // A total that would light all three stars if the board read it. One star and 95 seconds
        // must give 2+1=3 coins instead.
        GameData.StarsTotal = 3;
        Open("SpringRollRestaurant");
        NotificationCenter.DefaultCenter.PostNotification(null, "WinOrLose_Result");
        Assert.True(StepUntil(Finished, 10));
        Assert.Equal(1, LitStars());
        Assert.Equal(("3", "Lose"), (TextOf("CoinTotal").Value, TextOf("Title").Value));
        Assert.False(SecondRollOpen());
    }

    [Fact]
    public void FeedingBothRollsOpensTheBoard()
    {
        SpringRound(40f, 3);
        // Replaces the golden scores that SpringRound has just set, so both rolls are disliked and
        // the round is worth one star.
        Scores(2, 2, 0);
        Open("SpringRollRestaurant");
        Feed("SpringRoll1");
        Assert.True(StepUntil(() => Look == "restaurant/cat_bad", 2));
        // Lets the first meal and its reaction end before the second roll is fed; one roll alone
        // must not open the board.
        Assert.True(StepUntil(() => Look == "restaurant/cat_normal", 4));
        Game.Seconds(1);
        Assert.False(Board.GetComponent<Canvas>().Enabled);

        Feed("SpringRoll2");
        Assert.True(StepUntil(() => Board.GetComponent<Canvas>().Enabled, 6));
        Assert.Single(Ears.Of("WinOrLose_Result"));
        Assert.True(StepUntil(Finished, 10));
        // two rolls the customer disliked are one star (2 coins) and the quick round's 4
        Assert.Equal("6", TextOf("CoinTotal").Value);
        Assert.Equal(1, LitStars());
        // the board pays; no coins are dropped on this counter
        Assert.Null(GameObject.Find("RewardCoin1(Clone)"));
    }

    [Fact]
    public void ReplayLeadsThroughTheBasinToTheSpringRollMenu()
    {
        SpringRound(20f, 3);
        Open("SpringRollRestaurant");
        // Opened with the lose name, as only then is the Replay button offered.
        NotificationCenter.DefaultCenter.PostNotification(null, "WinOrLose_Lose");
        Assert.True(StepUntil(Finished, 10));
        TapUI(Part("Replay"));
        Game.Frames(1);
        Assert.Equal("WaterBasinAll", Game.ActiveScene);
        Assert.True(StepUntil(() => Game.ActiveScene == "SpringRollMenu", 2.4f));
        // The way back to the menu clears the 20 seconds of the old round, so the next one starts
        // its time from zero.
        Assert.Equal(0f, GameData2.SecondsPassed);
    }

    [Theory]
    [InlineData("Forward")]
    [InlineData("Home")]
    public void ForwardAndHomeOpenTheStreet(string button)
    {
        SpringRound(20f, 3);
        Open("SpringRollRestaurant");
        NotificationCenter.DefaultCenter.PostNotification(null, "WinOrLose_Result");
        Assert.True(StepUntil(Finished, 10));
        AudioOutput.ClearPlayed();
        TapUI(Part(button));
        Game.Frames(1);
        // Both buttons lead to the same scene, which happens to share its name with one of them.
        Assert.Equal("Home", Game.ActiveScene);
    }
}

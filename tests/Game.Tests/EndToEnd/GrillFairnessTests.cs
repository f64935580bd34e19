using Game.Core;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The steak and the roast duck played at a child's pace, with and without care: a careful round gets the
/// good-taste reaction and the most coins its counter pays, a careless one the bad-taste reaction and fewer.
/// </summary>
public class GrillFairnessTests
{
    /// <summary>The most coins a counter's band table pays.</summary>
    const int TopPay = 5;

    /// <summary>What the customer showed: the banner of each piece eaten ("TasteGood" or "TasteBad"), in order.</summary>
    static List<string> WatchTheReactions(Playthrough play, out FrameWatch watch)
    {
        var seen = new List<string>();
        var shown = new HashSet<Platform.GameObject>();
        watch = new FrameWatch(play.Game, () =>
        {
            foreach (var banner in play.Game.World.Objects)
                if (banner.Name.StartsWith("Taste", StringComparison.Ordinal) && shown.Add(banner)) seen.Add(banner.Name.Replace("(Clone)", ""));
        });
        return seen;
    }

    public static TheoryData<int, SteakCare> SteakRounds => new()
    {
        { 1, SteakCare.Careful }, { 1, SteakCare.Careless }, { 2, SteakCare.Careful }, { 2, SteakCare.Careless },
    };

    [Theory]
    [MemberData(nameof(SteakRounds))]
    public void ASteakMadeWithCareTastesGoodAndPaysTheTopBandAndACarelessOneNeither(int order, SteakCare care)
    {
        using var play = new Playthrough(before: () => GameData2.SetCoins(5));
        play.CookAndServeTheSteakAtAChildsPace(order, care);
        var reactions = WatchTheReactions(play, out var watch);
        using (watch)
        {
            // the bad-taste reaction lasts longer than the good one before the coins come
            play.WaitUntil(() => play.Game.World.Find("RewardCoin1(Clone)") != null, 16f, "the reward coins");
            int coins = play.CollectTheCoins(storedBefore: 0);
            string scores = $"pieces {GameData2.Piece1Score} {GameData2.Piece2Score} {GameData2.Piece3Score}, {coins} coins, {string.Join(" ", reactions)}";
            if (care == SteakCare.Careful)
            {
                Assert.True(coins == TopPay && reactions.SequenceEqual(new[] { "TasteGood" }), scores);
            }
            else
            {
                Assert.True(coins < TopPay && reactions.SequenceEqual(new[] { "TasteBad" }), scores);
            }
        }
        play.AssertNoErrors();
    }

    public static TheoryData<DuckCare> DuckRounds => new() { DuckCare.Careful, DuckCare.Careless };

    [Theory]
    [MemberData(nameof(DuckRounds))]
    public void ARoastDuckMadeWithCareTastesGoodTwiceAndPaysTheTopBandAndACarelessOneNeither(DuckCare care)
    {
        using var play = new Playthrough(before: () => GameData2.SetCoins(RoastDuckSteps.CoinsForTheDuckShop));
        play.EnterTheDuckShop();
        float roast = 0f;
        play.CookAndServeTheDuckAtAChildsPace(care, oven => roast = oven.SecondsCount);
        var reactions = WatchTheReactions(play, out var watch);
        using (watch)
        {
            play.WaitUntil(() => play.Game.World.Find("RewardCoin1(Clone)") != null, 16f, "the reward coins");
            int coins = play.CollectTheCoins(storedBefore: 0);
            string scores = $"pieces {GameData2.Piece1Score} {GameData2.Piece2Score} {GameData2.Piece3Score} (roasted in {roast:0.0} s), {coins} coins, {string.Join(" ", reactions)}";
            if (care == DuckCare.Careful) Assert.True(coins == TopPay && reactions.SequenceEqual(new[] { "TasteGood", "TasteGood" }), scores);
            else Assert.True(coins < TopPay && reactions.SequenceEqual(new[] { "TasteBad", "TasteBad" }), scores);
        }
        play.AssertNoErrors();
    }
}

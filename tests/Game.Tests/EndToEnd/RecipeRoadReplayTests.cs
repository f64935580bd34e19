namespace Game.Tests.EndToEnd;

/// <summary>
/// The bun, dumpling, spring-roll and hot-pot roads as window replays, each played with care (NAME.txt) and
/// carelessly (NAME-careless.txt) at a child's pace from the logo on an empty data folder to the coins and back to
/// the street, with checks of what each stored (the coins, the shops their coins opened, the next order unlocked):
/// the fairness table, checked blind in the window by .ci/run as well as here.
/// When a road changes, record it again: FOODSTREET_RECORD_REPLAY=1 dotnet test FoodStreet.slnx --filter RecipeRoadReplayTests
/// </summary>
public class RecipeRoadReplayTests
{
    sealed record Road(string Name, string Heading, string[] Scenes, Action<Playthrough, bool> Play, string[] Careful, string[] Careless);

    static readonly string[] Street = { "Logo", "Entry", "Home" };

    static Road Steamed(string name, string shop, string dish, string table, string what) => new(name,
        $"the {what} road from the logo on an empty data folder at a child's pace: street, menu (order 1), kitchen, steamer,\ncounter, coins, street",
        Street.Concat(new[] { "LoadingTo" + dish, dish + "Menu", dish + "Kitchen", dish + "Steam", dish + "Restaurant", "Home" }).ToArray(),
        (play, careful) =>
        {
            RecipeFairnessTests.PlayASteamedDish(play, shop, dish, careful);
            play.ReachTheStreet(maxSeconds: 8f);
            play.Seconds(1f);
        },
        // a careful order pays the counter's top for it, 3 coins; a careless one 1; either opens the next order
        new[] { "Coins = 3", $"{table}.2.IsLock = 0" },
        new[] { "Coins = 1", $"{table}.2.IsLock = 0" });

    static readonly Road[] Roads =
    {
        Steamed("bun", "BaoZi", "BaoZi", "tb_baozi", "bun"),
        Steamed("dumpling", "SignJiaoZi", "JiaoZi", "tb_jiaozi", "dumpling"),
        new("spring-roll",
            "the spring-roll road from the logo on an empty data folder at a child's pace: street sign, basin, menu (roll 1),\nkitchen, fryer, counter, results board, street",
            Street.Concat(new[] { "WaterBasinAll", "SpringRollMenu", "SpringRollKitchen", "SpringRollFried", "SpringRollRestaurant", "Home" }).ToArray(),
            (play, careful) =>
            {
                RecipeFairnessTests.PlayASpringRoll(play, careful);
                play.ChildTap("ResultBoard/Panel/Forward");
                play.ReachTheStreet(maxSeconds: 10f);
                play.Seconds(1f);
            },
            // the board pays 10 for two golden rolls liked (three stars and the quick round's 4), which opens the
            // steak and the roast-duck shops; a careless round pays 6 (one star and the quick round's 4), enough
            // for the steak shop only (a shop still locked is not stored at all)
            new[] { "Coins = 0", "SteakLock = n", "KaoYaLock = n", "tb_springroll.2.Stars = 3" },
            new[] { "Coins = 1", "SteakLock = n", "tb_springroll.2.Stars = 1" }),
        new("hotpot",
            "the hot pot from the logo on an empty data folder at a child's pace: street sign, the ordered plate into a pot,\nthe boil, the sauce, the customer, coins, street",
            Street.Concat(new[] { "LoadingToHotPot", "HotPotRestaurant", "Home" }).ToArray(),
            (play, careful) =>
            {
                RecipeFairnessTests.PlayAHotPot(play, careful);
                play.ReachTheStreet(maxSeconds: 10f);
                play.Seconds(1f);
            },
            // the top five coins open the steak shop at once; the careless three stay stored
            new[] { "Coins = 0", "SteakLock = n" },
            new[] { "Coins = 3" }),
    };

    public static TheoryData<string, bool> Cases()
    {
        var cases = new TheoryData<string, bool>();
        foreach (var road in Roads) { cases.Add(road.Name, true); cases.Add(road.Name, false); }
        return cases;
    }

    static (RecordedRoad Recorded, Road Road) Of(string name, bool careful)
    {
        var road = Roads.Single(r => r.Name == name);
        return (new RecordedRoad(careful ? name : name + "-careless", nameof(RecipeRoadReplayTests), 1234, road.Scenes), road);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheRoadPlayedAtAChildsPaceRecordsAScriptThatPlaysItBlindAndStoresWhatItEarned(string name, bool careful)
    {
        var (recorded, road) = Of(name, careful);
        var script = recorded.Record(
            $"{(careful ? "With care" : "Carelessly")}: {road.Heading}.",
            play =>
            {
                road.Play(play, careful);
                foreach (var check in careful ? road.Careful : road.Careless) RecordedRoad.ExpectStored(play, check);
            });
        Assert.Equal(careful ? road.Careful : road.Careless, script.StoredExpectations.Select(e => e.ToString()));
        recorded.PlayBlind(script, _ => { });
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheWindowsScriptStillPlaysTheRoadAndStoresWhatItEarned(string name, bool careful)
    {
        var (recorded, road) = Of(name, careful);
        var script = recorded.Saved();
        Assert.Equal(careful ? road.Careful : road.Careless, script.StoredExpectations.Select(e => e.ToString()));
        recorded.PlayBlind(script, _ => { });
    }
}

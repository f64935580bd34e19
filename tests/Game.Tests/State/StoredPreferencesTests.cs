/*
 * Checks how GameData2 and GameData keep the player's progress in PlayerPrefs: key names,
 * defaults, the cap on a read, the play count and the full wipe. One table pairs each key with its
 * getter, setter, default and a sample value; two theories look rows up by key name, and the wipe
 * test walks the whole table. Restart stands for the next run, so what is read after it has to
 * come from the store.
 */
using Game.Core.Storage;
using Game.Core;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.State;

public class StoredPreferencesTests : GameTest
{
    // key, getter, default on an empty store, setter, a value to store
    static readonly (string Key, Func<object> Get, object Default, Action<object> Set, object Value)[] Keys =
    {
        ("Coins", () => GameData2.GetCoins(), 0, v => GameData2.SetCoins((int)v), 37),
        ("BestScore", () => GameData2.GetBestScore(), 0, v => GameData2.SetBestScore((int)v), 1234),
        ("Potion", () => GameData2.GetPotionNumber(), 1, v => GameData2.SetPotionNumber((int)v), 4),
        ("Answer", () => GameData2.GetAnswerNumber(), 1, v => GameData2.SetAnswerNumber((int)v), 0),
        ("IQIndex", () => GameData2.GetIQIndex(), 1, v => GameData2.SetIQIndex((int)v), 9),
        ("PlayedFood", () => GameData2.GetPlayedFood(), "n", v => GameData2.SetPlayedFood((string)v), "y"),
        ("PlayedIQ", () => GameData2.GetPlayedIQ(), "n", v => GameData2.SetPlayedIQ((string)v), "y"),
        ("PlayedSteak", () => GameData2.GetPlayedSteak(), "n", v => GameData2.SetPlaySteak((string)v), "y"),
        ("PlayedDonut", () => GameData2.GetPlayedDonut(), "n", _ => GameData2.SetPlayedDonut(), "y"),
        ("EverBack", () => GameData2.GetEverGoBackHome(), "n", v => GameData2.SetEverGoBackHome((string)v), "y"),
        ("FirstTimeEnter", () => GameData2.GetFirstTimeEnter(), "y", v => GameData2.SetFirstTimeEnter((string)v), "n"),
        ("FirstTimeParade", () => GameData2.GetFirstTimeParade(), "y", v => GameData2.SetFirstTimeParade((string)v), "n"),
        ("KaoYaLock", () => GameData2.GetKaoYaIsLock(), "y", v => GameData2.SetKaoYaIsLock((string)v), "n"),
        ("BaoZiLock", () => GameData2.GetBaoZiIsLock(), "n", v => GameData2.SetBaoZiIsLock((string)v), "y"),
        ("SteakLock", () => GameData2.GetSteakIsLock(), "y", v => GameData2.SetSteakIsLock((string)v), "n"),
        ("RateShowed", () => GameData2.GetRateShowed(), "y", v => GameData2.SetRateShowed((string)v), "n"),
        ("AutoShowMore", () => GameData2.GetAutoShowMore(), "n", v => GameData2.SetAutoShowMore((string)v), "y"),
    };

    public static TheoryData<string> KeyNames() => new(Keys.Select(k => k.Key));

    /// <summary>
    /// Single throws on a name that is missing or listed twice, so a key must have exactly one row.
    /// </summary>
    static (string Key, Func<object> Get, object Default, Action<object> Set, object Value) Entry(string key) => Keys.Single(k => k.Key == key);

    [Theory]
    [MemberData(nameof(KeyNames))]
    public void AnEmptyStoreReadsTheDefault(string key)
    {
        var e = Entry(key);
        Assert.Equal(e.Default, e.Get());
        // Reading must not write: the getter returns its default and leaves the key absent.
        Assert.False(PlayerPrefs.HasKey(key));
    }

    [Theory]
    [MemberData(nameof(KeyNames))]
    public void AValueIsStoredUnderItsKeyAndReadBackInTheNextRun(string key)
    {
        var e = Entry(key);
        e.Set(e.Value);
        // Reads past the getter to pin the key name and type. The fallbacks match no sample value,
        // which matters for Answer: its sample is 0, so a fallback of 0 would hide a missing key.
        object raw = e.Value is int ? PlayerPrefs.GetInt(key, -999) : PlayerPrefs.GetString(key, "absent");
        Assert.Equal(e.Value, raw);
        Restart();
        // Each sample differs from its getter's default, so a fallback to the default fails here.
        // IQIndex uses 9, under the cap of 15 its getter applies.
        Assert.Equal(e.Value, e.Get());
    }

    [Theory]
    [InlineData(20, 15)]
    [InlineData(16, 15)]
    [InlineData(15, 15)]
    [InlineData(9, 9)]
    [InlineData(10, 10)]
    [InlineData(0, 0)]
    public void ThePuzzleIndexReadsNoHigherThanFifteen(int stored, int read)
    {
        GameData2.SetIQIndex(stored);
        Assert.Equal(read, GameData2.GetIQIndex());
        // The cap works on reading only: 20 reads as 15 but stays 20 in the store.
        Assert.Equal(stored, PlayerPrefs.GetInt("IQIndex"));
    }

    [Fact]
    public void BothRoundStatesShareTheCoinTotalAndCopyIt()
    {
        GameData2.TotalCoins = 5;
        // GetCoins takes the stored total, 0 on an empty store, and overwrites the 5 held in
        // TotalCoins with it.
        Assert.Equal(0, GameData2.GetCoins());
        Assert.Equal(0, GameData2.TotalCoins);

        GameData2.SetCoins(12);
        Assert.Equal(12, GameData.GetCoins());
        Assert.Equal(12, GameData.Coins);

        GameData.SetCoins(3);
        Assert.Equal(3, GameData2.GetCoins());
        Assert.Equal(3, GameData2.TotalCoins);
        // GameData2.Coins is the round's reward count, not the total.
        Assert.Equal(0, GameData2.Coins);
    }

    [Fact]
    public void TheSpringRollStatesBunLockReadsAnAbsentKeyAsLocked()
    {
        Assert.Equal("y", GameData.GetBaoZiIsLock());
        // The same absent key has opposite defaults. The first getter must not store its "y", or
        // this one would read it.
        Assert.Equal("n", GameData2.GetBaoZiIsLock());
        GameData.SetBaoZiIsLock("n");
        Assert.Equal("n", GameData2.GetBaoZiIsLock());
    }

    [Fact]
    public void EachPlayAddsOneToThePlayCountAcrossRuns()
    {
        Assert.False(PlayerPrefs.HasKey("GamePlayTimes"));
        Game.Frames(1);     // the first scene counts the run
        Assert.Equal(1, PlayerPrefs.GetInt("GamePlayTimes"));
        // A further counter in the same run adds one more, so the count follows the component, not
        // the run.
        new GameObject("Counter").AddComponent<AddPlayTime>();
        Game.Frames(1);
        Assert.Equal(2, PlayerPrefs.GetInt("GamePlayTimes"));
        Restart();
        Game.Frames(1);
        Assert.Equal(3, PlayerPrefs.GetInt("GamePlayTimes"));
        GameData2.AddGamePlayTime();
        Assert.Equal(4, PlayerPrefs.GetInt("GamePlayTimes"));
    }

    [Theory]
    [InlineData(null, null, false)]
    [InlineData("y", null, true)]
    [InlineData("y", "n", true)]
    [InlineData("y", "y", false)]
    [InlineData("n", "n", false)]
    [InlineData("Y", "n", false)]
    public void TheIQTestIsSuggestedAfterFoodWhileItWasNeverPlayed(string playedFood, string playedIQ, bool suggested)
    {
        // A null leaves the key unwritten, so the getter's default "n" decides. The suggestion
        // needs food to be exactly "y", not "Y", and IQ to be anything but "y".
        if (playedFood != null) GameData2.SetPlayedFood(playedFood);
        if (playedIQ != null) GameData2.SetPlayedIQ(playedIQ);
        Assert.Equal(suggested, GameData2.ShouldEnterIQ());
    }

    [Fact]
    public void TheWipeDeletesEveryStoredPreference()
    {
        foreach (var e in Keys) e.Set(e.Value);
        PlayerPrefs.SetFloat("BGMVolume", 0.1f);
        PlayerPrefs.SetInt("GamePlayTimes", 8);
        // a child who has played archery already: the logo sends nobody on, so nothing is stored after the wipe
        PlayerPrefs.SetString("PlayMiniGame", "y");
        // Runs the first scene's start before the wipe is added, so the play count it stores is
        // also there to be deleted.
        Game.Frames(1);
        new GameObject("Wipe").AddComponent<DeleteAllKeys>();
        Game.Frames(1);
        Restart();
        foreach (var e in Keys) Assert.False(PlayerPrefs.HasKey(e.Key), e.Key);
        // the next run's sound player stores the music's default volume again, the one the wipe put back
        Assert.Equal(0.4f, PlayerPrefs.GetFloat("BGMVolume", -1f));
        // No frame has run since Restart, so the new run is not counted yet.
        Assert.False(PlayerPrefs.HasKey("GamePlayTimes"));
        Assert.False(PlayerPrefs.HasKey("PlayMiniGame"));
        Assert.Equal(1, GameData2.GetPotionNumber());
    }
}

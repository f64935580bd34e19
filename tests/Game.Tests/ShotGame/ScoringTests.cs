/*
 * Checks the scoring rules by calling the manager directly, so that runs of baskets need no
 * physics, and checks the stored record by reloading the scene around `PlayerPrefs`. The manager
 * takes the stored best when the scene loads, so a test must write it first and reload afterwards.
 * The second class plays two complete games one after the other on a single data folder, to show
 * that the record outlives the first.
 */
using Game.Arcade.Basketball;
using Platform;

namespace Game.Tests.ShotGame;

/// <summary>Points, the combo of bonus baskets, the bar's pace and the stored best score "HighestRecord".</summary>
public class ScoringTests : ShotGameCourt
{
    Text ComboText => Game.Find("Canvas/连击").GetComponent<Text>();
    GameObject Combo => Game.Find("Canvas/连击");

    /// <summary>One basket by its letter: S swish, B bank, Z buzzer-beater (each a bonus), P plain.</summary>
    void Basket(char kind)
    {
        // The bonus calls add their points as well as showing a banner, so no `AddMark` goes with
        // them.
        switch (kind)
        {
            case 'S': Manager.CreateBallUI(0); break;
            case 'B': Manager.CreateBallUI(1); break;
            case 'Z': Manager.CreateBallUI(2); break;
            default: Manager.AddMark(1); break;
        }
    }

    /// <summary>
    /// A null combo means the counter is hidden and reads "0". In SSBPS the bonuses add 2, 3 and 4
    /// for 9, the plain basket adds 1 for 10 and ends the run, and the next swish starts again at 2
    /// for 12. The kinds may be mixed within a run.
    /// </summary>
    [Theory]
    [InlineData("SSBPS", new[] { 2, 5, 9, 10, 12 }, new[] { "2", "3", "4", null, "2" })]
    [InlineData("PPSP", new[] { 1, 2, 4, 5 }, new[] { null, null, "2", null })]
    [InlineData("ZB", new[] { 2, 5 }, new[] { "2", "3" })]
    [InlineData("ZP", new[] { 2, 3 }, new[] { "2", null })]
    public void BonusBasketsInARowScoreOneMoreEachAndAPlainBasketEndsTheRun(string baskets, int[] marks, string[] combos)
    {
        for (int i = 0; i < baskets.Length; i++)
        {
            Basket(baskets[i]);
            Assert.Equal(marks[i], Manager.Mark);
            Assert.Equal(marks[i].ToString(), Score.Value);
            if (combos[i] == null)
            {
                Assert.False(Combo.ActiveSelf, $"after {baskets[..(i + 1)]}");
                Assert.Equal("0", ComboText.Value);
            }
            else
            {
                Assert.True(Combo.ActiveSelf, $"after {baskets[..(i + 1)]}");
                Assert.Equal(combos[i], ComboText.Value);
            }
        }
    }

    [Theory]
    [InlineData(0, "Canvas/空心球")]
    [InlineData(1, "Canvas/擦板球")]
    [InlineData(2, "Canvas/压哨球")]
    public void TheBannerOfTheKindCrossesTheScreen(int kind, string banner)
    {
        var t = Game.Find(banner).Transform;
        Manager.CreateBallUI(kind);
        Frames(1);
        Assert.True(t.GetComponent<RectTransform>().ScreenRect.XMax < 0f, "the banner starts off the left edge");
        // The banner is at the centre by now, and 1.6 seconds later it has come to X 1442 on the
        // right.
        Game.Seconds(0.55f);
        Assert.Equal(0f, t.LocalPosition.X, 1);
        Game.Seconds(1.6f);
        Assert.Equal(1442f, t.LocalPosition.X, 1);
    }

    /// <summary>
    /// The rows fix the steps: 3 a second up to a score of 5, 4 at 6, and 5 from 7 on, with 12 no
    /// faster.
    /// </summary>
    [Theory]
    [InlineData(1, 3f)]
    [InlineData(5, 3f)]
    [InlineData(6, 4f)]
    [InlineData(7, 5f)]
    [InlineData(12, 5f)]
    public void TheBarDrainsFasterAsTheScoreGrows(int mark, float perSecond)
    {
        // Added one at a time, so the score passes through each step on its way to `mark`.
        for (int i = 0; i < mark; i++) Manager.AddMark(1);
        Bar.SetProgress();
        Frames(1);
        // Read after the bar has been refilled, so the difference covers just the one second that
        // follows.
        float before = Bar.Fill;
        Game.Seconds(1f);
        Assert.Equal(perSecond, before - Bar.Fill, 1);
    }

    [Fact]
    public void TheBarWaitsForTheFirstBasket()
    {
        // Far longer than a full bar would need to fail the game, yet neither the continue prompt
        // nor the failure panel may come.
        Game.Seconds(20f);
        Assert.False(Bar.IsRunning);
        Assert.Equal(0, Host.Count("BeforeReward"));
        Assert.False(Prompt.ActiveSelf);
        Assert.False(FailPanel.ActiveSelf);
        ScoreFirstBasket(RimSpot);
        Frames(1);
        Assert.True(Bar.IsRunning);
        // Nearly full one frame after the basket, so the time spent waiting has cost nothing.
        Assert.True(Bar.Fill > Bar.MaxProgress - 0.2f);
    }

    // ---- the best score ----

    /// <summary>Plays a run of baskets after the best score was stored as <paramref name="best"/>; returns the steps at which the fanfare played.</summary>
    List<int> PlayWithBest(int best, string baskets)
    {
        PlayerPrefs.SetInt(ShotGameManager.HighestRecordKey, best);
        // Must follow the write above, since the manager reads the stored best as the scene loads.
        Reload();
        var fanfares = new List<int>();
        for (int i = 0; i < baskets.Length; i++)
        {
            int before = Played("历史新纪录");
            Basket(baskets[i]);
            Frames(1);
            // Records the zero-based index of the basket, found by comparing the sound's count
            // before and after it.
            if (Played("历史新纪录") > before) fanfares.Add(i);
        }
        return fanfares;
    }

    /// <summary>
    /// The best moves up with the score, so a jump of more than one is silent. With best 1 and PSP
    /// the scores are 1, 3 and 4: 3 is two above the best and becomes the new best, then 4 is one
    /// above it and plays. In PPP from 0 the later baskets are again one above, but the fanfare has
    /// been used.
    /// </summary>
    [Theory]
    [InlineData(3, "PPPPP", new[] { 3 })]
    [InlineData(0, "PPP", new[] { 0 })]
    [InlineData(1, "PSP", new[] { 2 })]
    [InlineData(1, "SP", new[] { 0 })]
    [InlineData(3, "SSP", new[] { 2 })]
    [InlineData(5, "SS", new int[0])]
    public void TheFanfarePlaysOnceAtTheFirstStepExactlyOneAboveTheBestKnownBeforeIt(int best, string baskets, int[] fanfareSteps)
    {
        Assert.Equal(fanfareSteps, PlayWithBest(best, baskets));
        Assert.Equal(fanfareSteps.Length, Count("破纪录了"));
        Assert.Equal(Math.Max(best, Manager.Mark), PlayerPrefs.GetInt(ShotGameManager.HighestRecordKey, -1));
    }

    [Fact]
    public void TheFanfareComesBackWithTheNextSceneLoad()
    {
        Assert.Equal(new[] { 0 }, PlayWithBest(0, "PP"));
        // The run above left 2 stored. After the reload, two baskets only equal it and the count
        // stays at 1; the third makes 3 and plays the second fanfare. The list of played sounds
        // carries on across the reload.
        Reload();
        Assert.Equal(2, Manager.HighestRecord);
        Manager.AddMark(1); Manager.AddMark(1);
        Frames(1);
        Assert.Equal(1, Played("历史新纪录"));
        Manager.AddMark(1);
        Frames(1);
        Assert.Equal(2, Played("历史新纪录"));
        Assert.True(Game.Find("新纪录特效").GetComponent<ParticleSystem>().IsPlaying);
    }

    [Fact]
    public void EquallingTheBestScoreStoresItAgain()
    {
        PlayWithBest(2, "P");
        // Removing the key makes the write visible: the score reaches 2, equal to the best, and
        // the key would read -1 had nothing been stored.
        PlayerPrefs.DeleteKey(ShotGameManager.HighestRecordKey);
        Manager.AddMark(1);
        Assert.Equal(2, PlayerPrefs.GetInt(ShotGameManager.HighestRecordKey, -1));
    }
}

/// <summary>The best score across runs of the app, on one data folder.</summary>
public sealed class BestScoreAcrossRunsTests : IDisposable
{
    /// <summary>
    /// A fresh folder for each test instance, so no stored score leaks in from another test.
    /// </summary>
    readonly string _data = Path.Combine(Path.GetTempPath(), "foodstreet-shot-" + Guid.NewGuid().ToString("N"));

    public BestScoreAcrossRunsTests() => Directory.CreateDirectory(_data);

    public void Dispose()
    {
        // A file still held open must not turn a passed test into a failed one.
        try { Directory.Delete(_data, true); } catch (IOException) { }
    }

    [Fact]
    public void TheBestScoreIsStoredForTheNextRunAndShownOnTheFailurePanel()
    {
        // The first game is disposed before the second starts, as both use the same folder.
        using (var first = new Run(_data))
        {
            first.ScoreTwoAndFail();
            Assert.Equal("2", first.BestShown);
        }
        using (var second = new Run(_data))
        {
            Assert.Equal(2, ShotGameManager.Instance.HighestRecord);
            PlayerPrefs.SetInt(ShotGameManager.HighestRecordKey, 7);
            // The running manager had already read 2, so the 7 just written counts only after a
            // reload.
            second.Restart();
            second.ScoreTwoAndFail();
            Assert.Equal("7", second.BestShown);
            // The rolled digits show this game's own score, while the best beside them stays at 7.
            Assert.Equal("2", second.Rolled);
            Assert.Equal(7, PlayerPrefs.GetInt(ShotGameManager.HighestRecordKey, -1));
        }
    }

    /// <summary>A run of the game with the continue offer off.</summary>
    sealed class Run : ShotGameCourt
    {
        public Run(string data) : base(dataDir: data) => Manager._watchVideoContinue = false;

        public void Restart()
        {
            Reload();
            // The flag belongs to the manager instance, so it is set again on the one in place
            // after the load.
            Manager._watchVideoContinue = false;
        }

        public void ScoreTwoAndFail()
        {
            ScoreFirstBasket(SwishSpot);
            RunOutOfTime();
            // Long enough for the panel's score roll, about one and a half seconds, to finish
            // before its digits are read.
            Game.Seconds(2.5f);
        }

        public string BestShown => Game.Find("Canvas/失败面板/最高纪录").GetComponent<Text>().Value;

        public string Rolled => int.Parse(string.Concat(JumpingNumberTextComponent.Instance.numbers.Select(d => d.Value).Reverse())).ToString();
    }
}

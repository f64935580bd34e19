/*
 * Plays the archery scene through simulated pointer input and checks shots, star points, fruit
 * timers, the continue offer, the end panels and saved progress. Nothing moves until a test steps
 * frames, so each test acts, advances time explicitly and then reads the manager, the UI or the
 * star file. The constructor makes a data folder for the instance and Open starts a game on it. A
 * test that needs a reload disposes the running game and calls Open again, which keeps the folder
 * and so the progress. Game state, log, time scale and installed host are static, hence the resets
 * at both ends.
 */
using System.Numerics;
using System.Text.Json;
using Game.Arcade.Archery;
using Game.Host;
using Game.Tests.Host;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Archery;

/// <summary>The real "HarvestingFruit" scene, headless, with a recording host: levels opened from the list and shot as a child would.</summary>
public sealed class ArcheryTests : IDisposable
{
    /// <summary>
    /// The random suffix gives each test instance its own star file and preferences, so no case
    /// sees another's progress.
    /// </summary>
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "foodstreet-archery-" + Guid.NewGuid().ToString("N"));
    HeadlessGame game;
    readonly RecordingHost host = new();

    public ArcheryTests()
    {
        Directory.CreateDirectory(dataDir);
        Open();
    }

    /// <summary>
    /// Does not dispose a running game: a caller that reopens must do that first. Saved stars and
    /// unlocked levels have to survive the reset here, and several tests rely on that.
    /// </summary>
    void Open()
    {
        GameState.Reset();
        Log.Clear();
        // The failure panel leaves the time scale at 0, which would freeze the next game if it
        // were carried over.
        Time.TimeScale = 1f;
        game = new HeadlessGame("HarvestingFruit", dataDir: dataDir, seed: 5);
        HostActivity.Install(host);
        // Two frames let the scene start up, which includes writing a fresh star file that the
        // first test reads straight away.
        game.Frames(2);
    }

    public void Dispose()
    {
        HostActivity.Install(null);
        game.Dispose();
        Time.TimeScale = 1f;
        GameState.Reset();
        // Clean-up is best effort: a file still held open leaves the folder behind instead of
        // failing a test that passed.
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }

    /// <summary>
    /// These members look their object up at every use, because a retry or a reopen replaces the
    /// scene and a kept reference would point into the old one.
    /// </summary>
    static HarvestingFruitManager Manager => HarvestingFruitManager.Instance;
    HarvestingFruitUI UI => game.Find("Canvas").GetComponent<HarvestingFruitUI>();
    GameObject WinPanel => game.Find("Canvas/WinPanel");
    GameObject FailPanel => game.Find("Canvas/FailPanel");
    GameObject Prompt => game.Find("Canvas/看视频继续");
    HarvestingFruitArrow[] Arrows => game.World.FindObjectsOfType<HarvestingFruitArrow>(false).Where(a => !a.IsDestroyed).ToArray();
    HarvestingFruitNormalProgress[] Timers => Manager._Levels[Manager._index].GetComponentsInChildren<HarvestingFruitNormalProgress>();
    string StarFile => Path.Combine(dataDir, HarvestingFruitJsonConfig.FileName);

    /// <summary>
    /// Press and release fall in separate frames so that the button sees both. It also works while
    /// the time scale is 0, as the retry on the failure panel needs.
    /// </summary>
    void Tap(string path)
    {
        var b = game.Find(path).GetComponent<Button>();
        game.Pointer.Down(b.RectTransform.ScreenRect.Center); game.Frames(1);
        game.Pointer.Up(); game.Frames(1);
    }

    /// <summary>
    /// Spends one arrow without cutting a rope, for tests that need shots used up but no win.
    /// </summary>
    void ShootIntoTheGround() => ArcheryPlay.Pull(game, ArcheryPlay.PullFor(-20f, 12f), holdFrames: 25);

    [Fact]
    public void Level_one_is_won_by_cutting_its_rope_and_the_stars_are_kept_in_the_star_file()
    {
        Assert.Equal(0, HarvestingFruitJsonConfig.Fresh().HarvestingFruitjson.Sum(e => e.Star));
        Assert.Equal(HarvestingFruitJsonConfig.Serialize(HarvestingFruitJsonConfig.Fresh()), File.ReadAllText(StarFile));
        ArcheryPlay.OpenLevel(game, 1);
        ArcheryPlay.CutEveryRope(game);

        Assert.True(WinPanel.ActiveSelf, "no win panel after the fruit fell in the basket");
        // A level starts with ten arrows, and level 1 needs one cut, so nine are left.
        Assert.Equal(9, Manager._arrow);
        game.Seconds(2f);
        var stars = WinPanel.Transform.Find("WinCard").Children.Select(c => c.GetComponent<Image>().Color.A).ToArray();
        Assert.Equal(new[] { 1f, 1f, 1f }, stars);
        // The key holds the zero-based index of the highest open level: winning level 1 (index 0)
        // stores 1, which opens level 2 and leaves level 3 locked.
        Assert.Equal(1, PlayerPrefs.GetInt(HarvestingFruitUI.LevelIndexKey, 0));

        // the file as any reader sees it: compact UTF-8, the level list in order, level before star
        string text = File.ReadAllText(StarFile);
        // The file keeps star points, not the stars shown: five points for level 1 appear as three
        // stars in its card and in the list.
        Assert.StartsWith("{\"HarvestingFruitjson\":[{\"Level\":0,\"Star\":5},{\"Level\":1,\"Star\":0}", text);
        using var doc = JsonDocument.Parse(text);
        var levels = doc.RootElement.GetProperty("HarvestingFruitjson");
        Assert.Equal(15, levels.GetArrayLength());
        Assert.Equal(5, levels[0].GetProperty("Star").GetInt32());

        // next opens level 2 with its stars back; the list after a reload shows level 1's three stars and the total
        Tap("Canvas/WinPanel/Next");
        Assert.Equal(1, Manager._index);
        Assert.Equal(5, UI._star);
        game.Dispose();
        Open();
        // The total is out of 45 because each of the fifteen levels can show three stars.
        Assert.Equal("3/45", game.Find("Canvas/关卡UI/StarTotal").GetComponent<Text>().Value);
        Assert.True(game.Find("Canvas/关卡UI/Level1/Star3").ActiveSelf);
        Assert.True(game.Find("Canvas/关卡UI/Level2").GetComponent<Button>().Interactable);
        Assert.False(game.Find("Canvas/关卡UI/Level3").GetComponent<Button>().Interactable);
    }

    [Fact]
    public void Level_seven_with_three_fruit_is_won_once_all_three_are_in_the_basket()
    {
        // Index 6 opens level 7. It is set before the reopen so that the level list starts with
        // that button unlocked.
        PlayerPrefs.SetInt(HarvestingFruitUI.LevelIndexKey, 6);
        game.Dispose();
        Open();
        ArcheryPlay.OpenLevel(game, 7);
        Assert.Equal(3, Manager._fruitcount);
        ArcheryPlay.CutEveryRope(game);
        Assert.Equal(0, Manager._fruitcount);
        Assert.True(WinPanel.ActiveSelf);
        Assert.Equal(7, PlayerPrefs.GetInt(HarvestingFruitUI.LevelIndexKey, 0));
    }

    /// <summary>
    /// The limit itself counts as too short: a pull of exactly 4.0 keeps all ten arrows, while one
    /// of 7 leaves nine and a single arrow in flight.
    /// </summary>
    [Theory]
    [InlineData(0f, -3.9f, false)]      // a short pull fires nothing and costs nothing
    [InlineData(0f, -4.0f, false)]
    [InlineData(0f, -7f, true)]         // straight down shoots straight up
    [InlineData(-6f, -6f, true)]        // down and left shoots up and right
    public void A_pull_of_four_units_or_less_fires_nothing(float x, float y, bool fires)
    {
        ArcheryPlay.OpenLevel(game, 1);
        ArcheryPlay.Pull(game, new Vector2(x, y), holdFrames: 25);
        Assert.Equal(fires ? 9 : 10, Manager._arrow);
        Assert.Equal(fires ? 1 : 0, Arrows.Length);
        Assert.True(ArcheryPlay.Bow._point.Transform.LocalPosition.Y <= 0f, "the pull point did not snap back");
        if (!fires) return;
        var arrow = Arrows[0];
        // The arrow flies opposite to the pull, so both components are negated: a pull of (-6, -6)
        // gives 45 degrees and (0, -7) gives 90.
        float expected = MathF.Atan2(-y, -x) * 180f / MathF.PI;
        Assert.Equal(expected, arrow.Angle, 1);
        // Power is the pull length over 20 times 32, with lengths under 6 counted as 6. Both
        // firing cases are above that floor: 7 gives 11.2 and (-6, -6), about 8.49 long, gives
        // about 13.6.
        Assert.Equal(MathF.Max(new Vector2(x, y).Length(), 6f) / 20f * 32f, arrow.Power, 1);
    }

    [Fact]
    public void The_longest_pull_gives_power_22_4_and_the_arrow_keeps_its_own_ballistic_path()
    {
        ArcheryPlay.OpenLevel(game, 1);
        // This pull is about 14.5 units long, which would give 23.2. The expected 22.4 is 14 / 20
        // * 32, so the length is capped at 14.
        ArcheryPlay.Pull(game, new Vector2(-13.8f, -4.5f), holdFrames: 40);
        var arrow = Arrows.Single();
        Assert.Equal(22.4f, arrow.Power, 2);
        var start = arrow.Transform.Position;
        float before = arrow.dTime;
        var launch = arrow.MoveSpeed;
        // n more fixed steps of the closed form: the launch plus the fall grown by gravity at every step
        game.Frames(15);
        // Frames and fixed steps do not line up: 15 frames at 60 a second are 12.5 steps of 0.02
        // s. The arrow's own clock tells how many really ran.
        int steps = (int)MathF.Round((arrow.dTime - before) / 0.02f);
        var expected = start;
        float t = before;
        for (int i = 0; i < steps; i++)
        {
            // Time advances before the move, so the first step already falls by the new t.
            // Swapping the two lines would shift the path beyond the tolerance.
            t += 0.02f;
            expected += (launch + new Vector3(0f, -10f * t, 0f)) * 0.02f;
        }
        Assert.InRange(Vector3.Distance(expected, arrow.Transform.Position), 0f, 1e-3f);
        // The arrow points along its current velocity. A plain arctangent is enough because a pull
        // to the left gives a positive horizontal speed.
        Assert.Equal(MathF.Atan((launch.Y - 10f * arrow.dTime) / launch.X) * 180f / MathF.PI, arrow.Transform.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void Shots_past_the_threshold_cost_star_points_down_to_two()
    {
        ArcheryPlay.OpenLevel(game, 1);
        Assert.Equal(7, Manager._star);
        var points = new List<int>();
        for (int shot = 0; shot < 7; shot++)
        {
            ShootIntoTheGround();
            game.Seconds(0.6f);
            points.Add(UI._star);
        }
        // The first two shots are free. The third, which leaves seven arrows, costs the first
        // point, and from the fifth on the score stays at two.
        Assert.Equal(new[] { 5, 5, 4, 3, 2, 2, 2 }, points);
        var panel = game.Find("Canvas/ArrowPanel").Transform;
        Assert.Equal(new[] { false, false, false }, new[] { 2, 3, 4 }.Select(i => panel.GetChild(i).GameObject.ActiveSelf));
    }

    [Fact]
    public void A_rotten_fruit_opens_the_continue_offer_and_a_quick_refusal_still_shows_the_failure_panel()
    {
        ArcheryPlay.OpenLevel(game, 1);
        // The timer counts down, so half a second left makes the fruit rot within the 0.6 s that
        // follow.
        Timers[0].curTime = 0.5f;
        game.Seconds(0.6f);
        Assert.True(Prompt.ActiveSelf, "no continue offer after the fruit rotted");
        Assert.All(Timers, t => Assert.False(t._timebool));
        // The fruit rotted about 0.1 s before the offer was checked, so this wait puts the refusal
        // roughly 0.7 s after the failure, inside the second that the test is about.
        game.Seconds(0.6f);
        Tap("Canvas/看视频继续/卡/不了");
        game.Frames(30);
        Assert.True(FailPanel.ActiveSelf, "a refusal within a second of the failure left no panel");
        Assert.False(Prompt.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);

        // retry reopens the same level straight away, once
        Tap("Canvas/FailPanel/Retry");
        game.Frames(3);
        Assert.Equal(0, HarvestingFruitManager.Instance._index);
        Assert.True(HarvestingFruitManager.Instance._Levels[0].ActiveSelf);
        // The key that carries the level over the reload is used up by it, so a later load shows
        // the list again.
        Assert.False(PlayerPrefs.HasKey(HarvestingFruitManager.AgainLevelKey));
        Assert.False(game.Find("Canvas/关卡UI").ActiveSelf);
    }

    [Fact]
    public void A_watched_video_gives_three_arrows_and_thirteen_seconds_and_holds_the_countdown_meanwhile()
    {
        ArcheryPlay.OpenLevel(game, 1);
        // With one arrow left, the next shot empties the quiver and starts the out-of-arrows
        // countdown.
        Manager._arrow = 1;
        ShootIntoTheGround();
        Assert.True(Manager._isTime);
        game.Seconds(3.2f);
        Assert.True(Prompt.ActiveSelf, "no continue offer when the arrows ran out");
        float left = Manager._Time;
        game.Seconds(4f);
        // Exact equality is meant: the countdown must not lose even one frame while the offer is
        // open.
        Assert.Equal(left, Manager._Time);
        Assert.False(FailPanel.ActiveSelf, "the countdown failed the level again under the offer");
        float rot = Timers[0].curTime;

        Tap("Canvas/看视频继续/卡/看视频");
        Assert.Equal(1, host.Count(HostMethods.ShowVideoAD));
        // Plays the host's part by reporting the video as finished; the reward comes only with
        // this answer, not with the tap.
        host.Answer("AfterVideoBasketBall");
        game.Seconds(4f);
        Assert.Equal(3, Manager._arrow);
        Assert.False(Manager._isTime);
        // Four seconds have passed since the answer, yet under one of the thirteen granted may be
        // gone, so the fruit's clock must stand still for most of that wait.
        Assert.True(Timers[0].curTime > rot + 12f);
        Assert.True(ArcheryPlay.Bow._firePoint.ActiveSelf);
    }

    /// <summary>Level 1's last arrow cuts its rope and the out-of-arrows countdown is four frames from its end then, as after a long lob.</summary>
    void CutTheLastRopeJustBeforeTheTimeRunsOut()
    {
        ArcheryPlay.OpenLevel(game, 1);
        Manager._arrow = 1;
        var level = Manager._Levels[0];
        string fruit = level.Transform.Children.Select(c => c.GameObject.Name).First(n => n.StartsWith("Fruit", StringComparison.Ordinal));
        ArcheryPlay.ShootRope(game, fruit, new HashSet<string>());
        // The cutting sound is the sign that the arrow reached the rope. The search ends after 120
        // frames, so a miss fails here and not later.
        Assert.True(game.StepUntil(() => AudioOutput.Played.Any(p => p.Clip == "Audio/Effect/割开"), 120), "the arrow cut no rope");
        Assert.True(Manager._isTime);
        // At 60 frames a second this leaves four frames, fewer than the fruit needs to fall, so
        // the time runs out first.
        Manager._Time = 4f / 60f;
    }

    /// <summary>The level's outcomes seen at any frame: won (the win panel), offered a continue, lost (the failure panel).</summary>
    List<(bool Won, bool Offered, bool Lost)> WatchTheOutcomes(float seconds)
    {
        // Sampling after each frame catches a panel that shows only briefly, which a check at the
        // end would miss.
        var seen = new List<(bool, bool, bool)>();
        for (int f = 0; f < seconds * 60; f++)
        {
            game.Frames(1);
            seen.Add((WinPanel.ActiveSelf, Prompt.ActiveSelf, FailPanel.ActiveSelf));
        }
        return seen;
    }

    [Fact]
    public void A_fruit_that_lands_after_the_time_ran_out_wins_nothing_under_the_offer_and_a_refusal_loses_the_level_only()
    {
        CutTheLastRopeJustBeforeTheTimeRunsOut();
        var seen = WatchTheOutcomes(3f);
        // The fruit still counts as landed under the offer; only the win is held back.
        Assert.Equal(0, Manager._fruitcount);
        Assert.DoesNotContain(seen, s => s.Won);
        Assert.True(Prompt.ActiveSelf, "the time ran out without the offer");
        Tap("Canvas/看视频继续/卡/不了");
        seen = WatchTheOutcomes(2f);
        Assert.DoesNotContain(seen, s => s.Won);
        Assert.True(FailPanel.ActiveSelf);
        Assert.Equal(0, UI.GetComponent<HarvestingFruitJsonConfig>().LoadJson().HarvestingFruitjson[0].Star);
        Assert.Equal(0, PlayerPrefs.GetInt(HarvestingFruitUI.LevelIndexKey, 0));
    }

    [Fact]
    public void A_fruit_that_landed_under_the_offer_wins_the_level_once_the_video_gives_play_back()
    {
        CutTheLastRopeJustBeforeTheTimeRunsOut();
        WatchTheOutcomes(3f);
        Tap("Canvas/看视频继续/卡/看视频");
        host.Answer("AfterVideoBasketBall");
        var seen = WatchTheOutcomes(6f);
        Assert.DoesNotContain(seen, s => s.Won && (s.Offered || s.Lost));
        Assert.True(WinPanel.ActiveSelf, "the level whose fruit was in the basket was not won");
        // a won level's clocks stand: nothing fails it later
        seen = WatchTheOutcomes(45f);
        Assert.DoesNotContain(seen, s => s.Offered || s.Lost);
        Assert.Equal(1, PlayerPrefs.GetInt(HarvestingFruitUI.LevelIndexKey, 0));
    }

    [Fact]
    public void The_continue_after_a_rotten_fruit_gives_it_back_its_whole_time()
    {
        ArcheryPlay.OpenLevel(game, 1);
        // Here the fruit's own clock causes the failure, so the continue refills it to its maximum
        // instead of adding thirteen seconds.
        Timers[0].curTime = 0.5f;
        game.Seconds(0.6f);
        Assert.True(Prompt.ActiveSelf);
        Tap("Canvas/看视频继续/卡/看视频");
        host.Answer("AfterVideoBasketBall");
        game.Seconds(3.5f);
        var timer = Timers[0];
        Assert.True(timer.curTime >= timer.maxTime - 0.5f, $"the continued fruit has {timer.curTime} s of its {timer.maxTime}");
        // The timer holds at least its maximum less half a second, so playing two seconds less
        // than the maximum must not bring another failure.
        var seen = WatchTheOutcomes(timer.maxTime - 2f);
        Assert.DoesNotContain(seen, s => s.Offered || s.Lost);
    }

    [Fact]
    public void A_pull_let_go_over_a_button_fires_no_arrow()
    {
        ArcheryPlay.OpenLevel(game, 1);
        var bow = ArcheryPlay.Bow;
        game.Pointer.Down(new Vector2(1100, 720 - 100)); game.Frames(1);
        var start = bow._StartPos;
        // The finger moves 4 units left and down over twenty frames and rests for ten. That pull
        // is about 5.7 long, enough to fire, so only the release over the button can stop the
        // shot.
        for (int i = 1; i <= 30; i++)
        {
            game.Pointer.Move(game.ToScreen(new Vector3(start.X - 4f * Math.Min(1f, i / 20f), start.Y - 4f * Math.Min(1f, i / 20f), 0f)));
            game.Frames(1);
        }
        // the finger slides on to the pause button and lets go there
        var pause = game.Find("Canvas/Pause").GetComponent<Button>().RectTransform.ScreenRect.Center;
        game.Pointer.Move(pause); game.Frames(6);
        game.Pointer.Up(); game.Frames(1);
        game.Seconds(1f);
        Assert.Equal(10, Manager._arrow);
        Assert.Empty(Arrows);
        Assert.True(bow._firePoint.ActiveSelf);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(5, 5)]
    [InlineData(2, 4)]
    public void A_won_level_keeps_its_best_star_points(int first, int second)
    {
        var json = game.Find("Canvas").GetComponent<HarvestingFruitJsonConfig>();
        // Indexes are zero-based, so 4 is the record of level 5. The second write must leave the
        // larger value.
        json.SetJson(4, first);
        json.SetJson(4, second);
        Assert.Equal(Math.Max(first, second), json.LoadJson().HarvestingFruitjson[4].Star);
    }

    [Fact]
    public void The_last_level_saves_its_stars_unlocks_nothing_and_its_next_reloads_the_list()
    {
        PlayerPrefs.SetInt(HarvestingFruitUI.LevelIndexKey, 14);
        game.Dispose();
        Open();
        ArcheryPlay.OpenLevel(game, 15);
        // Points and remaining fruit are set by hand before AddFruit, so this one call wins the
        // level without shooting.
        UI._star = 4;
        Manager._fruitcount = 1;
        Manager.AddFruit();
        game.Seconds(1f);
        // Index 14 is the last of fifteen levels, so the win must not move the key to 15.
        Assert.Equal(14, PlayerPrefs.GetInt(HarvestingFruitUI.LevelIndexKey, 0));
        Assert.Equal(4, game.Find("Canvas").GetComponent<HarvestingFruitJsonConfig>().LoadJson().HarvestingFruitjson[14].Star);
        Tap("Canvas/WinPanel/Next");
        game.Frames(3);
        Assert.True(game.Find("Canvas/关卡UI").ActiveSelf);
    }
}

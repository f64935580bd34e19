/*
 * Wins levels through the real buttons with the countdown cut short, then compares the three
 * stored values and the open buttons with a table of expected chains. Button indices count from 0
 * while level numbers count from 1, so index 3 is level 4. The remaining tests cover a locked
 * level, an unknown kind and the countdown under pause.
 */
using Game.Arcade.Dodge;
using Game.Core.Scenes;
using Platform;

namespace Game.Tests.Dodge;

/// <summary>The levels a win opens, from fresh stored values: what is stored, which buttons the next panel and a later visit open.</summary>
public class DodgeUnlockTests : DodgeArena
{
    /// <summary>Starts a level, lets its countdown run out at once, and takes the next panel back to the list.</summary>
    void Win(int level)
    {
        StartLevel(level);
        // Leaves about one frame on the clock, so the level is won by the ordinary timeout before
        // an enemy can end it.
        UI._time = 0.02f;
        Assert.True(Game.StepUntil(() => NextPanel.ActiveSelf, 300), $"level {level} showed no next panel");
        Game.Seconds(0.6f);
        Tap(ButtonAt("Canvas/下一关面板/下一关"));
        Game.Seconds(0.8f);
        Assert.True(LevelList.ActiveSelf);
    }

    int[] OpenButtons() => Enumerable.Range(0, 9).Where(UI.IsOpen).ToArray();

    int[] Stored() => new[] { PlayerPrefs.GetInt(DodgeNames.IndexKey), PlayerPrefs.GetInt(DodgeNames.Index1Key), PlayerPrefs.GetInt(DodgeNames.Index2Key) };

    /// <summary>
    /// Each row gives the levels won, the stored values and the open indices. Levels 1 to 3 are
    /// open from the start, and winning level n opens n + 3. The first slot counts wins down its
    /// column (1, then 2), while the other two hold the highest opened index: winning 2 and 5
    /// stores 7, which is level 8. Winning 7, or an earlier level again, changes nothing.
    /// </summary>
    public static TheoryData<int[], int[], int[]> Chains => new()
    {
        { new[] { 1 }, new[] { 1, 0, 0 }, new[] { 0, 1, 2, 3 } },
        { new[] { 1, 4 }, new[] { 2, 0, 0 }, new[] { 0, 1, 2, 3, 6 } },
        { new[] { 1, 4, 7 }, new[] { 2, 0, 0 }, new[] { 0, 1, 2, 3, 6 } },
        { new[] { 1, 4, 1 }, new[] { 2, 0, 0 }, new[] { 0, 1, 2, 3, 6 } },
        { new[] { 2, 5 }, new[] { 0, 7, 0 }, new[] { 0, 1, 2, 4, 7 } },
        { new[] { 3 }, new[] { 0, 0, 5 }, new[] { 0, 1, 2, 5 } },
        { new[] { 3, 6, 3 }, new[] { 0, 0, 8 }, new[] { 0, 1, 2, 5, 8 } },
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void WinsStoreTheirSlotAndOpenTheLevelBelowWithTheValuesNeverGoingDown(int[] won, int[] stored, int[] open)
    {
        // Order matters, since each win presses the level's own button: 4 can only be started once
        // 1 has been won.
        foreach (int level in won) Win(level);
        Assert.Equal(stored, Stored());
        Assert.Equal(open, OpenButtons());
        // Loading the scene again shows that the buttons come from the stored values and not from
        // state left in the UI.
        SceneManager.LoadScene(SceneNames.DodgeGame);
        Frames(2);
        Assert.Equal(open, OpenButtons());
        // Checks all nine locks both ways: shown on a closed level, hidden on an open one.
        Assert.All(Enumerable.Range(0, 9), i => Assert.Equal(!open.Contains(i), Game.Find($"Canvas/关卡列表/L{i + 1}/锁").ActiveSelf));
    }

    [Fact]
    public void ALockedLevelSaysNoAndStaysOnTheList()
    {
        // The tap lands on the lock over level 5, which stays closed until level 2 is won.
        Tap(ButtonAt("Canvas/关卡列表/L5/锁"));
        Frames(30);
        Assert.Equal(1, Played(DodgeSounds.Error));
        Assert.True(LevelList.ActiveSelf);
        Assert.Null(Manager.Level);
    }

    [Fact]
    public void AKindOutsideTheTableLogsAndLeavesTheListShown()
    {
        UI.PlayVSDB(5, 10, 0);
        Frames(60);
        Assert.True(LevelList.ActiveSelf);
        Assert.False(Game.Find("对战").ActiveSelf);
        Assert.Equal(1, Log.Recent.Count(l => l.Level == LogLevel.Error && l.Text.Contains("no level of kind 5")));
        Log.Clear();
    }

    [Fact]
    public void TheCountdownShowsTwoDecimalsAndStandsStillWhilePaused()
    {
        StartLevel(1);
        Frames(30);
        var text = Game.Find("Canvas/倒计时").GetComponent<Text>();
        Assert.Matches(@"^\d+\.\d\d$", text.Value);
        Tap(ButtonAt("Canvas/暂停"));
        Frames(20);
        Assert.Equal(0f, Time.TimeScale);
        float left = UI._time;
        Frames(120);
        // Exact equality is meant: 120 frames at time scale 0 may not take even a fraction off the
        // countdown.
        Assert.Equal(left, UI._time);
        Tap(ButtonAt("Canvas/暂停面板/继续"));
        Frames(30);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(UI._time < left);
        Assert.False(Game.Find("Canvas/暂停面板").ActiveSelf);
    }
}

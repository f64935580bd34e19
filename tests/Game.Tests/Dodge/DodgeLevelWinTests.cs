/*
 * Plays levels through to a real win, without touching the clock. Drag levels are handed to
 * Dodger.Survive, which steers until the countdown ends; the target level is played by a loop that
 * shoots whatever is still standing. Both then wait for the next panel and check the stored value.
 */
using Game.Arcade.Dodge;
using Platform;

namespace Game.Tests.Dodge;

/// <summary>Drag levels played to their win by a ninja that keeps out of harm's way: the next panel comes once, and the win is stored.</summary>
public class DodgeLevelWinTests : DodgeArena
{
    /// <summary>
    /// Level 1 starts from empty keys and stores 1. Levels 7 and 8 start from AllOpen, which stores
    /// 2 and 7 in these keys, so their wins must leave those values unchanged.
    /// </summary>
    [Theory]
    [InlineData(1, DodgeNames.IndexKey, 1)]
    [InlineData(7, DodgeNames.IndexKey, 2)]
    [InlineData(8, DodgeNames.Index1Key, 7)]
    public void ADodgedLevelIsWonWithTheNextPanelOnce(int level, string key, int stored)
    {
        if (level > 3) AllOpen();
        StartLevel(level);
        Assert.True(Dodger.Survive(Game), $"the ninja of level {level} was hit with {UI._time:F2} s left");
        Assert.True(Game.StepUntil(() => NextPanel.ActiveSelf, 300), "no next panel after the win");
        Game.Seconds(1.5f);
        Assert.Equal(1, Count("胜利"));
        Assert.Equal(1, Played(DodgeSounds.Win));
        Assert.Equal(150f, Game.Find("Canvas/下一关面板/卡").Transform.LocalPosition.Y, 1);
        Assert.Equal(stored, PlayerPrefs.GetInt(key));
        Assert.Equal("0.0", Game.Find("Canvas/倒计时").GetComponent<Text>().Value);
    }

    [Fact]
    public void TheFirstTargetLevelIsWonByShootingEachTargetBeforeItFightsBack()
    {
        StartLevel(3);
        int shots = 0;
        while (UI._isStart)
        {
            var ninja = Ninja.Transform.Position;
            var target = Level.Transform.Find("Enemys")?.GetComponentsInChildren<DodgeGameEnemy3>().FirstOrDefault(t => t._isDes);
            if (target == null) { Frames(1); continue; }
            var aim = System.Numerics.Vector3.Normalize(target.Transform.Position - ninja);
            // A shot leaves the ninja away from the tap, so the tap goes 1.2 units to the side
            // opposite the target. For a target straight above, aim is (0, 1) and the tap lands
            // 1.2 below.
            Game.Tap(new System.Numerics.Vector2(ninja.X - aim.X * 1.2f, ninja.Y - aim.Y * 1.2f));
            shots++;
            Frames(10);
            Assert.False(AgainPanel.ActiveSelf || Prompt.ActiveSelf, "a target fought back");
        }
        Assert.InRange(shots, 4, 30);
        Assert.True(Game.StepUntil(() => NextPanel.ActiveSelf, 300), "no next panel after the win");
        Assert.Equal(5, PlayerPrefs.GetInt(DodgeNames.Index2Key));
        Assert.Equal(1, Count("胜利"));
    }
}

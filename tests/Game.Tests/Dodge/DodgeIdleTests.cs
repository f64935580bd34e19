using System.Numerics;
using Game.Arcade.Dodge;
using Platform;

namespace Game.Tests.Dodge;

/// <summary>
/// Every level of the dodge game as a child who does nothing plays it: none is won by itself, nothing comes at the
/// ninja while the level's ready card still shows, and every panel (win, again, pause, the continue offer) dims the whole arena under it.
/// </summary>
public class DodgeIdleTests : DodgeArena
{
    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 10)]
    [InlineData(3, 10)]
    [InlineData(4, 20)]
    [InlineData(5, 20)]
    [InlineData(6, 20)]
    [InlineData(7, 30)]
    [InlineData(8, 35)]
    [InlineData(9, 40)]
    public void ALevelLeftAloneIsNotWon(int level, int seconds)
    {
        AllOpen();
        StartLevel(level);
        bool won = false;
        for (int f = 0; f < (seconds + 4) * 60 && !won; f++)
        {
            Frames(1);
            won = NextPanel.ActiveSelf || Count("时间到了") > 0;
        }
        Assert.False(won, $"level {level} was won with no finger on the screen");
        Assert.True(Prompt.ActiveSelf || AgainPanel.ActiveSelf, $"level {level} neither won nor lost");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void NothingMovesInTheArenaWhileTheReadyCardShows(int level)
    {
        Tap(LevelButton(level));
        var ready = Game.Find("准备");
        Assert.True(Game.StepUntil(() => ready.ActiveSelf, 300), "no ready card");
        var at = new Dictionary<Transform, Vector3>();
        while (ready.ActiveSelf)
        {
            foreach (var t in Level?.Transform.Find(DodgeNames.Enemys)?.Children ?? Enumerable.Empty<Transform>())
            {
                if (at.TryGetValue(t, out var was)) Assert.Equal(was, t.Position);
                else at[t] = t.Position;
            }
            Assert.False(Ninja is { IsDead: true }, "the ninja fell while the ready card showed");
            Frames(1);
        }
        Assert.True(UI._isStart);
    }

    [Fact]
    public void EveryPanelDimsTheWholeArenaUnderIt()
    {
        foreach (var (panel, dimPath) in new[] { ("Canvas/下一关面板", "/遮罩"), ("Canvas/再来面板", "/遮罩"), ("Canvas/暂停面板", "/遮罩"), ("Canvas/看视频继续", ""), ("Canvas/视频失败", "") })
        {
            Game.Find(panel).SetActive(true);
            Frames(1);
            var image = Game.Find(panel + dimPath).GetComponent<Image>();
            var dim = image.RectTransform.ScreenRect;
            Assert.True(dim.Width >= 1280f && dim.Height >= 720f, $"{panel}'s dim covers only {dim}");
            // an image without a picture draws nothing
            Assert.True(image.Sprite != null && image.Color.A > 0f, $"{panel}'s dim is not drawn");
            Game.Find(panel).SetActive(false);
        }
    }
}

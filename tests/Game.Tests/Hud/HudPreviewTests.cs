/*
 * Opens the HudPreview scene in a headless game and checks what it draws. The constructor and
 * Dispose run around each test case, so each gets its own game and a freshly reset static state.
 * The tests then step some frames and read the names of the sprites and texts drawn, or load
 * pictures directly by name.
 */
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Hud;

/// <summary>The preview kitchen, as the window check opens it: every widget and gauge is on screen and drawn from real pictures.</summary>
public class HudPreviewTests : IDisposable
{
    readonly HeadlessGame _game;

    public HudPreviewTests()
    {
        GameState.Reset();
        // Emptied before the scene loads, so the later search for errors and missing pictures
        // covers the loading too.
        Log.Clear();
        _game = new HeadlessGame("HudPreview");
    }

    public void Dispose()
    {
        _game.Dispose();
        GameState.Reset();
    }

    [Fact]
    public void AtOneSecondEveryWidgetShows()
    {
        _game.Frames(60);
        var draw = _game.Draw();
        var sprites = draw.SpriteNames.ToList();
        foreach (var s in new[] { "hud/timerBack", "hud/timerFill", "hud/frog1", "hud/heartBack", "hud/heartFull", "hud/progressFill",
                     "hud/pill", "hud/coin", "hud/nextButton", "hud/fryBack", "hud/fryRaw", "hud/cookBack", "hud/cookBar",
                     "hud/markRightOn", "hud/countBubble", "hud/scoreBurst" })
            Assert.Contains(s, sprites);
        // One background for each of the three hearts; a plain Contains would pass with a single
        // one.
        Assert.Equal(3, sprites.Count(s => s == "hud/heartBack"));
        var texts = draw.Texts.ToList();
        Assert.Contains("+3", texts);
        Assert.Contains("0", texts);
        // Whole texts are compared, so the "+3" of the popup cannot stand in for this one.
        Assert.Contains(texts, t => t is "3" or "2");
        Assert.DoesNotContain("Time's up!", texts);
        Assert.DoesNotContain(Log.Recent, l => l.Text.Contains("not in the catalog", StringComparison.Ordinal) || l.Level == LogLevel.Error);
    }

    [Fact]
    public void TheRoastDuckKitchensFindTheHeartPanelByItsNameAndHideItThroughItsCanvas()
    {
        _game.Frames(1);
        var hearts = GameObject.Find("UI_Heart");
        Assert.NotNull(hearts);
        // Switching off the canvas under the panel is enough to hide the hearts, and the timer
        // stays because it is drawn by another canvas.
        hearts.GetComponentInChildren<Canvas>().Enabled = false;
        var sprites = _game.Draw().SpriteNames.ToList();
        Assert.DoesNotContain("hud/heartBack", sprites);
        Assert.Contains("hud/timerBack", sprites);
    }

    [Theory]
    [InlineData("circle1Heart")]
    [InlineData("circle2Heart")]
    [InlineData("circle3Heart")]
    public void TheWrappersHeartRingsArePictures(string name)
    {
        var sprite = Resources.Load<Sprite>(name);
        Assert.NotNull(sprite);
        // Being found is not enough, since a sprite can also be a placeholder; the ring must be a
        // real picture.
        Assert.False(sprite.IsPlaceholder);
    }
}

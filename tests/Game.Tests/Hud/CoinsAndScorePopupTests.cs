/*
 * Checks the coin counter and the two score popups by what is drawn and by how long they live. The
 * counter reads the stored total and redraws when it is told to. AddScore2 writes its points as
 * text and AddScore picks a digit picture, and both rise and then destroy themselves. Popups are
 * made at the start of a test, so Time.TimeSinceStart can be read as their age.
 */
using System.Numerics;
using Game.Core;
using Platform;
using Game.Core.Hud;

namespace Game.Tests.Hud;

public class CoinsAndScorePopupTests : HudWorld
{
    [Fact]
    public void TheCounterShowsTheStoredTotalFromTheStartAndAfterEachRefresh_NotTheCoinsStillOwed()
    {
        GameData2.SetCoins(12);
        GameData2.Coins = 3;
        AddHud();
        Game.Frames(1);
        Assert.Contains("12", TextsShown());

        // Writing the stored value alone leaves the old text on screen; the counter reads it again
        // only when the refresh is posted.
        PlayerPrefs.SetInt("Coins", 13);
        Assert.Contains("12", TextsShown());
        Post("UI_Coins_Refresh");
        var texts = TextsShown();
        Assert.Contains("13", texts);
        Assert.DoesNotContain("12", texts);
        // Whole texts are compared, so the 3 owed coins are looked for as a text of their own and
        // "13" does not match.
        Assert.DoesNotContain("3", texts);
    }

    [Fact]
    public void AddScore2ShowsThePointsRisesAndIsGoneAfterTwoSeconds()
    {
        var popup = EngineObject.Instantiate(Template("AddScore2"), new Vector3(1, -1, -9), Quaternion.Identity);
        popup.GetComponent<AddScore2>().SetScore(3);
        Game.Frames(1);
        Assert.Contains("+3", TextsShown());

        var heights = new List<float>();
        // Eleven waits of 0.15 s make 1.65 s, which stays inside the popup's two seconds, so its
        // position can still be read after the loop.
        for (int i = 0; i < 11; i++) { heights.Add(popup.Transform.Position.Y); Game.Seconds(0.15f); }
        Assert.True(popup.Transform.Position.Y > -1 + 1.5f, $"rose only to {popup.Transform.Position.Y}");
        for (int i = 1; i < heights.Count; i++) Assert.True(heights[i] > heights[i - 1], "it never sinks or stops");
        Assert.Equal(-9f, popup.Transform.Position.Z);
        Assert.Equal(1f, popup.Transform.Position.X, 3);

        Assert.True(Game.StepUntil(() => popup.IsDestroyed));
        Assert.Equal(2f, Time.TimeSinceStart, 0.02f);
        Assert.DoesNotContain("+3", TextsShown());
    }

    [Fact]
    public void AddScore2FreezesWithTheGame()
    {
        var popup = EngineObject.Instantiate(Template("AddScore2"), new Vector3(0, 0, -9), Quaternion.Identity);
        popup.GetComponent<AddScore2>().SetScore(2);
        Game.Seconds(0.5f);
        // Half a second of life is used up before the freeze. The 3 s that follow must not count,
        // or the popup would be gone; the last 1.6 s then bring its age to 2.1 s, just past its
        // end.
        Time.TimeScale = 0f;
        float y = popup.Transform.Position.Y;
        Game.Seconds(3f);
        Assert.False(popup.IsDestroyed);
        Assert.Equal(y, popup.Transform.Position.Y);
        Time.TimeScale = 1f;
        Game.Seconds(1.6f);
        Assert.True(popup.IsDestroyed);
    }

    static AddScore DigitPopup(out GameObject go)
    {
        // Built by hand rather than from a template. Gravity is switched off so that it does not
        // pull against the rise being measured.
        go = new GameObject("AddScore", typeof(SpriteRenderer), typeof(Rigidbody2D));
        go.GetComponent<Rigidbody2D>().GravityScale = 0f;
        var popup = go.AddComponent<AddScore>();
        // The array starts with the picture for 1, so score 2 takes index 1, "test/digit2", and
        // scores 0 and 4 fall just outside either end.
        popup.SpriteNumber = new[] { "test/digit1", "test/digit2", "test/digit3" }.Select(n => SpriteCatalog.Current.Get(n)).ToArray();
        return popup;
    }

    [Fact]
    public void AddScoreShowsTheDigitPictureOfTheScoreRisesAndIsGoneAfterOneAndAHalfSeconds()
    {
        DigitPopup(out var go).SetScore(2);
        Assert.Equal("test/digit2", go.GetComponent<SpriteRenderer>().Sprite.Name);
        Game.Seconds(1f);
        Assert.True(go.Transform.Position.Y > 0.5f);
        Assert.True(Game.StepUntil(() => go.IsDestroyed));
        Assert.Equal(1.5f, Time.TimeSinceStart, 0.02f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void AddScoreWithoutAPictureForTheScoreSaysSoAndStillGoes(int score)
    {
        DigitPopup(out var go).SetScore(score);
        Assert.Null(go.GetComponent<SpriteRenderer>().Sprite);
        Assert.True(Log.Contains($"no digit picture for the score {score}"));
        // A missing picture must not keep the popup alive: 1.6 s is just past its normal life of
        // 1.5 s.
        Game.Seconds(1.6f);
        Assert.True(go.IsDestroyed);
    }
}

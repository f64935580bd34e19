/*
 * Drives the hammer scene headless through SteakScene and reads the results back from SteakRawHit,
 * GameData2, the lamps and the recorded notifications. A tap starts a swing and clears CanHit.
 * Until the swing ends and sets it again, further taps are dropped, so tests that need an exact
 * tap count go through TapAndWaitForTheSwing. Round state such as the order is set in the callback
 * given to SteakScene, which runs after the state reset and before the scene is built. One frame
 * is then stepped before anything is read.
 */
using Game.Core.Hud;
using Game.Core;
using Game.Kitchens.Grill;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Grill;

/// <summary>The hammer scene: taps on the raw steak, each swinging a hammer that must finish before the next tap counts.</summary>
public class SteakHammerTests
{
    /// <summary>
    /// Makes one tap that is sure to count, provided no swing is running when it is called. The
    /// wait is capped at 120 steps, so a swing that never ends fails with a message instead of
    /// hanging the run.
    /// </summary>
    static void TapAndWaitForTheSwing(SteakScene s, string steak = "PorkRaw")
    {
        s.Tap(steak);
        var hit = s.Find(steak).GetComponent<SteakRawHit>();
        Assert.True(s.Game.StepUntil(() => hit.CanHit, 120), "the hammer's swing never ended");
    }

    /// <summary>
    /// The cases sit on both sides of the band edges: up to 3 taps score 4, 4 to 8 score 5, and 9
    /// or more score 3.
    /// </summary>
    [Theory]
    [InlineData(1, 4, "LampUnder")]
    [InlineData(3, 4, "LampUnder")]
    [InlineData(4, 5, "LampRight")]
    [InlineData(5, 5, "LampRight")]
    [InlineData(8, 5, "LampRight")]
    [InlineData(9, 3, "LampOver")]
    [InlineData(12, 3, "LampOver")]
    public void TheLastTapsBandIsTheFirstPieceAndLightsOneLamp_TheNextButtonIsEnabledOnceAtTheThirdTap(int taps, int score, string lit)
    {
        // PieceNumber starts at a wrong value on purpose, so the 1 read below can only have been
        // written by the scene.
        using var s = new SteakScene("SteakHammer", () => GameData2.PieceNumber = 3);
        s.Game.Frames(1);
        Assert.Equal(1, GameData2.PieceNumber);
        for (int t = 1; t <= taps; t++)
        {
            TapAndWaitForTheSwing(s);
            // Checked after every tap, so a note posted early, or again on taps 4 to 12, fails at
            // the tap that caused it.
            Assert.Equal(t >= 3 ? 1 : 0, BusRecorder.Count(HudNotes.UI_Next_EnableBtn));
        }
        Assert.Equal(score, GameData2.Piece1Score);
        Assert.Equal(taps, s.Find("PorkRaw").GetComponent<SteakRawHit>().currentHitTimes);
        foreach (var lamp in new[] { "LampUnder", "LampRight", "LampOver" })
            Assert.Equal(lamp == lit, s.Find(lamp).GetComponent<Image>().Sprite.Name.EndsWith("On", StringComparison.Ordinal));
        // past ten taps the meter stays full
        Assert.Equal(Math.Min(taps, 10) / 10f, s.Find("HitMask").GetComponent<Image>().FillAmount, 4);
        Assert.Equal(taps >= 3, s.Find("NextSteakButton").GetComponent<Image>().Enabled);
    }

    /// <summary>
    /// Tap steps two frames, so the two extra taps land while the first swing is still running.
    /// </summary>
    [Fact]
    public void TapsDuringASwingCountNothingAndASwingLeavesOneStampAndAllowsTheNextTap()
    {
        using var s = new SteakScene("SteakHammer");
        s.Game.Frames(1);
        var hit = s.Find("PorkRaw").GetComponent<SteakRawHit>();
        s.Tap("PorkRaw");
        Assert.False(hit.CanHit);
        Assert.Equal(1, s.CountOf("Hammer(Clone)"));
        s.Tap("PorkRaw");
        s.Tap("PorkRaw");
        Assert.Equal(1, hit.currentHitTimes);
        Assert.True(s.Game.StepUntil(() => hit.CanHit, 120));
        // the hammer's own end-of-swing event ran: it is gone and it left its mark
        Assert.Equal(0, s.CountOf("Hammer(Clone)"));
        // The stamp is checked only after CanHit returns, because the swing's end is what swaps
        // the hammer for its mark.
        Assert.Equal(1, s.CountOf("Stamp(Clone)"));
        Assert.Contains(AudioOutput.Played, p => p.Clip == "Sound/Hit");
        s.Tap("PorkRaw");
        Assert.Equal(2, hit.currentHitTimes);
    }

    [Fact]
    public void APressBesideTheSteakDoesNothingAndOneThroughACoveringColliderStillCounts()
    {
        using var s = new SteakScene("SteakHammer");
        s.Game.Frames(1);
        var hit = s.Find("PorkRaw").GetComponent<SteakRawHit>();
        // This point lies clear of the steak, so neither the count nor CanHit may change. A swing
        // started by a miss would show in CanHit even if the count stayed at zero.
        s.TapAt(new System.Numerics.Vector2(-8f, 3f));
        Assert.Equal(0, hit.currentHitTimes);
        Assert.True(hit.CanHit);

        // The crumb has its own collider and a high sorting order, and sits exactly on the steak,
        // so a press that reached only the topmost object would leave the count at 0.
        var cover = new GameObject("Crumb");
        cover.Transform.Position = s.Find("PorkRaw").Transform.Position;
        cover.AddComponent<SpriteRenderer>().SortingOrder = 50;
        cover.AddComponent<BoxCollider2D>().Size = new System.Numerics.Vector2(1f, 1f);
        s.Game.Frames(1);
        s.TapAt(cover.Transform.Position.XY());
        Assert.Equal(1, hit.currentHitTimes);
    }

    [Theory]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    [InlineData(3, true, true)]
    public void TheOrderKeepsItsSteakOnTheBoard(int order, bool pork, bool beef)
    {
        using var s = new SteakScene("SteakHammer", () => GameData2.CurrentOrderID = order);
        s.Game.Frames(1);
        // The lookup has to return a switched-off steak as well, since ActiveSelf is read from it
        // and a null would throw.
        Assert.Equal(pork, s.Game.Find("PorkRaw").ActiveSelf);
        Assert.Equal(beef, s.Game.Find("BeefRaw").ActiveSelf);
    }

    [Fact]
    public void TheNextButtonRedrawsTheFirstHeartAndOpensThePan()
    {
        using var s = new SteakScene("SteakHammer");
        s.Game.Frames(1);
        // Five finished swings are past the third tap, which is the one that enables the button
        // pressed next.
        for (int t = 0; t < 5; t++) TapAndWaitForTheSwing(s);
        s.Tap("UI_Next_Steak");
        Assert.Equal(1, BusRecorder.Count(HudNotes.UI_Heart_UpdateHeart));
        s.Seconds(1.6f);
        Assert.Equal(new[] { "SteakPan" }, s.Loads);
    }
}

/*
 * Runs the pan scene headless and moves it along either by real drags and taps or by posting the
 * step notifications directly, which lets a test enter at any step. Most tests first let 1.2
 * seconds pass, so that step one has delivered its bottle a second in. Timed arrivals are checked
 * from both sides: nothing just before the due time, the object just after it, with Slack as the
 * margin. BusRecorder holds the notes posted since its last clear, so tests that compare whole
 * traces clear it or skip the note they posted themselves.
 */
using Game.Core.Hud;
using System.Numerics;
using Game.Core;
using Game.Kitchens.Grill;
using Game.Tests.EndToEnd;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Grill;

/// <summary>
/// The pan scene: its sequencer's nine steps (tip at once, objects after the step's wait, knob unlocks after steps 2
/// and 9), the oil bottle and the pan's fill, the stove knob's two presses, and the steak's drop into the pan.
/// </summary>
public class SteakPanTests
{
    /// <summary>
    /// Three frames at 60 per second, or 0.05 seconds. It absorbs the frame or two by which a timer
    /// can miss its nominal moment.
    /// </summary>
    const float Slack = 3f / 60f;

    static void Post(string name) => NotificationCenter.DefaultCenter.PostNotification(null, name);

    [Fact]
    public void TheSceneStartsOnStepOne_TheBottleTipAtOnceAndTheBottleASecondLater()
    {
        using var s = new SteakScene("SteakPan", () => GameData2.PieceNumber = 1);
        s.Game.Frames(1);
        Assert.Equal(2, GameData2.PieceNumber);
        Assert.Equal(1, s.CountOf("TipBottle"));
        // One frame has already run, so it is taken off the wait. The clock stands at 0.95 seconds
        // here and at 1.05 after the next wait, which brackets the one-second arrival.
        s.Seconds(1f - Slack - 1f / 60f);
        Assert.Equal(0, s.CountOf("OilBottle"));
        s.Seconds(2 * Slack);
        Assert.Equal(1, s.CountOf("OilBottle"));
        // the tip takes itself away
        s.Seconds(2.5f);
        Assert.Equal(0, s.CountOf("TipBottle"));
    }

    [Theory]
    [InlineData(2, null, 0.2f, "TipKnob", true)]
    [InlineData(4, "TipSpatula", 2.5f, "PancakeTuner", false)]
    [InlineData(5, "TipSpatula", 3f, "PancakeTuner", false)]
    [InlineData(6, "TipSpatula", 2.5f, "PancakeTuner", false)]
    [InlineData(7, "TipSpatula", 3f, "PancakeTuner", false)]
    [InlineData(8, "TipSpatula", 2.5f, "PancakeTuner", false)]
    [InlineData(9, null, 0.5f, "TipKnob", true)]
    public void AStepMakesItsTipAtOnceItsObjectsAfterItsWaitAndStepsTwoAndNineUnlockTheKnob(int step, string tip, float wait, string made, bool unlocks)
    {
        using var s = new SteakScene("SteakPan");
        // Step one must have played out first, or its late bottle would arrive in the middle of
        // the step under test.
        s.Seconds(1.2f);
        var knob = s.Find("StoveKnob").GetComponent<StoveButton>();
        // Tips are compared with the count before the post, so one already in the scene does not
        // upset the result. Steps 2 and 9 pass null because their only hand is the late TipKnob,
        // checked as the made object.
        int tipsBefore = tip == null ? 0 : s.CountOf(tip);
        Post(SteakNotes.CookMangerSteps[step]);
        if (tip != null) Assert.Equal(tipsBefore + 1, s.CountOf(tip));
        // a spatula's hand waits, hidden, for its spatula, and then shows on it
        var hand = tip == null ? null : s.Game.World.Objects.Last(o => o.Name == tip).GetComponent<SpriteRenderer>();
        // For step 4 this stops at 2.45 seconds, where no spatula may exist yet, and the second
        // wait reaches 2.55, where exactly one must.
        s.Seconds(wait - Slack);
        Assert.Equal(0, s.CountOf(made));
        // With no tip there is no hand, and the fallback to false lets the check pass for steps 2
        // and 9.
        Assert.False(hand?.Enabled ?? false);
        Assert.False(knob.CanPressed);
        s.Seconds(2 * Slack);
        Assert.Equal(1, s.CountOf(made));
        if (hand != null) Assert.True(hand.Enabled, "the spatula came, and its hand does not show");
        Assert.Equal(unlocks, knob.CanPressed);
        // The trace writes a note's argument in brackets after its name, so this counts only
        // unlocks. A step that does not unlock must post none, which the knob's own flag would not
        // reveal.
        Assert.Equal(unlocks ? 1 : 0, BusRecorder.Trace().Count(p => p == SteakNotes.StoveButton_ControlCanPressed + "(True)"));
    }

    /// <summary>The hand on the stove knob, once the oil is in and once the turns are done, stays wholly on the screen as it bobs.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(9)]
    public void TheKnobsHandLiesWhollyOnTheScreen(int step)
    {
        using var s = new SteakScene("SteakPan");
        s.Seconds(1.2f);
        Post(SteakNotes.CookMangerSteps[step]);
        // Longer than both waits, 0.2 seconds for step 2 and 0.5 for step 9, so the hand exists
        // when it is looked up.
        s.Seconds(0.6f);
        var hand = s.Game.World.Objects.Last(o => o.Name == "TipKnob").GetComponent<SpriteRenderer>();
        // The hand moves, so its bounds are read afresh on each of 120 frames, about two seconds.
        // A single reading could miss the end of the bob that leaves the screen.
        for (int frame = 0; frame < 120; frame++)
        {
            s.Game.Frames(1);
            var b = hand.Bounds;
            var low = ScreenPoints.FromWorld(new Vector3(b.XMin, b.YMin, 0));
            var high = ScreenPoints.FromWorld(new Vector3(b.XMax, b.YMax, 0));
            Assert.True(low.X >= 0 && low.Y >= 0 && high.X <= Screen.Width && high.Y <= Screen.Height,
                $"the knob's hand ({low} to {high}) is cut off by the {Screen.Width}x{Screen.Height} screen");
        }
    }

    /// <summary>
    /// Order 3 gets the plate but neither steak at this step, although the hammer scene shows both
    /// for the same order.
    /// </summary>
    [Theory]
    [InlineData(1, "PorkRaw")]
    [InlineData(2, "BeefRaw")]
    [InlineData(3, null)]
    public void StepThreeBringsTheOrdersSteakAndAlwaysThePlate(int order, string steak)
    {
        using var s = new SteakScene("SteakPan", () => GameData2.CurrentOrderID = order);
        s.Seconds(1.2f);
        Post(SteakNotes.CookManger_Step3);
        s.Seconds(0.2f + Slack);
        Assert.Equal(1, s.CountOf("Plate4"));
        Assert.Equal(steak == "PorkRaw" ? 1 : 0, s.CountOf("PorkRaw"));
        Assert.Equal(steak == "BeefRaw" ? 1 : 0, s.CountOf("BeefRaw"));
    }

    [Fact]
    public void AStepPostedAgainMakesItsObjectsAgain()
    {
        // The first bottle is left untouched, so it is still there when the repeated step adds its
        // own and the count reaches 2.
        using var s = new SteakScene("SteakPan");
        s.Seconds(1.2f);
        Post(SteakNotes.CookManger_Step1);
        s.Seconds(1f + Slack);
        Assert.Equal(2, s.CountOf("OilBottle"));
    }

    [Fact]
    public void TheBottleLetGoOverThePanTipsPoursAndFillsThePanWhichThenUnlocksTheKnob()
    {
        using var s = new SteakScene("SteakPan");
        s.Seconds(1.2f);
        var bottle = s.Find("OilBottle");
        var oil = s.Find("Pan/Oil").GetComponent<SpriteRenderer>();
        // let go beside the pan, it jumps back
        var home = bottle.Transform.Position;
        // The drop point is well away from the pan, so the bottle must return to exactly where it
        // was picked up, which also lets the next drag start from the same point.
        s.Game.Drag(home.XY(), new Vector2(-7f, 3f));
        s.Game.Frames(2);
        Assert.Equal(home, bottle.Transform.Position);

        s.Game.Drag(home.XY(), s.Find("Pan").GetComponent<Collider2D>().Bounds.Center.XY());
        // A bottle dropped on the pan goes to a fixed pouring position, not to the point where it
        // was let go.
        Assert.Equal(new Vector3(1.6f, 0.9f, -8f), bottle.Transform.Position);
        Assert.True(Log.Contains("碰到了"));
        float poured = -1f;
        // The predicate runs as the game steps and notes the time at which the pour sound is first
        // seen. Later calls keep that value, because poured is then no longer negative.
        Assert.True(s.Game.StepUntil(() => { if (poured < 0 && AudioOutput.Played.Any(p => p.Clip == "Sound/Pour")) poured = Time.TimeSinceStart; return poured >= 0; }, 120));
        // the pan's fill starts half a second into the pour and ends a little over 3.2 s later
        Assert.True(s.Game.StepUntil(() => BusRecorder.Count(SteakNotes.CookManger_Step2) > 0, 360));
        // Must be read before any more frames run, since it uses the current time. Taking off the
        // half second before the fill starts leaves the fill alone: a pour heard at 2.00 and step
        // two posted at 5.73 give 3.23, inside the allowed 3.20 to 3.27.
        float took = Time.TimeSinceStart - poured - 0.5f;
        Assert.InRange(took, 3.2f, 3.2f + 4f / 60f);
        Assert.Equal(1f, oil.Color.A, 3);
        Assert.Equal(1, BusRecorder.Count(SteakNotes.CookManger_Step2));
        s.Seconds(2.5f);
        Assert.Equal(0, s.CountOf("OilBottle"));
        Assert.True(s.Find("StoveKnob").GetComponent<StoveButton>().CanPressed);
    }

    /// <summary>
    /// Step two is posted when the fill ends, so its count tells whether a fill took place. The
    /// limit lies between the cases: a delay of 2.4 seconds still fills the pan, and one of 2.5
    /// finds the bottle already gone.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(2.4f, 1)]
    [InlineData(2.5f, 0)]
    [InlineData(3f, 0)]
    public void ABottleThatWaitsTooLongIsGoneBeforeItStartsTheFill(float delay, int fills)
    {
        using var s = new SteakScene("SteakPan");
        s.Seconds(1.2f);
        var bottle = s.Find("OilBottle").GetComponent<OilBottle>();
        bottle.DelaySeconds = delay;
        s.Game.Drag(bottle.Transform.Position.XY(), s.Find("Pan").GetComponent<Collider2D>().Bounds.Center.XY());
        // Long enough for the slowest filling case, 2.4 seconds of delay plus about 3.2 of
        // filling, so a count of 0 means no fill and not an unfinished one.
        s.Seconds(8f);
        Assert.Equal(0, s.CountOf("OilBottle"));
        Assert.Equal(fills, BusRecorder.Count(SteakNotes.CookManger_Step2));
    }

    [Fact]
    public void TheKnobTakesOnePressForEachUnlock_OnLightsTheFireOffScoresAndLeavesThreeSecondsLater()
    {
        using var s = new SteakScene("SteakPan");
        s.Seconds(1.2f);
        var knob = s.Find("StoveKnob").GetComponent<StoveButton>();
        // The knob is still locked, so this press must change neither its state nor the fire.
        s.Tap("StoveKnob");
        Assert.False(knob.CurrentStateOn);
        Assert.DoesNotContain(BusRecorder.Trace(), p => p.StartsWith("Pan_", StringComparison.Ordinal));

        NotificationCenter.DefaultCenter.PostNotification(null, SteakNotes.StoveButton_ControlCanPressed, true);
        s.Tap("StoveKnob");
        // The first press used up the unlock. Were this one to count as well, the knob would be
        // off again and the trace below would be longer.
        s.Tap("StoveKnob");
        Assert.True(knob.CurrentStateOn);
        // The skipped first entry is the unlock posted by the test itself. What remains must match
        // in full and in order, which also proves that the second press posted nothing.
        Assert.Equal(new[] { SteakNotes.Pan_StartFire, SteakNotes.CookManger_Step3 }, BusRecorder.Trace().Skip(1));
        Assert.Equal("steak/knob_on", knob.GetComponent<SpriteRenderer>().Sprite.Name);
        Assert.True(s.Find("Pan/Halo").GetComponent<SpriteRenderer>().Enabled);
        Assert.True(s.Find("Pan/Flames/Flames1").GetComponent<ParticleSystem>().IsPlaying);

        // Emptied so that the unlock is again the first entry and the same skip works for turning
        // off.
        BusRecorder.Clear();
        NotificationCenter.DefaultCenter.PostNotification(null, SteakNotes.StoveButton_ControlCanPressed, true);
        s.Tap("StoveKnob");
        s.Tap("StoveKnob");
        Assert.False(knob.CurrentStateOn);
        // The heart's redraw is filtered out here and counted separately, so its place in the
        // order is left open.
        Assert.Equal(new[] { SteakNotes.Pan_StopFire, HudNotes.UI_CookPercentage_UpdateScore },
            BusRecorder.Trace().Skip(1).Where(p => p != HudNotes.UI_Heart_UpdateHeart));
        // the gauge scores the pan and redraws its heart
        Assert.Equal(1, BusRecorder.Count(HudNotes.UI_Heart_UpdateHeart));
        Assert.False(s.Find("Pan/Halo").GetComponent<SpriteRenderer>().Enabled);
        // The two taps have already used four frames since the press that turned the knob off.
        // Taking them off brings the clock to 2.95 seconds after that press, and the next wait to
        // 3.05.
        s.Seconds(3f - 4f / 60f - Slack);
        Assert.Empty(s.Loads);
        s.Seconds(2 * Slack);
        Assert.Equal(new[] { "SteakDecoration" }, s.Loads);
    }

    [Fact]
    public void TheSteakLetGoOverThePanLiesInItStartsTheCookingOnceAndCannotBeDraggedAgain()
    {
        using var s = new SteakScene("SteakPan");
        s.Seconds(1.2f);
        Post(SteakNotes.CookManger_Step3);
        // The steak and its plate come 0.2 seconds after step three, so both are there by now.
        s.Seconds(0.3f);
        var steak = s.Find("PorkRaw");
        var home = steak.Transform.Position;
        var pan = s.Find("Pan").GetComponent<Collider2D>().Bounds.Center.XY();

        // let go beside the pan: back on the plate, saying so each frame it lies there
        s.Game.Drag(home.XY(), new Vector2(-7f, 3f));
        s.Game.Frames(3);
        Assert.Equal(home, steak.Transform.Position);
        Assert.True(Log.Count("没有碰到") >= 3);

        // Drops step three from the record, so the three notes below are exactly those caused by
        // the drop.
        BusRecorder.Clear();
        s.Game.Drag(home.XY(), pan);
        Assert.Equal(new[] { SteakNotes.CookingFood_StartCook, SteakNotes.Pan_StartCook, SteakNotes.CookManger_Step4 }, BusRecorder.Trace());
        Assert.Equal("Pan", steak.Transform.Parent.Name);
        Assert.True(s.Find("Pan").GetComponent<EdgeCollider2D>().Enabled);
        Assert.True(steak.GetComponent<CookingFood>().StartCooked);
        // Taken after the drop, because the second drag has to start where the steak lies now and
        // must leave it there.
        var placed = steak.Transform.Position;
        s.Game.Drag(placed.XY(), new Vector2(6f, 3f));
        Assert.Equal(placed.XY(), steak.Transform.Position.XY());
        // The refused drag must not start the cooking again either, so the trace keeps its three
        // notes.
        Assert.Equal(3, BusRecorder.Trace().Count);
        s.Seconds(1f);
        Assert.Equal(0, s.CountOf("Plate4"));
    }

    [Fact]
    public void TheCookingSteakWobblesInSpaceAndEachStepsEndShowsTheNextShade()
    {
        using var s = new SteakScene("SteakPan");
        s.Seconds(1.2f);
        Post(SteakNotes.CookManger_Step3);
        s.Seconds(0.3f);
        var steak = s.Find("PorkRaw");
        var food = steak.GetComponent<CookingFood>();
        Assert.False(food.StartCooked);
        // Five frames without any turn show that the wobble belongs to cooking and is not there
        // from the start.
        var still = steak.Transform.Rotation;
        s.Game.Frames(5);
        Assert.Equal(still, steak.Transform.Rotation);
        // Posted by hand, without dropping the steak in the pan, so the wobble is tested apart
        // from the drag.
        Post(SteakNotes.CookingFood_StartCook);
        s.Game.Frames(5);
        var e = steak.Transform.LocalEulerAngles;
        // tilted about its own x and y axes: drawn narrowed as a projected quad
        Assert.True(Math.Abs(Wrap(e.X)) > 0.1f && Math.Abs(Wrap(e.Y)) > 0.1f, $"no wobble: {e}");
        var c = steak.GetComponent<SpriteRenderer>().WorldCorners();
        // The two edges that leave corner 0, flattened to x and y. Their cross product is the area
        // of the drawn quad, which stays at the full 3.6 by 2.6, or 9.36, unless the steak tilts
        // out of the plane.
        var (a, b) = ((c[1] - c[0]).XY(), (c[3] - c[0]).XY());
        Assert.True(MathF.Abs(a.X * b.Y - a.Y * b.X) < 3.6f * 2.6f * 0.9999f, "the tilted steak is drawn at its full size");

        var r = steak.GetComponent<SpriteRenderer>();
        for (int i = 1; i <= 3; i++)
        {
            Post(SteakNotes.CookingFood_ChangeSprite);
            Assert.Equal($"steak/pork_{i}", r.Sprite.Name);
        }
        // There are three shades, so a fourth change must leave the last one showing.
        Post(SteakNotes.CookingFood_ChangeSprite);
        Assert.Equal("steak/pork_3", r.Sprite.Name);
    }

    /// <summary>
    /// Brings an angle into the range from -180 up to but not including 180, so a small backward
    /// tilt reads as small: 350 becomes 170 after the shift and remainder, then -10. Adding 360
    /// before the second remainder is needed because the C# remainder keeps the sign of a negative
    /// input.
    /// </summary>
    static float Wrap(float a) => ((a + 180f) % 360f + 360f) % 360f - 180f;

    [Fact]
    public void TheSpatulaComesWithItsTemplatesNameAndEachBumpOnTheSteakIsOneStroke()
    {
        using var s = new SteakScene("SteakPan");
        s.Seconds(1.2f);
        Post(SteakNotes.CookManger_Step3);
        s.Seconds(0.3f);
        // Dropping the steak on the pan posts step four, and that step brings the spatula 2.5
        // seconds later.
        s.Game.Drag(s.Find("PorkRaw").Transform.Position.XY(), s.Find("Pan").GetComponent<Collider2D>().Bounds.Center.XY());
        s.Seconds(2.5f + Slack);
        var spatula = s.Find("PancakeTuner");
        Assert.NotNull(spatula);
        var gauge = s.Find("UI_CookPercentage").GetComponent<Game.Core.Hud.UI_CookPercentage>();
        var meat = s.Find("PorkRaw").GetComponent<Collider2D>().Bounds;
        var grip = spatula.Transform.Position.XY();
        // Both points are measured from the steak's right edge as it was before the first bump.
        // The nearer one is still 0.3 outside the edge, so it is the spatula's own extent that
        // touches the meat.
        var outside = new Vector2(meat.Max.X + 1.4f, meat.Center.Y);
        var inside = new Vector2(meat.Max.X + 0.3f, meat.Center.Y);
        s.Game.Press(grip);
        s.Game.MoveTo(outside, 5);
        // The spatula is drawn clear after each push, so every push is a new contact. The gauge
        // must go up by exactly one per round, and not once for each frame of touching.
        for (int bump = 1; bump <= 4; bump++)
        {
            s.Game.MoveTo(inside, 4);
            Assert.Equal(bump, gauge.CurrentCookTimes);
            s.Game.MoveTo(outside, 4);
        }
        s.Game.Release();
        Assert.True(s.CountOf("QuickSmoke(Clone)") >= 1);
        // the steak gave a little, the rim kept it in the pan
        Assert.True(s.Find("Pan").GetComponent<Collider2D>().Bounds.Contains(s.Find("PorkRaw").Transform.Position with { Z = 0 }));
    }

    [Fact]
    public void ASteakLeftOnTheFireBrownsStepByStepAndTheKnobThenAsksToBeTurnedOff()
    {
        using var s = new SteakScene("SteakPan", () => GameData2.CurrentOrderID = 1);
        s.Seconds(1.2f);
        var knob = s.Find("StoveKnob").GetComponent<StoveButton>();
        // the fire is lit and the steak laid in the pan; nobody touches the spatula
        Post(SteakNotes.CookManger_Step3);
        s.Seconds(0.3f);
        // These two posts take the place of the drop, so the steak cooks without any drag.
        Post(SteakNotes.CookingFood_StartCook);
        Post(SteakNotes.CookManger_Step4);
        var steak = s.Find("PorkRaw").GetComponent<SpriteRenderer>();
        var gauge = s.Find("UI_CookPercentage").GetComponent<UI_CookPercentage>();
        // the first spatula comes, and with it the step's clock runs and the gauge shows
        s.Seconds(2.5f + Slack);
        Assert.Equal(1, s.CountOf("PancakeTuner"));
        s.Game.Frames(2);
        Assert.True(s.Game.Find("CookCanvas").GetComponent<Canvas>().Enabled, "the gauge is not shown while the steak cooks");
        // time on the fire browns it a shade a step, raw to done
        s.Seconds(gauge.Seconds[1] + 0.1f);
        // Read just after the first cooking step's own time, taken from the gauge, has run out
        // with no stroke made.
        Assert.Equal("steak/pork_1", steak.Sprite.Name);
        // Enough time for the remaining steps to run out unattended. The shade stops at the third,
        // and the knob ends up unlocked without a touch on the spatula.
        s.Seconds(40f);
        Assert.Equal("steak/pork_3", steak.Sprite.Name);
        Assert.True(knob.CanPressed);
    }

    [Fact]
    public void AKnobPressedBeforeItMayBeTurnedShakesAndStaysAsItWas()
    {
        using var s = new SteakScene("SteakPan");
        s.Seconds(1.2f);
        var knob = s.Find("StoveKnob");
        Assert.False(knob.GetComponent<StoveButton>().CanPressed);
        s.Tap("StoveKnob");
        float turned = 0f;
        // The largest turn over 20 frames is kept, because a shaking knob passes through its rest
        // position and a single reading could fall there. The value is a quaternion's z part, so
        // 0.02 is a turn of about 2.3 degrees.
        for (int f = 0; f < 20; f++)
        {
            s.Game.Frames(1);
            turned = MathF.Max(turned, MathF.Abs(knob.Transform.LocalRotation.Z));
        }
        Assert.True(turned > 0.02f, "the knob did not answer the press");
        s.Seconds(1f);
        // Exact equality: the shake has to end at the rest rotation itself, leaving no remainder
        // to build up over repeated presses.
        Assert.Equal(Quaternion.Identity, knob.Transform.LocalRotation);
        Assert.Equal("steak/knob_off", knob.GetComponent<SpriteRenderer>().Sprite.Name);
        Assert.Equal(0, BusRecorder.Count(SteakNotes.Pan_StartFire));
    }
}

/*
 * Plays the step with the counting scoop by dipping it in the bowl and onto the sheets, and reads
 * progress from the scoop's fillIndex, the sprites shown and the notifications recorded by
 * BusRecorder. The main test walks fillIndex from 1 to 9 over two sheets, so its steps depend on
 * one another and cannot be reordered. The other tests cover which scoop a sheet reports and which
 * scoop can be dragged. Each test opens its own SushiKitchen, which resets the round state and the
 * recorder first.
 */
using System.Numerics;
using Game.Core.Motion;
using Game.Kitchens.Recipe;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Sushi;

/// <summary>The counting scoop and its plain sheets, played in the fixture kitchen as a child would.</summary>
public class PlainSheetTests
{
    const string ScoopName = "sushi_scoop";

    static SushiKitchen Kitchen() => new(SushiKitchen.Plain);

    static int State(SushiKitchen k) => k.Get<Scoop1>(ScoopName).fillIndex;

    static void ToBowl(SushiKitchen k) => k.Dip(ScoopName, k.Pos("SushiFishBowl"));

    static void ToSheet(SushiKitchen k, string sheet) => k.Dip(ScoopName, k.Pos(sheet));

    [Fact]
    public void BowlThenSheetTwiceFillsEachSheet_TheSecondFillingSlidesItAway_AndTheSecondSheetEndsTheStep()
    {
        using var k = Kitchen();
        // An empty scoop on the sheet leaves the count at 1 and shows no filling.
        ToSheet(k, "SushiRoll1");
        Assert.Equal(1, State(k));
        Assert.False(k.Shown("ingrediantInSuShi1a"));

        ToBowl(k);
        Assert.Equal(2, State(k));
        Assert.True(k.Shown("ingrediantOnScoop"));
        // A second dip with a full scoop must not count again, or the sheet would seem filled
        // twice.
        ToBowl(k);
        Assert.Equal(2, State(k));

        ToSheet(k, "SushiRoll1");
        Assert.Equal(3, State(k));
        Assert.False(k.Shown("ingrediantOnScoop"));
        Assert.True(k.Shown("ingrediantInSuShi1a"));
        Assert.False(k.Shown("ingrediantInSuShi1b"));

        ToBowl(k);
        ToSheet(k, "SushiRoll1");
        Assert.Equal(4, State(k));
        Assert.True(k.Shown("ingrediantInSuShi1b"));
        Assert.True(k.Get<MoveToPos>("SushiRoll1").Enabled);

        // onto the sheet again before it goes: the same parts show and the count waits for the second sheet
        ToSheet(k, "SushiRoll1");
        Assert.Equal(4, State(k));
        Assert.True(k.Shown("ingrediantInSuShi1a"));
        Assert.True(k.Shown("ingrediantInSuShi1b"));
        // The four visits to the sheet are all reported, including the first with an empty scoop
        // and the last after the sheet was full.
        Assert.Equal(4, BusRecorder.Of("EnterContainers").Count);

        k.Until(() => k.Find("SushiRoll2") != null, 3f, "the second sheet");
        Assert.Equal(5, State(k));
        Assert.Null(k.Find("SushiRoll2(Clone)"));
        Assert.False(k.Get<MoveToPos>("SushiRoll1").Enabled);
        Assert.False(k.Get<Container>("SushiRoll1").Enabled);
        Assert.True(k.Pos("SushiRoll1").X > 9.6f, "the first sheet went off to the right");
        k.Frames(1);

        // The new sheet ignores an empty scoop too: 5 stays 5, then bowl and sheet together bring
        // it to 7.
        ToSheet(k, "SushiRoll2");
        Assert.Equal(5, State(k));
        ToBowl(k);
        ToSheet(k, "SushiRoll2");
        Assert.Equal(7, State(k));
        Assert.True(k.Shown("ingrediantInSuShi2a"));
        ToBowl(k);
        Assert.Equal(8, State(k));
        ToSheet(k, "SushiRoll2");
        Assert.Equal(9, State(k));
        Assert.True(k.Shown("ingrediantInSuShi2b"));
        Assert.False(k.Shown("ingrediantOnScoop"));
        Assert.True(k.Get<MoveToPos>("SushiRoll2").Enabled);

        // Once the count is 9 the bowl gives nothing more, so neither the count nor the scoop's
        // filling changes while the last sheet leaves.
        ToBowl(k);
        ToSheet(k, "SushiRoll2");
        Assert.Equal(9, State(k));
        Assert.False(k.Shown("ingrediantOnScoop"));

        k.Until(() => BusRecorder.Of("SM_LoadNextStage").Count > 0, 3f, "the end of the step");
        Assert.Equal(new[] { "CreateSecondSushi", "FinishThisStage", "SM_LoadNextStage" },
            BusRecorder.Sequence("CreateSecondSushi", "FinishThisStage", "SM_LoadNextStage"));
        Assert.IsType<Scoop1>(BusRecorder.Of("SM_LoadNextStage")[0].Sender);
    }

    [Fact]
    public void TheSheetTellsOfWhatHoldsItsWordOnly_AndTakesANewWord()
    {
        // The word is matched as a part of the scoop's name: "sushi_scoop" contains "_sc" but not
        // "spoon", so only the second visit is reported.
        using var k = Kitchen();
        k.Post("Bowl_RereshWhoTouchMe", "spoon");
        ToSheet(k, "SushiRoll1");
        Assert.Empty(BusRecorder.Of("EnterContainers"));
        k.Post("Bowl_RereshWhoTouchMe", "_sc");
        ToSheet(k, "SushiRoll1");
        Assert.Single(BusRecorder.Of("EnterContainers"));
    }

    [Theory]
    [InlineData("sushi_scoop", true)]
    [InlineData("sushi_Scoop", false)]
    public void TheCountingScoopFollowsTheFingerOnlyWithScoopInLowerCase(string name, bool picked)
    {
        using var k = Kitchen();
        k.Must(ScoopName).Name = name;
        var start = k.Pos(name);
        // The scoop is gripped off its centre, and must move by the finger's travel (-2, 1.5)
        // rather than jump so that its centre lies under the finger.
        var grip = start.XY() + new Vector2(0.4f, 0.1f);
        k.Game.Drag(grip, grip + new Vector2(-2, 1.5f));
        var expected = picked ? start + new Vector3(-2, 1.5f, 0) : start;
        Assert.True(Vector3.Distance(expected, k.Pos(name)) < 1e-3f, $"scoop at {k.Pos(name)}");
    }
}

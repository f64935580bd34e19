/*
 * Plays the step in which fillings are placed by hand on two sheets and ranked by their distance
 * from a marked spot. GameData.FillIndex drives the cycle: 1 is an empty scoop, 2 a full one, 3
 * empty with one filling placed, 4 full again, and the second placing returns it to 1. The scoop
 * is carried by its "scoopCenter" point, a ring shows one to three hearts while it hovers, and
 * letting go places the filling. A finished sheet slides off, which brings the second sheet or
 * ends the step. FillIndex and the piece results are static, so each test starts from a new
 * SushiKitchen that resets them.
 */
using System.Numerics;
using Game.Core.Motion;
using Game.Core;
using Game.Kitchens.Recipe;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Sushi;

/// <summary>The sushi scoop and its ranked sheets, played in the fixture kitchen as a child would.</summary>
public class RankedSheetTests
{
    const string ScoopName = "sushi_rank_scoop";
    /// <summary>
    /// The accept distance around a spot. Its thirds, 0.4 and 0.8, divide three hearts from two and
    /// two from one; at more than 1.2 the ring is hidden.
    /// </summary>
    const float A = 1.2f;

    static SushiKitchen Kitchen() => new(SushiKitchen.Ranked);

    static Vector3 Bowl(SushiKitchen k) => k.Pos("SushiFishBowl");

    /// <summary>Fills the scoop in the bowl, then carries its centre to the spot (off by <paramref name="miss"/>) and lets go.</summary>
    static void FillAndPlace(SushiKitchen k, string filling, Vector2 miss)
    {
        // The dip brings the scoop back to where it lay and lets go, so the carry that follows is
        // a new press. The scoop must be enabled and empty here, or there is no new filling to
        // place.
        k.Dip(ScoopName, Bowl(k));
        k.Carry(ScoopName, k.Pos(filling) + miss.XY0(), "scoopCenter");
        k.Game.Release();
    }

    static Sprite Heart(int n) => Resources.Load<Sprite>($"circle{n}Heart");

    [Fact]
    public void BothSheetsFillWithTheHearts_SlideAway_AndTheSecondSlideEndsTheStep()
    {
        using var k = Kitchen();
        var start = k.Pos(ScoopName);
        var scoop = k.Get<Scoop>(ScoopName);

        k.Dip(ScoopName, Bowl(k));
        Assert.Equal(2, GameData.FillIndex);
        Assert.True(k.Shown("ingrediantOnScoop"));
        Assert.Equal(1, k.Played("Sound/Brush"));

        // hovering close: the scoop's own sprite gives way to the filling and the ring shows three hearts
        var spot1 = k.Pos("SushiRankRoll1/Filling1");
        // The miss is sqrt(0.1² + 0.1²), about 0.14, which is inside the first third (0.4) and so
        // earns three hearts.
        k.Carry(ScoopName, spot1 + new Vector3(0.1f, 0.1f, 0), "scoopCenter");
        Assert.False(k.Shown(ScoopName));
        Assert.True(k.Shown("tip_CircleBig"));
        Assert.Same(Heart(3), k.Get<SpriteRenderer>("tip_CircleBig").Sprite);
        Assert.Equal(spot1, k.Pos("tip_CircleBig"));
        Assert.False(k.Shown("SushiRankRoll1/Filling1"));
        k.Game.Release();

        Assert.Equal(3, GameData.FillIndex);
        Assert.True(k.Shown("SushiRankRoll1/Filling1"));
        Assert.Equal(-0.6f, k.Pos("SushiRankRoll1/Filling1").Z);
        // The filling stays where it was dropped, 0.1 off on both axes, instead of snapping to the
        // spot; the distance recorded later depends on this.
        Assert.True(Vector2.Distance(spot1.XY() + new Vector2(0.1f, 0.1f), k.Pos("SushiRankRoll1/Filling1").XY()) < 1e-3f);
        Assert.Equal(start, k.Pos(ScoopName));
        Assert.True(k.Shown(ScoopName));
        Assert.False(k.Shown("ingrediantOnScoop"));
        Assert.False(k.Shown("tip_CircleBig"));
        Assert.Equal(1, k.Played("Sound/Touch"));
        // One filling does not move the progress on; the notification comes with the second.
        Assert.Empty(BusRecorder.Of("UI_GameProgress_UpdateLevel"));

        FillAndPlace(k, "SushiRankRoll1/Filling2", new Vector2(0, -0.3f));
        Assert.Equal(1, GameData.FillIndex);
        Assert.Equal(2, GameData.CurrnetSushiPiece);
        Assert.Equal(-0.7f, k.Pos("SushiRankRoll1/Filling2").Z);
        // The piece's result is the mean of its two misses: (0.141 + 0.3) / 2, about 0.221.
        Assert.Equal((MathF.Sqrt(0.02f) + 0.3f) / 2f, GameData.Piece1Distance, 3);
        // Positions are recorded relative to the sheet, not in world space.
        Assert.Equal(k.Must("SushiRankRoll1/Filling1").Transform.LocalPosition, GameData.Piece1Pos1);
        Assert.Equal(k.Must("SushiRankRoll1/Filling2").Transform.LocalPosition, GameData.Piece1Pos2);
        Assert.True(Log.Contains("第一块的平均距离值"));
        Assert.True(Log.Contains("distance1Doop是"));
        Assert.True(Log.Contains("distance2Doop是"));
        Assert.Single(BusRecorder.Of("UI_GameProgress_UpdateLevel"));
        // The scoop is disabled as soon as the sheet is full, though its sprite still shows.
        Assert.False(scoop.Enabled);
        Assert.True(k.Get<MoveToPos>("SushiRankRoll1").Enabled);
        Assert.True(k.Get<ContainerWithRank>("SushiRankRoll1").Enabled);
        Assert.True(k.Shown(ScoopName));

        // the put-down scoop does not follow the finger while the sheet slides away
        k.Game.Drag(start.XY(), start.XY() + new Vector2(2, 0));
        Assert.Equal(start, k.Pos(ScoopName));

        k.Until(() => k.Find("SushiRankRoll2") != null, 3f, "the second sheet");
        Assert.Single(BusRecorder.Of("CreateSecondSushi"));
        Assert.Null(k.Find("SushiRankRoll2(Clone)"));
        Assert.False(k.Get<MoveToPos>("SushiRankRoll1").Enabled);
        Assert.False(k.Get<ContainerWithRank>("SushiRankRoll1").Enabled);
        Assert.True(k.Pos("SushiRankRoll1").X > 9.6f, "the first sheet went off to the right");
        // The scoop is checked one step after the second sheet appears, so a test that goes on to
        // use it should take this step as well.
        k.Frames(1);
        Assert.True(scoop.Enabled);
        Assert.False(k.Get<MoveToPos>("SushiRankRoll2").Enabled);

        FillAndPlace(k, "SushiRankRoll2/Filling1", new Vector2(0.2f, 0));
        FillAndPlace(k, "SushiRankRoll2/Filling2", new Vector2(0, 0.4f));
        // (0.2 + 0.4) / 2 = 0.3, kept apart from the first piece's result.
        Assert.Equal(0.3f, GameData.Piece2Distance, 3);
        Assert.Equal(k.Must("SushiRankRoll2/Filling2").Transform.LocalPosition, GameData.Piece2Pos2);
        Assert.True(Log.Contains("第二块的平均距离值"));
        Assert.Equal(2, BusRecorder.Of("UI_GameProgress_UpdateLevel").Count);
        // The progress moves on at the placing, but the next stage is asked for only once the
        // second sheet has slid away.
        Assert.Empty(BusRecorder.Of("SM_LoadNextStage"));

        k.Until(() => BusRecorder.Of("SM_LoadNextStage").Count > 0, 3f, "the end of the step");
        Assert.Single(BusRecorder.Of("FinishThisStage"));
        Assert.IsType<Scoop>(Assert.Single(BusRecorder.Of("SM_LoadNextStage")).Sender);
        // Still one notification: the second sheet's slide must not ask for another sheet.
        Assert.Single(BusRecorder.Of("CreateSecondSushi"));
    }

    [Theory]
    [InlineData(1, 2, true)]
    [InlineData(2, 2, false)]
    [InlineData(3, 4, true)]
    [InlineData(4, 4, false)]
    public void TheBowlFillsAnEmptyScoopOnly(int before, int after, bool fills)
    {
        using var k = Kitchen();
        // FillIndex is set directly, without a dip, so the scoop's filling sprite is still hidden
        // for 2 and 4. It staying hidden, with no brush sound, shows that the bowl did nothing,
        // even though EnterBowl was posted.
        GameData.FillIndex = before;
        k.Dip(ScoopName, Bowl(k));
        Assert.Single(BusRecorder.Of("EnterBowl"));
        Assert.Equal(after, GameData.FillIndex);
        Assert.Equal(fills, k.Shown("ingrediantOnScoop"));
        Assert.Equal(fills ? 1 : 0, k.Played("Sound/Brush"));
    }

    [Theory]
    [InlineData("sushi_rank_scoop", true)]
    [InlineData("Sushi_Rank_Scoop", false)]
    [InlineData("SCOOP", false)]
    [InlineData("bigscoopy", true)]
    public void OnlyANameWithScoopInLowerCaseIsPicked_ByTheScoopAndByTheSheet(string name, bool picked)
    {
        using var k = Kitchen();
        k.Must(ScoopName).Name = name;
        // The sheet finds its scoop by this name, so it has to follow the renaming.
        k.Get<ContainerWithRank>("SushiRankRoll1").strScoop = name;
        var start = k.Pos(name);
        k.Game.Drag(start.XY(), start.XY() + new Vector2(1, 1));
        Assert.True(Vector3.Distance(picked ? start + new Vector3(1, 1, 0) : start, k.Pos(name)) < 1e-3f, $"scoop at {k.Pos(name)}");

        // a filled scoop held over the spot: carried, it only shows the hearts; not carried, the filling lands at once
        k.Must(name).Transform.Position = start;
        GameData.FillIndex = 2;
        k.Game.Press(start.XY());
        // The offset from the scoop to its centre point is taken first, so that the centre, not
        // the scoop's origin, ends 0.5 from the spot, within the accept distance of 1.2. The
        // position is set directly because a scoop that is not picked cannot be dragged there.
        var centre = k.Pos("scoopCenter") - k.Pos(name);
        k.Must(name).Transform.Position = k.Pos("SushiRankRoll1/Filling1") - centre + new Vector3(0.5f, 0, 0);
        k.Frames(2);
        Assert.Equal(picked, k.Shown("tip_CircleBig"));
        Assert.Equal(!picked, k.Shown("SushiRankRoll1/Filling1"));
        Assert.Equal(picked ? 2 : 3, GameData.FillIndex);
        // Letting go places the carried filling (2 to 3); the one that had already landed must not
        // be counted twice.
        k.Game.Release();
        Assert.Equal(3, GameData.FillIndex);
    }

    [Fact]
    public void TheRingCountsHeartsByThirdsOfTheAcceptDistance_AndALetGoOutsideItPlacesNothing()
    {
        using var k = Kitchen();
        k.Dip(ScoopName, Bowl(k));
        var spot = k.Pos("SushiRankRoll1/Filling1");
        // 0.5 of the accept distance is 0.6, in the middle third. The next moves add up to 0.9
        // (1.08, the outer third) and 1.1 (1.32, outside).
        k.Carry(ScoopName, spot + new Vector3(A * 0.5f, 0, 0), "scoopCenter");
        Assert.Same(Heart(2), k.Get<SpriteRenderer>("tip_CircleBig").Sprite);
        // Carry grips the scoop at its own position, so that position is also where the finger is
        // and the next target can be reckoned from it.
        k.Game.MoveTo(k.Pos(ScoopName).XY() + new Vector2(A * 0.4f, 0), 2);
        Assert.Same(Heart(1), k.Get<SpriteRenderer>("tip_CircleBig").Sprite);
        k.Game.MoveTo(k.Pos(ScoopName).XY() + new Vector2(A * 0.2f, 0), 2);
        Assert.False(k.Shown("tip_CircleBig"));
        Assert.True(k.Shown(ScoopName));
        // After a miss the scoop stays where it was let go, still full; only a placed filling
        // sends it back to its start.
        var at = k.Pos(ScoopName);
        k.Game.Release();
        k.Frames(5);
        Assert.Equal(at, k.Pos(ScoopName));
        Assert.Equal(2, GameData.FillIndex);
        Assert.False(k.Shown("SushiRankRoll1/Filling1"));
    }

    [Fact]
    public void ASheetOfAThirdPiece_RecordsNothing_ButStillMovesTheProgressOn()
    {
        using var k = Kitchen();
        // Results are kept for pieces 1 and 2. With 3 both fillings still land, the cycle returns
        // to 1 and the sheet slides, but distances and positions keep their reset values.
        k.Get<ContainerWithRank>("SushiRankRoll1").PieceIndex = 3;
        FillAndPlace(k, "SushiRankRoll1/Filling1", new Vector2(0.2f, 0));
        FillAndPlace(k, "SushiRankRoll1/Filling2", new Vector2(0.2f, 0));
        Assert.Equal(1, GameData.FillIndex);
        Assert.Equal(0f, GameData.Piece1Distance);
        Assert.Equal(0f, GameData.Piece2Distance);
        Assert.Equal(Vector3.Zero, GameData.Piece1Pos1);
        Assert.False(Log.Contains("平均距离值"));
        Assert.Single(BusRecorder.Of("UI_GameProgress_UpdateLevel"));
        Assert.True(k.Get<MoveToPos>("SushiRankRoll1").Enabled);
    }
}

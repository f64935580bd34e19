/*
 * Checks the three hearts and the progress bar, which show values held in GameData2. When the HUD
 * starts, both jump straight to the stored state; after that a posted update makes them rise frame
 * by frame. A heart aims at its piece's score out of 5, and the bar at the level of
 * CurrentProgressIndex. Tests that watch a rise therefore start the HUD first and change the data
 * afterwards.
 */
using Game.Core;
using Platform;

namespace Game.Tests.Hud;

public class HeartAndProgressTests : HudWorld
{
    /// <summary>What a kitchen does when a piece is scored: the piece's score and number set, then the redraw posted.</summary>
    static void ScorePiece(int pieceNumber, int score)
    {
        // A number outside 1 to 3 sets no score, but it is still stored and the redraw still
        // posted, which is how the cases 0 and 4 reach the hearts.
        switch (pieceNumber)
        {
            case 1: GameData2.Piece1Score = score; break;
            case 2: GameData2.Piece2Score = score; break;
            case 3: GameData2.Piece3Score = score; break;
        }
        GameData2.PieceNumber = pieceNumber;
        Post("UI_Heart_UpdateHeart");
    }

    void AddStartedHud()
    {
        AddHud();
        // The widgets take their starting values in this frame, so scores set after it are seen as
        // a rise from 0.
        Game.Frames(1);
    }

    float[] HeartFills() => new[] { "Heart1Content", "Heart2Content", "Heart3Content" }.Select(n => Part(n).GetComponent<Image>().FillAmount).ToArray();

    [Fact]
    public void HeartsStartFilledWithTheirPiecesScoresOutOfTheTotal()
    {
        GameData2.Piece1Score = 5;
        GameData2.Piece2Score = 2;
        GameData2.Piece3Score = 0;
        AddHud();
        Game.Frames(1);
        Assert.Equal(new[] { 1f, 0.4f, 0f }, HeartFills());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void UpdateHeartRaisesOnlyTheHeartOfThePieceNumber(int pieceNumber)
    {
        AddStartedHud();
        // All three scores become 4 without a redraw. Only the heart that PieceNumber names may
        // then go to 4/5 = 0.8, and the others stay at 0.
        GameData2.Piece1Score = GameData2.Piece2Score = GameData2.Piece3Score = 4;
        ScorePiece(pieceNumber, 4);
        Game.Seconds(1f);
        var expected = new float[3];
        if (pieceNumber is >= 1 and <= 3) expected[pieceNumber - 1] = 0.8f;
        var fills = HeartFills();
        for (int i = 0; i < 3; i++) Assert.Equal(expected[i], fills[i], 0.021f);
    }

    [Fact]
    public void AHeartRisesInSmallStepsToTheLastStepNotAboveItsScore()
    {
        AddStartedHud();
        ScorePiece(2, 3);
        var seen = new List<float>();
        for (int i = 0; i < 45; i++) { Game.Frames(1); seen.Add(HeartFills()[1]); }
        for (int i = 1; i < seen.Count; i++)
        {
            float step = seen[i] - seen[i - 1];
            Assert.True(step >= 0f && step <= 0.0201f, $"frame {i}: a step of {step}");
        }
        // Index 15 is the 16th frame; at 0.02 a frame at most, the heart can have reached only
        // 0.32 of its 0.6.
        Assert.True(seen[15] < 0.4f, "a heart fills over a while, not at once");
        // The heart may stop up to one step below 3/5 but must not pass it.
        Assert.InRange(seen[^1], 0.6f - 0.02f, 0.6f);
    }

    [Fact]
    public void AFullScoreFillsTheHeart()
    {
        AddStartedHud();
        ScorePiece(1, 5);
        Game.Seconds(1.5f);
        Assert.InRange(HeartFills()[0], 0.98f, 1f);
    }

    [Fact]
    public void AHeartNeverFalls()
    {
        GameData2.Piece3Score = 4;
        AddStartedHud();
        // A score of 1 would mean 0.2, below the 0.8 already shown, so the redraw leaves the heart
        // as it is.
        ScorePiece(3, 1);
        Game.Seconds(1f);
        Assert.Equal(0.8f, HeartFills()[2]);
    }

    Image Bar => Part("ProgressBar").GetComponent<Image>();

    [Fact]
    public void FourAdvancesRaiseTheBarThroughItsLevels_AFifthSaysSoAndChangesNothing()
    {
        AddStartedHud();
        Assert.Equal(0f, Bar.FillAmount);
        foreach (var level in new[] { 0.32f, 0.5f, 0.7f, 1f })
        {
            Post("UI_GameProgress_UpdateLevel");
            Game.Seconds(2f);
            // The bar moves 0.3 a second, or 0.005 a frame, and stops once it has reached its
            // level, so it can end one frame's step above it. Two seconds are enough for the
            // longest rise, 0.32.
            Assert.InRange(Bar.FillAmount, level, level + 0.3f / 60f + 1e-4f);
        }
        Assert.Equal(4, GameData2.CurrentProgressIndex);

        Post("UI_GameProgress_UpdateLevel");
        Game.Seconds(1f);
        // Index 4 is the last of the five levels, counted from 0, so a further advance leaves both
        // the index and the bar alone.
        Assert.Equal(4, GameData2.CurrentProgressIndex);
        Assert.Equal(1f, Bar.FillAmount);
        Assert.True(Log.Contains("this advance changes nothing"));
    }

    [Fact]
    public void TheBarRisesAtAThirdOfItsLengthASecond()
    {
        AddStartedHud();
        Post("UI_GameProgress_UpdateLevel");
        Game.Seconds(0.5f);
        Assert.Equal(0.15f, Bar.FillAmount, 0.01f);
        // After a full second the bar is at 0.3, still under the first level of 0.32, so the speed
        // is measured before the level stops it.
        Game.Seconds(0.5f);
        Assert.Equal(0.3f, Bar.FillAmount, 0.01f);
    }

    /// <summary>
    /// Index 7 lies past the last level: the bar is drawn full and the fact is logged, but the
    /// stored index is not corrected.
    /// </summary>
    [Theory]
    [InlineData(3, 0.7f, false)]
    [InlineData(4, 1f, false)]
    [InlineData(7, 1f, true)]
    public void ALaterKitchenShowsTheBarWhereTheRoundIs(int index, float fill, bool logged)
    {
        GameData2.CurrentProgressIndex = index;
        AddHud();
        Game.Frames(1);
        Assert.Equal(fill, Bar.FillAmount);
        Assert.Equal(logged, Log.Contains("lies outside the 5 bar levels"));
        Assert.Equal(index, GameData2.CurrentProgressIndex);
    }
}

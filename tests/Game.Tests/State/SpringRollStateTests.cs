/*
 * Checks the scoring rules and starting values kept in the static GameData and GameData2. One
 * table maps fry levels to points. Another sets the landing distances and fry level, runs the star
 * rule and reads three star counts back from static fields. The last test reads start values
 * without setting anything first.
 */
using Game.Core;
using Game.Tests.Support;

namespace Game.Tests.State;

public class SpringRollStateTests : GameTest
{
    /// <summary>
    /// Level 4 is the peak at 50 points and both neighbours, 3 and 5, give 40. Level 9 still earns
    /// 5, while -1 and 10 earn 0.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(3, 40)]
    [InlineData(4, 50)]
    [InlineData(5, 40)]
    [InlineData(7, 20)]
    [InlineData(8, 10)]
    [InlineData(9, 5)]
    [InlineData(10, 0)]
    [InlineData(-1, 0)]
    public void AFryLevelScoresMostInTheMiddle(int level, int points)
        => Assert.Equal(points, GameData.GetScoreFromLevel(level));

    // how it was fried, the two landing distances, the fry level -> stars of each piece and of the round
    [Theory]
    [InlineData(GameData.FriedType.DontHaveFried, 0.1f, 0.25f, 0, 3, 2, 2)]
    [InlineData(GameData.FriedType.DontHaveFried, 0f, 0.05f, 0, 3, 3, 3)]
    [InlineData(GameData.FriedType.DontHaveFried, 0.4f, 0.45f, 0, 1, 1, 1)]
    [InlineData(GameData.FriedType.HaveFried, 0.1f, 0.45f, 4, 3, 2, 3)]
    [InlineData(GameData.FriedType.HaveFried, 0.45f, 0.45f, 9, 1, 1, 1)]
    [InlineData((GameData.FriedType)5, 0f, 0f, 4, 1, 1, 1)]
    public void TheStarRuleRatesEachPieceAndTheRound(GameData.FriedType fried, float d1, float d2, int level, int star1, int star2, int total)
    {
        (GameData.Piece1Distance, GameData.Piece2Distance, GameData.SpringRollFriedLevel) = (d1, d2, level);
        // The distances and level must be set first, because only the fried type is passed in. A
        // distance of 0.45 rates 1 star unfried, 2 when fried to level 4 and 1 again at level 9.
        GameData.CalculateStars(fried);
        Assert.Equal((star1, star2, total), (GameData.Piece1Star, GameData.Piece2Star, GameData.StarsTotal));
    }

    [Fact]
    public void TheTwinsStartFromTheirOwnValues()
    {
        // Both classes have fields of the same names but hold separate values, such as a
        // DistanceDemand of 1.5 here and 0.5 in GameData.
        Assert.Equal((1, 4, 10f, 1.5f), (GameData2.RestaurantIndex, GameData2.CurrentStageIndex, GameData2.TotalFriedTime, GameData2.DistanceDemand));
        Assert.Equal((2, 4, 7f, 0.5f), (GameData.RestaurantIndex, GameData.CurrentStageIndex, GameData.TotalFriedTime, GameData.DistanceDemand));
        Assert.Equal(3, GameData.StarsTotal);
        Assert.Equal(7, GameData.BestFriedLevel);
        Assert.Equal("Tavrolin3", GameData2.AppName);
        Assert.Equal((5f, 100f, 1.5f, "left"), (GameData2.TotalScore, GameData2.SecondsThisRound, GameData2.AverageDistance, GameData2.CurrentSide));
        Assert.True(GameData2.IsTips && GameData2.ReedQuestion && GameData.IsTips);
    }
}

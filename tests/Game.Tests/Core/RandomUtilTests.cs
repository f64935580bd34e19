/*
 * Checks the random draws of RandomUtil: distinct numbers from a range, one number outside a
 * filter, and distinct array elements. The results vary, so most tests repeat the draw or assert
 * what holds for any result, such as size, bounds and distinctness. Only the last test fixes the
 * seed and compares exact values.
 */
using Game.Core;
using Platform;

namespace Game.Tests.Core;

public class RandomUtilTests
{
    [Theory]
    [InlineData(0, 5, 5)]
    [InlineData(-3, 7, 4)]
    [InlineData(10, 11, 1)]
    public void NonRepetitiveRangeGivesDistinctNumbersOfTheRange(int start, int end, int size)
    {
        for (int run = 0; run < 50; run++)
        {
            var r = RandomUtil.NonRepetitiveRange(start, end, size);
            Assert.Equal(size, r.Length);
            Assert.Equal(size, r.Distinct().Count());
            // The end is exclusive: from -3 to 7 the largest number allowed is 6.
            Assert.All(r, n => Assert.InRange(n, start, end - 1));
        }
    }

    [Fact]
    public void AFullRangeComesOutInMoreThanOneOrder()
    {
        var orders = Enumerable.Range(0, 40).Select(_ => string.Join(",", RandomUtil.NonRepetitiveRange(0, 5, 5))).ToHashSet();
        Assert.All(orders, o => Assert.Equal("0,1,2,3,4", string.Join(",", o.Split(',').Select(int.Parse).Order())));
        // Five numbers have 120 orders, so forty shuffles that all agree would be next to
        // impossible.
        Assert.True(orders.Count > 1);
    }

    /// <summary>
    /// The rows cover more numbers than the range holds, an empty range, sizes of zero and below,
    /// and a reversed range. In the last row the span does not fit an int: end minus start wraps to
    /// -1.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 5)]
    [InlineData(3, 3, 1)]
    [InlineData(0, 5, 0)]
    [InlineData(0, 5, -1)]
    [InlineData(6, 2, 1)]
    [InlineData(int.MinValue, int.MaxValue, 0)]
    public void ImpossibleRangesGiveTheEmptyArray(int start, int end, int size)
        => Assert.Empty(RandomUtil.NonRepetitiveRange(start, end, size));

    /// <summary>
    /// Failure is reported as start - 1, just below the range: 2 to 6 with 2, 3, 4 and 5 filtered
    /// out gives 1. The 9 in the second row lies outside the range and changes nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 6, new[] { 2, 3, 4, 5 }, 1)]
    [InlineData(2, 6, new[] { 5, 4, 3, 2, 9 }, 1)]
    [InlineData(5, 5, null, 4)]
    [InlineData(5, 5, new int[0], 4)]
    [InlineData(7, 3, null, 6)]
    [InlineData(7, 3, new[] { 1 }, 6)]
    [InlineData(0, 1, new[] { 0 }, -1)]
    public void ImpossibleRangeRequestsGiveStartMinusOne(int start, int end, int[] filter, int expected)
        => Assert.Equal(expected, RandomUtil.Range(start, end, filter));

    [Theory]
    [InlineData(2, 6, null, new[] { 2, 3, 4, 5 })]
    [InlineData(2, 6, new int[0], new[] { 2, 3, 4, 5 })]
    [InlineData(2, 6, new[] { 3, 5 }, new[] { 2, 4 })]
    [InlineData(0, 10, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8 }, new[] { 9 })]
    [InlineData(-2, 1, new[] { -1, 40 }, new[] { -2, 0 })]
    public void RangeDrawsOnlyUnfilteredNumbersOfTheRange(int start, int end, int[] filter, int[] allowed)
    {
        var seen = new HashSet<int>();
        // Two hundred draws make it very unlikely that one of at most four allowed numbers is
        // missed.
        for (int i = 0; i < 200; i++) seen.Add(RandomUtil.Range(start, end, filter));
        Assert.Equal(allowed.Order(), seen.Order());
    }

    [Fact]
    public void NonRepetitiveArrayPicksDistinctElements()
    {
        var source = new[] { "apple", "pear", "plum" };
        var all = RandomUtil.NonRepetitiveArray(source, 3);
        Assert.Equal(source.Order(), all.Order());
        Assert.Single(RandomUtil.NonRepetitiveArray(source, 1), s => source.Contains(s));
        Assert.Empty(RandomUtil.NonRepetitiveArray(source, 4));
        Assert.Empty(RandomUtil.NonRepetitiveArray(source, 0));
        Assert.Empty(RandomUtil.NonRepetitiveArray<string>(null, 1));
    }

    [Fact]
    public void DrawsFollowTheGameSeed()
    {
        Rng.InitState(77);
        var first = RandomUtil.NonRepetitiveRange(0, 100, 10);
        Rng.InitState(77);
        // The sequences match only if the draws come from Rng, which was set back to the same
        // seed.
        Assert.Equal(first, RandomUtil.NonRepetitiveRange(0, 100, 10));
    }
}

/*
 * Turns rows of text into a small texture with Page, hands it to ColoringImage, and checks both
 * the number of pixels that Fill reports and the colours left behind. Each test builds its own
 * image, because Fill changes it; only the row pattern and the two fill colours are shared.
 */
namespace Platform.Tests.Rendering;

/// <summary>The colouring drawing: black and white at the threshold, and the fill bounded by the lines.</summary>
public class ColoringImageTests
{
    // A 9x9 page (top row first, as it reads): a closed square of lines from (2,2) to (6,6).
    static readonly string[] Square =
    {
        ".........",
        ".........",
        "..#####..",
        "..#...#..",
        "..#...#..",
        "..#...#..",
        "..#####..",
        ".........",
        ".........",
    };

    /// <summary>
    /// Row 0 is the top of the page while y counts up from the bottom, hence h - 1 - r: row 0 of
    /// nine lands at y = 8. Ink and paper are greys and not pure colours, so tests that expect
    /// exact black and white also prove the conversion.
    /// </summary>
    static Texture2D Page(string[] rows, Color? ink = null)
    {
        int h = rows.Length, w = rows[0].Length;
        var t = new Texture2D(w, h) { Name = "page" };
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
                t.SetPixel(x, h - 1 - r, rows[r][x] == '#' ? ink ?? new Color(0.2f, 0.2f, 0.2f, 1f) : new Color(0.9f, 0.9f, 0.85f, 1f));
        return t;
    }

    static readonly Color Red = new(1f, 0f, 0f, 1f);
    static readonly Color Blue = new(0f, 0f, 1f, 1f);

    [Fact]
    public void AFillInsideTheClosedSquareColoursOnlyItsInside()
    {
        var img = new ColoringImage(Page(Square));
        int version = img.Texture.Version;
        // The square's outline spans 2 to 6, which leaves 3 to 5 inside: 3 * 3 = 9 pixels.
        Assert.Equal(9, img.Fill(4, 4, Red));
        for (int y = 0; y < 9; y++)
            for (int x = 0; x < 9; x++)
            {
                bool inside = x is >= 3 and <= 5 && y is >= 3 and <= 5;
                bool line = !inside && x is >= 2 and <= 6 && y is >= 2 and <= 6;
                var expected = inside ? Red : line ? Color.Black : Color.White;
                Assert.True(expected == img.GetPixel(x, y), $"pixel ({x}, {y}) is {img.GetPixel(x, y)}");
            }
        Assert.True(img.Texture.Version > version);
    }

    [Fact]
    public void AFillOutsideLeavesTheInsideWhite()
    {
        var img = new ColoringImage(Page(Square));
        // The outline and its inside take 5 * 5 = 25 of the 81 pixels and stay untouched.
        Assert.Equal(81 - 25, img.Fill(0, 8, Blue));
        Assert.Equal(Color.White, img.GetPixel(4, 4));
    }

    /// <summary>
    /// Valid coordinates run from 0 to 8. The cases cover a line pixel, one step off three sides,
    /// and extreme integers that would overflow if an index were computed before the range check.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(-1, 4)]
    [InlineData(4, 9)]
    [InlineData(9, 0)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void ALinePixelOrAPixelOffThePageChangesNothing(int x, int y)
    {
        var img = new ColoringImage(Page(Square));
        Assert.Equal(0, img.Fill(x, y, Red));
        Assert.Equal(Color.Black, img.GetPixel(2, 2));
        Assert.Equal(Color.White, img.GetPixel(4, 4));
    }

    [Fact]
    public void ARegionRecolouredTakesTheNewColourAndTheSameColourAgainDoesNothing()
    {
        var img = new ColoringImage(Page(Square));
        img.Fill(4, 4, Red);
        // The region is already red, so no pixel changes and the count is zero.
        Assert.Equal(0, img.Fill(3, 3, Red));
        Assert.Equal(9, img.Fill(5, 5, Blue));
        Assert.Equal(Blue, img.GetPixel(3, 3));
    }

    [Theory]
    [InlineData(0.49f, true)]
    [InlineData(0.51f, false)]
    public void LinesDarkerThanHalfBecomeBlackAndLighterOnesPaper(float grey, bool black)
    {
        var img = new ColoringImage(Page(Square, new Color(grey, grey, grey, 1f)));
        Assert.Equal(black ? Color.Black : Color.White, img.GetPixel(2, 2));
    }

    [Fact]
    public void APictureWithoutPixelsIsRefusedWithItsName()
    {
        // A texture made from a SpriteDef holds drawing instructions and no pixels, so there is
        // nothing to threshold.
        var drawn = new Texture2D(new SpriteDef { Name = "food/apple" }, 4, 4);
        var ex = Assert.Throws<ArgumentException>(() => new ColoringImage(drawn));
        Assert.Contains("food/apple", ex.Message);
    }
}

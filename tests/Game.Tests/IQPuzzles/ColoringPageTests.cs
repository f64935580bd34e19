/*
 * Plays the colouring page through crayon taps and taps on the drawing, and reads the result
 * straight from the image's pixels. ScreenOf turns a pixel of the drawing into a screen point, the
 * reverse of what the page does with a tap. Two theories call PixelOf and FitScale directly,
 * without a scene, to pin down the arithmetic behind that mapping.
 */
using System.Numerics;
using Game.Core.Scenes;
using Game.IQTest.Coloring;
using Platform;

namespace Game.Tests.IQPuzzles;

/// <summary>The colouring page played with the pointer: crayons, fills where the finger lands, next and the way out.</summary>
public class ColoringPageTests : PuzzleSceneTest
{
    ColoringController Page => Component<ColoringController>("ColoringCanvas");

    /// <summary>The screen point over the drawing's pixel (x, y).</summary>
    Vector2 ScreenOf(int x, int y)
    {
        // Adding 0.5 aims at the middle of the pixel, so rounding cannot push the tap into its
        // neighbour. Rows are counted from the rectangle's Y edge without a flip.
        var rect = Component<RectTransform>("Drawing").ScreenRect;
        var img = Page.imageContainer;
        return new Vector2(rect.X + (x + 0.5f) / img.Width * rect.Width, rect.Y + (y + 0.5f) / img.Height * rect.Height);
    }

    [Fact]
    public void ACrayonThenATapOnTheDrawingFillsTheRegionThereOnlyAndLaterCrayonsColourOnlyLaterFills()
    {
        Open(SceneNames.ColoringPage);
        Assert.Equal(6, Game.World.FindObjectsOfType<ColorSelectionButton>(false).Length);
        var red = Color.Hex("#E53935");
        Assert.Equal(red, Page.selectedColor);
        TapUi("Crayon5");
        var blue = Color.Hex("#1E88E5");
        Assert.Equal(blue, Page.selectedColor);
        // the door of the house, then the sun
        TapScreen(ScreenOf(235, 110));
        Assert.Equal(blue, Page.imageContainer.GetPixel(235, 110));
        // A second pixel of the same region, away from the tap, shows that the fill spread. The
        // sun's pixel below must stay white because it belongs to another region.
        Assert.Equal(blue, Page.imageContainer.GetPixel(215, 80));
        Assert.Equal(Color.White, Page.imageContainer.GetPixel(405, 295));
        TapUi("Crayon3");
        TapScreen(ScreenOf(405, 295));
        Assert.Equal(Color.Hex("#FDD835"), Page.imageContainer.GetPixel(405, 295));
        Assert.Equal(blue, Page.imageContainer.GetPixel(235, 110));
    }

    [Fact]
    public void NextShowsTheSecondDrawingUncolouredAndThenTheLevelList()
    {
        Open(SceneNames.ColoringPage);
        TapScreen(ScreenOf(235, 110));
        TapUi("NextPage");
        Assert.Equal("fish", Page.imageContainer.Texture.Name);
        // An uncoloured drawing holds only pure white and pure black, so one pixel of any other
        // colour betrays a fill.
        Assert.DoesNotContain(Page.imageContainer.Texture.PixelBuffer, c => c != Color.White && c != Color.Black);
        TapUi("NextPage");
        Game.Frames(1);
        Assert.Equal("IQTest Level Select", Game.ActiveScene);
    }

    /// <summary>
    /// The fills must not reach the picture that the next visit loads. The check before the second
    /// Open makes sure there was a colour to lose.
    /// </summary>
    [Fact]
    public void APageColouredOnOneVisitIsUncolouredOnTheNext()
    {
        Open(SceneNames.ColoringPage);
        TapScreen(ScreenOf(235, 110));
        Assert.NotEqual(Color.White, Page.imageContainer.GetPixel(235, 110));
        Open(SceneNames.ColoringPage);
        Assert.Equal("house", Page.imageContainer.Texture.Name);
        Assert.DoesNotContain(Page.imageContainer.Texture.PixelBuffer, c => c != Color.White && c != Color.Black);
    }

    [Fact]
    public void ATapOffTheDrawingColoursNothing()
    {
        Open(SceneNames.ColoringPage);
        // Comparing the texture's Version catches a change anywhere in the image without reading
        // its pixels. The crayon tap is included because choosing a colour must not paint either.
        var before = Page.imageContainer.Texture.Version;
        TapScreen(new Vector2(20, 20));
        TapUi("Crayon1");
        Assert.Equal(before, Page.imageContainer.Texture.Version);
    }

    /// <summary>
    /// The tap is divided by the scale, moved by half the size in whole pixels, and rounded down.
    /// For 200 at scale 1.5 and height 360, 133.3 + 180 gives row 313. For -1 at scale 2 and size
    /// 9, -0.5 + 4 gives 3, where a half of 4.5 would give 4. The pixel is still reported when it
    /// lies off the image, as with -1 or 480.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 480, 360, 240, 180, true)]
    [InlineData(-240f, -180f, 1f, 480, 360, 0, 0, true)]
    [InlineData(239.9f, 179.9f, 1f, 480, 360, 479, 359, true)]
    [InlineData(240f, 0f, 1f, 480, 360, 480, 180, false)]
    [InlineData(-241f, 0f, 1f, 480, 360, -1, 180, false)]
    [InlineData(0f, 200f, 1.5f, 480, 360, 240, 313, true)]
    [InlineData(0f, 271f, 1.5f, 480, 360, 240, 360, false)]
    [InlineData(-1f, -1f, 2f, 9, 9, 3, 3, true)]
    public void TheTapMapsToThePixelByTheScaleAndTheWholeHalves(float lx, float ly, float scale, int w, int h, int x, int y, bool on)
    {
        Assert.Equal(on, ColoringController.PixelOf(new Vector2(lx, ly), scale, w, h, out int px, out int py));
        Assert.Equal((x, y), (px, py));
    }

    /// <summary>
    /// The smaller of the two ratios wins. For 880 by 620 and a 480 by 360 image, 620 / 360 =
    /// 1.7222 is below 880 / 480 = 1.8333; at a height of 900 the width limits instead. The last
    /// argument compares to four decimals.
    /// </summary>
    [Theory]
    [InlineData(880f, 620f, 480, 360, 1.7222222f)]
    [InlineData(880f, 900f, 480, 360, 1.8333333f)]
    [InlineData(400f, 100f, 200, 200, 0.5f)]
    public void ThePageIsScaledByTheLimitingSide(float cw, float ch, int w, int h, float scale)
        => Assert.Equal(scale, ColoringController.FitScale(new Vector2(cw, ch), w, h), 4);
}

/*
 * Checks, through SpriteCatalog.LoadFolder, that a greyOf entry becomes a sprite with the size and
 * shapes of the one it names, or that the load fails with a DataFileException. Each test writes
 * its YAML with Write into a folder named by a fresh Guid and then loads that folder. The
 * constructor makes the folder and Dispose removes it, so no file passes from one test to the
 * next.
 */
namespace Platform.Tests.Rendering;

/// <summary>Grey copies in the sprite catalog: the same picture in greys, whichever file the original stands in.</summary>
public sealed class SpriteCatalogGreyTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "sprites-" + Guid.NewGuid().ToString("N"));

    public SpriteCatalogGreyTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        // An IOException, such as from a file still held open, is swallowed so that clean-up does
        // not fail a test; other exceptions still pass through.
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    void Write(string file, string yaml) => File.WriteAllText(Path.Combine(folder, file), yaml);

    [Fact]
    public void A_grey_copy_takes_the_original_s_shapes_from_a_later_file_in_greys_of_the_same_brightness_order()
    {
        Write("a.yaml", "x/appleGrey: { greyOf: x/apple }\n");
        Write("b.yaml", """
            x/apple:
              size: [2, 3]
              shapes:
                - { circle: [0, 0, 1], fill: "#E53935", outline: "#FFEB3B" }
                - { rect: [0, 0, 1, 1], fill: "#0D47A180" }
            """);
        var cat = SpriteCatalog.LoadFolder(folder);
        var grey = cat.Definitions["x/appleGrey"];
        var apple = cat.Definitions["x/apple"];
        Assert.Equal(apple.Size, grey.Size);
        Assert.Equal(apple.Shapes.Count, grey.Shapes.Count);
        foreach (var shape in grey.Shapes)
        {
            var c = shape.Fill!.Value;
            Assert.Equal(c.R, c.G);
            Assert.Equal(c.G, c.B);
        }
        // The fill's last two hex digits, 80, are 128 / 255, about 0.502; greying must leave that
        // alpha as it was.
        Assert.Equal(apple.Shapes[1].Fill!.Value.A, grey.Shapes[1].Fill!.Value.A, 3);
        // the yellow outline is brighter than the red fill, and stays so in grey
        Assert.True(grey.Shapes[0].Outline!.Value.R > grey.Shapes[0].Fill!.Value.R);
        Assert.Equal(ShapeKind.Circle, grey.Shapes[0].Kind);
        Assert.NotNull(cat.Get("x/appleGrey"));
    }

    [Theory]
    [InlineData("x/g: { greyOf: x/missing }\n", "does not draw in colour")]
    [InlineData("x/a: { size: [1, 1], shapes: [ { circle: [0, 0, 1] } ] }\nx/g: { greyOf: x/a }\nx/gg: { greyOf: x/g }\n", "'x/gg'")]
    [InlineData("x/a: { size: [1, 1], shapes: [ { circle: [0, 0, 1] } ] }\nx/g: { greyOf: x/a, size: [2, 2] }\n", "stands alone")]
    public void A_grey_copy_of_nothing_of_a_grey_copy_or_with_its_own_keys_is_an_error_naming_the_file(string yaml, string message)
    {
        // In the second case x/g is a valid copy, so the message has to name x/gg, the copy of a
        // copy.
        Write("bad.yaml", yaml);
        var e = Assert.Throws<DataFileException>(() => SpriteCatalog.LoadFolder(folder));
        Assert.Contains("bad.yaml", e.Message);
        Assert.Contains(message, e.Message);
    }
}

/*
 * Checks that a KEY=VALUE seed ends up in the stored preferences with the right type, and that a
 * malformed one throws and stores nothing.
 */
namespace Platform.Tests.Hosting;

public class PreferenceSeedTests : IDisposable
{
    readonly TestWorld _w = new();
    public void Dispose() => _w.Dispose();

    [Fact]
    public void AWholeNumberIsStoredAsANumberAndAnythingElseAsText_AndBothOutliveARestart()
    {
        PreferenceSeed.Apply("Coins=5");
        PreferenceSeed.Apply("SteakLock=n");
        // Only the first equals sign separates, so the value here is "a=b".
        PreferenceSeed.Apply("Note=a=b");
        _w.Frames(1);
        _w.Restart();
        Assert.Equal((5, "n", "a=b"), (PlayerPrefs.GetInt("Coins"), PlayerPrefs.GetString("SteakLock"), PlayerPrefs.GetString("Note")));
    }

    /// <summary>
    /// The last number is one below the smallest int: a whole number out of range is refused, not
    /// kept as text.
    /// </summary>
    [Theory]
    [InlineData("Coins", "not KEY=VALUE")]
    [InlineData("=5", "not KEY=VALUE")]
    [InlineData("../x=5", "not a preference name")]
    [InlineData("Coins=99999999999", "out of the range")]
    [InlineData("Coins=-2147483649", "out of the range")]
    public void AMalformedSeedSaysWhatIsWrongAndStoresNothing(string assignment, string message)
    {
        var e = Assert.Throws<FormatException>(() => PreferenceSeed.Apply(assignment));
        Assert.Contains(message, e.Message);
        Assert.False(PlayerPrefs.HasKey("Coins"));
    }
}

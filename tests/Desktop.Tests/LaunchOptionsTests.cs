/*
 * Checks LaunchOptions.Parse by its two results: accepted arguments give options and a null error,
 * refused ones give null options and an error text. The cases cover the window size and the
 * preferences.
 */
namespace Desktop.Tests;

/// <summary>The command line is read before any window opens: a value the window cannot take is refused there.</summary>
public class LaunchOptionsTests
{
    /// <summary>
    /// The upper limit is inclusive on both sides, and the separator may be a small or a capital x.
    /// </summary>
    [Theory]
    [InlineData("1280x720", 1280, 720)]
    [InlineData("640X360", 640, 360)]
    [InlineData("16384x16384", 16384, 16384)]
    public void AWindowSizeInRangeIsTaken(string size, int width, int height)
    {
        var options = LaunchOptions.Parse(new[] { "--window", size }, out string error);
        Assert.Null(error);
        Assert.Equal((width, height), (options.WindowWidth, options.WindowHeight));
    }

    /// <summary>
    /// Sizes just past the limit are tried on each side separately. A number too large for an int,
    /// such as 99999999999, gets the whole-number message and not the limit message.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--window", "16385x720" }, "at most 16384x16384")]
    [InlineData(new[] { "--window", "1280x16385" }, "at most 16384x16384")]
    [InlineData(new[] { "--window", "100000x100000" }, "at most 16384x16384")]
    [InlineData(new[] { "--window", "99999999999x720" }, "a whole number above 0")]
    [InlineData(new[] { "--window", "0x720" }, "a whole number above 0")]
    [InlineData(new[] { "--window", "-1280x720" }, "a whole number above 0")]
    [InlineData(new[] { "--window", "wide x tall" }, "a whole number above 0")]
    [InlineData(new[] { "--window", "1280" }, "WIDTHxHEIGHT")]
    [InlineData(new[] { "--window", "1280x720x2" }, "WIDTHxHEIGHT")]
    [InlineData(new[] { "--window" }, "needs a value")]
    [InlineData(new[] { "--pref", "Coins=99999999999" }, "out of the range of a stored whole number")]
    [InlineData(new[] { "--pref", "Coins" }, "not KEY=VALUE")]
    [InlineData(new[] { "--pref", "../Coins=5" }, "not a preference name")]
    public void AValueTheGameCannotTakeIsRefusedWithWhatIsWrong(string[] args, string message)
    {
        Assert.Null(LaunchOptions.Parse(args, out string error));
        Assert.Contains(message, error);
        // The message must open with the option's own name, so the reader knows which argument was
        // refused.
        Assert.StartsWith(args[0], error);
    }

    /// <summary>
    /// The first value is the largest int. Both Coins entries must survive in the order given, so
    /// parsing may not merge repeated keys, and a value that is no number, such as n, is accepted.
    /// </summary>
    [Fact]
    public void PreferencesInRangeAreKeptInOrderForTheGameToStore()
    {
        var options = LaunchOptions.Parse(new[] { "--pref", "Coins=2147483647", "--pref", "SteakLock=n", "--pref", "Coins=-5" }, out string error);
        Assert.Null(error);
        Assert.Equal(new[] { "Coins=2147483647", "SteakLock=n", "Coins=-5" }, options.Prefs);
    }
}

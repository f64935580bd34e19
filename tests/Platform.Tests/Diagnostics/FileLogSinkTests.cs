namespace Platform.Tests.Diagnostics;

/// <summary>The log file never stops the game: not on a full disk, not through a link planted where it goes.</summary>
public class FileLogSinkTests
{
    [Fact]
    public void ALogOnAFullDiskDropsItsLinesAndClosesWithoutAFault()
    {
        if (!File.Exists("/dev/full")) return;
        // Every write to /dev/full fails as a full disk does ("No space left on device").
        var sink = FileLogSink.Over(new FileStream("/dev/full", FileMode.Open, FileAccess.Write));
        for (int i = 0; i < 3; i++) sink.Write(LogLevel.Info, "a line the disk has no room for " + new string('x', 5000));
        sink.Dispose();
        sink.Write(LogLevel.Info, "a line after the end");
    }

    [Fact]
    public void ALinkPlantedWhereTheLogGoesIsSetAsideAndWhatItPointsToIsNotWritten()
    {
        string dir = Path.Combine(Path.GetTempPath(), "foodstreet-log-" + Guid.NewGuid().ToString("N"));
        string outside = Path.Combine(Path.GetTempPath(), "foodstreet-outside-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(dir);
            File.WriteAllText(outside, "someone else's file");
            File.CreateSymbolicLink(Path.Combine(dir, FileLogSink.FileName), outside);
            using (var sink = FileLogSink.Open(dir)) sink.Write(LogLevel.Info, "the game's own line");
            Assert.Equal("someone else's file", File.ReadAllText(outside));
            Assert.Contains("the game's own line", File.ReadAllText(Path.Combine(dir, FileLogSink.FileName)));
            Assert.False(AtomicFile.IsLink(Path.Combine(dir, FileLogSink.FileName)));
        }
        finally
        {
            Directory.Delete(dir, true);
            File.Delete(outside);
        }
    }
}

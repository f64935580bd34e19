using System.Text;

namespace Platform;

/// <summary>
/// Writes the log to game.log in the data folder; the previous run's log is kept as game.previous.log. The log never
/// stops the game: a line that cannot be written (a full disk) is dropped, and so is what is left unwritten when
/// the sink is closed. The file is made new, so a link planted in its place is removed, not written through.
/// </summary>
public sealed class FileLogSink : IDisposable
{
    public const string FileName = "game.log";
    public const string PreviousFileName = "game.previous.log";

    readonly StreamWriter _writer;
    readonly object _lock = new();

    FileLogSink(StreamWriter writer) { _writer = writer; }

    /// <summary>The sink, or null (said on standard error) when the folder cannot be written.</summary>
    public static FileLogSink Open(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(path) || AtomicFile.IsLink(path)) File.Move(path, Path.Combine(folder, PreviousFileName), overwrite: true);
            return Over(new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"the log file {path} cannot be written: {e.Message}");
            return null;
        }
    }

    /// <summary>A sink over a stream that is already open (the log file, or a test's stand-in for a full disk).</summary>
    internal static FileLogSink Over(Stream stream) => new(new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true });

    public void Write(LogLevel level, string text)
    {
        lock (_lock)
        {
            try { _writer.WriteLine(Log.Format(level, text)); }
            catch (Exception e) when (e is IOException or ObjectDisposedException) { }
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            try { _writer.Dispose(); }
            catch (IOException)
            {
                // What was left in the buffer cannot reach a full disk; the stream under it is let go of all the same.
                try { _writer.BaseStream.Dispose(); } catch (IOException) { }
            }
        }
    }
}

using System.Text;
using Platform;

namespace Desktop;

/// <summary>Writes the log to game.log in the data folder; the previous run's log is kept as game.previous.log.</summary>
public sealed class FileLogSink : IDisposable
{
    readonly StreamWriter _writer;
    readonly object _lock = new();

    FileLogSink(StreamWriter writer) { _writer = writer; }

    /// <summary>The sink, or null (said on standard error) when the folder cannot be written.</summary>
    public static FileLogSink Open(string folder)
    {
        string path = Path.Combine(folder, "game.log");
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(path)) File.Move(path, Path.Combine(folder, "game.previous.log"), overwrite: true);
            var writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true };
            return new FileLogSink(writer);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"the log file {path} cannot be written: {e.Message}");
            return null;
        }
    }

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
        lock (_lock) _writer.Dispose();
    }
}

namespace Platform;

/// <summary>
/// What every stored file of the data folder shares:
/// <list type="bullet">
/// <item>The last good copy ("name.good" beside the file): written after each write, once the new file has been
/// read back whole and equal to what was written, so that a file damaged later (cut off, scribbled over) can be
/// recovered from it with at most the last change lost. An older game never reads it.</item>
/// <item>Writes that failed (a full disk, a folder that cannot be written for a while): kept pending and tried
/// again at the end of every frame and when the game ends, until they succeed; each store reads its own pending
/// content instead of the file meanwhile, so the child sees what was done. A failure is logged once until a write
/// succeeds again, and said to the game (<see cref="WriteFailed"/>).</item>
/// <item>Work to do when the run ends (a copy in the temporary folder to remove).</item>
/// </list>
/// </summary>
public static class StoredFile
{
    public const string GoodSuffix = ".good";

    sealed class Pending
    {
        public string What;
        public Func<bool> Write;
    }

    static readonly Dictionary<string, Pending> _pending = new(StringComparer.Ordinal);
    static readonly List<string> _retrying = new();
    static readonly HashSet<string> _failing = new(StringComparer.Ordinal);
    static readonly List<Action> _atEnd = new();

    /// <summary>
    /// Raised once when the writes of one file start to fail (again after one has succeeded), with the file and the
    /// reason. A registration made by the game for the whole process: a new host keeps it.
    /// </summary>
    public static event Action<string, string> WriteFailed;

    /// <summary>
    /// A test's stand-in for a disk that refuses writes: given the path about to be written, the fault to throw, or
    /// null to let the write go ahead. Null in the game.
    /// </summary>
    internal static Func<string, Exception> Fault;

    /// <summary>Throws the test's fault for a write of the path; nothing in the game.</summary>
    public static void ThrowIfFaulted(string path)
    {
        if (Fault?.Invoke(path) is { } fault) throw fault;
    }

    public static string GoodCopyOf(string path) => path + GoodSuffix;

    /// <summary>True for the faults of a write that a later try can get past (a full disk, a folder that cannot be written).</summary>
    public static bool IsWriteFault(Exception e) => e is IOException or UnauthorizedAccessException;

    /// <summary>
    /// Writes the bytes in place through a temporary file and a rename, reads the file back and, when it reads back
    /// as written, keeps it as the last good copy too. Throws what the write threw.
    /// </summary>
    public static void Write(string path, byte[] bytes)
    {
        AtomicFile.WriteAllBytes(path, bytes);
        if (!File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            throw new IOException($"{path} did not read back as written");
        AtomicFile.WriteAllBytes(GoodCopyOf(path), bytes);
    }

    /// <summary>The last good copy's bytes, or null when there is none or it cannot be read.</summary>
    public static byte[] ReadGoodCopy(string path)
    {
        string good = GoodCopyOf(path);
        try { return File.Exists(good) ? File.ReadAllBytes(good) : null; }
        catch (Exception e) when (IsWriteFault(e)) { return null; }
    }

    /// <summary>
    /// Writes the file (as <see cref="Write"/>); when that fails, keeps the bytes pending and tries again every frame.
    /// True when written now. <paramref name="what"/> names the file's content in the log ("the puzzle list").
    /// </summary>
    public static bool Save(string path, byte[] bytes, string what)
    {
        _pendingBytes[path] = bytes;
        return Attempt(path, what, () =>
        {
            Write(path, bytes);
            _pendingBytes.Remove(path);
            return true;
        });
    }

    static readonly Dictionary<string, byte[]> _pendingBytes = new(StringComparer.Ordinal);

    /// <summary>The bytes last saved to the path that are not written yet, or null.</summary>
    public static byte[] PendingBytes(string path) => _pendingBytes.TryGetValue(path, out var b) ? b : null;

    /// <summary>
    /// Runs a write now; when it throws a write fault, keeps it pending under its key and runs it again every frame
    /// (and when the game ends) until it succeeds. Saying the same key again replaces the pending write. True when
    /// done now.
    /// </summary>
    public static bool Attempt(string key, string what, Func<bool> write)
    {
        _pending.Remove(key);
        if (TryOnce(key, what, write)) return true;
        _pending[key] = new Pending { What = what, Write = write };
        return false;
    }

    /// <summary>True while a write of the key waits to be tried again.</summary>
    public static bool IsPending(string key) => _pending.ContainsKey(key);

    static bool TryOnce(string key, string what, Func<bool> write)
    {
        try
        {
            if (!write()) return false;
            if (_failing.Remove(key)) Log.Info($"{what} written to {key} again");
            return true;
        }
        catch (Exception e) when (IsWriteFault(e))
        {
            if (!_failing.Add(key)) return false;
            Log.Error($"{what} could not be written to {key}: {e.Message.TrimEnd('.')}; the game plays on, and tries again every frame until it can");
            try { WriteFailed?.Invoke(key, e.Message); }
            catch (Exception inHandler) { Log.Error($"telling the game that {key} cannot be written failed: {inHandler}"); }
            return false;
        }
    }

    /// <summary>Tries every pending write once more (the host does this at the end of each frame).</summary>
    public static void RetryPending()
    {
        if (_pending.Count == 0) return;
        _retrying.Clear();
        _retrying.AddRange(_pending.Keys);
        foreach (var key in _retrying)
        {
            if (!_pending.TryGetValue(key, out var p)) continue;
            if (TryOnce(key, p.What, p.Write)) _pending.Remove(key);
        }
    }

    /// <summary>Runs the action when the run ends (the host ends, or a new one starts).</summary>
    public static void AtEndOfRun(Action action) => _atEnd.Add(action);

    /// <summary>The run ends: the pending writes are tried a last time, what still fails is said, the end-of-run work is done.</summary>
    internal static void EndRun()
    {
        RetryPending();
        foreach (var (key, p) in _pending)
            Log.Error($"{p.What} could not be written to {key} before the game ended; the last change is lost");
        var atEnd = _atEnd.ToArray();
        Reset();
        foreach (var action in atEnd)
        {
            try { action(); }
            catch (Exception e) when (IsWriteFault(e)) { Log.Info($"cleaning up after the run: {e.Message}"); }
        }
    }

    internal static void Reset()
    {
        _pending.Clear();
        _pendingBytes.Clear();
        _failing.Clear();
        _atEnd.Clear();
    }
}

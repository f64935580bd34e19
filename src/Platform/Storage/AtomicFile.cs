using System.Text;

namespace Platform;

/// <summary>
/// File writes that never leave a half-written file: the text goes to a temporary file beside the target, made new
/// (a stale one, or a link planted in its place, is removed first and never followed), which is then renamed over
/// the target; a write that fails removes its temporary file. So nothing outside the target's folder is ever
/// written, and a link standing at the target itself is replaced, not written through. An unreadable file is copied
/// aside with a ".bad" suffix and left in place until the caller has written the rescued file over it.
/// </summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, new UTF8Encoding(false).GetBytes(text));

    public static void WriteAllBytes(string path, byte[] bytes)
    {
        StoredFile.ThrowIfFaulted(path);
        string tmp = FreshTemporary(path);
        try
        {
            using (var fs = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes, 0, bytes.Length);
                fs.Flush(true);
            }
            File.Move(tmp, path, overwrite: true);
        }
        catch
        {
            RemoveQuietly(tmp);
            throw;
        }
    }

    /// <summary>Copies a file into place through a temporary file and a rename.</summary>
    public static void Copy(string from, string to)
    {
        StoredFile.ThrowIfFaulted(to);
        string tmp = FreshTemporary(to);
        try
        {
            File.Copy(from, tmp, overwrite: false);
            File.Move(tmp, to, overwrite: true);
        }
        catch
        {
            RemoveQuietly(tmp);
            throw;
        }
    }

    /// <summary>
    /// Copies a file that could not be read to "name.bad" (numbered if that exists) and returns the copy's path. The
    /// file itself stays where it is: the caller writes the rescued file over it, so that a crash or a full disk in
    /// between still leaves the damaged file, and what it holds, in place for the next start.
    /// </summary>
    public static string KeepAside(string path)
    {
        string bad = path + ".bad";
        for (int i = 1; File.Exists(bad) || IsLink(bad); i++) bad = $"{path}.bad{i}";
        StoredFile.ThrowIfFaulted(bad);
        try { File.Copy(path, bad, overwrite: false); }
        catch
        {
            RemoveQuietly(bad);
            throw;
        }
        return bad;
    }

    /// <summary>True when the path is a symbolic link (whether or not what it points to exists).</summary>
    public static bool IsLink(string path)
    {
        try { return new FileInfo(path).LinkTarget != null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    /// <summary>The temporary file's path beside the target, with nothing standing there (a stale file or link is removed).</summary>
    static string FreshTemporary(string path)
    {
        string dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        string tmp = path + ".tmp";
        // File.Delete removes a link itself, never what it points to; a folder standing there makes it throw.
        if (File.Exists(tmp) || IsLink(tmp)) File.Delete(tmp);
        return tmp;
    }

    static void RemoveQuietly(string path)
    {
        try { if (File.Exists(path) || IsLink(path)) File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}

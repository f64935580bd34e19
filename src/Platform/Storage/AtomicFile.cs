using System.Text;

namespace Platform;

/// <summary>
/// File writes that never leave a half-written file: the text goes to a temporary file beside the target,
/// which is then renamed over it. An unreadable file is kept aside with a ".bad" suffix.
/// </summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, new UTF8Encoding(false).GetBytes(text));

    public static void WriteAllBytes(string path, byte[] bytes)
    {
        string dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        string tmp = path + ".tmp";
        using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            fs.Write(bytes, 0, bytes.Length);
            fs.Flush(true);
        }
        File.Move(tmp, path, overwrite: true);
    }

    /// <summary>Copies a file into place through a temporary file and a rename.</summary>
    public static void Copy(string from, string to)
    {
        string dir = Path.GetDirectoryName(Path.GetFullPath(to));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        string tmp = to + ".tmp";
        File.Copy(from, tmp, overwrite: true);
        File.Move(tmp, to, overwrite: true);
    }

    /// <summary>Renames a file that could not be read to "name.bad" (numbered if that exists) and returns the new path.</summary>
    public static string KeepAside(string path)
    {
        string bad = path + ".bad";
        for (int i = 1; File.Exists(bad); i++) bad = $"{path}.bad{i}";
        File.Move(path, bad);
        return bad;
    }
}

/*
 * Turns YAML text into a node tree and reads numbers, vectors, colours and other values from its
 * nodes, failing with a DataFileException that carries file and line. A caller takes the root from
 * LoadFile or LoadText, then hands nodes to the readers with the file path and a label for the
 * message. The vector readers go through Floats, Float and Scalar, so a bad entry in a list is
 * reported at its own line. No state is kept between calls.
 */
using System.Globalization;
using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Platform;

/// <summary>An error in a data file, naming the file and the line.</summary>
public sealed class DataFileException : Exception
{
    public string File { get; }
    public int Line { get; }
    public DataFileException(string file, int line, string message) : base($"{file}:{line}: {message}") { File = file; Line = line; }
    /// <summary>
    /// For an error tied to no file: the message gets no file and line prefix, and Line stays 0.
    /// </summary>
    public DataFileException(string message) : base(message) { File = ""; }

    /// <summary>Several errors in one report; the file and line are those of the first.</summary>
    public DataFileException(IReadOnlyList<DataFileException> errors)
        : base(string.Join("\n", errors.Select(e => e.Message))) { File = errors[0].File; Line = errors[0].Line; }
}

/// <summary>Reading values out of YAML nodes, with the file and line for error messages.</summary>
internal static class Yaml
{
    public static YamlNode LoadFile(string path)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (IOException e) { throw new DataFileException(path, 0, $"cannot be read: {e.Message}"); }
        return LoadText(text, path);
    }

    public static YamlNode LoadText(string text, string file)
    {
        var stream = new YamlStream();
        try { stream.Load(new StringReader(text)); }
        catch (YamlDotNet.Core.YamlException e) { throw new DataFileException(file, (int)e.Start.Line, $"not valid YAML: {e.Message}"); }
        if (stream.Documents.Count == 0) throw new DataFileException(file, 1, "is empty");
        // Later documents of the same stream are ignored.
        return stream.Documents[0].RootNode;
    }

    public static int LineOf(YamlNode n) => n == null ? 0 : (int)n.Start.Line;

    public static DataFileException Error(string file, YamlNode n, string message) => new(file, LineOf(n), message);

    public static string Scalar(YamlNode n, string file, string what)
    {
        if (n is YamlScalarNode s) return s.Value ?? "";
        throw Error(file, n, $"{what} must be a single value");
    }

    public static YamlNode Get(YamlMappingNode m, string key)
    {
        foreach (var (k, v) in m.Children)
            if (k is YamlScalarNode ks && ks.Value == key) return v;
        return null;
    }

    public static float Float(YamlNode n, string file, string what)
    {
        string s = Scalar(n, file, what);
        // The invariant culture keeps the point as decimal sign on every machine. Thousands
        // separators are not allowed, so '1,5' is refused, not read as 15.
        if (float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float f)) return f;
        throw Error(file, n, $"{what}: '{s}' is not a number");
    }

    public static int Int(YamlNode n, string file, string what)
    {
        string s = Scalar(n, file, what);
        if (int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i)) return i;
        throw Error(file, n, $"{what}: '{s}' is not a whole number");
    }

    public static bool Bool(YamlNode n, string file, string what)
    {
        string s = Scalar(n, file, what).ToLowerInvariant();
        return s switch
        {
            "true" or "yes" or "on" or "1" => true,
            "false" or "no" or "off" or "0" => false,
            _ => throw Error(file, n, $"{what}: '{s}' is not true or false"),
        };
    }

    public static float[] Floats(YamlNode n, string file, string what)
    {
        // A lone value becomes an array of one, which lets Vec2 spread it. An empty list gives an
        // empty array, which the callers refuse by its length.
        if (n is YamlSequenceNode seq) return seq.Children.Select(c => Float(c, file, what)).ToArray();
        return new[] { Float(n, file, what) };
    }

    public static Vector2 Vec2(YamlNode n, string file, string what)
    {
        var f = Floats(n, file, what);
        // One number fills both axes, so 2 gives (2, 2). Of three numbers the last is dropped.
        if (f.Length == 1) return new Vector2(f[0], f[0]);
        if (f.Length != 2 && f.Length != 3) throw Error(file, n, $"{what} needs two numbers");
        return new Vector2(f[0], f[1]);
    }

    public static Vector3 Vec3(YamlNode n, string file, string what, float defaultZ = 0f)
    {
        var f = Floats(n, file, what);
        // Unlike in Vec2, a single number is refused.
        return f.Length switch
        {
            2 => new Vector3(f[0], f[1], defaultZ),
            3 => new Vector3(f[0], f[1], f[2]),
            _ => throw Error(file, n, $"{what} needs two or three numbers"),
        };
    }

    public static Color Color(YamlNode n, string file, string what)
    {
        if (n is YamlScalarNode s)
        {
            // The type is qualified because this method's name hides it here. An unquoted # after
            // a space starts a YAML comment, so files must quote the hex form.
            if (Platform.Color.TryParseHex(s.Value, out var c)) return c;
            throw Error(file, n, $"{what}: '{s.Value}' is not a colour (#RRGGBB or #RRGGBBAA)");
        }
        var f = Floats(n, file, what);
        if (f.Length == 3) return new Color(f[0], f[1], f[2]);
        if (f.Length == 4) return new Color(f[0], f[1], f[2], f[3]);
        throw Error(file, n, $"{what} needs three or four numbers");
    }
}

using System.Globalization;
using System.Reflection;

namespace Platform;

/// <summary>
/// "Class.Field=value" assignments to public static fields of the game's classes, for tools that start the game in
/// a chosen state (a kitchen at a given step, a round with a given score) without playing up to it.
/// </summary>
public static class StaticSettings
{
    /// <summary>Sets the field; a wrong class, field or value is a <see cref="FormatException"/> that says which.</summary>
    public static void Apply(string assignment)
    {
        int eq = assignment.IndexOf('=');
        int dot = eq < 0 ? -1 : assignment.LastIndexOf('.', eq);
        if (eq < 0 || dot <= 0) throw new FormatException($"'{assignment}' is not Class.Field=value");
        string className = assignment[..dot], fieldName = assignment[(dot + 1)..eq], text = assignment[(eq + 1)..];
        var types = AppDomain.CurrentDomain.GetAssemblies()
            .SelectMany(Types)
            .Where(t => t.Name == className || t.FullName == className)
            .Distinct().ToList();
        if (types.Count == 0) throw new FormatException($"there is no class '{className}'");
        if (types.Count > 1) throw new FormatException($"'{className}' is ambiguous: {string.Join(", ", types.Select(t => t.FullName))}");
        var field = types[0].GetField(fieldName, BindingFlags.Public | BindingFlags.Static);
        if (field == null || field.IsLiteral || field.IsInitOnly) throw new FormatException($"{className} has no settable static field '{fieldName}'");
        field.SetValue(null, Parse(text, field.FieldType, assignment));
    }

    static IEnumerable<Type> Types(Assembly a)
    {
        try { return a.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t != null); }
    }

    static object Parse(string text, Type type, string assignment)
    {
        try
        {
            if (type == typeof(string)) return text;
            if (type.IsEnum) return Enum.Parse(type, text, ignoreCase: false);
            if (type == typeof(bool)) return bool.Parse(text);
            if (type.IsPrimitive) return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is FormatException or ArgumentException or OverflowException)
        {
            throw new FormatException($"'{text}' is not a {type.Name} ({assignment})");
        }
        throw new FormatException($"fields of type {type.Name} cannot be set this way ({assignment})");
    }
}

using System.Text.Json;
using Platform;

namespace Game.Core.Storage;

/// <summary>Reads JSON text resources into records (public fields and properties, names matched case-sensitively).</summary>
public static class ConfigManagerByJson
{
    public const string ErrorText = "JSon解析出错！ConfigManagerByJson/AnalysisJson";

    static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>
    /// The record mapped from the text resource at jsonPath; none (with a warning) for an empty path.
    /// A missing resource or text that does not map raises <see cref="ErrorText"/>, which callers let through.
    /// </summary>
    public static T AnalysisJson<T>(string jsonPath)
    {
        if (string.IsNullOrEmpty(jsonPath))
        {
            Log.Warning("jsonPath IsNullOrEmpty");
            return default;
        }
        var text = Resources.Load<TextAsset>(jsonPath);
        if (text == null) throw Fail(jsonPath, "no such text resource", null);
        T result;
        try
        {
            result = JsonSerializer.Deserialize<T>(text.Text, Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            throw Fail(jsonPath, e.Message, e);
        }
        if (result == null) throw Fail(jsonPath, "the text holds no record", null);
        return result;
    }

    static InvalidDataException Fail(string jsonPath, string why, Exception inner)
    {
        Log.Error($"{ErrorText} ({jsonPath}: {why})");
        return new InvalidDataException(ErrorText, inner);
    }
}

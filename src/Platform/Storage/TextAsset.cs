/*
 * Holds a loaded file's bytes beside the same bytes decoded as UTF-8.
 */
namespace Platform;

/// <summary>A text file loaded from the resources folder.</summary>
public sealed class TextAsset
{
    public string Name { get; }
    public string Text { get; }
    public byte[] Bytes { get; }

    public TextAsset(string name, byte[] bytes)
    {
        Name = name;
        Bytes = bytes;
        // Decoding keeps a byte order mark, so it is trimmed here; Bytes still has it.
        Text = System.Text.Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
    }

    public override string ToString() => Text;
}

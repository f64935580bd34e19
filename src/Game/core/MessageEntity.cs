namespace Game.Core;

/// <summary>The payload of a <see cref="MessageCenter"/> message: a key and, when any were given, its values.</summary>
public sealed class MessageEntity
{
    public string Key { get; private set; }
    public object[] Value { get; private set; }

    public MessageEntity(string key, params object[] values)
    {
        Key = key;
        if (values != null && values.Length > 0) Value = values;
    }
}

using Platform;

namespace Game.Core;

/// <summary>
/// A keyed table of handler chains, separate from the <see cref="NotificationCenter"/>. A handler added twice runs
/// twice; removing takes out its last added occurrence; dispatching a key nobody handles does nothing, silently.
/// </summary>
public static class MessageCenter
{
    public delegate void DelMessageDelivery(MessageEntity kv);

    public static readonly Dictionary<string, DelMessageDelivery> _dicMessage = new(StringComparer.Ordinal);

    public static void AddMsgListener(string messageType, DelMessageDelivery handler)
    {
        if (messageType == null)
        {
            Log.Warning("MessageCenter.AddMsgListener: a listener without a message type is ignored");
            return;
        }
        _dicMessage.TryGetValue(messageType, out var chain);
        _dicMessage[messageType] = chain + handler;
    }

    public static void RemoveMsgListener(string messageType, DelMessageDelivery handler)
    {
        if (messageType == null || !_dicMessage.TryGetValue(messageType, out var chain)) return;
        _dicMessage[messageType] = chain - handler;
    }

    public static void ClearMsgListener() => _dicMessage.Clear();

    public static void DispatchMessage(string messageType, MessageEntity msgEntity)
    {
        if (string.IsNullOrEmpty(messageType)) return;
        if (_dicMessage.TryGetValue(messageType, out var chain) && chain != null) chain(msgEntity);
    }
}

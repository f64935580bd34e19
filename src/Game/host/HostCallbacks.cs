using Platform;

namespace Game.Host;

/// <summary>
/// The host's answers to the game. As on the phone, an answer is a method name sent to the object that receives
/// answers, and it arrives on a later frame than the one it was sent in, never inside the call that caused it
/// (at the start of the frame, so also while the time scale is 0). Each answer goes to the receiver of the moment
/// it was sent; when that object is gone or switched off by the time it would arrive, the answer is dropped with
/// a log line.
/// </summary>
public sealed class HostCallbacks : EngineModule
{
    readonly record struct Pending(string Method, GameObject Receiver, int Frame);

    readonly List<Pending> _pending = new();
    GameObject _receiver;

    // after the UI's pointer events, so an answer sent by a button press waits a frame like any other
    public override int Order => -50;

    static HostCallbacks Current => World.Current.Module<HostCallbacks>();

    /// <summary>The object answers go to from now on: the last one to claim it.</summary>
    public static void SetReceiver(GameObject receiver) => Current._receiver = receiver;

    /// <summary>Sends an answer to the present receiver; it arrives on a later frame.</summary>
    public static void Send(string method)
    {
        var c = Current;
        c._pending.Add(new Pending(method, c._receiver, Time.FrameCount));
    }

    public override void EarlyFrame()
    {
        if (_pending.Count == 0) return;
        int frame = Time.FrameCount;
        var due = _pending.Where(p => p.Frame < frame).ToList();
        _pending.RemoveAll(p => p.Frame < frame);
        foreach (var p in due) Deliver(p);
    }

    const System.Reflection.BindingFlags AnyInstance = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic;

    static void Deliver(Pending p)
    {
        var to = p.Receiver;
        if (!EngineObject.IsAlive(to) || !to.ActiveInHierarchy)
        {
            Log.Warning($"host answer {p.Method} dropped: nothing receives it any more");
            return;
        }
        if (!to.GetComponents<Behaviour>().Any(b => b.GetType().GetMethod(p.Method, AnyInstance, Type.EmptyTypes) != null))
        {
            Log.Warning($"host answer {p.Method} dropped: {to.Name} has no such method");
            return;
        }
        to.SendMessage(p.Method);
    }
}

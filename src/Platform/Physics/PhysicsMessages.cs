namespace Platform;

/// <summary>
/// Trigger and contact messages waiting to be sent. Each goes to the collider's object and, when its body sits on
/// another object, to that one too (so a trigger on a child reaches the object carrying the body). Messages queued
/// while others are being delivered (a handler switching a collider off) go out in the same round, in order.
/// </summary>
internal sealed class PhysicsMessages
{
    readonly struct Message
    {
        public readonly string Method;
        public readonly GameObject A, ABody, B, BBody;
        public readonly object ForA, ForB;

        public Message(string method, Collider2D a, Collider2D b, object forA, object forB)
        {
            Method = method;
            A = a.GameObject; ABody = BodyObject(a);
            B = b.GameObject; BBody = BodyObject(b);
            ForA = forA; ForB = forB;
        }

        static GameObject BodyObject(Collider2D c)
        {
            var rb = c.Attached;
            return rb is not null && !ReferenceEquals(rb.GameObject, c.GameObject) ? rb.GameObject : null;
        }
    }

    readonly List<Message> _queue = new();
    bool _flushing;

    public int Pending => _queue.Count;

    public void Trigger(string method, Collider2D a, Collider2D b) => _queue.Add(new Message(method, a, b, b, a));

    public void Collision(string method, Collider2D a, Collider2D b, Collision2D forA, Collision2D forB)
        => _queue.Add(new Message(method, a, b, forA, forB));

    public void Flush()
    {
        if (_flushing) return;
        _flushing = true;
        try
        {
            for (int i = 0; i < _queue.Count; i++)
            {
                var m = _queue[i];
                Deliver(m.A, m.Method, m.ForA);
                Deliver(m.ABody, m.Method, m.ForA);
                Deliver(m.B, m.Method, m.ForB);
                Deliver(m.BBody, m.Method, m.ForB);
            }
        }
        finally
        {
            _queue.Clear();
            _flushing = false;
        }
    }

    public void Clear() => _queue.Clear();

    static void Deliver(GameObject go, string method, object arg)
    {
        // an object being destroyed hears nothing more; the other side still learns it left
        if (go is null || go.Transform.DestroyCalled) return;
        MessageDispatch.Send(go, method, arg);
    }
}

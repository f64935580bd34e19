using System.Collections;

namespace Platform;

/// <summary>
/// A timed sequence owned by a behaviour. The part before its first yield runs inside StartCoroutine;
/// later parts run in the frame's coroutine phase, after Update. It ends with its owner's object
/// (destroyed or deactivated) and when stopped. Yielding another coroutine or an enumerator waits for it to end.
/// </summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly Behaviour Owner;
    readonly Stack<IEnumerator> _stack = new();
    object _waiting;
    internal int LastStepFrame = -1;
    internal bool AtEndOfFrame;

    public bool IsFinished { get; private set; }

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        _stack.Push(routine);
    }

    internal override bool Passed() => IsFinished;

    internal void Stop() { IsFinished = true; _stack.Clear(); _waiting = null; }

    /// <summary>True when the current wait has passed.</summary>
    internal bool Ready(bool endOfFramePhase)
    {
        switch (_waiting)
        {
            case null: return !endOfFramePhase;
            case WaitForEndOfFrame: return endOfFramePhase;
            case YieldInstruction y: return !endOfFramePhase && y.Passed();
            default: return !endOfFramePhase;
        }
    }

    /// <summary>Runs until the next yield that must wait. Exceptions end the coroutine and are logged.</summary>
    internal void Step()
    {
        LastStepFrame = Time.FrameCount;
        try
        {
            while (_stack.Count > 0)
            {
                var top = _stack.Peek();
                if (!top.MoveNext())
                {
                    _stack.Pop();
                    continue;
                }
                object y = top.Current;
                if (y is IEnumerator nested)
                {
                    _stack.Push(nested);
                    continue;
                }
                _waiting = y;
                if (y is YieldInstruction yi) yi.Begin();
                AtEndOfFrame = y is WaitForEndOfFrame;
                if (y is Coroutine c && c.IsFinished) continue;
                return;
            }
        }
        catch (Exception e)
        {
            Log.Error($"coroutine of {Owner?.GameObject?.Name} ({Owner?.GetType().Name}) failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
        Stop();
    }
}

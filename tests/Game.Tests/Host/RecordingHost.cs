using Game.Host;

namespace Game.Tests.Host;

/// <summary>
/// A host activity that keeps every call the game makes, with its exact arguments, and answers only when a test
/// tells it to, the way the phone's host answers: through the callback queue, on a later frame.
/// </summary>
public sealed class RecordingHost : IHostActivity
{
    public readonly List<(string Method, string[] Args)> Calls = new();
    public readonly List<string> OpenedAddresses = new();

    public void Call(string methodName, params string[] args) => Calls.Add((methodName, (args ?? Array.Empty<string>()).ToArray()));

    public void OpenURL(string address) => OpenedAddresses.Add(address);

    public IEnumerable<string> Methods => Calls.Select(c => c.Method);

    public int Count(string method) => Calls.Count(c => c.Method == method);

    public void Answer(string callback) => HostCallbacks.Send(callback);

    public void Clear() { Calls.Clear(); OpenedAddresses.Clear(); }
}

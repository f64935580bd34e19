using System.Globalization;
using System.Numerics;
using System.Text;

namespace Platform;

/// <summary>
/// Writes what a <see cref="PointerFeeder"/> is fed as a <see cref="ReplayScript"/>, each event at the frame it
/// takes effect in (the next step), an "expect" check at each frame a scene was loaded in, and the "expect-stored"
/// checks the playthrough asks for; so a headless playthrough that finds its objects by name can be replayed blind
/// in the window.
/// </summary>
public sealed class ReplayRecorder : IDisposable
{
    readonly StringBuilder _text = new();
    bool _backHeld;

    public ReplayRecorder(string heading = null)
    {
        if (heading != null)
            foreach (var line in heading.Replace("\r", "").Split('\n')) _text.Append("# ").AppendLine(line);
        SceneManager.SceneLoaded += SceneLoaded;
    }

    public string Text => _text.ToString();

    static int NextFrame => Time.FrameCount + 1;

    public void Pointer(string verb, Vector2 screen)
    {
        var inv = CultureInfo.InvariantCulture;
        _text.Append(NextFrame.ToString(inv)).Append(' ').Append(verb).Append(' ')
            .Append(screen.X.ToString("0.###", inv)).Append(' ')
            .Append((Screen.Height - screen.Y).ToString("0.###", inv)).AppendLine();
    }

    /// <summary>A press of the back key is written as "back"; the replay lets go of it one frame later, as the harness does.</summary>
    public void Back(bool held)
    {
        if (held && !_backHeld) _text.Append(NextFrame.ToString(CultureInfo.InvariantCulture)).AppendLine(" back");
        _backHeld = held;
    }

    /// <summary>A check of what the run has stored, after the frame just stepped ("expect-stored KEY OP VALUE").</summary>
    public void ExpectStored(string check) =>
        _text.Append(Math.Max(Time.FrameCount, 1).ToString(CultureInfo.InvariantCulture)).Append(" expect-stored ").AppendLine(check);

    /// <summary>The first scene loads before the first step; its check is after frame 1.</summary>
    void SceneLoaded(string name) =>
        _text.Append(Math.Max(Time.FrameCount, 1).ToString(CultureInfo.InvariantCulture)).Append(" expect ").AppendLine(name);

    public void Dispose() => SceneManager.SceneLoaded -= SceneLoaded;
}

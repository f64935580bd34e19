using System.Globalization;
using System.Numerics;

namespace Platform;

/// <summary>
/// Pointer and key events at frame numbers, one a line: "FRAME VERB [X Y]". Verbs: down, move, up, tap (down,
/// then up a frame later), back (the back key pressed and let go); x y are logical screen pixels from the top-left
/// corner, as in a screenshot. The w-verbs (wdown, wmove, wup, wtap) take world coordinates of the main camera.
/// "FRAME expect SCENE" is a check instead of an event: after that frame the active scene must be SCENE (the rest of
/// the line, spaces included). "FRAME expect-stored KEY OP VALUE" checks what the run has stored after that frame
/// (<see cref="StoredValues"/>: a stored preference such as Coins, or a key of the game's own sources), OP one of
/// =, !=, &lt;, &lt;=, &gt;, &gt;=. "#" starts a comment. The window host and headless tests read the same format.
/// </summary>
public sealed class ReplayScript
{
    public readonly record struct Event(int Frame, string Verb, float X, float Y, int Line);

    public readonly record struct Expectation(int Frame, string Scene, int Line);

    public readonly record struct StoredExpectation(int Frame, string Key, string Op, string Value, int Line)
    {
        public override string ToString() => $"{Key} {Op} {Value}";
    }

    /// <summary>The events in frame order; events of one frame keep the order of their lines.</summary>
    public List<Event> Events { get; } = new();

    /// <summary>The scene checks in frame order.</summary>
    public List<Expectation> Expectations { get; } = new();

    /// <summary>The checks of what was stored, in frame order.</summary>
    public List<StoredExpectation> StoredExpectations { get; } = new();

    public string File { get; private set; } = "script";

    static readonly HashSet<string> Verbs = new() { "down", "move", "up", "tap", "back", "wdown", "wmove", "wup", "wtap", "expect", "expect-stored" };

    public static ReplayScript Parse(string text, string file = "script")
    {
        var s = new ReplayScript { File = file };
        var lines = text.Replace("\r", "").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            var parts = line.Split((char[])null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0) continue;
            if (!int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int frame) || frame < 0)
                throw new DataFileException(file, i + 1, $"'{parts[0]}' is not a frame number");
            if (parts.Length < 2 || !Verbs.Contains(parts[1])) throw new DataFileException(file, i + 1, $"expected one of {string.Join(", ", Verbs)}");
            string verb = parts[1];
            if (verb == "expect")
            {
                if (parts.Length < 3) throw new DataFileException(file, i + 1, "'expect' needs the name of a scene");
                s.Expectations.Add(new Expectation(frame, string.Join(' ', parts.Skip(2)), i + 1));
                continue;
            }
            if (verb == "expect-stored")
            {
                if (parts.Length != 5 || !StoredValues.Operators.Contains(parts[3]))
                    throw new DataFileException(file, i + 1, $"'expect-stored' needs a key, one of {string.Join(" ", StoredValues.Operators)} and a value (\"expect-stored Coins >= 3\")");
                s.StoredExpectations.Add(new StoredExpectation(frame, parts[2], parts[3], parts[4], i + 1));
                continue;
            }
            float x = 0, y = 0;
            if (verb != "back")
            {
                if (parts.Length != 4 || !float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out x)
                    || !float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out y))
                    throw new DataFileException(file, i + 1, $"'{verb}' needs an x and a y");
            }
            s.Events.Add(new Event(frame, verb, x, y, i + 1));
        }
        // A stable order: a down and a move written for one frame must happen in the order written.
        var events = s.Events.OrderBy(e => e.Frame).ToList();
        s.Events.Clear();
        s.Events.AddRange(events);
        var checks = s.Expectations.OrderBy(e => e.Frame).ToList();
        s.Expectations.Clear();
        s.Expectations.AddRange(checks);
        var stored = s.StoredExpectations.OrderBy(e => e.Frame).ToList();
        s.StoredExpectations.Clear();
        s.StoredExpectations.AddRange(stored);
        return s;
    }

    public static ReplayScript Load(string path) => Parse(System.IO.File.ReadAllText(path), path);

    /// <summary>The frame after the last event or check: by then everything the script does has been done.</summary>
    public int LastFrame => Math.Max(Math.Max(Events.Count == 0 ? 0 : Events[^1].Frame + 1, Expectations.Count == 0 ? 0 : Expectations[^1].Frame),
        StoredExpectations.Count == 0 ? 0 : StoredExpectations[^1].Frame);

    /// <summary>Feeds the input of a frame (frames count from 1, the first step) into <paramref name="pointer"/>.</summary>
    public void Apply(int frame, PointerFeeder pointer)
    {
        foreach (var e in Events)
        {
            if (e.Frame == frame - 1 && e.Verb is "tap" or "wtap") pointer.Up();
            if (e.Frame == frame - 1 && e.Verb == "back") pointer.Back(false);
            if (e.Frame != frame) continue;
            Vector2 screen = e.Verb.StartsWith('w') ? pointer.WorldToScreen(new Vector3(e.X, e.Y, 0)) : new Vector2(e.X, Screen.Height - e.Y);
            switch (e.Verb)
            {
                case "down": case "wdown": case "tap": case "wtap": pointer.Down(screen); break;
                case "move": case "wmove": pointer.Move(screen); break;
                case "up": case "wup": pointer.Move(screen); pointer.Up(); break;
                case "back": pointer.Back(true); break;
            }
        }
    }

    /// <summary>After a frame: null when every check of that frame holds, else what went wrong, with the line of the script.</summary>
    public string Check(int frame, string activeScene)
    {
        foreach (var e in Expectations)
        {
            if (e.Frame != frame || e.Scene == activeScene) continue;
            return $"{File}:{e.Line}: after frame {frame} the scene should be '{e.Scene}' but it is '{activeScene ?? "(none)"}'";
        }
        return null;
    }

    /// <summary>After a frame: null when every check of what was stored holds at that frame, else what went wrong, with the line.</summary>
    public string CheckStored(int frame)
    {
        foreach (var e in StoredExpectations)
        {
            if (e.Frame != frame) continue;
            var found = StoredValues.Read(e.Key);
            if (found.Missing != null) return $"{File}:{e.Line}: after frame {frame} {e} should hold, but {found.Missing}";
            if (found.Value is string && e.Op is not ("=" or "!="))
                return $"{File}:{e.Line}: {e.Key} is stored as the text '{found.Value}', which compares only by = and !=";
            if (!StoredValues.Holds(found.Value, e.Op, e.Value))
                return $"{File}:{e.Line}: after frame {frame} {e} should hold, but {e.Key} is {Convert.ToString(found.Value, CultureInfo.InvariantCulture)}";
        }
        return null;
    }
}

/// <summary>Holds the raw input state a host feeds each frame; a <see cref="ReplayRecorder"/> set on it writes down what it is fed.</summary>
public sealed class PointerFeeder
{
    Input.RawState _state;

    public Input.RawState State => _state;

    public ReplayRecorder Recorder { get; set; }

    public Vector2 WorldToScreen(Vector3 world)
    {
        var cam = Camera.Main;
        if (cam == null) return new Vector2(world.X, world.Y);
        var s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    public void Down(Vector2 screen) { _state.PointerPosition = screen; _state.PointerHeld = true; Input.Feed(_state); Recorder?.Pointer("down", screen); }

    /// <summary>How far (logical pixels) the pointer may have travelled in the frame of a press for the press to be put where it was last seen.</summary>
    public const float MaxPressTravel = 96f;

    /// <summary>
    /// A press that a window reads once a frame, when the pointer already stands where the frame ends. The finger went
    /// down at or after where the pointer was last seen, and in a quick drag the press comes first: so the press goes
    /// in where the pointer was last seen and the move after it, unless the pointer came from farther than
    /// <see cref="MaxPressTravel"/> (it jumped, into the window for one), when the press goes in where it is now.
    /// </summary>
    public void DownAfterFrame(Vector2 lastSeen, Vector2 now)
    {
        if (Vector2.Distance(lastSeen, now) > MaxPressTravel)
        {
            Down(now);
            return;
        }
        Down(lastSeen);
        if (now != lastSeen) Move(now);
    }
    public void Move(Vector2 screen) { _state.PointerPosition = screen; Input.Feed(_state); Recorder?.Pointer("move", screen); }
    public void Up() { _state.PointerHeld = false; Input.Feed(_state); Recorder?.Pointer("up", _state.PointerPosition); }
    public void Back(bool held) { _state.BackKeyHeld = held; Input.Feed(_state); Recorder?.Back(held); }
    public void Set(Input.RawState s) { _state = s; Input.Feed(_state); }
}

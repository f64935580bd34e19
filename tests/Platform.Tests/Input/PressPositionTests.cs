using System.Globalization;
using System.Numerics;

namespace Platform.Tests.InputTests;

/// <summary>Writes, each frame, where the frame's press went down, where the pointer is and the primary touch.</summary>
public class PressDiary : Behaviour
{
    public static readonly List<string> Lines = new();

    static string At(Vector2 p) => $"{p.X.ToString("0.#", CultureInfo.InvariantCulture)},{p.Y.ToString("0.#", CultureInfo.InvariantCulture)}";

    protected override void Update()
    {
        string touch = Input.TouchCount > 0 ? $" {Input.GetTouch(0).Phase} {At(Input.GetTouch(0).Position)} d{At(Input.GetTouch(0).DeltaPosition)}" : "";
        string edge = Input.GetMouseButtonDown(0) ? " down" : "";
        edge += Input.GetMouseButtonUp(0) ? " up" : "";
        Lines.Add($"{Time.FrameCount}{edge} press {At(Input.PointerPressPosition)} at {At(Input.PointerPosition)}{touch}");
    }
}

/// <summary>
/// A quick press-and-drag can bring the press and its first moves in one frame: the frame still knows where the
/// finger went down, and the touch begins there.
/// </summary>
public class PressPositionTests : IDisposable
{
    readonly TestWorld _w = new(("First", "scene: First\nobjects:\n  - name: Diary\n    components: [ PressDiary ]\n"));

    public PressPositionTests()
    {
        PressDiary.Lines.Clear();
        Assert.True(_w.Host.LoadScene("First"));
        _w.Frames(1);
        PressDiary.Lines.Clear();
    }

    public void Dispose() => _w.Dispose();

    [Theory]
    // A press and two moves in one frame: the press is where the finger went down, the moves show as the next delta.
    [InlineData("down 10 10|move 30 10|move 50 10;move 60 10",
        "2 down press 10,10 at 50,10 Began 10,10 d0,0", "3 press 60,10 at 60,10 Moved 60,10 d50,0")]
    // A slow press: press and pointer agree.
    [InlineData("down 10 10;move 20 10",
        "2 down press 10,10 at 10,10 Began 10,10 d0,0", "3 press 20,10 at 20,10 Moved 20,10 d10,0")]
    // A move before the press in the same frame does not count as the press point.
    [InlineData("move 5 5|down 10 10|move 40 10;",
        "2 down press 10,10 at 40,10 Began 10,10 d0,0", "3 press 40,10 at 40,10 Moved 40,10 d30,0")]
    // A tap that also moves within one frame: the press keeps its point, the release is where the finger lifted.
    [InlineData("down 10 10|move 30 10|up;",
        "2 down up press 10,10 at 30,10 Began 10,10 d0,0", "3 press 30,10 at 30,10")]
    // Held from an earlier frame, a move is no press.
    [InlineData("down 10 10;move 90 10|move 95 10",
        "2 down press 10,10 at 10,10 Began 10,10 d0,0", "3 press 95,10 at 95,10 Moved 95,10 d85,0")]
    public void APressThatArrivesWithMovesIsSeenWhereTheFingerWentDown(string frames, string first, string second)
    {
        var pointer = new PointerFeeder();
        foreach (var frame in frames.Split(';'))
        {
            foreach (var e in frame.Split('|', StringSplitOptions.RemoveEmptyEntries))
            {
                var p = e.Split(' ');
                Vector2 At() => new(float.Parse(p[1], CultureInfo.InvariantCulture), float.Parse(p[2], CultureInfo.InvariantCulture));
                switch (p[0])
                {
                    case "down": pointer.Down(At()); break;
                    case "move": pointer.Move(At()); break;
                    case "up": pointer.Up(); break;
                }
            }
            _w.Frames(1);
        }
        Assert.Equal(new[] { first, second }, PressDiary.Lines);
    }

    /// <summary>A window that reads the mouse once a frame puts the press where the pointer was last seen, unless it came from far.</summary>
    [Theory]
    [InlineData(100f, 100f, 130f, 100f, "2 down press 100,100 at 130,100 Began 100,100 d0,0")]
    [InlineData(100f, 100f, 100f, 100f, "2 down press 100,100 at 100,100 Began 100,100 d0,0")]
    [InlineData(0f, 0f, 400f, 300f, "2 down press 400,300 at 400,300 Began 400,300 d0,0")]
    public void AWindowPressGoesInWhereThePointerWasLastSeen(float lastX, float lastY, float nowX, float nowY, string seen)
    {
        var pointer = new PointerFeeder();
        pointer.DownAfterFrame(new Vector2(lastX, lastY), new Vector2(nowX, nowY));
        _w.Frames(1);
        Assert.Equal(new[] { seen }, PressDiary.Lines);
    }
}

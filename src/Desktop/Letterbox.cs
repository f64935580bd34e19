using System.Numerics;
using Platform;

namespace Desktop;

/// <summary>
/// Where the 1280x720 picture sits in a window of any size: as large as fits, centred, with bars on the
/// remaining sides. Window pixels count from the top-left; logical points from the bottom-left, y up.
/// </summary>
public readonly struct Letterbox
{
    public readonly float Scale;
    public readonly float X, Y, Width, Height;

    public Letterbox(int windowWidth, int windowHeight)
    {
        Scale = MathF.Max(1e-3f, MathF.Min(windowWidth / (float)Screen.LogicalWidth, windowHeight / (float)Screen.LogicalHeight));
        Width = Screen.LogicalWidth * Scale;
        Height = Screen.LogicalHeight * Scale;
        X = (windowWidth - Width) / 2f;
        Y = (windowHeight - Height) / 2f;
    }

    public Vector2 ToLogical(Vector2 window)
        => new((window.X - X) / Scale, Screen.LogicalHeight - (window.Y - Y) / Scale);

    public bool Contains(Vector2 window)
        => window.X >= X && window.X < X + Width && window.Y >= Y && window.Y < Y + Height;
}

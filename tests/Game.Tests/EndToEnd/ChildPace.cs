using System.Numerics;

namespace Game.Tests.EndToEnd;

/// <summary>
/// A child's hand, for the roads that must hold at the speed a child plays: half a second of looking before each
/// new action, a press held about 100 ms, and a finger that moves no faster than about 1,500 screen pixels a second.
/// </summary>
public static class ChildPace
{
    /// <summary>The fastest a child's finger moves, in logical screen pixels a second.</summary>
    public const float PixelsPerSecond = 1500f;
    /// <summary>How long a child's press lasts, in steps of 1/60 s (about 100 ms).</summary>
    public const int PressFrames = 6;
    /// <summary>Seconds a child looks before each new action.</summary>
    public const float LookSeconds = 0.5f;

    static float PixelsPerFrame => PixelsPerSecond / 60f;

    /// <summary>Where the finger is (logical pixels, origin bottom-left).</summary>
    public static Vector2 Finger(this Playthrough play) => play.Game.Pointer.State.PointerPosition;

    /// <summary>Looks, then presses the object for about 100 ms and lets go.</summary>
    public static void ChildTap(this Playthrough play, string nameOrPath)
    {
        play.Seconds(LookSeconds);
        play.ChildTapAt(play.ScreenPointOf(nameOrPath));
    }

    /// <summary>Presses a screen point (logical pixels, origin bottom-left) for about 100 ms and lets go, with no look first.</summary>
    public static void ChildTapAt(this Playthrough play, Vector2 screen)
    {
        play.Game.Pointer.Down(screen);
        play.Frames(PressFrames);
        play.Game.Pointer.Up();
        play.Frames(1);
    }

    /// <summary>
    /// Looks, presses the object, carries it at a child's speed to a little beside the target's middle (as
    /// <see cref="Playthrough.CarryTo"/>, <paramref name="offset"/> in world units) and lets go.
    /// </summary>
    public static void ChildDrag(this Playthrough play, string nameOrPath, string toNameOrPath, Vector2? offset = null, string carrying = null)
    {
        play.Seconds(LookSeconds);
        play.Press(nameOrPath);
        play.Frames(PressFrames - 3);
        var target = play.ScreenPointOf(toNameOrPath) + (offset ?? Playthrough.DropOffset) * ScreenPoints.PixelsPerUnit;
        if (carrying != null) target += play.Finger() - ScreenPoints.FromWorld(play.Object(carrying).Transform.Position);
        play.ChildMoveTo(target);
        play.Release();
    }

    /// <summary>Moves the held finger in a straight line to a screen point at a child's speed, and rests it there a few frames.</summary>
    public static void ChildMoveTo(this Playthrough play, Vector2 screen)
    {
        play.SweepTo(screen);
        play.Frames(3);
    }

    /// <summary>Moves the held finger to a screen point at the given speed (pixels a second) without resting there.</summary>
    public static void SweepTo(this Playthrough play, Vector2 screen, float pixelsPerSecond = PixelsPerSecond)
    {
        var from = play.Finger();
        int frames = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, screen) / (pixelsPerSecond / 60f)));
        for (int i = 1; i <= frames; i++)
        {
            play.Game.Pointer.Move(Vector2.Lerp(from, screen, i / (float)frames));
            play.Frames(1);
        }
    }

    /// <summary>Steps a child's finger takes to cover a distance in pixels.</summary>
    public static int FramesFor(float pixels) => Math.Max(1, (int)MathF.Ceiling(pixels / PixelsPerFrame));
}

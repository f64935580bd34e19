using System.Numerics;

namespace Game.Tests.EndToEnd;

/// <summary>
/// A child's hand over the Playthrough's finger, for the roads that must hold at the speed a child plays: half a
/// second of looking before each new action, a press held about 100 ms, and a finger that moves at a child's
/// ordinary sweep (about 1,000 screen pixels a second), never faster than a quick one (about 1,500).
/// </summary>
public static class ChildPace
{
    /// <summary>Pixels a second of a child's ordinary drag.</summary>
    public const float Speed = 1000f;

    /// <summary>The fastest a child's finger moves, in logical screen pixels a second.</summary>
    public const float PixelsPerSecond = 1500f;

    /// <summary>Frames a press is held before the finger moves on or lets go (about 100 ms).</summary>
    public const int PressFrames = 6;

    /// <summary>Seconds a child looks before each new action.</summary>
    public const float LookSeconds = 0.5f;

    static float PixelsPerFrame => PixelsPerSecond / 60f;

    /// <summary>Half a second of looking before a new action.</summary>
    public static void Look(this Playthrough play) => play.Seconds(LookSeconds);

    /// <summary>Where the pointer is now (logical pixels, origin bottom-left), however it was moved.</summary>
    public static Vector2 Pointer(this Playthrough play) => play.Game.Pointer.State.PointerPosition;

    /// <summary>Looks, then puts the finger down on the object and holds it there about 100 ms.</summary>
    public static void ChildPress(this Playthrough play, string nameOrPath)
    {
        play.Look();
        play.ChildPressAt(play.ScreenPointOf(nameOrPath));
    }

    public static void ChildPressAt(this Playthrough play, Vector2 screen)
    {
        play.PressAt(screen);
        play.Frames(PressFrames - 3);
    }

    /// <summary>Moves the held finger to a screen point at a child's speed (at least one frame).</summary>
    public static void ChildCarryToScreen(this Playthrough play, Vector2 to, float speed = Speed) =>
        play.CarryToScreen(to, FramesFor(play.Finger, to, speed));

    public static void ChildCarryToWorld(this Playthrough play, Vector3 world, float speed = Speed) =>
        play.ChildCarryToScreen(ScreenPoints.FromWorld(world), speed);

    /// <summary>Moves the held finger so that <paramref name="carrying"/> (or the finger itself) ends a little beside the target's middle.</summary>
    public static void ChildCarryTo(this Playthrough play, string toNameOrPath, Vector2? offset = null, string carrying = null)
    {
        var target = play.ScreenPointOf(toNameOrPath) + (offset ?? Playthrough.DropOffset) * ScreenPoints.PixelsPerUnit;
        var to = carrying == null ? target : play.Finger + target - ScreenPoints.FromWorld(play.Object(carrying).Transform.Position);
        play.ChildCarryToScreen(to);
    }

    /// <summary>A whole drag at a child's pace: look, press, carry, let go.</summary>
    public static void ChildDrag(this Playthrough play, string nameOrPath, string toNameOrPath, Vector2? offset = null, string carrying = null)
    {
        play.ChildPress(nameOrPath);
        play.ChildCarryTo(toNameOrPath, offset, carrying);
        play.Release();
    }

    /// <summary>A tap held about 100 ms, after a look.</summary>
    public static void ChildTap(this Playthrough play, string nameOrPath)
    {
        play.ChildPress(nameOrPath);
        play.Release();
    }

    /// <summary>Presses a screen point (logical pixels, origin bottom-left) for about 100 ms and lets go, with no look first.</summary>
    public static void ChildTapAt(this Playthrough play, Vector2 screen)
    {
        play.Game.Pointer.Down(screen);
        play.Frames(PressFrames);
        play.Game.Pointer.Up();
        play.Frames(1);
    }

    /// <summary>Moves the held finger in a straight line to a screen point at a child's quickest, and rests it there a few frames.</summary>
    public static void ChildMoveTo(this Playthrough play, Vector2 screen)
    {
        play.SweepTo(screen);
        play.Frames(3);
    }

    /// <summary>Moves the held pointer to a screen point at the given speed (pixels a second) without resting there.</summary>
    public static void SweepTo(this Playthrough play, Vector2 screen, float pixelsPerSecond = PixelsPerSecond)
    {
        var from = play.Pointer();
        int frames = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, screen) / (pixelsPerSecond / 60f)));
        for (int i = 1; i <= frames; i++)
        {
            play.Game.Pointer.Move(Vector2.Lerp(from, screen, i / (float)frames));
            play.Frames(1);
        }
    }

    /// <summary>Steps a child's quickest finger takes to cover a distance in pixels.</summary>
    public static int FramesFor(float pixels) => Math.Max(1, (int)MathF.Ceiling(pixels / PixelsPerFrame));

    static int FramesFor(Vector2 from, Vector2 to, float speed) =>
        Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / speed * 60f));
}

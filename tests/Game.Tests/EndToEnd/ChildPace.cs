using System.Numerics;

namespace Game.Tests.EndToEnd;

/// <summary>
/// A child's pace over the Playthrough's finger: presses held about 100 ms, drags no faster than about 1,000 screen
/// pixels a second (a child's ordinary sweep, well under the 1,500 a quick one reaches), and half a second of looking
/// before each new action.
/// </summary>
public static class ChildPace
{
    /// <summary>Pixels a second of a child's drag.</summary>
    public const float Speed = 1000f;

    /// <summary>Pixels a second of a child's quick stroke (slicing, rubbing), the most a child's finger is asked for.</summary>
    public const float QuickSpeed = 1500f;

    /// <summary>Frames a press is held before the finger moves on (about 100 ms).</summary>
    public const int PressFrames = 6;

    /// <summary>Half a second of looking before a new action.</summary>
    public static void Look(this Playthrough play) => play.Frames(30);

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

    /// <summary>
    /// Moves the held finger from where it is to a screen point at <paramref name="speed"/>, one step a frame, without
    /// resting there: one stroke of a back-and-forth.
    /// </summary>
    public static void SweepTo(this Playthrough play, Vector2 to, float speed = QuickSpeed)
    {
        var from = play.Game.Pointer.State.PointerPosition;
        int frames = FramesFor(from, to, speed);
        for (int i = 1; i <= frames; i++)
        {
            play.Game.Pointer.Move(Vector2.Lerp(from, to, i / (float)frames));
            play.Frames(1);
        }
    }

    static int FramesFor(Vector2 from, Vector2 to, float speed) =>
        Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / speed * 60f));
}

using System.Collections;
using System.Numerics;
using Game.Core;
using Platform;

namespace Game.IQTest;

/// <summary>
/// The press, follow and glide that the IQ puzzles' tap and drag items share. Every item reads the same press and
/// acts only while the name picked at the last press is its own, so object names in a puzzle scene are identities.
/// Presses that land on the puzzle HUD pick nothing in the picture. Drags read the finger through <see cref="PointerService"/>.
/// </summary>
internal static class IQDrag
{
    /// <summary>
    /// At a press this frame: the name of the collider drawn on top goes to <paramref name="whowasclicked"/> and a
    /// press is pending. A press on nothing keeps the last name and leaves no press pending, so an item is never
    /// moved by a press that did not land on it.
    /// </summary>
    public static void TakePress(ref string whowasclicked, ref bool isMouseDown)
    {
        if (PointerService.PressedTop(UiPress.Ignored) is not { } hit) return;
        whowasclicked = hit.GameObject.Name;
        isMouseDown = true;
    }

    /// <summary>What a drag item's frame came to.</summary>
    public enum Step { None, Held, Released }

    /// <summary>
    /// One frame of a drag item: takes the press; while the press that picked the item's own name is held the item
    /// follows the finger (<see cref="Step.Held"/>); on its release (<see cref="Step.Released"/>) the press ends and
    /// the finger's last place is forgotten. Any other frame is <see cref="Step.None"/>.
    /// </summary>
    public static Step Frame(Transform t, ref string whowasclicked, ref bool isMouseDown, ref Vector3 lastMousePosition)
    {
        TakePress(ref whowasclicked, ref isMouseDown);
        if (!isMouseDown || whowasclicked != t.GameObject.Name) return Step.None;
        if (PointerService.Released)
        {
            isMouseDown = false;
            lastMousePosition = Vector3.Zero;
            return Step.Released;
        }
        Follow(t, ref lastMousePosition);
        return Step.Held;
    }

    /// <summary>
    /// <see cref="Frame"/> for an item that a press takes up again while it glides: the press stops the glide the
    /// item keeps in <paramref name="glide"/>, and the item follows the finger from there.
    /// </summary>
    public static Step FrameTakingUpGlides(Behaviour item, ref string whowasclicked, ref bool isMouseDown, ref Vector3 lastMousePosition, ref Coroutine glide, ref bool dontTouchMe)
    {
        var step = Frame(item.Transform, ref whowasclicked, ref isMouseDown, ref lastMousePosition);
        if (step == Step.Held && glide != null)
        {
            item.StopCoroutine(glide);
            glide = null;
            dontTouchMe = false;
        }
        return step;
    }

    /// <summary>
    /// One frame of a held item following the finger: it is put on the line from the finger's last place to its
    /// present one at the share given by the frame time (so it trails the finger by about a frame), keeping its own
    /// depth. A last place of zero means none yet: the item waits a frame.
    /// </summary>
    public static void Follow(Transform t, ref Vector3 lastMousePosition)
    {
        var now = PointerService.World();
        if (lastMousePosition != Vector3.Zero)
        {
            var p = Vector3.Lerp(lastMousePosition, now, Time.DeltaTime);
            t.Position = new Vector3(p.X, p.Y, t.Position.Z);
        }
        lastMousePosition = now;
    }

    /// <summary>A straight glide over <paramref name="seconds"/> from where the object is to <paramref name="to"/>; it ends on the first frame past the time.</summary>
    public static IEnumerator Glide(Transform t, Vector3 to, float seconds)
    {
        var from = t.Position;
        float elapsed = 0f;
        while (true)
        {
            elapsed += Time.DeltaTime;
            t.Position = Vector3.Lerp(from, to, Mathf.Clamp01(elapsed / seconds));
            if (elapsed > seconds) yield break;
            yield return null;
        }
    }

    /// <summary>Whether the point lies inside the collider's bounds seen in the plane; depth never rejects a drop.</summary>
    public static bool Contains(Collider2D c, Vector3 p)
    {
        if (c == null || !c.Enabled || !c.GameObject.ActiveInHierarchy) return false;
        var b = c.Bounds;
        return p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y;
    }
}

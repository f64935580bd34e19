using System.Collections;
using System.Numerics;
using Platform;

namespace Game.Core;

/// <summary>
/// The one drag of the game, on <see cref="PointerService"/>: every tool, piece and choice that the finger picks,
/// carries and lets go owns one of these and calls <see cref="Step"/> once a frame.
///
/// Contract, each frame:
/// - The pick by name: at a press, the collider drawn on top under the point where the finger went down is taken
///   when it passes the filter (any when none; a refused collider on top covers what lies beneath, as a finger
///   would); its object's name is kept in <see cref="whowasclicked"/> and a hold begins (<see cref="isMouseDown"/>).
///   Every drag of a scene runs the same pick, so the kept name says which one is held: a drag acts only while the
///   kept name is its own. A press on nothing, or on a refused collider, keeps the last name and begins no hold.
///   Whether a press on a shown UI graphic counts is the owner's <see cref="UiPress"/>.
/// - The finger's last place (<see cref="lastMousePosition"/>) is known from the press on: at the press it is the
///   point where the finger went down, so a press whose first moves came in the same frame already carries the object
///   that far. "No point yet" is <see cref="HasLast"/> being false, never a position that happens to be zero.
/// - A release ends the hold of the drag whose name is kept (<see cref="Phase.Released"/>), and the finger's last
///   place is forgotten.
/// - What moves is the owner's choice, once it knows it holds: <see cref="Grip"/> (the object moves with the finger
///   and keeps the offset it was taken at), <see cref="CatchUp"/> (it closes a share of the gap to the finger each
///   frame), or <see cref="Trail"/> (centred on the finger, a frame behind). Each moves x and y only; depth is the
///   owner's.
/// - <see cref="Glide"/> is the straight glide home or onto a target that every drag uses when let go (the
///   drag-and-return family: the kitchen tools, the IQ pictures and the sticks and pieces that go back).
/// Positions are world units at depth 0 through the main camera.
/// </summary>
public sealed class PointerDrag
{
    /// <summary>How long the glide home (or onto a target) takes, unless told otherwise.</summary>
    public const float GlideSeconds = 0.3f;

    /// <summary>What a frame of the drag came to, for the drag's owner.</summary>
    public enum Phase
    {
        /// <summary>The kept name is another's (or none): the owner sits this frame out.</summary>
        NotMine,
        /// <summary>The owner is held this frame (the press frame included).</summary>
        Held,
        /// <summary>The finger was let go this frame, ending the owner's hold.</summary>
        Released,
        /// <summary>The owner's name is kept but it is not held.</summary>
        Idle,
    }

    readonly UiPress ui;
    readonly Func<Collider2D, bool> picks;
    readonly bool lookUnder;

    /// <summary>The name picked at the last press that took something.</summary>
    public string whowasclicked;
    /// <summary>A hold began at a press that took something and has not been let go.</summary>
    public bool isMouseDown;
    /// <summary>Where the finger was at the last step of the hold, while <see cref="HasLast"/>.</summary>
    public Vector3 lastMousePosition;
    /// <summary>Whether <see cref="lastMousePosition"/> holds a place.</summary>
    public bool HasLast { get; private set; }
    /// <summary>A press this frame took something (the owner or another).</summary>
    public bool Picked { get; private set; }
    /// <summary>The finger's place at this step, world units at depth 0.</summary>
    public Vector3 Finger { get; private set; }
    /// <summary>How far the finger moved since the last step of the hold (from the press point on the press frame).</summary>
    public Vector3 Moved { get; private set; }

    /// <param name="ui">whether a press on a shown UI graphic also presses what lies beneath</param>
    /// <param name="picks">which collider on top a press may take (any when null)</param>
    /// <param name="lookUnder">the press takes the first collider under the finger that <paramref name="picks"/> takes, covered or not, instead of the one on top</param>
    public PointerDrag(UiPress ui, Func<Collider2D, bool> picks = null, bool lookUnder = false)
    {
        this.ui = ui;
        this.picks = picks;
        this.lookUnder = lookUnder;
    }

    /// <summary>A filter taking colliders whose object's tag contains <paramref name="word"/> ("Ingrediant" for the food).</summary>
    public static Func<Collider2D, bool> TagContains(string word) => c => c.GameObject.Tag.Contains(word, StringComparison.Ordinal);

    /// <summary>A filter taking colliders whose object's name contains <paramref name="word"/> (case counts).</summary>
    public static Func<Collider2D, bool> NameContains(string word) => c => c.GameObject.Name.Contains(word, StringComparison.Ordinal);

    /// <summary>Whether the owner named so is the one whose name is kept and is held.</summary>
    public bool Holds(string ownName) => isMouseDown && whowasclicked == ownName;

    /// <summary>One frame of the drag for the owner named <paramref name="ownName"/>: the pick, then the hold or the release.</summary>
    public Phase Step(string ownName)
    {
        Picked = false;
        Moved = Vector3.Zero;
        var hit = lookUnder ? PointerService.PressedUnder(ui, picks ?? (_ => true)) : PointerService.PressedTop(ui, picks);
        if (hit != null)
        {
            whowasclicked = hit.GameObject.Name;
            isMouseDown = true;
            Picked = true;
            lastMousePosition = PointerService.PressWorld();
            HasLast = true;
        }
        if (whowasclicked != ownName) return Phase.NotMine;
        if (PointerService.Released && isMouseDown)
        {
            isMouseDown = false;
            HasLast = false;
            Finger = PointerService.World();
            return Phase.Released;
        }
        if (!isMouseDown) return Phase.Idle;
        Finger = PointerService.World();
        if (HasLast) Moved = Finger - lastMousePosition;
        lastMousePosition = Finger;
        HasLast = true;
        return Phase.Held;
    }

    /// <inheritdoc cref="Step(string)"/>
    public Phase Step(Component owner) => Step(owner.Name);

    /// <summary>Forgets the kept name, so the owner must be pressed anew (after a glide home, a drop on a target).</summary>
    public void Forget()
    {
        whowasclicked = null;
        isMouseDown = false;
        HasLast = false;
    }

    /// <summary>Held: the object moves with the finger, so it keeps the offset from the finger it was taken at.</summary>
    public void Grip(Transform t) => t.Position += new Vector3(Moved.X, Moved.Y, 0f);

    /// <summary>Held: the object closes the share frame time × <paramref name="speed"/> (at most all) of the gap to the finger.</summary>
    public void CatchUp(Transform t, float speed) => t.Position = CatchUp(t.Position, Finger, speed);

    /// <summary>One frame of the catch-up follow in x and y from <paramref name="position"/> towards <paramref name="pointer"/>; the depth stays.</summary>
    public static Vector3 CatchUp(Vector3 position, Vector3 pointer, float speed)
    {
        float share = Math.Clamp(Time.DeltaTime * speed, 0f, 1f);
        return new Vector3(position.X + (pointer.X - position.X) * share, position.Y + (pointer.Y - position.Y) * share, position.Z);
    }

    /// <summary>
    /// Held: the object is put on the line from the finger's last place to its present one at the share given by the
    /// frame time, so it is centred on the finger about a frame behind; its depth stays.
    /// </summary>
    public void Trail(Transform t)
    {
        var from = Finger - Moved;
        var p = Vector3.Lerp(from, Finger, Time.DeltaTime);
        t.Position = new Vector3(p.X, p.Y, t.Position.Z);
    }

    /// <summary>
    /// The straight glide from where the object is to <paramref name="to"/> over <paramref name="seconds"/>: each frame
    /// the elapsed time grows by the frame time and the object is put at the blend elapsed ÷ seconds (capped at the
    /// end), while the elapsed time, read before it grows, is at most the glide's time; what follows a
    /// <c>yield return</c> of it runs on the frame after the object reached <paramref name="to"/>.
    /// </summary>
    public static IEnumerator Glide(Transform t, Vector3 to, float seconds = GlideSeconds)
    {
        var from = t.Position;
        float elapsed = 0f;
        while (elapsed <= seconds)
        {
            elapsed += Time.DeltaTime;
            t.Position = Vector3.Lerp(from, to, Math.Min(1f, elapsed / seconds));
            yield return null;
        }
    }
}

using System.Numerics;
using Game.Core;
using Game.Core.Motion;
using Platform;

namespace Game.Street;

/// <summary>
/// The counter's feeding hint: while a served piece can be dragged and the child has neither held one nor fed the
/// customer for <see cref="AfterSeconds"/>, the drag-hint hand ("DragTips_ShowTips") slides from that piece to
/// the customer's mouth, and again after each further wait. Holding a piece starts the wait afresh; while the
/// customer eats or reacts (<see cref="charactorEat.ReadyToEat"/>) no hand shows. A piece carried by its kitchen's
/// own drag (<see cref="IServedPiece"/>, the hot pot's dipped piece) counts once it is ready to be fed.
/// </summary>
public class FeedingHint : Behaviour
{
    /// <summary>Seconds without feeding before the hand shows the way, and between hands.</summary>
    public const float AfterSeconds = 4f;

    public string MouthName = "mouth";

    const string CustomerTag = "Charactor";

    float idle;

    protected override void Update()
    {
        var customer = GameObject.FindWithTag(CustomerTag)?.GetComponent<charactorEat>();
        if (customer != null && !customer.ReadyToEat) { idle = 0f; return; }
        Transform ready = null;
        foreach (var piece in GameObject.FindGameObjectsWithTag(GameTags.Food))
        {
            if (!piece.ActiveInHierarchy || !CanBeFed(piece, out bool held)) continue;
            if (held) { idle = 0f; return; }
            ready ??= piece.Transform;
        }
        var mouth = ready != null ? GameObject.Find(MouthName) : null;
        if (mouth == null) { idle = 0f; return; }
        idle += Time.DeltaTime;
        if (idle < AfterSeconds) return;
        idle = 0f;
        var from = ready.Position;
        var to = mouth.Transform.Position;
        NotificationCenter.DefaultCenter.PostNotification(this, CoreNotes.DragTips_ShowTips, new List<Vector3> { from, to });
    }

    // A plated piece can be fed while its drag is on; a piece its kitchen carries with a drag of its own says so.
    static bool CanBeFed(GameObject piece, out bool held)
    {
        var drag = piece.GetComponent<MovingObject3>();
        if (drag != null)
        {
            held = drag.IsHeld;
            return drag.Enabled;
        }
        var own = piece.GetComponent<IServedPiece>();
        held = own?.IsHeld == true;
        return own?.ReadyToFeed == true;
    }
}

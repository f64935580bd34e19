using System.Numerics;
using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.Arcade.Fruit;

/// <summary>
/// A loose picture of the matching game. The child drags it; let go over its own card it completes that card and
/// goes; let go anywhere else it jumps back to where it was dealt with a "wrong" voice, unless it never left.
/// </summary>
public sealed class MatchObject : Behaviour
{
    // a picture closer than this to its start has not been moved (a tap without a drag)
    const float AtStart = 1e-3f;

    public string ObjectName;
    public AudioClip[] ClipsWrong = Array.Empty<AudioClip>();
    public Vector3 originalPosition;
    public bool isCollided;

    readonly PointerDrag drag = new(UiPress.Counts, PointerDrag.TagContains(FruitNotes.DragTag));

    protected override void Start()
    {
        originalPosition = Transform.Position;
        NotificationCenter.DefaultCenter.AddObserver(this, FruitNotes.MatchObject_Enter);
        NotificationCenter.DefaultCenter.AddObserver(this, FruitNotes.MatchObject_Leave);
    }

    protected override void Update()
    {
        var phase = drag.Step(this);
        if (phase == PointerDrag.Phase.NotMine) return;
        if (phase == PointerDrag.Phase.Held)
        {
            drag.Grip(Transform);
            return;
        }
        if (isCollided)
        {
            NotificationCenter.DefaultCenter.PostNotification(this, FruitNotes.MatchCard_Complete, Name);
            Destroy(GameObject);
            Enabled = false;
            return;
        }
        if (Vector3.Distance(Transform.Position, originalPosition) > AtStart)
        {
            Transform.Position = originalPosition;
            SoundManager.instance.PlayChannel2(MatchCardManager.Pick(ClipsWrong));
        }
    }

    void MatchObject_Enter(Notification n)
    {
        if (n?.data as string == Name) isCollided = true;
    }

    void MatchObject_Leave(Notification n)
    {
        if (n?.data as string == Name) isCollided = false;
    }
}

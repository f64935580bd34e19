using System.Numerics;
using Platform;

namespace Game.Core.Motion;

/// <summary>
/// Draggable food fed to a customer through the customer's handler names. Held, it moves with the pointer and keeps
/// its grab offset; grabbing posts <see cref="DragMethodName"/>; let go while the contact mark is set, it posts
/// <see cref="TouchMethodName"/> with its own name and switches itself off; let go elsewhere, it snaps back to
/// <see cref="originalPos"/> and posts <see cref="ComeBackMethodName"/>. The contact mark is shared by every piece,
/// as with <see cref="MovingObject"/>.
/// </summary>
public class MovingObject3 : Behaviour
{
    public Vector3 originalPos;
    public Vector3 destPos;
    public string TouchMethodName = CoreNotes.charactorEat_Eat;
    public string DragMethodName = CoreNotes.charactorEat_OpenMouth;
    public string ComeBackMethodName = CoreNotes.charactorEat_Normal;

    readonly PointerDrag drag = new(UiPress.Counts, PointerDrag.TagContains(GameTags.Food));
    Vector3 originalPosition;
    bool isCollided;
    // true only on the frame of a successful press or of the release
    bool canSend = true;

    internal bool IsHeld => drag.Holds(Name);

    protected override void Start()
    {
        originalPosition = originalPos;
        NotificationCenter.DefaultCenter.AddObserver(this, CoreNotes.Enter);
        NotificationCenter.DefaultCenter.AddObserver(this, CoreNotes.Leave);
    }

    protected override void Update()
    {
        var phase = drag.Step(this);
        canSend = drag.Picked || phase == PointerDrag.Phase.Released;
        if (phase == PointerDrag.Phase.NotMine) return;

        var center = NotificationCenter.DefaultCenter;
        if (phase == PointerDrag.Phase.Held)
        {
            // by name: the piece moved is the first object bearing the picked name
            var held = GameObject.Find(drag.whowasclicked);
            if (held != null) drag.Grip(held.Transform);
            if (canSend && !string.IsNullOrEmpty(DragMethodName))
            {
                center.PostNotification(this, DragMethodName);
                canSend = false;
            }
        }
        else if (isCollided)
        {
            if (canSend && !string.IsNullOrEmpty(TouchMethodName))
            {
                center.PostNotification(this, TouchMethodName, Name);
                canSend = false;
            }
            Enabled = false;
        }
        else
        {
            if (Transform.Position != originalPosition) Transform.Position = originalPosition;
            if (canSend && !string.IsNullOrEmpty(ComeBackMethodName))
            {
                center.PostNotification(this, ComeBackMethodName);
                canSend = false;
            }
        }
    }

    void Enter() => isCollided = true;

    void Leave() => isCollided = false;
}

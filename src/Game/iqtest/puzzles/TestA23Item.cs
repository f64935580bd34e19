using System.Numerics;
using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>
/// One of the five tools on the table. The odd one reports itself to the manager; any other shakes its head (the
/// animator trigger "NotMe") and says no. It acts on the release of a press that picked its own name.
/// </summary>
public sealed class TestA23Item : Behaviour
{
    public bool IsAnswer;
    public AudioClip ClipWrong;
    public Animator animator;
    readonly PointerDrag drag = new(UiPress.Ignored);
    public Vector3 lastMousePosition;
    public Vector3 originalPosition;
    public bool isCollided;

    protected override void Start() => animator = GetComponent<Animator>();

    protected override void Update()
    {
        if (drag.Step(this) != PointerDrag.Phase.Released) return;
        if (IsAnswer)
        {
            NotificationCenter.DefaultCenter.PostNotification(this, IQNotes.TestA23Manager_Right);
            return;
        }
        if (animator != null) animator.SetTrigger("NotMe");
        SoundManager.instance.PlayChannel2(ClipWrong);
    }
}

using System.Numerics;
using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>The confirm button under the balance: a tap asks the balance to weigh what is on it.</summary>
public sealed class TestA33ConfirmButton : Behaviour
{
    readonly PointerDrag drag = new(UiPress.Ignored);
    public Vector3 lastMousePosition;
    public Vector3 originalPosition;
    public bool isCollided;

    protected override void Update()
    {
        if (drag.Step(this) == PointerDrag.Phase.Released)
            NotificationCenter.DefaultCenter.PostNotification(this, IQNotes.TestA33GameManager_CheckBalance);
    }
}

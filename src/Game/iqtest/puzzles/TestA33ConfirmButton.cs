using System.Numerics;
using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>The confirm button under the balance: a tap asks the balance to weigh what is on it.</summary>
public sealed class TestA33ConfirmButton : Behaviour
{
    public bool isMouseDown;
    public string whowasclicked;
    public Vector3 lastMousePosition;
    public Vector3 originalPosition;
    public bool isCollided;

    protected override void Update()
    {
        if (PointerService.ReleasedOnOwnName(Name, ref whowasclicked, ref isMouseDown, UiPress.Ignored))
            NotificationCenter.DefaultCenter.PostNotification(this, IQNotes.TestA33GameManager_CheckBalance);
    }
}

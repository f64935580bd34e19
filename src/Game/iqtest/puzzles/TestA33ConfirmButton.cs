using System.Numerics;
using Game.Core;
using Platform;

namespace Game.IQTest;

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
        if (IQDrag.Tapped(Name, ref whowasclicked, ref isMouseDown))
            NotificationCenter.DefaultCenter.PostNotification(this, IQNotifications.A33CheckBalance);
    }
}

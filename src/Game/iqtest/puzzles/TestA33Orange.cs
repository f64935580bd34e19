using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>
/// An orange of the pile: dragged, it trails the finger; let go while something is in the balance's zone it goes
/// onto the pan and is counted; let go anywhere else it stays where it was dropped. The zone's flag is shared: any
/// object inside the zone counts for every orange.
/// </summary>
public sealed class TestA33Orange : IQDragItem
{
    public bool isCollided;

    bool _counted;

    protected override void Start()
    {
        originalPosition = Transform.Position;
        NotificationCenter.DefaultCenter.AddObserver(this, IQNotes.Enter);
        NotificationCenter.DefaultCenter.AddObserver(this, IQNotes.Exit);
    }

    public void Enter() => isCollided = true;
    public void Exit() => isCollided = false;

    protected override void Update()
    {
        if (_counted || Frame() != Step.Released || !isCollided) return;
        Log.Info("isCollided:" + isCollided);
        _counted = true;
        NotificationCenter.DefaultCenter.PostNotification(this, IQNotes.TestA33GameManager_AddOrange);
        Destroy(GameObject);
    }
}

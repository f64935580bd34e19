using Platform;

namespace Game.Core;

/// <summary>Keeps its line drawn between two objects, <see cref="f"/> and <see cref="f1"/>, every frame.</summary>
public class NewBehaviourScript : Behaviour
{
    public GameObject f;
    public GameObject f1;

    LineRenderer l;

    protected override void Awake() => l = GetComponent<LineRenderer>();

    protected override void Update()
    {
        if (l == null || f == null || f1 == null)
        {
            Log.Once("NewBehaviourScript." + Name, LogLevel.Error, $"{Name}: the line needs a LineRenderer and both ends (f, f1)");
            return;
        }
        l.SetPosition(0, f.Transform.Position);
        l.SetPosition(1, f1.Transform.Position);
    }
}

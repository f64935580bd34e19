using System.Numerics;
using Game.Core;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// The drag of the pan scene's tools (the oil bottle, the raw steak, the spatula). Contract, each frame: a press on
/// a collider tagged with "Ingrediant" is kept by name in every tool (so the kept name says which tool is held); a
/// tool acts only while the kept name is its own. While held it moves with the finger from where it went down, so
/// it keeps its offset from the finger, at the held depth <see cref="zIndexClicked"/>. When not held, the tool's own release rule runs, every frame.
/// "Enter" and "Leave" from the pan's drop zone reach every tool in the scene, whichever food crossed it, so the
/// scene lets only the tool of the present step reach the pan.
/// </summary>
public abstract class PanToolDrag : Behaviour
{
    public float zIndexClicked = -8f;
    public Vector3 originalPosition;
    /// <summary>Over the pan's drop zone (the bottle and the steak).</summary>
    public bool isCollided;
    /// <summary>The drop on the pan has happened (the bottle and the steak).</summary>
    public bool IsTrigger;

    readonly PointerDrag drag = new(UiPress.Counts, PointerDrag.TagContains(GameTags.Food));

    protected override void Start() => originalPosition = Transform.Position;

    protected override void Update()
    {
        switch (drag.Step(this))
        {
            case PointerDrag.Phase.Held:
                drag.Grip(Transform);
                Transform.Position = Transform.Position with { Z = zIndexClicked };
                break;
            case PointerDrag.Phase.Released:
            case PointerDrag.Phase.Idle:
                WhenLetGo();
                break;
        }
    }

    /// <summary>For the tools that drop into the pan: hear its drop zone's "Enter" and "Leave".</summary>
    protected void ListenToThePan()
    {
        var center = NotificationCenter.DefaultCenter;
        center.AddObserver(this, CoreNotes.Enter);
        center.AddObserver(this, CoreNotes.Leave);
    }

    void Enter()
    {
        OnEnter();
        isCollided = true;
    }

    void Leave() => isCollided = false;

    /// <summary>What a tool does first when food comes over the pan.</summary>
    protected virtual void OnEnter() { }

    /// <summary>The tool's rule when it is not held, run every frame.</summary>
    protected abstract void WhenLetGo();

    /// <summary>A drop away from the pan: back where the tool started, at once.</summary>
    protected void BackHome()
    {
        if (Transform.Position != originalPosition) Transform.Position = originalPosition;
    }
}

using System.Numerics;
using Game.Core;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// The drag of the pan scene's tools (the oil bottle, the raw steak, the spatula). Contract, each frame: a press on
/// a collider tagged with "Ingrediant" is kept by name in every tool (so the kept name says which tool is held); a
/// tool acts only while the kept name is its own. While held it moves by the finger's movement since the last
/// frame, so it keeps its offset from the finger, at the held depth <see cref="zIndexClicked"/> (nothing moves on
/// the first frame). When not held, the tool's own release rule runs, every frame.
/// "Enter" and "Leave" from the pan's drop zone reach every tool in the scene, whichever food crossed it, so the
/// scene lets only the tool of the present step reach the pan.
/// </summary>
public abstract class PanToolDrag : Behaviour
{
    public float zIndexClicked = -8f;
    public Vector3 originalPosition;
    public bool isMouseDown;
    public Vector3 lastMousePosition;
    public string whowasclicked = "";
    /// <summary>Over the pan's drop zone (the bottle and the steak).</summary>
    public bool isCollided;
    /// <summary>The drop on the pan has happened (the bottle and the steak).</summary>
    public bool IsTrigger;

    bool hasLastMousePosition;

    protected override void Start() => originalPosition = Transform.Position;

    protected override void Update()
    {
        switch (FoodDragStep.Next(this, ref isMouseDown, ref whowasclicked, ref lastMousePosition, ref hasLastMousePosition, out var moved))
        {
            case FoodDragStep.Phase.Held:
                var p = Transform.Position + moved;
                Transform.Position = new Vector3(p.X, p.Y, zIndexClicked);
                break;
            case FoodDragStep.Phase.LetGo:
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

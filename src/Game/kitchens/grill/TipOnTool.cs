using System.Numerics;
using Game.Core;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// The hint hand of a tool that is still on its way (each spatula of the pan): it is made as its step begins but stays
/// hidden until the object named <see cref="Tool"/> is in the scene; then it shows on the tool, at
/// <see cref="Offset"/> from it, for <see cref="Seconds"/> or until the tool is taken away from where it came, and
/// goes. So the hand shows the next thing to do, never the empty place where a tool will come or where the last one was.
/// </summary>
public class TipOnTool : Behaviour
{
    public string Tool = "";
    public Vector3 Offset;
    public float Seconds = 2.5f;

    /// <summary>How far the tool may move from where it came before the hand has done its work.</summary>
    const float Taken = 0.25f;

    GameObject tool;
    Vector3 came;
    float shownFor = -1f;

    // hidden from the moment it is made, so not even the frame it comes in shows a hand where no tool is yet
    protected override void Awake() => HintSprite.Show(GameObject, false);

    protected override void Start()
    {
        if (string.IsNullOrEmpty(Tool)) Log.Error($"TipOnTool on {Transform.Path}: no tool named to show");
    }

    protected override void LateUpdate()
    {
        if (shownFor < 0f)
        {
            tool = string.IsNullOrEmpty(Tool) ? null : GameObject.Find(Tool);
            if (tool == null) return;
            shownFor = 0f;
            came = tool.Transform.Position;
            var at = came + Offset;
            Transform.Position = new Vector3(at.X, at.Y, Transform.Position.Z);
            HintSprite.Show(GameObject, true);
            return;
        }
        shownFor += Time.DeltaTime;
        if (tool == null || shownFor >= Seconds || Vector2.Distance(tool.Transform.Position.XY(), came.XY()) > Taken) Destroy(GameObject);
    }
}

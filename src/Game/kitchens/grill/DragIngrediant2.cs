using System.Numerics;
using Game.Core;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// A layer of the sandwich's four-step board. Distances are measured in space, depth included, so a layer and its
/// target lie at the same depth; while dragged it tilts back by <see cref="DragingAngle"/> about the horizontal
/// axis; a placed layer adds its stars to the second piece's score when it is the layer the order asks for at
/// its step (a wrong layer, however neatly laid, earns nothing), as its board's order table says.
/// </summary>
public class DragIngrediant2 : ChoiceDrag
{
    public float DragingAngle = 40f;

    protected override int MaxStep => 4;

    DecorationBoard2 board;

    protected override void Start()
    {
        base.Start();
        board = GetComponentInParent<DecorationBoard2>();
    }

    protected override float DistanceToTarget() =>
        TargetPoint == null ? float.MaxValue : Vector3.Distance(Transform.Position, TargetPoint.Transform.Position);

    protected override void DraggedLook()
    {
        Transform.LocalEulerAngles = new Vector3(DragingAngle, 0f, 0f);
        SetScale(OriginalSizeFloat);
    }

    protected override void RestingLook()
    {
        Transform.LocalScale = originalSize;
        Transform.LocalEulerAngles = Vector3.Zero;
        var r = GetComponent<SpriteRenderer>();
        if (r != null) r.Sprite = originalSprite;
    }

    protected override void AddStars(int stars)
    {
        if (board != null && !board.Asks(StepType, Choise)) stars = 0;
        GameData2.Piece2Score += stars;
        Log.Info("GameData2.Step2Score " + GameData2.Piece2Score);
    }
}

using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// A choice of the steak's three-step board. Distances are measured in the plane; while dragged it shows its
/// dragged picture at its dragged size; a placed choice clicks and adds its stars to the third piece's score,
/// unless it is the cheese, which is recorded and moves the board on but earns nothing.
/// </summary>
public class DragIngrediant : ChoiceDrag
{
    public Sprite DragingSprite;
    public bool isCheese;
    public AudioClip ClipDou;

    protected override int MaxStep => 3;

    protected override float DistanceToTarget()
    {
        if (TargetPoint == null) return float.MaxValue;
        var a = Transform.Position;
        var b = TargetPoint.Transform.Position;
        return System.Numerics.Vector2.Distance(new(a.X, a.Y), new(b.X, b.Y));
    }

    protected override void DraggedLook()
    {
        var r = GetComponent<SpriteRenderer>();
        if (r != null && DragingSprite != null) r.Sprite = DragingSprite;
        SetScale(OriginalSizeFloat);
    }

    protected override void RestingLook()
    {
        Transform.LocalScale = originalSize;
        var r = GetComponent<SpriteRenderer>();
        if (r != null) r.Sprite = originalSprite;
    }

    protected override void OnPlaced() => SoundManager.instance.PlaySingle(ClipDou);

    protected override void AddStars(int stars)
    {
        if (!isCheese) GameData2.Piece3Score += stars;
        Log.Info("GameData2.Step3Score " + GameData2.Piece3Score);
    }
}

using System.Numerics;
using Game.Core;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// A food of the slicing game: thrown straight up when it appears, and, should it fall out of the view unsliced,
/// it tells the game once that its time is over.
/// </summary>
public class FoodSliced : Behaviour
{
    public float speed = 14f;
    public float minY = -8.5f;
    public string MethodName = GrillNotes.SliceManager_FinishThisStage;

    public bool isExecuted;

    protected override void Start()
    {
        var body = GetComponent<Rigidbody2D>();
        if (body == null) Log.Error($"FoodSliced on {Transform.Path} has no body to be thrown with");
        else body.Velocity = Vector2.UnitY * speed;
    }

    protected override void Update()
    {
        if (isExecuted || Transform.Position.Y >= minY) return;
        isExecuted = true;
        NotificationCenter.DefaultCenter.PostNotification(this, MethodName);
    }
}

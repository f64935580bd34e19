using System.Numerics;
using Game.Core;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// The fork that turns the duck over: once the oven asks for it, holding the fork turns the duck about its upright
/// axis (the flat picture narrows and widens as it turns); the turn may take several holds, as the angle is kept.
/// At a full turn the duck shows mirrored (turned over), and the oven goes on. A press before the oven asks keeps
/// the fork picked, so a finger already on it starts turning the moment the turn is asked for.
/// </summary>
public class Fork : Behaviour
{
    public GameObject RoastDuck;
    public float RotateSpeed = 50f;
    public float MaxRotate = 175f;
    public GameObject ParticleSpark;

    public bool canClick;
    public float rotationCount;

    /// <summary>Where the tap hint shows the child to hold the fork.</summary>
    public static readonly Vector3 HintAt = new(0f, -4f, -4f);

    readonly PointerDrag drag = new(UiPress.Counts, PointerDrag.NameContains("Fork"));

    protected override void Awake() => NotificationCenter.DefaultCenter.AddObserver(this, GrillNotes.Fork_EnableClick);

    void Fork_EnableClick()
    {
        NotificationCenter.DefaultCenter.PostNotification(this, CoreNotes.ClickTips_ShowTips, HintAt);
        canClick = true;
    }

    protected override void Update()
    {
        if (drag.Step(this) != PointerDrag.Phase.Held || !canClick || RoastDuck == null) return;
        rotationCount += Time.DeltaTime * RotateSpeed;
        Log.Info("rotationCount " + rotationCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        RoastDuck.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, rotationCount * MathF.PI / 180f);
        if (rotationCount < MaxRotate) return;
        RoastDuck.Transform.LocalRotation = Quaternion.Identity;
        RoastDuck.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        rotationCount = 0f;
        canClick = false;
        if (ParticleSpark != null)
        {
            var spark = Instantiate(ParticleSpark, RoastDuck.Transform.Position, Quaternion.Identity);
            Destroy(spark, 2f);
        }
        NotificationCenter.DefaultCenter.PostNotification(this, GrillNotes.StoveManager_Next);
    }
}

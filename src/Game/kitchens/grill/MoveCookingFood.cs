using System.Numerics;
using Game.Core;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// The raw steak on its plate: let go over the pan it lies down in it, becomes part of the pan, can no longer be
/// dragged, and starts the cooking (the wobble, the pan's frying, the first spatula); its plate goes a second later.
/// Let go elsewhere it goes back onto the plate.
/// </summary>
public class MoveCookingFood : PanToolDrag
{
    const string PlateName = "Plate4";

    public string PanName = "Pan";
    public Vector3 destPos;

    GameObject Pan;

    protected override void Awake() => ListenToThePan();

    protected override void Start()
    {
        base.Start();
        Pan = GameObject.Find(PanName);
        if (Pan == null) Log.Error($"MoveCookingFood on {Transform.Path}: no pan named '{PanName}'; a drop will not cook the steak");
    }

    protected override void OnEnter() => Log.Info("Enter()");

    protected override void WhenLetGo()
    {
        if (isCollided)
        {
            if (IsTrigger) return;
            Log.Info("碰到了");
            Transform.Position = destPos;
            IsTrigger = true;
            if (Pan == null) return;
            Transform.SetParent(Pan.Transform, true);
            Enabled = false;
            var plate = GameObject.Find(PlateName);
            if (plate != null) Destroy(plate, 1f);
            var center = NotificationCenter.DefaultCenter;
            center.PostNotification(this, SteakNotes.CookingFood_StartCook);
            center.PostNotification(this, SteakNotes.Pan_StartCook);
            center.PostNotification(this, SteakNotes.CookManger_Step4);
            return;
        }
        Log.Info("没有碰到");
        BackHome();
    }
}

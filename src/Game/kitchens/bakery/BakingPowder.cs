using System.Numerics;
using Game.Core;
using Platform;

namespace Game.Kitchens.Bakery;

/// <summary>
/// The baking-powder shaker, shaken up and down over the bowl: it follows the finger in y only, at most
/// <see cref="YMax"/> from where it stands. A spray counts each time the finger (not the shaker) passes 0.8 above its
/// start while a top pass is due, or 0.8 below while a bottom pass is due, so shakes must alternate; after
/// <see cref="MaxSprayCount"/> sprays (three shakes up and down) it is done.
/// </summary>
public class BakingPowder : Behaviour
{
    public float MoveSpeed = 25f;
    public float YMax = 0.8f;
    public int MaxSprayCount = 6;
    public GameObject ChildParticle;
    public AudioClip ClipPowder;

    /// <summary>How far past its start the finger must go for a pass to count.</summary>
    public const float PassReach = 0.8f;

    Vector3 originalPosition;
    bool isMouseDown;
    Vector3 lastMousePosition;
    string whowasclicked;
    public string nextAction = "top";
    public int sprayCount;

    protected override void Start() => originalPosition = Transform.Position;

    protected override void Update()
    {
        if (PointerService.Pressed)
        {
            string picked = PointerService.PressedName(UiPress.Counts);
            if (picked != null)
            {
                isMouseDown = true;
                whowasclicked = picked;
            }
        }
        if (whowasclicked != Name) return;
        if (PointerService.Released && isMouseDown)
        {
            isMouseDown = false;
            lastMousePosition = Vector3.Zero;
        }
        if (!isMouseDown) return;

        var p = PointerService.World();
        if (lastMousePosition != Vector3.Zero)
        {
            float rise = p.Y - originalPosition.Y;
            if (rise >= PassReach && nextAction == "top") Spray("bottom", "撒粉top");
            else if (rise <= -PassReach && nextAction == "bottom") Spray("top", "撒粉bottom");
            if (sprayCount >= MaxSprayCount)
            {
                NotificationCenter.DefaultCenter.PostNotification(this, BakeryNames.Donut1ManagerLoadStage);
                Destroy(GameObject);
            }
            var at = DragAndReturn.CatchUp(Transform.Position, p, MoveSpeed);
            float y = Math.Clamp(at.Y, originalPosition.Y - YMax, originalPosition.Y + YMax);
            Transform.Position = new Vector3(originalPosition.X, y, Transform.Position.Z);
        }
        lastMousePosition = p;
    }

    void Spray(string next, string log)
    {
        nextAction = next;
        Log.Info(log);
        ChildParticle?.GetComponent<ParticleSystem>()?.Play();
        sprayCount++;
        SoundManager.instance.PlaySingle(ClipPowder);
    }
}

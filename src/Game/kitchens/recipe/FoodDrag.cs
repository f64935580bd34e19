using System.Numerics;
using Game.Core;
using Platform;

namespace Game.Kitchens.Recipe;

/// <summary>
/// A raw food on a hot-pot plate. Once its plate has arrived the child can carry it; let go over the pots it goes
/// into the pot it was let go over (left or right of the middle mark) when it is the ordered food, and is refused and
/// jumps back when it is the decoy; let go anywhere else it jumps back. The ordered food is the one whose plate is
/// named like the order's key word.
/// </summary>
public class FoodDrag : Behaviour
{
    public Vector3 originalPos;
    public string EdgeleftbottomName = "EdgeLeftBottom";
    public string EdgerighttopName = "EdgeRightTop";
    public string EdgemiddleName = "PosMiddle";
    public string TouchMethod = RecipeNotes.HotPotManager_DragToPot;
    public string WrongMethod = CoreNotes.charactorEat_Angry;

    readonly PointerDrag hold = new(UiPress.Counts, PointerDrag.TagContains(GameTags.Food));
    Vector2 areaMin, areaMax;
    float middleX;
    bool hasArea;
    bool canDrag;

    /// <summary>True once the food can be carried.</summary>
    public bool CanDrag => canDrag;

    protected override void Awake() => NotificationCenter.DefaultCenter.AddObserver(this, RecipeNotes.FoodDrag_EnableDrag);

    protected override void Start()
    {
        var leftBottom = HotPotPieces.Find(EdgeleftbottomName, Who, "the pots' left-bottom corner");
        var rightTop = HotPotPieces.Find(EdgerighttopName, Who, "the pots' right-top corner");
        var middle = HotPotPieces.Find(EdgemiddleName, Who, "the mark between the pots");
        if (leftBottom == null || rightTop == null || middle == null) return;
        hasArea = true;
        areaMin = leftBottom.Transform.Position.XY();
        areaMax = rightTop.Transform.Position.XY();
        middleX = middle.Transform.Position.X;
    }

    string Who => $"FoodDrag on {Transform.Path}";

    // Every plate's arrival is heard by every food. A food whose own plate is still on its way waits for that
    // plate's own arrival, so its return point is where its plate comes to rest.
    void FoodDrag_EnableDrag()
    {
        var plate = GetComponentInParent<EnterExit>();
        if (plate != null && plate.IsSliding) return;
        if (originalPos == Vector3.Zero) originalPos = Transform.Position;
        canDrag = true;
    }

    protected override void Update()
    {
        if (!canDrag) return;
        var phase = hold.Step(this);
        if (phase == PointerDrag.Phase.NotMine) return;
        if (phase == PointerDrag.Phase.Held)
        {
            hold.Grip(Transform);
            return;
        }
        var at = Transform.Position;
        if (!hasArea || !InArea(at))
        {
            JumpBack();
            return;
        }
        var center = NotificationCenter.DefaultCenter;
        var plate = Transform.Parent;
        var order = GameData2.CurrentHotPot;
        if (plate != null && order != null && plate.Name == order.KeyWord)
        {
            if (!string.IsNullOrEmpty(TouchMethod)) center.PostNotification(this, TouchMethod, at.X > middleX ? "right" : "left");
            canDrag = false;
            Destroy(GameObject);
            return;
        }
        if (!string.IsNullOrEmpty(WrongMethod)) center.PostNotification(this, WrongMethod);
        JumpBack();
    }

    bool InArea(Vector3 p) => p.X >= areaMin.X && p.X <= areaMax.X && p.Y >= areaMin.Y && p.Y <= areaMax.Y;

    void JumpBack()
    {
        if (Transform.Position != originalPos) Transform.Position = originalPos;
    }
}

using System.Numerics;
using Game.Core;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// A choice of a decoration board (a side, a sauce, a sandwich layer), dragged by the finger onto its target point
/// on the dish. Contract, each frame: a press on a collider tagged with "Ingrediant" is kept by name in every
/// choice; a choice acts only while the kept name is its own. Held, it follows the finger's movement in its dragged
/// look, shows its target and posts its star count whenever that changes. Not held, it measures how far it lies
/// from the target: beyond <see cref="MinDistance"/> it is back on the board (at once, with its resting look) and
/// posts "UI_Stars_HideCanvas" every such frame; within it, it is placed: the choice is recorded for its step, the
/// stars are added to the board's piece score, it joins the dish where it lies, the board moves on, the other
/// choices of its step switch off, and so does it.
/// </summary>
public abstract class ChoiceDrag : Behaviour
{
    public Vector3 OriginalPosition;
    public float OriginalSizeFloat = 1f;
    public GameObject TargetPoint;
    public GameObject BurgerDecorating;
    public int StepType;
    public int Choise;
    public string NextStepMethod = SteakNotes.DecorationBoard_UpdateStep;
    public float MinDistance = 0.5f;

    public int lastStar;

    readonly PointerDrag drag = new(UiPress.Counts, PointerDrag.TagContains(GameTags.Food));

    /// <summary>The name kept at the last press on food: the choice acts while it is its own.</summary>
    public string whowasclicked { get => drag.whowasclicked; set => drag.whowasclicked = value; }

    protected Vector3 originalSize;
    protected Sprite originalSprite;

    protected override void Awake() => NotificationCenter.DefaultCenter.AddObserver(this, SteakNotes.DragIngrediant_DisableMe);

    protected override void Start()
    {
        originalSize = Transform.LocalScale;
        originalSprite = GetComponent<SpriteRenderer>()?.Sprite;
    }

    /// <summary>
    /// Stars for a distance d from the target with accept distance m: 5 up to 0.2 m, then one fewer each further
    /// fifth, 1 up to m itself; none beyond m, and none exactly on the point. The band limits are single-precision
    /// products of m, as the game computes them.
    /// </summary>
    public static int Stars(float d, float m)
    {
        if (d <= 0f || d > m) return 0;
        if (d <= 0.2f * m) return 5;
        if (d <= 0.4f * m) return 4;
        if (d <= 0.6f * m) return 3;
        if (d <= 0.8f * m) return 2;
        return 1;
    }

    /// <summary>How far the choice lies from its target, as this board measures it.</summary>
    protected abstract float DistanceToTarget();

    /// <summary>The look while dragged (besides the shown target).</summary>
    protected abstract void DraggedLook();

    /// <summary>Back to the resting look after a missed drop.</summary>
    protected abstract void RestingLook();

    /// <summary>Adds the stars of a placed choice to the board's piece score.</summary>
    protected abstract void AddStars(int stars);

    /// <summary>What a placed choice does first (a sound).</summary>
    protected virtual void OnPlaced() { }

    protected override void Update()
    {
        switch (drag.Step(this))
        {
            case PointerDrag.Phase.Held:
                Dragged();
                break;
            case PointerDrag.Phase.Released:
            case PointerDrag.Phase.Idle:
                Resting();
                break;
        }
    }

    void Dragged()
    {
        drag.Grip(Transform);
        DraggedLook();
        ShowTarget(true);
        int stars = Stars(DistanceToTarget(), MinDistance);
        if (stars != lastStar)
        {
            NotificationCenter.DefaultCenter.PostNotification(this, SteakNotes.UI_Stars_UpdateStar, stars);
            lastStar = stars;
        }
    }

    void Resting()
    {
        ShowTarget(false);
        float d = DistanceToTarget();
        var center = NotificationCenter.DefaultCenter;
        if (d > MinDistance)
        {
            if (Transform.Position != OriginalPosition)
            {
                Transform.Position = OriginalPosition;
                RestingLook();
            }
            lastStar = 0;
            center.PostNotification(this, SteakNotes.UI_Stars_HideCanvas);
            return;
        }
        OnPlaced();
        Record();
        AddStars(Stars(d, MinDistance));
        lastStar = 0;
        if (BurgerDecorating != null) Transform.SetParent(BurgerDecorating.Transform, true);
        center.PostNotification(this, SteakNotes.UI_Stars_HideCanvas);
        center.PostNotification(this, NextStepMethod);
        center.PostNotification(this, SteakNotes.DragIngrediant_DisableMe, StepType);
        Enabled = false;
    }

    void Record()
    {
        switch (StepType)
        {
            case 1: GameData2.Step1Choice = Choise; break;
            case 2: GameData2.Step2Choice = Choise; break;
            case 3: GameData2.Step3Choice = Choise; break;
            case 4 when MaxStep >= 4: GameData2.Step4Choice = Choise; break;
        }
    }

    /// <summary>The last step this board records.</summary>
    protected abstract int MaxStep { get; }

    void DragIngrediant_DisableMe(Notification n)
    {
        if (n?.data is int step && step == StepType) Enabled = false;
    }

    void ShowTarget(bool shown)
    {
        var r = TargetPoint?.GetComponent<SpriteRenderer>();
        if (r != null) r.Enabled = shown;
    }

    protected void SetScale(float s) => Transform.LocalScale = new Vector3(s, s, s);
}

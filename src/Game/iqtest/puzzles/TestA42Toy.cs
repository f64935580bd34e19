using System.Collections;
using System.Numerics;
using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>
/// A loose toy of the toy shelf, hidden until the shelf has emptied. Dragged, it trails the finger; let go over a
/// slot it glides in, the slot shows it, and it reports whether the slot was its own; let go anywhere else it glides
/// home. A toy that cannot be seen, or is gliding into a slot, takes no press.
/// </summary>
public sealed class TestA42Toy : Behaviour
{
    public const string ToyTag = "Player";
    const float GlideSeconds = 0.3f;

    /// <summary>The toy's number; −1 belongs in no slot.</summary>
    public int Number;
    public GameObject[] TargetBoxes = Array.Empty<GameObject>();
    public GameObject TargetBox;
    public GameObject PariticleRight;
    public bool isMouseDown;
    public Vector3 lastMousePosition;
    public Vector3 originalPosition;
    public bool isCollided;
    public string whowasclicked;
    public bool dontTouchMe;

    bool _intoSlot;

    protected override void Start()
    {
        TargetBoxes = GameObject.FindGameObjectsWithTag(TestA42GameManager.SlotTag);
        originalPosition = Transform.Position;
        NotificationCenter.DefaultCenter.AddObserver(this, IQNotes.Enter);
        NotificationCenter.DefaultCenter.AddObserver(this, IQNotes.Exit);
    }

    public void Enter() => isCollided = true;
    public void Exit() => isCollided = false;

    protected override void Update()
    {
        if (_intoSlot || !Visible() || IQDrag.Frame(Transform, ref whowasclicked, ref isMouseDown, ref lastMousePosition) != IQDrag.Step.Released) return;
        TargetBox = SlotUnder();
        if (TargetBox != null) StartCoroutine(IntoSlot(TargetBox));
        else StartCoroutine(TestA1OptionObject_MoveBack());
    }

    bool Visible()
    {
        var sprite = GetComponent<SpriteRenderer>();
        return sprite == null || sprite.Enabled;
    }

    GameObject SlotUnder()
    {
        foreach (var box in TargetBoxes)
            if (EngineObject.IsAlive(box) && IQDrag.Contains(box.GetComponent<BoxCollider2D>(), Transform.Position)) return box;
        return null;
    }

    IEnumerator IntoSlot(GameObject slot)
    {
        _intoSlot = dontTouchMe = true;
        yield return IQDrag.Glide(Transform, slot.Transform.Position, GlideSeconds);
        Log.Info("移动结束" + Name);
        whowasclicked = null;
        var shelf = slot.GetComponent<TestA42ItemInShelf>();
        bool right = Number != -1 && shelf != null && Number == shelf.Number;
        if (right) Log.Info("播放正确的粒子特效");
        var slotSprite = slot.GetComponent<SpriteRenderer>();
        var mine = GetComponent<SpriteRenderer>();
        if (slotSprite != null)
        {
            if (mine != null) slotSprite.Sprite = mine.Sprite;
            slotSprite.Enabled = true;
        }
        Destroy(GameObject);
        NotificationCenter.DefaultCenter.PostNotification(this, IQNotes.TestA42GameManager_Right, right);
    }

    IEnumerator TestA1OptionObject_MoveBack()
    {
        dontTouchMe = true;
        yield return IQDrag.Glide(Transform, originalPosition, GlideSeconds);
        Log.Info("移动结束" + Name);
        dontTouchMe = false;
        whowasclicked = null;
    }
}

using System.Collections;
using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>
/// A loose toy of the toy shelf, hidden until the shelf has emptied. Dragged, it trails the finger; let go over a
/// slot it glides in, the slot shows it, and it reports whether the slot was its own; let go anywhere else it glides
/// home. A toy that cannot be seen, or is gliding into a slot, takes no press.
/// </summary>
public sealed class TestA42Toy : IQDragItem
{
    public const string ToyTag = "Player";

    /// <summary>The toy's number; −1 belongs in no slot.</summary>
    public int Number;
    public GameObject[] TargetBoxes = Array.Empty<GameObject>();
    public GameObject TargetBox;
    public GameObject PariticleRight;
    public bool isCollided;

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
        if (_intoSlot || !Visible() || Frame() != Step.Released) return;
        TargetBox = SlotUnder();
        if (TargetBox != null) StartCoroutine(IntoSlot(TargetBox));
        else GlideHome();
    }

    bool Visible()
    {
        var sprite = GetComponent<SpriteRenderer>();
        return sprite == null || sprite.Enabled;
    }

    GameObject SlotUnder()
    {
        foreach (var box in TargetBoxes)
            if (EngineObject.IsAlive(box) && Covers(box.GetComponent<BoxCollider2D>(), Transform.Position)) return box;
        return null;
    }

    IEnumerator IntoSlot(GameObject slot)
    {
        _intoSlot = dontTouchMe = true;
        yield return GlideTo(slot.Transform.Position);
        Log.Info("移动结束" + Name);
        drag.Forget();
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

}

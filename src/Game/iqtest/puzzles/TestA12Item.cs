using System.Numerics;
using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>
/// A good on the shelf board: dragged, it trails the finger; let go inside the basket while it is on the list, it
/// drops into the basket, says its name and is gone two seconds later; anything else glides back home. A good that
/// has dropped takes no more presses, so it counts once.
/// </summary>
public sealed class TestA12Item : IQDragItem
{
    public const string GoodTag = "Player";

    /// <summary>The basket; its box collider's bounds are where a good is taken.</summary>
    public GameObject TargetObject;
    public GameObject DropPoint;
    public bool IsAnswer;
    public AudioClip ClipMyName;
    public float OriginalSize;
    public bool isCollided;

    bool _taken;

    protected override void Start()
    {
        OriginalSize = Transform.LocalScale.X;
        NotificationCenter.DefaultCenter.AddObserver(this, IQNotes.TestA12Item_RememberPos);
    }

    public void TestA12Item_RememberPos() => originalPosition = Transform.Position;

    protected override void Update()
    {
        if (_taken || Frame() != Step.Released) return;
        Transform.LocalScale = new Vector3(OriginalSize, OriginalSize, OriginalSize);
        if (IsAnswer && Covers(Basket(), Transform.Position)) Take();
        else GlideHome();
    }

    Collider2D Basket() => TargetObject == null ? null : TargetObject.GetComponent<BoxCollider2D>();

    void Take()
    {
        _taken = true;
        drag.Forget();
        // falling into the basket it is out of reach: a second drag would count it twice
        var collider = GetComponent<Collider2D>();
        if (collider != null) collider.Enabled = false;
        if (DropPoint != null)
        {
            Transform.Position = DropPoint.Transform.Position;
            Log.Info(DropPoint.Transform.Position.ToString());
        }
        var body = GetComponent<Rigidbody2D>();
        if (body != null) body.BodyType = RigidbodyType2D.Dynamic;
        SoundManager.instance.PlayChannel2(ClipMyName);
        Destroy(GameObject, 2f);
        NotificationCenter.DefaultCenter.PostNotification(this, IQNotes.TestA12GameManager_Count);
    }

}

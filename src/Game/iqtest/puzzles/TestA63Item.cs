/*
 * Runs one dropped object from spawn to removal. Update polls the drag each frame and ends in
 * either Sorted, when the object is held over a matching basket, or Lost, when it is released or
 * falls too low. Both set _reported, which shuts Update off, and both post to
 * TestA63ObjectEmmiter, which counts results and hearts.
 */
using System.Collections;
using System.Numerics;
using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>
/// A falling object of the sorting game. Caught and carried into the basket of its kind it is taken at once, glides
/// onto the basket and tumbles away; let go anywhere else, or fallen out of the screen, it is lost. Either way it
/// reports one result, once.
/// </summary>
public sealed class TestA63Item : IQDragItem
{
    public const float FallenBelow = -5f;
    const float SortedGlideSeconds = 0.02f;

    public string ItemType;
    public AudioClip ClipRight;
    public AudioClip ClipWrong;
    public GameObject PariticleRight;
    public GameObject GoWrong;
    public GameObject WrongPos;
    public GameObject[] TargetBoxes = Array.Empty<GameObject>();
    public GameObject DropPoint;
    public bool NeverCollide = true;
    public bool isCollided;

    bool _reported;

    protected override void Start()
    {
        WrongPos = GameObject.Find("WrongPos");
        TargetBoxes = GameObject.FindGameObjectsWithTag("Finish");
        originalPosition = Transform.Position;
    }

    protected override void Update()
    {
        if (_reported) return;
        // Checked before the drag, so an object held at or below -5 is lost too.
        if (Transform.Position.Y <= FallenBelow)
        {
            Lost(WrongPos != null ? WrongPos.Transform.Position : Transform.Position);
            return;
        }
        if (dontTouchMe) return;
        var step = Frame();
        if (step == Step.Released && NeverCollide) Lost(Transform.Position + new Vector3(0f, 0f, -1f));
        if (step != Step.Held) return;
        var basket = OwnBasketUnder();
        if (basket == null) return;
        NeverCollide = false;
        dontTouchMe = true;
        DropPoint = basket.DropPoint;
        StartCoroutine(Sorted());
    }

    TestA63Basket OwnBasketUnder()
    {
        foreach (var box in TargetBoxes)
        {
            if (!EngineObject.IsAlive(box)) continue;
            var basket = box.GetComponent<TestA63Basket>();
            // Tests the object's own position, not the finger's. A basket of another kind is
            // passed over without penalty until the object is let go there.
            if (basket != null && basket.BasketType == ItemType && Covers(box.GetComponent<BoxCollider2D>(), Transform.Position)) return basket;
        }
        return null;
    }

    IEnumerator Sorted()
    {
        // Set before the glide, so that Update cannot also count the object as lost while it
        // moves.
        _reported = true;
        if (DropPoint != null) yield return GlideTo(DropPoint.Transform.Position, SortedGlideSeconds);
        drag.Forget();
        var body = GetComponent<Rigidbody2D>();
        if (body != null)
        {
            body.BodyType = RigidbodyType2D.Dynamic;
            body.GravityScale = 0.05f;
            body.AddTorque(Rng.Range(-120f, 120f));
        }
        var collider = GetComponent<Collider2D>();
        if (collider != null) collider.IsTrigger = false;
        Burst(PariticleRight, Transform.Position);
        SoundManager.instance.PlaySingle(ClipRight);
        NotificationCenter.DefaultCenter.PostNotification(this, IQNotes.TestA63ObjectEmmiter_Add);
        // The short delay leaves 0.1 s of tumbling in view.
        Destroy(GameObject, 0.1f);
    }

    void Lost(Vector3 burstAt)
    {
        _reported = true;
        Burst(GoWrong, burstAt);
        SoundManager.instance.PlaySingle(ClipWrong);
        // Wrong must go before Add. With one heart left, Wrong takes HeartLeft to 0 and sets the
        // emitter's Lost, so the Add that follows is ignored; in reverse order, a sixth result in
        // stage 1 would start the next stage just before the game is lost.
        NotificationCenter.DefaultCenter.PostNotification(this, IQNotes.TestA63ObjectEmmiter_Wrong);
        NotificationCenter.DefaultCenter.PostNotification(this, IQNotes.TestA63ObjectEmmiter_Add);
        Destroy(GameObject);
    }

    static void Burst(GameObject template, Vector3 at)
    {
        if (template == null) return;
        // The burst is a separate object, so it outlives the item destroyed right after.
        var burst = Instantiate(template, at, Quaternion.Identity);
        Destroy(burst, 1f);
    }
}

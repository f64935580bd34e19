/*
 * Runs one falling item of the sorting game from spawn to removal. Update is a small state
 * machine: the item sinks, follows the finger while held, and on release goes either into its
 * basket or away, both of which are final. The baskets' enter and exit notifications maintain
 * isCollided, so the release only reads a flag that was settled beforehand. A correct drop posts
 * the notification that raises the spawner's count.
 */
using System.Numerics;
using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.Arcade.Fruit;

/// <summary>
/// A falling fruit or vegetable of the sorting game. It sinks slowly until the child takes it; let go over the basket
/// of its kind it drops in with a spin and a cheer and counts; let go anywhere else it falls away and is gone two
/// seconds later. One that nobody touches is removed once it has fallen out of sight.
/// </summary>
public sealed class FruitDropping : Behaviour, ISettingsCheck
{
    public const string FruitType = "Fruit";
    public const string VegetableType = "Vegetable";
    const float FallSpeed = 2f;
    const float FallAwaySpeed = 4f;
    const float HeldDepth = -8f;
    const float InBasketSeconds = 1f;
    const float FallAwaySeconds = 2f;
    const float Spin = 80f;
    // how far below the bottom of the view an untouched item may fall before it is removed
    const float BelowView = 2f;

    public string Type;
    public AudioClip[] ClipsCorrect = Array.Empty<AudioClip>();
    public AudioClip[] ClipsWrong = Array.Empty<AudioClip>();
    public GameObject SmokeParticle;
    public GameObject StarsParticle;
    public string BasketName;
    public string DropPosName;
    public Vector3 originalPosition;
    /// <summary>
    /// True only while the item is over the basket of its own kind; messages about another kind or
    /// another item leave it alone, so a release over the wrong basket counts as a miss.
    /// </summary>
    public bool isCollided;
    public GameObject Basket;
    public bool hasMoveToDropPoint;
    public bool Trigged;

    readonly PointerDrag drag = new(UiPress.Counts, PointerDrag.TagContains(FruitNotes.DragTag));
    Rigidbody2D body;
    bool fallingAway;

    public string CheckSettings() =>
        Name != null && Name.Contains('_') ? $"the item '{Name}' has '_' in its name, which the baskets' messages use to part name from kind" : null;

    protected override void Start()
    {
        // A Type other than the two known kinds keeps whatever BasketName and DropPosName were
        // already set. A missing basket is only logged, and the item still falls and can be
        // dragged.
        originalPosition = Transform.Position;
        if (Type == FruitType) (BasketName, DropPosName) = ("FruitBasket", "FruitDropPos");
        else if (Type == VegetableType) (BasketName, DropPosName) = ("VegetableBasket", "VegetableDropPos");
        Basket = string.IsNullOrEmpty(BasketName) ? null : GameObject.Find(BasketName);
        if (Basket == null) Log.Once("FruitDropping.basket." + BasketName, LogLevel.Error, $"FruitDropping: the basket '{BasketName}' of the kind '{Type}' is not in the scene");
        body = GetComponent<Rigidbody2D>();
        NotificationCenter.DefaultCenter.AddObserver(this, FruitNotes.FruitDropping_Enter);
        NotificationCenter.DefaultCenter.AddObserver(this, FruitNotes.FruitDropping_Exit);
    }

    protected override void Update()
    {
        // The two final states are tested before the drag is stepped, so an item already judged
        // cannot be picked up again.
        if (hasMoveToDropPoint) return;
        if (fallingAway) { Fall(FallAwaySpeed); return; }

        var phase = drag.Step(this);
        // There is no return here: the release falls through to the isCollided test below and is
        // judged in the same frame.
        if (phase == PointerDrag.Phase.Released) Trigged = true;
        if (phase == PointerDrag.Phase.Held)
        {
            // A Static body is not moved by physics, which would otherwise compete with the
            // position written from the finger.
            if (body != null) body.BodyType = RigidbodyType2D.Static;
            drag.Grip(Transform);
            Transform.Position = Transform.Position with { Z = HeldDepth };
            return;
        }
        if (!Trigged)
        {
            Fall(FallSpeed);
            return;
        }
        if (isCollided) IntoBasket();
        else FallAway();
    }

    void IntoBasket()
    {
        // Without a drop point the item stays at the X and Y where it was let go. The random depth
        // keeps items landing on the same point from all sharing one Z.
        hasMoveToDropPoint = true;
        var drop = string.IsNullOrEmpty(DropPosName) ? null : GameObject.Find(DropPosName);
        var at = drop != null ? drop.Transform.Position : Transform.Position;
        Transform.Position = new Vector3(at.X, at.Y, Rng.Range(-0.9f, -0.2f));
        if (body != null)
        {
            body.BodyType = RigidbodyType2D.Dynamic;
            body.GravityScale = 1f;
            body.AddTorque(Spin);
        }
        foreach (var c in GetComponents<Collider2D>()) c.IsTrigger = false;
        SoundManager.instance.PlaySingle(MatchCardManager.Pick(ClipsCorrect));
        Destroy(GameObject, InBasketSeconds);
        if (Basket != null) Transform.SetParent(Basket.Transform, true);
        NotificationCenter.DefaultCenter.PostNotification(this, FruitNotes.CategoryObjectEmiter_Correct);
        if (StarsParticle != null) Instantiate(StarsParticle, Transform.Position, Quaternion.Identity);
        Enabled = false;
    }

    void FallAway()
    {
        // Disabling the colliders stops further contact with baskets. At 4 units a second for 2
        // seconds the item sinks about 8 units before it is destroyed.
        fallingAway = true;
        Transform.Position = new Vector3(Transform.Position.X, Transform.Position.Y, HeldDepth);
        if (body != null) body.BodyType = RigidbodyType2D.Kinematic;
        foreach (var c in GetComponents<Collider2D>()) c.Enabled = false;
        Destroy(GameObject, FallAwaySeconds);
    }

    void Fall(float speed)
    {
        // Covers a hold that ended without a Released phase, which leaves the body Static.
        if (body != null && body.BodyType == RigidbodyType2D.Static) body.BodyType = RigidbodyType2D.Kinematic;
        Transform.Position += new Vector3(0, -speed * Time.DeltaTime, 0);
        if (!fallingAway && OutOfSight()) Destroy(GameObject);
    }

    bool OutOfSight()
    {
        // With the camera at Y 0 and an orthographic size of 5, the bottom is -5 and the item goes
        // below -7. Without a main camera it is never judged out of sight.
        var cam = Camera.Main;
        if (cam == null) return false;
        float bottom = cam.Transform.Position.Y - cam.OrthographicSize;
        return Transform.Position.Y < bottom - BelowView;
    }

    void FruitDropping_Enter(Notification n)
    {
        if (IsMine(n)) isCollided = true;
    }

    void FruitDropping_Exit(Notification n)
    {
        if (IsMine(n)) isCollided = false;
    }

    /// <summary>A basket's message "name_kind" is this item's when the part before the first "_" is its name and the rest its kind.</summary>
    internal bool IsMine(Notification n) => IsFor(n?.data as string, Name, Type);

    internal static bool IsFor(string message, string name, string type)
    {
        if (message == null) return false;
        // "Apple638_Fruit" is cut at 8 into "Apple638" and "Fruit". An item named "Red_Apple"
        // could never match, because the cut would leave only "Red" as the name.
        int cut = message.IndexOf('_');
        if (cut < 0) return false;
        return message[..cut] == name && message[(cut + 1)..] == type;
    }
}

/*
 * Checks for a press each frame and, once the topmost object hit matches this walker, does all the
 * work in that one frame. It sets the velocity once, and physics carries the walker on from there.
 * A missing lane parent, door collider or body only skips its own step.
 */
using System.Numerics;
using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.Street;

/// <summary>
/// A walker that goes in at a door when tapped: the lanes stop sending walkers, the other walkers leave, the door's
/// collider comes on and the walker heads for it.
/// </summary>
public class charactorEnterToShop : Behaviour
{
    public AudioClip clip;
    public bool facingLeft;
    public GameObject doorCurtain;
    public bool canInteract = true;

    GameObject creators;

    const float ApproachRate = 0.6f;

    protected override void Start()
    {
        creators = GameObject.Find("charactorCreator");
    }

    protected override void Update()
    {
        if (!canInteract) return;
        var hit = PointerService.PressedTop(UiPress.Counts);
        if (hit == null || hit.Name != Name || !hit.CompareTag("Player")) return;
        // Checked before anything changes, so a walker without a door leaves the street as it was.
        if (doorCurtain == null)
        {
            Log.Error($"{Name}: charactorEnterToShop has no door to walk to");
            return;
        }

        SoundManager.instance.PlaySingle(clip);
        float doorX = doorCurtain.Transform.Position.X;
        float x = Transform.Position.X;
        // Turns only when facing away: facing left at x 2 with the door at 5 turns, at x 8 it does
        // not.
        if ((facingLeft && x <= doorX) || (!facingLeft && x > doorX)) StreetWalkers.Turn(Transform);
        if (creators != null)
            foreach (var lane in creators.GetComponentsInChildren<charactorCreator>()) lane.Enabled = false;
        foreach (var other in GameObject.FindGameObjectsWithTag("Player"))
            if (other != GameObject) Destroy(other);
        var door = doorCurtain.GetComponent<BoxCollider2D>();
        if (door != null) door.Enabled = true;
        var body = GetComponent<Rigidbody2D>();
        if (body != null)
        {
            var d = doorCurtain.Transform.Position - Transform.Position;
            // Speed grows with distance, so the walk takes about 1/0.6 = 1.7 seconds from
            // anywhere: 5 units away gives 3 units a second.
            body.Velocity = new Vector2(d.X, d.Y) * ApproachRate;
        }
    }
}

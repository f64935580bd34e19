using System.Collections;
using System.Numerics;
using Game.Core.Scenes;
using Game.Core;
using Platform;

namespace Game.Street;

/// <summary>
/// An animal walking along the street. Its sprite faces left at a positive x scale; the spawner sets which way it
/// goes. Sent into a shop, it stops, faces the target, walks there and, once close, becomes the customer and opens
/// the shop's scene. When that scene does not open, the walker goes on its way as before and the street takes orders
/// again.
/// </summary>
public class walkingCharactor : Behaviour
{
    /// <summary>The animal: 0 frog, 1 cat, 2 bee.</summary>
    public int charactorIndex;
    public bool facingLeft;

    const float ArriveDistance = 0.1f;

    /// <summary>True from the moment it is sent into a shop until its scene opens (or does not).</summary>
    public bool IsWalkingIn { get; private set; }

    // How it was strolling when it was sent in, to carry on so when the shop's scene does not open.
    Vector2 _strollVelocity;
    bool _turnedToShop;

    /// <summary>Whether any walker of the street is already on its way into a shop.</summary>
    public static bool AnyWalkingIn()
    {
        foreach (var w in FindObjectsOfType<walkingCharactor>())
            if (w.IsWalkingIn) return true;
        return false;
    }

    public void WalkIntoShop(float targetX, string sceneName)
    {
        // One walk, one scene load: a second order while any walker is on its way in is not taken.
        if (AnyWalkingIn()) return;
        IsWalkingIn = true;
        var body = GetComponent<Rigidbody2D>();
        _strollVelocity = body != null ? body.Velocity : Vector2.Zero;
        if (body != null) body.Velocity = Vector2.Zero;

        float x = Transform.Position.X;
        _turnedToShop = (facingLeft && x <= targetX) || (!facingLeft && x > targetX);
        if (_turnedToShop)
        {
            StreetWalkers.Turn(Transform);
            facingLeft = !facingLeft;
        }
        StartCoroutine(Walk(targetX, sceneName));
    }

    IEnumerator Walk(float targetX, string sceneName)
    {
        float fromX = Transform.Position.X;
        float t = 0f;
        while (true)
        {
            yield return null;
            t += Time.DeltaTime;
            var p = Transform.Position;
            p.X = Mathf.SmoothStep(fromX, targetX, t);
            Transform.Position = p;
            if (MathF.Abs(p.X - targetX) < ArriveDistance)
            {
                GameData2.CurrentCharactorIndex = charactorIndex;
                SceneLoads.Load(this, sceneName, () => CarryOn(sceneName));
                yield break;
            }
        }
    }

    void CarryOn(string sceneName)
    {
        Log.Once("walker-refused:" + sceneName, LogLevel.Warning, $"walkingCharactor: the scene '{sceneName}' did not open; the walker goes on its way");
        if (_turnedToShop)
        {
            StreetWalkers.Turn(Transform);
            facingLeft = !facingLeft;
        }
        var body = GetComponent<Rigidbody2D>();
        if (body != null) body.Velocity = _strollVelocity;
        IsWalkingIn = false;
    }
}

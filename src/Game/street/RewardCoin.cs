using System.Numerics;
using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.Street;

/// <summary>
/// A reward coin: tapped, it flies to the coin counter at a fixed speed, vanishes there and tells the restaurant
/// manager, which counts it into the stored total and then into the coins still owed. Each coin answers only to a
/// tap on itself, since the picked name must be its own.
/// </summary>
public class RewardCoin : Behaviour
{
    const float Speed = 30f;

    public string MethodName = StreetNotes.HotPotManager_CalculateCoins;
    public string MinusMethodName = StreetNotes.HotPotManager_MinusCoins;
    public Vector3 EndPos = new(6.5f, 4.2f, -9f);
    public GameObject particleCalculateCoins;
    public AudioClip ClipDing;

    readonly PointerDrag tap = new(UiPress.Counts);
    bool isExecuted;
    Vector3 startPos;
    float startTime;
    float fraction;

    protected override void Update()
    {
        var phase = tap.Step(this);
        if (!isExecuted)
        {
            if (phase == PointerDrag.Phase.NotMine) return;
            isExecuted = true;
            startPos = Transform.Position;
            startTime = Time.TimeSinceStart;
        }
        Fly();
    }

    void Fly()
    {
        if (fraction >= 1f)
        {
            Arrive();
            return;
        }
        float distance = Vector3.Distance(startPos, EndPos);
        fraction = distance <= 0f ? 1f : Math.Min(1f, (Time.TimeSinceStart - startTime) * Speed / distance);
        Transform.Position = Vector3.Lerp(startPos, EndPos, fraction);
    }

    void Arrive()
    {
        Destroy(GameObject);
        Enabled = false;
        if (particleCalculateCoins != null) Instantiate(particleCalculateCoins, Transform.Position, Quaternion.Identity);
        SoundManager.instance.PlaySingle(ClipDing);
        var center = NotificationCenter.DefaultCenter;
        if (!string.IsNullOrEmpty(MethodName)) center.PostNotification(this, MethodName);
        if (!string.IsNullOrEmpty(MinusMethodName)) center.PostNotification(this, MinusMethodName);
    }
}

using Game.Core;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// The steak in the pan: while cooking it wobbles, turned a little about its own axes each frame by a sine of the
/// game time (so it sizzles and lifts at its edges, drawn as the projection of the tilted picture), and each end of
/// a spatula step shows the next doneness picture (entries 1 to 3; entry 0 is the raw picture it starts with).
/// </summary>
public class CookingFood : Behaviour
{
    public Sprite[] SpriteFood;
    public float Strenth = 2.5f;
    public int step = 1;
    public bool StartCooked = true;

    protected override void Awake()
    {
        var center = NotificationCenter.DefaultCenter;
        center.AddObserver(this, SteakNotes.CookingFood_StartCook);
        center.AddObserver(this, SteakNotes.CookingFood_ChangeSprite);
    }

    protected override void Update()
    {
        if (!StartCooked) return;
        float s = MathF.Sin(Time.TimeSinceStart * 40f) * Strenth;
        Transform.Rotate(s, s, 0.01f * s);
    }

    void CookingFood_StartCook() => StartCooked = true;

    void CookingFood_ChangeSprite()
    {
        if (SpriteFood == null || step < 0 || step >= SpriteFood.Length)
        {
            Log.Warning($"CookingFood on {Transform.Path}: no doneness picture {step}");
            return;
        }
        var r = GetComponent<SpriteRenderer>();
        if (r == null) return;
        r.Sprite = SpriteFood[step];
        step++;
    }
}

using System.Numerics;
using Game.Core.Scenes;
using Platform;

namespace Game.Street;

/// <summary>
/// The customer leaving after the last coin: it eases from x 0 to x −15, and the street opens once it is all but
/// there (about 3.2 s after it set off). Should that load be refused, it asks again on the next frame.
/// </summary>
public class CharactorWalkOutOfShop : Behaviour
{
    const float EndX = -15f;

    float t;
    bool leaving;

    protected override void Start() => t = 0f;

    protected override void Update()
    {
        if (leaving) return;
        t += 0.3f * Time.DeltaTime;
        var p = Transform.Position;
        p.X = Mathf.SmoothStep(0f, EndX, t);
        Transform.Position = p;
        if (Vector3.Distance(p, new Vector3(EndX, p.Y, p.Z)) < 0.1f)
        {
            leaving = true;
            SceneLoads.Load(this, SceneNames.Home, () => leaving = false);
        }
    }
}

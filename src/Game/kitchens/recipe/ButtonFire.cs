using Game.Core;
using Platform;

namespace Game.Kitchens.Recipe;

/// <summary>
/// The fryer's heat button: switching the heat off also stops the oil bubbling, takes both rolls out and dims the
/// halo. The gauge's done band is moved to where a press takes the rolls out golden, so the bar shows as done what
/// the button pulses over and what pays.
/// </summary>
public class ButtonFire : HeatButton
{
    /// <summary>The golden fry levels: the rolls are neither pale nor browned past their best.</summary>
    public const int GoldenFrom = 3, GoldenTo = 5;
    /// <summary>What a golden roll is worth: more than the 3 points the counter's customer asks of a roll.</summary>
    public const int GoldenPoints = 4;

    public GameObject ParticleBubble;
    public GameObject Halo;
    public string ObectName1;
    public string ObectName2;

    Fried piece1;
    Fried piece2;

    protected override GameObject PotParticles => ParticleBubble;

    protected override void Start()
    {
        piece1 = FriedPiece(ObectName1, nameof(ObectName1));
        piece2 = FriedPiece(ObectName2, nameof(ObectName2));
        var roll = piece1 ?? piece2;
        if (roll != null) Gauge?.SetDoneBand(GaugeShareAt(roll.DelaySeconds + Fried.StepSeconds * GoldenFrom),
            GaugeShareAt(roll.DelaySeconds + Fried.StepSeconds * (GoldenTo + 1)));
    }

    // A press takes the rolls out at the level of their next check, and check k comes (k + 1) steps after the
    // roll's first wait: golden from the check before GoldenFrom until the check of GoldenTo. The gauge counts the
    // same seconds from the scene's start, after its own delay.
    float GaugeShareAt(float secondsFrying) => (secondsFrying - MathF.Max(0f, Gauge.DelaySecond)) / GameData2.TotalFriedTime;

    protected override void HeatOff()
    {
        piece1?.StopFried();
        piece2?.StopFried();
        var glow = Halo?.GetComponent<Animator>();
        if (glow != null) glow.Enabled = false;
        else Log.Warning($"ButtonFire on {Transform.Path}: no halo animator to switch off");
    }

    // A roll taken out golden pleases the customer at the counter, a raw or burnt one keeps the plain points and
    // does not: both rolls fry together, so one roll's level is the pair's.
    protected override int PiecePoints() => PressPaysBest ? GoldenPoints : base.PiecePoints();

    // A press now takes the rolls out at the level their next check reaches.
    protected override bool PressPaysBest => (piece1 ?? piece2)?.LevelAtStop is >= GoldenFrom and <= GoldenTo;

    Fried FriedPiece(string objectName, string setting)
    {
        var go = FindPiece(objectName, setting);
        if (go == null) return null;
        var fried = go.GetComponent<Fried>();
        if (fried == null) Log.Error($"ButtonFire on {Transform.Path}: the piece \"{objectName}\" does not fry (no Fried)");
        return fried;
    }
}

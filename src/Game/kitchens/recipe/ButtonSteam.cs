using Platform;

namespace Game.Kitchens.Recipe;

/// <summary>
/// The steamer's heat button: switching the heat off also stops the steam and lifts the steamer's lid. The food is
/// done while the gauge shows its done band: a press then pays the plain points, and the button pulses over the band
/// only; a press before (undercooked) or after it (overcooked) pays a point less.
/// </summary>
public class ButtonSteam : HeatButton
{
    public const string OpenTrigger = "SteamerOpen";
    /// <summary>What a press outside the done band takes off each piece's points.</summary>
    public const int OffTheBandLoss = 1;

    public GameObject ParticleSmoke;
    public string StrBaoZi1;
    public string StrBaoZi2;

    GameObject baoZi1;
    GameObject baoZi2;
    Animator steamer;

    protected override GameObject PotParticles => ParticleSmoke;

    /// <summary>The two pieces in the steamer, as found at start.</summary>
    public (GameObject First, GameObject Second) Pieces => (baoZi1, baoZi2);

    protected override void Start()
    {
        baoZi1 = FindPiece(StrBaoZi1, nameof(StrBaoZi1));
        baoZi2 = FindPiece(StrBaoZi2, nameof(StrBaoZi2));
        steamer = GetComponentInParent<Animator>();
        if (steamer == null) Log.Error($"ButtonSteam on {Transform.Path}: no animator on it or above it to open the steamer with");
    }

    protected override void HeatOff() => steamer?.SetTrigger(OpenTrigger);

    protected override bool PressPaysBest => Gauge?.ShowsDone ?? true;

    protected override int PiecePoints() => PressPaysBest ? base.PiecePoints() : base.PiecePoints() - OffTheBandLoss;
}

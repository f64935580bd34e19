using Platform;

namespace Game.Core.Hud;

/// <summary>
/// The clock the frying and the boiling bar share: the round's frying seconds, after a delay of the bar's own,
/// shown as the bar's fill. Both bars read and advance the same round value, so a later scene goes on from it.
/// </summary>
internal static class FriedClock
{
    /// <summary>The share of the round's whole frying time passed so far.</summary>
    public static float Ratio => GameData2.FriedTimePass / GameData2.TotalFriedTime;

    /// <summary>
    /// One frame of a running bar: first the delay runs down (a delay of 0 still costs one frame); then, while the
    /// bar is not full, the frying seconds grow by the frame time and the bar shows their share r of the whole.
    /// False on frames that fill nothing.
    /// </summary>
    public static bool Tick(ref float delaySecond, Image bar, out float r)
    {
        r = 0f;
        if (delaySecond >= 0f)
        {
            delaySecond -= Time.DeltaTime;
            return false;
        }
        if (bar.FillAmount < 0f || bar.FillAmount >= 1f) return false;
        GameData2.FriedTimePass += Time.DeltaTime;
        r = Ratio;
        bar.FillAmount = r;
        return true;
    }
}

using System.Collections;
using Game.Core;
using Platform;

namespace Game.Kitchens.Recipe;

/// <summary>
/// A spring roll in the fryer. From the scene's start it browns one level every 0.7 s after a first wait; the
/// level it has reached at the first check after the fire goes off is written to the round, where the serving plate
/// tints the roll by it. A roll never taken out reaches level 8, burnt. A roll taken out whose fryer closes before
/// that check (the next button shows with the press) still records the level the check would have found.
/// At each check the roll takes the colour of the level it has reached, the colour the serving plate gives that
/// level, so the child sees in the fryer how the roll will come to the counter; taken out, it shows at once the
/// level it is recorded at, so a child who goes on at once is served the roll the fryer last showed.
/// </summary>
public class Fried : Behaviour
{
    public const float StepSeconds = 0.7f;
    public const int BurntLevel = 8;

    public float DelaySeconds = 2f;

    bool isStop;
    bool recorded;
    int nextCheck;

    protected override void Start() => StartCoroutine(Fry());

    /// <summary>The level the roll has reached: the one its next check writes once the frying has ended.</summary>
    public int LevelAtStop => nextCheck;

    /// <summary>
    /// Ends the frying; the level is written at the next check. The roll shows that level at once, so what the
    /// child last sees in the fryer is what comes to the counter, however soon the next button is pressed.
    /// </summary>
    public void StopFried()
    {
        if (isStop) return;
        isStop = true;
        Brown(nextCheck);
    }

    IEnumerator Fry()
    {
        yield return new WaitForSeconds(DelaySeconds);
        for (nextCheck = 0; nextCheck < BurntLevel; nextCheck++)
        {
            yield return new WaitForSeconds(StepSeconds);
            if (isStop)
            {
                Record(nextCheck);
                yield break;
            }
            Brown(nextCheck);
        }
        Record(BurntLevel);
    }

    protected override void OnDestroy()
    {
        if (isStop && !recorded) Record(nextCheck);
    }

    void Record(int level)
    {
        GameData.SpringRollFriedLevel = level;
        recorded = true;
        Brown(level);
    }

    void Brown(int level)
    {
        var look = GetComponent<SpriteRenderer>();
        if (look != null && level >= 0 && level < SpringRollReadyToServe.FryTints.Count) look.Color = SpringRollReadyToServe.FryTints[level];
    }
}

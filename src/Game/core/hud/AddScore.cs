using Platform;

namespace Game.Core.Hud;

/// <summary>The score popup drawn with digit pictures: entry n − 1 of <see cref="SpriteNumber"/> shows score n.</summary>
public class AddScore : Behaviour
{
    public Sprite[] SpriteNumber;

    public void SetScore(int score)
    {
        Destroy(GameObject, 1.5f);
        ScorePopup.Push(this);
        if (SpriteNumber == null || score < 1 || score > SpriteNumber.Length)
        {
            Log.Warning($"AddScore on {Transform.Path}: no digit picture for the score {score}; the popup shows none");
            return;
        }
        GetComponent<SpriteRenderer>().Sprite = SpriteNumber[score - 1];
    }
}

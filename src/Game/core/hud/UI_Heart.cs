using System.Collections;
using System.Numerics;
using Platform;

namespace Game.Core.Hud;

/// <summary>
/// The three piece hearts. Each fills with its piece's score out of the total; a redraw only ever raises a heart,
/// one small step every hundredth of a second, so the child sees it fill up. A heart the dish never earns is not
/// shown: the scene names how many pieces the dish scores (<see cref="Earned"/>), and only the first ones show;
/// a kitchen may hide one more itself. The hearts shown stand centred in the panel, as far apart as the three.
/// </summary>
public class UI_Heart : Behaviour
{
    public GameObject Heart1Content;
    public GameObject Heart2Content;
    public GameObject Heart3Content;
    /// <summary>How many hearts the dish earns, one for each piece it scores (1 to 3).</summary>
    public int Earned = 3;

    Transform[] hearts;
    float middle, spacing;

    protected override void Awake() => NotificationCenter.DefaultCenter.AddObserver(this, HudNotes.UI_Heart_UpdateHeart);

    protected override void Start()
    {
        hearts = new[] { Heart1Content?.Transform.Parent, Heart2Content?.Transform.Parent, Heart3Content?.Transform.Parent };
        for (int i = Math.Max(Earned, 1); i < hearts.Length; i++) hearts[i]?.GameObject.SetActive(false);
        if (hearts[0] != null && hearts[2] != null)
        {
            float first = hearts[0].LocalPosition.X, last = hearts[2].LocalPosition.X;
            middle = (first + last) / 2f;
            spacing = (last - first) / 2f;
        }
        Heart1Content.GetComponent<Image>().FillAmount = GameData2.Piece1Score / GameData2.TotalScore;
        Heart2Content.GetComponent<Image>().FillAmount = GameData2.Piece2Score / GameData2.TotalScore;
        Heart3Content.GetComponent<Image>().FillAmount = GameData2.Piece3Score / GameData2.TotalScore;
    }

    // After every Start and Update, so a heart a kitchen hides as it opens is never drawn in its old place.
    protected override void LateUpdate()
    {
        if (spacing == 0f) return;
        int shown = 0;
        foreach (var heart in hearts)
            if (heart != null && heart.GameObject.ActiveSelf) shown++;
        int i = 0;
        foreach (var heart in hearts)
        {
            if (heart == null || !heart.GameObject.ActiveSelf) continue;
            var p = heart.LocalPosition;
            heart.LocalPosition = new Vector3(middle + (i++ - (shown - 1) / 2f) * spacing, p.Y, p.Z);
        }
    }

    void UI_Heart_UpdateHeart()
    {
        GameObject heart;
        int score;
        switch (GameData2.PieceNumber)
        {
            case 1: heart = Heart1Content; score = GameData2.Piece1Score; break;
            case 2: heart = Heart2Content; score = GameData2.Piece2Score; break;
            case 3: heart = Heart3Content; score = GameData2.Piece3Score; break;
            default: return;
        }
        StartCoroutine(Raise(heart.GetComponent<Image>(), score / GameData2.TotalScore));
    }

    static IEnumerator Raise(Image heart, float target)
    {
        float f = heart.FillAmount;
        while (target >= f)
        {
            yield return new WaitForSeconds(0.01f);
            heart.FillAmount = f;
            f += 0.02f;
        }
    }
}

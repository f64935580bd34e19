using System.Collections;
using Platform;

namespace Game.Core.Hud;

/// <summary>
/// The three piece hearts. Each fills with its piece's score out of the total; a redraw only ever raises a heart,
/// one small step every hundredth of a second, so the child sees it fill up. A heart the dish never earns is not
/// shown: the scene names how many pieces the dish scores (<see cref="Earned"/>), and only the first ones show.
/// </summary>
public class UI_Heart : Behaviour
{
    public GameObject Heart1Content;
    public GameObject Heart2Content;
    public GameObject Heart3Content;
    /// <summary>How many hearts the dish earns, one for each piece it scores (1 to 3).</summary>
    public int Earned = 3;

    protected override void Awake() => NotificationCenter.DefaultCenter.AddObserver(this, HudNotes.UI_Heart_UpdateHeart);

    protected override void Start()
    {
        var contents = new[] { Heart1Content, Heart2Content, Heart3Content };
        for (int i = Math.Max(Earned, 1); i < contents.Length; i++) contents[i]?.Transform.Parent?.GameObject.SetActive(false);
        Heart1Content.GetComponent<Image>().FillAmount = GameData2.Piece1Score / GameData2.TotalScore;
        Heart2Content.GetComponent<Image>().FillAmount = GameData2.Piece2Score / GameData2.TotalScore;
        Heart3Content.GetComponent<Image>().FillAmount = GameData2.Piece3Score / GameData2.TotalScore;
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

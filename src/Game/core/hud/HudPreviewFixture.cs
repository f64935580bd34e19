using System.Collections;
using System.Numerics;
using Platform;

namespace Game.Core.Hud;

/// <summary>
/// Puts the HUD of the preview kitchen into a mid-round state, so one look (or one window screenshot) shows every
/// widget at work: a round part gone, two pieces scored and a third heart filling, the bar half way, the next
/// button out, a score popup rising and a cook step under way. It sets round state only, never stored data.
/// </summary>
public class HudPreviewFixture : Behaviour
{
    public float SecondsPassed = 55f;
    public int CharactorIndex;
    public int Piece1Score = 5;
    public int Piece2Score = 3;
    public int Piece3Score = 4;
    public int ProgressIndex = 2;
    public int CookStrokes = 7;
    public int PopupScore = 3;
    public Vector3 PopupPosition = new(1.5f, -1.2f, -9f);

    // The widgets read the round state when they start, and everything wakes before anything starts.
    protected override void Awake()
    {
        GameData2.SecondsPassed = SecondsPassed;
        GameData2.CurrentCharactorIndex = CharactorIndex;
        GameData2.Piece1Score = Piece1Score;
        GameData2.Piece2Score = Piece2Score;
        GameData2.Piece3Score = 0;
        GameData2.CurrentProgressIndex = ProgressIndex;
    }

    protected override void Start() => StartCoroutine(Show());

    // One frame later every widget has started and registered its names.
    IEnumerator Show()
    {
        yield return null;
        var center = NotificationCenter.DefaultCenter;
        center.PostNotification(this, HudNotes.UI_Next_Show);
        for (int i = 0; i < CookStrokes; i++) center.PostNotification(this, HudNotes.UI_CookPercentage_UpdateCook);
        GameData2.Piece3Score = Piece3Score;
        GameData2.PieceNumber = 3;
        center.PostNotification(this, HudNotes.UI_Heart_UpdateHeart);
        var popup = Resources.Load<GameObject>("AddScore2");
        if (popup != null) Instantiate(popup, PopupPosition, Quaternion.Identity).GetComponent<AddScore2>().SetScore(PopupScore);
    }
}

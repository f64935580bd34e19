using System.Collections;
using System.Globalization;
using Game.Core.Audio;
using Game.Core.Lang;
using Game.Core.Motion;
using Game.Core.Scenes;
using Game.Core;
using Platform;

namespace Game.Street;

/// <summary>
/// The spring-roll results board: stars and the time left over turn into coins, counted up on screen and paid into
/// the stored total; a round worth 5 coins or more reads "Complete" ("完成" in Chinese) and opens the next spring-roll order. It is
/// hidden until "WinOrLose_Result" or "WinOrLose_Lose" arrives; the second offers a replay in place of going on.
/// The time is the kitchen countdown's, the one the round was really played against; the stars are the customer's
/// verdicts on the two rolls (<see cref="GameData2.StarsByTaste"/>).
/// </summary>
public class UI_WinOrLose : Behaviour
{
    public GameObject txt_Title;
    public GameObject txt_CoinTotal;
    public GameObject txt_TimeTotal;
    public GameObject img_Star1;
    public GameObject img_Star2;
    public GameObject img_Star3;
    public GameObject btn_Forward;
    public GameObject btn_Replay;
    public GameObject btn_Home;
    /// <summary>Entry 1 is the lit star.</summary>
    public List<Sprite> sprites = new();
    public AudioClip clip;
    public AudioClip clipShining;
    public AudioClip clipCoins;
    public AudioClip clipWin;
    public AudioClip clipLose;

    /// <summary>
    /// Set by the handler before it starts Board, which reads it only after the counting, to choose
    /// between the forward and replay buttons.
    /// </summary>
    bool win;

    protected override void Start()
    {
        // The posted name is also the name of the method that answers it, so renaming a handler
        // below without its constant would break the link.
        NotificationCenter.DefaultCenter.AddObserver(this, StreetNotes.WinOrLose_Result);
        NotificationCenter.DefaultCenter.AddObserver(this, StreetNotes.WinOrLose_Lose);
    }

    void WinOrLose_Result()
    {
        SetImage(btn_Forward, false);
        win = true;
        StartCoroutine(Board());
    }

    void WinOrLose_Lose()
    {
        SetImage(btn_Forward, false);
        win = false;
        var own = GetComponent<Canvas>();
        if (own != null) own.Enabled = true;
        StartCoroutine(Board());
    }

    /// <summary>Coins for the share of the round's time used: the quicker, the more.</summary>
    public static int CoinsByTime(float secondsPassed, float secondsThisRound)
    {
        // A limit of zero or less gives an infinite share and so no coins, avoiding a division by
        // zero. Bounds are exclusive: 30 of 60 seconds is exactly 0.5 and earns 3, not 4.
        float r = secondsThisRound > 0f ? secondsPassed / secondsThisRound : float.PositiveInfinity;
        if (r < 0.5f) return 4;
        if (r < 0.6f) return 3;
        if (r < 0.8f) return 2;
        if (r < 1f) return 1;
        return 0;
    }

    IEnumerator Board()
    {
        var canvas = GetComponentInChildren<Canvas>(true);
        if (canvas != null) canvas.Enabled = true;
        float passed = GameData2.SecondsPassed;
        float limit = GameData2.SecondsThisRound;
        float left = limit - passed;
        SetText(txt_TimeTotal, (int)MathF.Floor(left));
        SoundManager.instance.PlaySingle(clip);
        // The stars are what the customer tasted, so a board never shines three stars over a sick face.
        int stars = GameData.StarsTotal = GameData2.StarsByTaste();
        int byStars = 2 * stars;
        int byTime = CoinsByTime(passed, limit);
        int sum = byStars + byTime;
        var title = Text(txt_Title);
        if (sum >= 5)
        {
            if (title != null) { title.Value = LanguageText.Of("Result/Complete"); title.Color = Color.White; }
            GameData.UnlockNextLevel(GameData.RestaurantIndex, GameData.CurrentOrderID, stars);
        }
        else if (title != null)
        {
            title.Value = LanguageText.Of("Result/Lose");
            title.Color = Color.Red;
        }

        var starImages = new[] { img_Star1, img_Star2, img_Star3 };
        for (int i = 0; i < Math.Min(stars, 3); i++)
        {
            yield return new WaitForSeconds(0.3f);
            SoundManager.instance.PlaySingle(clipShining);
            var image = starImages[i] != null ? starImages[i].GetComponent<Image>() : null;
            if (image != null && sprites.Count > 1) image.Sprite = sprites[1];
        }

        SoundManager.instance.PlaySingle(clipCoins);
        for (int c = 0; c <= byStars; c++)
        {
            SetText(txt_CoinTotal, c);
            yield return new WaitForSeconds(0.05f);
        }
        for (int s = (int)left; s >= 0; s--)
        {
            SetText(txt_TimeTotal, s);
            yield return new WaitForSeconds(0.002f);
        }
        SoundManager.instance.PlaySingle(clipCoins);
        for (int c = byStars; c <= sum; c++)
        {
            SetText(txt_CoinTotal, c);
            yield return new WaitForSeconds(0.05f);
        }
        SoundManager.instance.PlaySingle(sum >= 5 ? clipWin : clipLose);

        if (win)
        {
            SetImage(btn_Forward, true);
            SetPulse(btn_Forward, true);
            SetPulse(btn_Replay, false);
        }
        else
        {
            SetImage(btn_Forward, false);
            SetImage(btn_Replay, true);
            SetPulse(btn_Replay, true);
        }
        SetImage(btn_Home, true);

        GameData.SetCoins(GameData.GetCoins() + sum);
        yield return null;
    }

    public void Replay()
    {
        SoundManager.instance.PlaySingle(clip);
        SceneLoads.Load(this, SceneNames.WaterBasinAll);
    }

    public void Forward()
    {
        SoundManager.instance.PlaySingle(clip);
        SceneLoads.Load(this, SceneNames.Home);
    }

    public void Home()
    {
        SoundManager.instance.PlaySingle(clip);
        SceneLoads.Load(this, SceneNames.Home);
    }

    static Text Text(GameObject go) => go != null ? go.GetComponent<Text>() : null;

    static void SetText(GameObject go, int value)
    {
        var t = Text(go);
        if (t != null) t.Value = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Switches only the Image component, leaving the object itself active; a missing object or
    /// component is skipped.
    /// </summary>
    static void SetImage(GameObject go, bool on)
    {
        var image = go != null ? go.GetComponent<Image>() : null;
        if (image != null) image.Enabled = on;
    }

    static void SetPulse(GameObject go, bool on)
    {
        var pulse = go != null ? go.GetComponent<ZoomInOut>() : null;
        if (pulse != null) pulse.Enabled = on;
    }
}

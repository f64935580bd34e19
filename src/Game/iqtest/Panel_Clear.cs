using System.Collections;
using Game.Core.Scenes;
using Game.Core;
using Platform;

namespace Game.IQTest;

/// <summary>
/// The clear panel of the puzzle HUD: keeps the best score, shows the score, best, time left, coins and item
/// counts, plays its celebration, brings the earned stars in one by one (0.8 s apart) and then the new-best badge.
/// Its buttons lead to the street or back to the level list.
/// </summary>
public sealed class Panel_Clear : Behaviour
{
    const float StarStep = 0.8f;
    const float BadgeDelay = 0.5f;

    public GameObject GoNewReocord;
    public Image Star1;
    public Image Star2;
    public Image Star3;
    public Text TextTime;
    public Text TextBest;
    public Text TextCoin;
    public Text TextScore;
    public Text TextPotionAddTime;
    public Text TextAnswer;
    public GameObject GoParticle;
    public int m_Score;
    public float m_RemainingTime;
    public int m_Coin;
    public int m_Stars;

    public void ShowNew(int score, float remainingTime, int coins, int stars)
    {
        m_Score = score;
        m_RemainingTime = remainingTime;
        m_Coin = coins;
        m_Stars = stars;
        StartCoroutine(Report());
    }

    public void Panel_Clear_Home() => SceneLoads.Load(this, SceneNames.Home);

    public void Panel_Clear_Replay() => SceneLoads.Load(this, SceneNames.IQTestLevelSelect);

    IEnumerator Report()
    {
        int best = GameData2.GetBestScore();
        bool newBest = m_Score > best;
        if (newBest)
        {
            GameData2.SetBestScore(m_Score);
            best = GameData2.GetBestScore();
        }
        UiSet.Text(TextScore, IQProgress.Number(m_Score));
        UiSet.Text(TextBest, IQProgress.Number(best));
        UiSet.Text(TextTime, IQProgress.Clock(m_RemainingTime));
        UiSet.Text(TextCoin, IQProgress.Number(GameData2.GetCoins()));
        UiSet.Text(TextPotionAddTime, IQProgress.Number(GameData2.GetPotionNumber()));
        UiSet.Text(TextAnswer, IQProgress.Number(GameData2.GetAnswerNumber()));
        if (GoParticle != null)
            foreach (var ps in GoParticle.GetComponentsInChildren<ParticleSystem>(includeInactive: true)) ps.Play(withChildren: false);
        var stars = new[] { Star1, Star2, Star3 };
        foreach (var s in stars) if (s != null) s.GameObject.SetActive(false);
        for (int i = 0; i < stars.Length; i++)
        {
            yield return new WaitForSeconds(StarStep);
            if (m_Stars >= i + 1 && stars[i] != null) PopIn(stars[i].GameObject);
        }
        yield return new WaitForSeconds(BadgeDelay);
        if (GoNewReocord != null)
        {
            if (newBest) PopIn(GoNewReocord);
            else GoNewReocord.SetActive(false);
        }
    }

    static void PopIn(GameObject go)
    {
        go.SetActive(true);
        go.Transform.PunchScale(new System.Numerics.Vector3(0.35f, 0.35f, 0f), 0.4f, 6, 0.5f);
    }
}

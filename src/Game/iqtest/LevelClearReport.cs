using System.Collections;
using Game.Core.Scenes;
using Game.Core;
using Game.IQTest.UiKit;
using Platform;

namespace Game.IQTest;

/// <summary>
/// The clear panel of the second puzzle HUD. It reports in half-second steps: the best score (kept when beaten) and
/// the time left, then the score counting up from 0, then the coin total counting up with the earned stars
/// coming in, then the new-best badge when the score beat the best. Its buttons lead home or back to the list.
/// A practice run keeps no best score.
/// </summary>
public sealed class LevelClearReport : UIPanel
{
    const float LoadDelay = 1.5f;

    public Text m_Text_Score;
    public Text m_Text_BestScore;
    public Text m_Text_Time;
    public Text m_Text_Coin;
    public Text m_Text_Potion;
    public Text m_Text_Answer;
    public UIAnimElement m_BestScore;
    public UIAnimElement m_Star1;
    public UIAnimElement m_Star2;
    public UIAnimElement m_Star3;
    public GameObject m_Particles;
    public bool m_ReportScore;
    public bool m_ReportCoin;
    public int m_Score;
    public float m_RemainingTime;
    public int m_Coin;
    public int m_Stars;
    public string NextScene = SceneNames.IQTestLevelSelect;

    /// <summary>Where the replay button leads (the level list; the practice page on a practice run).</summary>
    public string ReplayScene = SceneNames.IQTestLevelSelect;

    public bool Practice;

    bool _leaving;

    protected override void Start()
    {
        foreach (var t in new[] { m_Text_Score, m_Text_BestScore, m_Text_Time, m_Text_Coin }) UiSet.Text(t, "0");
        UiSet.Text(m_Text_Potion, IQProgress.Number(GameData2.GetPotionNumber()));
        UiSet.Text(m_Text_Answer, IQProgress.Number(GameData2.GetAnswerNumber()));
        StopParticles(keepAcrossLoad: false);
    }

    public void ShowNew(int score, float remainingTime, int coins, int stars)
    {
        m_Score = score;
        m_RemainingTime = remainingTime;
        m_Coin = coins;
        m_Stars = stars;
        Show();
        StartCoroutine(Report());
    }

    IEnumerator Report()
    {
        int best = GameData2.GetBestScore();
        bool newBest = !Practice && best < m_Score;
        if (newBest)
        {
            GameData2.SetBestScore(m_Score);
            best = GameData2.GetBestScore();
        }
        UiSet.Text(m_Text_BestScore, IQProgress.Number(best));
        UiSet.Text(m_Text_Time, IQProgress.Clock(m_RemainingTime));
        foreach (var e in new[] { m_Star1, m_Star2, m_Star3, m_BestScore })
            if (e != null) { e.AnimationEnabled = false; e.ResetElement(); }
        if (m_Particles != null)
            foreach (var ps in m_Particles.GetComponentsInChildren<ParticleSystem>(includeInactive: true)) ps.Play(withChildren: false);
        yield return new WaitForSeconds(0.5f);
        m_ReportScore = true;
        yield return new WaitForSeconds(0.5f);
        m_ReportCoin = true;
        var stars = new[] { m_Star1, m_Star2, m_Star3 };
        for (int i = 0; i < stars.Length; i++)
            if (m_Stars > i && stars[i] != null) { stars[i].AnimationEnabled = true; stars[i].MoveIn(); }
        yield return new WaitForSeconds(0.5f);
        if (m_BestScore != null)
        {
            m_BestScore.AnimationEnabled = newBest;
            m_BestScore.MoveIn();
        }
    }

    protected override void Update()
    {
        if (m_ReportScore && m_Text_Score != null)
            m_Text_Score.Value = IQProgress.Number(CountStep(GameplayAndLevelClear.ParseInt(m_Text_Score.Value), m_Score, downByOne: true));
        if (m_ReportCoin && m_Text_Coin != null)
            m_Text_Coin.Value = GameplayAndLevelClear.Coins(CountStep(GameplayAndLevelClear.ParseInt(m_Text_Coin.Value), m_Coin, downByOne: false));
    }

    /// <summary>The report's counters: a quarter of the difference while it is above 3, then 1; never past the target.</summary>
    public static int CountStep(int shown, int target, bool downByOne)
    {
        if (shown < target)
        {
            int diff = target - shown;
            return Math.Min(target, shown + (diff > 3 ? diff / 4 : 1));
        }
        if (shown > target && downByOne) return Math.Max(target, shown - 1);
        return shown;
    }

    public void Button_Home()
    {
        Hide();
        IQUiKit.PlayBack();
        Leave(SceneNames.Home);
    }

    public void Button_Play()
    {
        Hide();
        IQUiKit.PlayClick();
        Leave(NextScene);
    }

    public void Button_Replay()
    {
        IQUiKit.PlayClick();
        Leave(ReplayScene);
    }

    public void HideMe() => Hide();

    // One way out: a second press while the first waits its delay changes nothing.
    void Leave(string scene)
    {
        if (_leaving) return;
        _leaving = true;
        StopParticles(keepAcrossLoad: true);
        IQUiKit.LoadLevel(this, scene, LoadDelay);
    }

    void StopParticles(bool keepAcrossLoad)
    {
        if (m_Particles == null) return;
        foreach (var ps in m_Particles.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            ps.Stop(withChildren: false);
            if (keepAcrossLoad && ps.Particles.Count > 0) IQUiKit.KeepAcrossLoad(ps.GameObject);
        }
    }
}

using System.Collections;
using Game.Core.Audio;
using Game.Core.Lang;
using Game.Core.Scenes;
using Game.Core;
using Platform;

namespace Game.IQTest;

/// <summary>
/// The question scene: shows the current puzzle's category, task and number, speaks the task on the second
/// channel, and opens the puzzle when the voice has ended or the player presses Next. A puzzle without a voice
/// waits for Next. The back button and the back key lead back to the level list.
/// </summary>
public sealed class TestAReadQuestion : Behaviour
{
    public Text m_Gameplay_Text_Type;
    public Text m_Gameplay_Text_Description;
    public Text m_Gameplay_Text_TestID;
    public GameObject m_Notice1;
    public AudioClip[] ClipVoices = Array.Empty<AudioClip>();
    public AudioClip ClipClick;
    public bool StartCheck;

    AudioClip _voice;

    protected override void Start()
    {
        IQProgress.EnsureList();
        StartCoroutine(Start_DelayShow());
    }

    IEnumerator Start_DelayShow()
    {
        while (GameData2.ListIQ == null || GameData2.ListIQ.Count == 0)
        {
            yield return new WaitForSeconds(0.1f);
            Log.Info("Start_DelayShow等了一次");
        }
        var r = IQProgress.CurrentRecord();
        if (r == null)
        {
            IQProgress.LogPastTheList(nameof(TestAReadQuestion));
            yield break;
        }
        UiSet.Text(m_Gameplay_Text_Type, InRunLanguage("IQType" + r.Id, r.TestType));
        UiSet.Text(m_Gameplay_Text_Description, InRunLanguage("IQQuestion" + r.Id, r.Question));
        UiSet.Text(m_Gameplay_Text_TestID, LanguageText.Format("IQNumber", IQProgress.Number(r.Id)));
        int n = GameData2.GetIQIndex();
        _voice = n - 1 < ClipVoices.Length ? ClipVoices[n - 1] : null;
        SoundManager.instance.PlayChannel2(_voice);
        StartCheck = true;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) { GamePlay_Button_Back(); return; }
        if (!StartCheck || _voice == null || SoundManager.instance.Channel2IsPlaying()) return;
        // The voice has ended: open the puzzle once; should the puzzle not load, Next stays there to try again.
        StartCheck = false;
        GamePlay_Button_Next();
    }

    /// <summary>Back to the level list without opening the puzzle; the series stays where it is.</summary>
    public void GamePlay_Button_Back()
    {
        StartCheck = false;
        SoundManager.instance.StopChannel2();
        SoundManager.instance.PlaySingle2(ClipClick);
        SceneLoads.Load(this, SceneNames.IQTestLevelSelect);
    }

    // The puzzle list holds its texts in Chinese, so the Chinese table leaves them to it; in English the English
    // table's text of the same record is shown, so that no question mixes the two languages.
    static string InRunLanguage(string key, string chinese) => LanguageText.Find(key) ?? chinese;

    public void GamePlay_Button_Next()
    {
        StartCheck = false;
        SoundManager.instance.StopChannel2();
        SoundManager.instance.PlaySingle2(ClipClick);
        Log.Info("通知GameManager");
        IQProgress.EnsureList();
        var r = IQProgress.CurrentRecord();
        if (r == null)
        {
            // Every puzzle is cleared: there is no puzzle to open, so the player goes back to the list.
            IQProgress.LogPastTheList(nameof(TestAReadQuestion));
            SceneLoads.Load(this, SceneNames.IQTestLevelSelect);
            return;
        }
        SceneLoads.Load(this, r.SceneName, () => PuzzleDidNotOpen(r.SceneName));
    }

    // A puzzle that does not open (not built yet, or broken) must not leave the child on a question with no way on.
    void PuzzleDidNotOpen(string scene)
    {
        Log.Once("question-refused:" + scene, LogLevel.Warning, $"{nameof(TestAReadQuestion)}: the puzzle '{scene}' did not open; back to the list");
        SceneLoads.Load(this, SceneNames.IQTestLevelSelect);
    }
}

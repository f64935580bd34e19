using Game.Arcade.Dodge;
using Game.Core.Scenes;
using Game.Host;
using Game.Tests.Host;
using Platform;

namespace Game.Tests.Dodge;

/// <summary>
/// The real "DodgeGame" scene, headless, with a recording host in place of the phone's: the level buttons and
/// panels pressed where a child would press them, and the pieces of the game a test looks at.
/// </summary>
public abstract class DodgeArena : IDisposable
{
    protected readonly HeadlessGame Game;
    protected readonly RecordingHost Host = new();

    protected DodgeArena(int seed = 1234, string dataDir = null)
    {
        Log.Clear();
        Game = new HeadlessGame("DodgeGame", dataDir: dataDir, seed: seed);
        HostActivity.Install(Host);
        Game.Frames(1);
    }

    public virtual void Dispose()
    {
        HostActivity.Install(null);
        Game.Dispose();
    }

    protected DodgeGameUI UI => Game.Find("Canvas").GetComponent<DodgeGameUI>();
    protected static DodgeManager Manager => DodgeManager.Instance;
    protected GameObject Level => Manager.Level;
    protected DodgeGamePlayer Ninja => Level?.Transform.Find("Player")?.GetComponent<DodgeGamePlayer>();
    protected GameObject NextPanel => Game.Find("Canvas/下一关面板");
    protected GameObject AgainPanel => Game.Find("Canvas/再来面板");
    protected GameObject Prompt => Game.Find("Canvas/看视频继续");
    protected GameObject LevelList => Game.Find("Canvas/关卡列表");
    protected Button LevelButton(int level) => ButtonAt($"Canvas/关卡列表/L{level}");
    protected Button ButtonAt(string path) => Game.Find(path).GetComponent<Button>();

    protected void Frames(int n = 1) => Game.Frames(n);

    protected void Tap(Button b) => Tap(Game, b);

    public static void Tap(HeadlessGame game, Button b)
    {
        game.Pointer.Down(b.RectTransform.ScreenRect.Center); game.Frames(1);
        game.Pointer.Up(); game.Frames(1);
    }

    /// <summary>Presses a level's button and waits for its countdown to run.</summary>
    protected void StartLevel(int level) => StartLevel(Game, level);

    public static void StartLevel(HeadlessGame game, int level)
    {
        Tap(game, game.Find($"Canvas/关卡列表/L{level}").GetComponent<Button>());
        var ui = game.Find("Canvas").GetComponent<DodgeGameUI>();
        Assert.True(game.StepUntil(() => ui._isStart, 240), $"level {level} never started its countdown");
    }

    /// <summary>Every level opened in the stored keys, as a child who has won them all left them, and the scene loaded again.</summary>
    protected void AllOpen()
    {
        PlayerPrefs.SetInt(DodgeNames.IndexKey, 2);
        PlayerPrefs.SetInt(DodgeNames.Index1Key, 7);
        PlayerPrefs.SetInt(DodgeNames.Index2Key, 8);
        SceneManager.LoadScene(SceneNames.DodgeGame);
        Frames(2);
    }

    protected int Count(string logLine) => Log.Recent.Count(l => l.Text == logLine);

    protected static int Played(string effect) => AudioOutput.Played.Count(p => p.Clip == "Audio/Effect/" + effect);
}

using System.Numerics;
using Game.Core.Audio;
using Game.Core.Lang;
using Game.Core.Scenes;
using Platform;

namespace Game.Shell.Promo;

/// <summary>
/// The exit dialog of the whole run, on the object "UI_ExitGame新": the back key opens it in every scene but the
/// loading screen, with one random promoted app beside the quit button, and closes it again, as a phone's back key
/// closes what it opened. It stops the game while it is up; closing it
/// gives back the time scale it found, so a game paused under it stays paused. Quit ends the game.
/// The first dialog stays across loads; any later copy goes.
/// </summary>
public sealed class UI_ExitGame : Behaviour
{
    public const string ObjectName = "UI_ExitGame新";

    public GameObject objExitUI;
    public Image[] _imgs = Array.Empty<Image>();
    public Image _gameIcon;
    public Button _btnGo;
    public UI_More _uiMore;

    int _index = -1;
    float _foundTimeScale = 1f;

    public bool IsShown => IsAlive(objExitUI) && objExitUI.ActiveSelf;

    /// <summary>The app shown beside the quit button, or null.</summary>
    public SpreadUINode Shown => _index >= 0 && _index < SpreadUIList.Count ? SpreadUIList[_index] : null;

    public List<SpreadUINode> SpreadUIList => UIMoreGameConfig.Instance.SpreadUIList;

    bool _copy;

    protected override void Awake()
    {
        // a later copy goes at once and answers nothing meanwhile, so one back key opens one dialog
        _copy = FindObjectsOfType<UI_ExitGame>().Any(other => other != this);
        if (_copy) Destroy(GameObject);
        else DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        if (_copy) return;
        if (!IsAlive(_uiMore)) _uiMore = GetComponent<UI_More>() ?? GameObject.AddComponent<UI_More>();
        if (IsAlive(_btnGo)) _btnGo.OnClick.AddListener(GoToShown);
    }

    protected override void Update()
    {
        if (_copy || !Input.GetKeyDown(KeyCode.Escape) || SceneManager.GetActiveScene().Name == SceneNames.SceneLoading) return;
        if (IsShown) Close();
        else Show();
    }

    public void Show()
    {
        if (!IsAlive(objExitUI) || objExitUI.ActiveSelf) return;
        var scaler = objExitUI.GetComponentInParent<CanvasScaler>() ?? GetComponentInChildren<CanvasScaler>(true);
        if (scaler != null)
            scaler.ReferenceResolution = Screen.Orientation == ScreenOrientation.LandscapeLeft ? new Vector2(1920f, 1080f) : new Vector2(1080f, 1920f);
        foreach (var img in _imgs)
        {
            if (!IsAlive(img)) continue;
            var sprite = LanguageLocalization.GetImg(img.GameObject.Name);
            if (sprite == null) continue;
            img.Sprite = sprite;
            img.SetNativeSize();
        }
        _foundTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        AudioManager.Instance.PlayEffect(ShellSounds.Button);
        objExitUI.SetActive(true);
        ShowRandomApp();
    }

    // With nothing to promote the icon and its button stay hidden rather than showing an entry from nothing.
    void ShowRandomApp()
    {
        var list = SpreadUIList;
        _index = list.Count > 0 ? Rng.Range(0, list.Count) : -1;
        bool any = _index >= 0;
        if (IsAlive(_gameIcon))
        {
            _gameIcon.GameObject.SetActive(any);
            if (any) _gameIcon.Sprite = SpreadUIEntries.Icon(list[_index]);
        }
        if (IsAlive(_btnGo)) _btnGo.GameObject.SetActive(any);
    }

    void GoToShown()
    {
        if (Shown is { } node) SpreadUIEntries.Open(new[] { node }, node.Name, _uiMore);
    }

    public void Close()
    {
        Time.TimeScale = _foundTimeScale;
        AudioManager.Instance.PlayEffect(ShellSounds.Button);
        if (IsAlive(objExitUI)) objExitUI.SetActive(false);
    }

    public void ExitGame()
    {
        Log.Info("the child quit from the exit dialog");
        Application.Quit();
    }
}

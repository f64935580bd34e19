using System.Numerics;
using Game.Core.Audio;
using Platform;

namespace Game.Shell.Promo;

/// <summary>
/// The more-games board: it slides down over a dimming mask with an icon for every app of the list, four to a row,
/// and slides away again. After the third play it opens by itself once, on the first start that finds it so.
/// </summary>
public sealed class MoreUIMgr : Behaviour
{
    public const string ListPath = "Config/SpreadUIConfig";
    public const float OpenY = 20f, ClosedY = 1200f, SlideSeconds = 0.5f, RowHeight = 250f;
    public const int IconsPerRow = 4;
    public const string StartAnimation = "Start", IdleAnimation = "Idle2";

    public RectTransform _container;
    public GameObject _goPre;
    public UI_More _uiMore;
    public Transform _goTarget;
    public Button _btnNewShow;
    public Button _btnClose;
    public SkeletonAnimation _bgBone;
    public GameObject _goMask;

    List<SpreadUINode> _list;

    /// <summary>The board's list, read once from its own resource.</summary>
    public List<SpreadUINode> SpreadUIList
    {
        get => _list ??= SpreadUIEntries.Read(ListPath);
        set => _list = value;
    }

    /// <summary>The board's height for a number of icons: one row height for every row of four begun.</summary>
    public static float BoardHeight(int icons) => RowHeight * ((icons + IconsPerRow - 1) / IconsPerRow);

    protected override void Start()
    {
        if (IsAlive(_btnNewShow)) _btnNewShow.OnClick.AddListener(Open);
        if (IsAlive(_btnClose)) _btnClose.OnClick.AddListener(Close);
        if (IsAlive(_bgBone)) _bgBone.Complete += OnAnimationComplete;
        if (PlayerPrefs.GetInt(ShellPrefs.GamePlayTimes) > 2 && PlayerPrefs.GetInt(ShellPrefs.IsShowMoreGameUI) == 0)
        {
            PlayerPrefs.SetInt(ShellPrefs.IsShowMoreGameUI, 1);
            Open();
        }
    }

    protected override void OnDestroy()
    {
        if (IsAlive(_bgBone)) _bgBone.Complete -= OnAnimationComplete;
    }

    public void Open()
    {
        AudioManager.Instance.PlayEffect(ShellSounds.Level1Button);
        if (IsAlive(_goMask)) _goMask.SetActive(true);
        if (!IsAlive(_goTarget)) return;
        _goTarget.GameObject.SetActive(true);
        Tweens.Kill(_goTarget);
        _goTarget.LocalMoveYTo(OpenY, SlideSeconds).OnComplete(Fill);
    }

    public void Close()
    {
        AudioManager.Instance.PlayEffect(ShellSounds.Level1Button);
        if (IsAlive(_goMask)) _goMask.SetActive(false);
        if (!IsAlive(_goTarget)) return;
        Tweens.Kill(_goTarget);
        _goTarget.LocalMoveYTo(ClosedY, SlideSeconds);
    }

    /// <summary>Lays the icons out when the board has none yet.</summary>
    public void Fill()
    {
        if (!IsAlive(_container) || !IsAlive(_goPre) || _container.Transform.ChildCount > 0) return;
        var list = SpreadUIList;
        foreach (var node in list)
        {
            var icon = Instantiate(_goPre, _container.Transform);
            icon.SetActive(true);
            icon.Name = node.Name ?? "";
            icon.Transform.LocalScale = Vector3.One;
            if (icon.GetComponent<Image>() is { } image) image.Sprite = SpreadUIEntries.Icon(node);
            SpreadUIEntries.AnswerClicks(icon, () => SpreadUIList, () => _uiMore);
        }
        PlaceIcons(list.Count);
        if (IsAlive(_bgBone)) _bgBone.Play(StartAnimation, 1);
        _container.SizeDelta = new Vector2(_container.SizeDelta.X, BoardHeight(list.Count));
    }

    // four to a row from the top left of the container, each in a quarter of its width
    void PlaceIcons(int count)
    {
        float width = _container.SizeDelta.X, height = BoardHeight(count);
        for (int i = 0; i < count; i++)
        {
            var rect = _container.Transform.GetChild(i).GetComponent<RectTransform>();
            if (rect == null) continue;
            int row = i / IconsPerRow, col = i % IconsPerRow;
            rect.AnchoredPosition = new Vector2(width * ((col + 0.5f) / IconsPerRow - 0.5f), height / 2f - RowHeight * (row + 0.5f));
        }
    }

    void OnAnimationComplete(string name)
    {
        if (name == StartAnimation && IsAlive(_bgBone)) _bgBone.Play(IdleAnimation);
    }
}

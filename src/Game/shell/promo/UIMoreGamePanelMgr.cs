using System.Numerics;
using Platform;

namespace Game.Shell.Promo;

/// <summary>
/// The scrolling train of every promoted app: one carriage per app in list order, each with the app's icon and its
/// name in the run's language; every second carriage is the red one. The track is laid for two carriages and grows
/// by one carriage's width for each further one. It is filled once; its back button puts it away.
/// </summary>
public sealed class UIMoreGamePanelMgr : Behaviour
{
    public const float RowWidth = 700f;
    public static readonly Color OddRowText = new(255f / 255f, 108f / 255f, 93f / 255f, 1f);

    public RectTransform _container;
    public Transform _groupContainer;
    public GameObject _preItem;
    public UI_More _uiMore;
    public Button _btnBack;

    List<SpreadUINode> _list = new();

    public IReadOnlyList<SpreadUINode> SpreadUIList => _list;

    protected override void Start()
    {
        _list = UIMoreGameConfig.Instance.SpreadUIList;
        if (IsAlive(_btnBack)) _btnBack.OnClick.AddListener(Hide);
        Fill();
    }

    /// <summary>Builds the carriages when there are none yet.</summary>
    public void Fill()
    {
        if (!IsAlive(_groupContainer) || !IsAlive(_preItem) || _groupContainer.ChildCount > 0) return;
        for (int i = 0; i < _list.Count; i++)
        {
            var node = _list[i];
            var row = Instantiate(_preItem, _groupContainer);
            row.SetActive(true);
            row.Name = node.Name ?? "";
            row.Transform.LocalScale = Vector3.One;
            if (row.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = new Vector2(RowWidth * (i + 0.5f), rect.AnchoredPosition.Y);
            var name = row.Transform.Find("Name")?.GetComponent<Text>();
            bool odd = i % 2 == 1;
            if (odd && row.GetComponent<Image>() is { } background) background.Sprite = Resources.Load<Sprite>(SpreadUIEntries.OddRowBackground);
            if (name != null)
            {
                name.Value = SpreadUIEntries.ShownName(node) ?? "";
                if (odd) name.Color = OddRowText;
            }
            if (row.Transform.Find("Icon")?.GetComponent<Image>() is { } icon) icon.Sprite = SpreadUIEntries.Icon(node);
            SpreadUIEntries.AnswerClicks(row, () => _list, () => _uiMore);
            if (i >= 2 && IsAlive(_container)) _container.SizeDelta = new Vector2(_container.SizeDelta.X + RowWidth, _container.SizeDelta.Y);
        }
    }

    void Hide()
    {
        Game.Core.Audio.AudioManager.Instance.PlayEffect(ShellSounds.Button);
        GameObject.SetActive(false);
    }
}

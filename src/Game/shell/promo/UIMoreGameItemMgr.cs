using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.Shell.Promo;

/// <summary>
/// The promotion buttons of the home screen: each shows a different app of the list, in a random order, and they
/// rise into view when "ShowMoreGameItem" arrives. A list shorter than the row leaves the row hidden. The more
/// button beside them opens the scrolling panel of every app.
/// </summary>
public sealed class UIMoreGameItemMgr : Behaviour
{
    public const float RiseDelay = 0.5f, RiseSeconds = 1.2f, RiseStep = 140f;

    public GameObject[] _items = Array.Empty<GameObject>();
    public UI_More _uiMore;
    public Button _btnMorePanel;
    public GameObject _moreGamePanel;

    List<SpreadUINode> _list = new();

    public IReadOnlyList<SpreadUINode> SpreadUIList => _list;

    bool Fits => _items.Length > 0 && _list.Count >= _items.Length;

    protected override void Awake()
    {
        _list = UIMoreGameConfig.Instance.SpreadUIList;
        MessageCenter.AddMsgListener(ShellMessages.ShowMoreGameItem, OnShowMoreGameItem);
    }

    protected override void OnDestroy() => MessageCenter.RemoveMsgListener(ShellMessages.ShowMoreGameItem, OnShowMoreGameItem);

    protected override void Start()
    {
        if (IsAlive(_btnMorePanel)) _btnMorePanel.OnClick.AddListener(OpenMorePanel);
        if (!Fits) return;
        var order = Shuffled(_list.Count);
        for (int i = 0; i < _items.Length; i++)
        {
            var item = _items[i];
            if (!IsAlive(item)) continue;
            var node = _list[order[i]];
            item.Name = node.Name;
            var icon = item.Transform.ChildCount > 0 ? item.Transform.GetChild(0).GetComponent<Image>() : null;
            if (icon != null) icon.Sprite = SpreadUIEntries.Icon(node);
            SpreadUIEntries.AnswerClicks(item, () => _list, () => _uiMore, PlayParticle);
        }
    }

    /// <summary>The list positions in a random order: for n from the last down to 1, n swaps with a position from 0 to n.</summary>
    public static int[] Shuffled(int count)
    {
        var order = Enumerable.Range(0, count).ToArray();
        for (int n = count - 1; n >= 1; n--)
        {
            int k = Rng.Range(0, n + 1);
            (order[n], order[k]) = (order[k], order[n]);
        }
        return order;
    }

    void OnShowMoreGameItem(MessageEntity _)
    {
        if (!Fits) return;
        WaitToDoSomething.Instance.WaitForTimeToDo(RiseDelay, Rise);
    }

    void Rise()
    {
        if (!IsAlive(this)) return;
        for (int i = 0; i < _items.Length; i++)
        {
            var item = _items[i];
            if (!IsAlive(item)) continue;
            item.SetActive(true);
            var rect = item.GetComponent<RectTransform>();
            if (rect == null) continue;
            Tweens.Kill(rect);
            rect.AnchoredMoveYTo(RiseStep * (i + 1), RiseSeconds).SetEase(Ease.OutBack);
        }
    }

    static void PlayParticle(GameObject clicked)
    {
        var particles = clicked.GetComponentInChildren<ParticleSystem>(true);
        if (particles == null) return;
        particles.GameObject.SetActive(true);
        particles.Play();
    }

    void OpenMorePanel()
    {
        AudioManager.Instance.PlayEffect(ShellSounds.Button);
        if (IsAlive(_moreGamePanel)) _moreGamePanel.SetActive(true);
    }
}

using System.Numerics;
using Game.Core.Audio;
using Platform;

namespace Game.Shell;

/// <summary>
/// The fan-out more menu on its button: each click opens or closes it. Open, the items fly out to their places and
/// grow, and the mini-game strip slides aside to make room; closed, they fly back into the button and shrink away,
/// and the strip slides back to where it stood.
/// </summary>
public sealed class UIMoreMgr : Behaviour
{
    public const float MiniGameOpenX = -460f;

    public Transform[] _Items = Array.Empty<Transform>();
    public Transform[] _trans = Array.Empty<Transform>();
    public RectTransform _goMiniGame;

    bool _isShow;
    float _miniGameX;

    public bool IsShow => _isShow;

    protected override void Start()
    {
        if (IsAlive(_goMiniGame)) _miniGameX = _goMiniGame.AnchoredPosition.X;
        foreach (var item in _Items) if (IsAlive(item)) item.LocalScale = Vector3.Zero;
        GetComponent<Button>()?.OnClick.AddListener(OnClick);
    }

    void OnClick()
    {
        AudioManager.Instance.PlayEffect(ShellSounds.Button);
        _isShow = !_isShow;
        for (int i = 0; i < _Items.Length; i++)
        {
            var item = _Items[i];
            if (!IsAlive(item)) continue;
            Tweens.Kill(item);
            if (_isShow)
            {
                if (i < _trans.Length && IsAlive(_trans[i])) item.LocalMoveTo(_trans[i].LocalPosition, 0.2f);
                item.ScaleTo(1f, 0.5f);
            }
            else
            {
                item.LocalMoveTo(Vector3.Zero, 0.2f);
                item.ScaleTo(0f, 0.3f);
            }
        }
        if (!IsAlive(_goMiniGame)) return;
        Tweens.Kill(_goMiniGame);
        _goMiniGame.AnchoredMoveXTo(_isShow ? MiniGameOpenX : _miniGameX, 0.2f);
    }
}

using Game.Core.Audio;
using Platform;

namespace Game.Arcade.Dodge;

/// <summary>The level list: a press on a locked level says no.</summary>
public sealed class DddgeGameScrollRect : Behaviour
{
    protected override void Start()
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var level = Transform.GetChild(i);
            var lockButton = level.ChildCount > 0 ? level.GetChild(0).GetComponent<Button>() : null;
            lockButton?.OnClick.AddListener(Suo);
        }
    }

    public void Suo() => AudioManager.Instance.PlayEffect(DodgeSounds.Error);
}

using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>The mother of the shopping list: she says the list when she comes; her animation's event <see cref="GoToStage2"/> brings the goods.</summary>
public sealed class TestA12CharactorBody : Behaviour
{
    public AudioClip ClipNotice;

    protected override void Start() => SoundManager.instance.PlayChannel2(ClipNotice);

    public void GoToStage2() => NotificationCenter.DefaultCenter.PostNotification(this, IQNotes.TestA12GameManager_Stage2);
}

using System.Collections;
using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>
/// One picture of a round of choices. It lights as the finger comes over it and darkens when pressed; a wrong one
/// says its name, the right one says why it is right and 1.5 s later asks for the next round. The right
/// one takes a single tap: after it the picture stays as it is.
/// </summary>
public sealed class TestA22Item : TintedChoice
{
    public bool IsAnswer;
    /// <summary>The picture on the card, tinted with it.</summary>
    public Image Child;
    /// <summary>A cheer for the right picture; the round goes on without it.</summary>
    public GameObject ParticleCelebrate;
    public AudioClip ClipDescription;
    public AudioClip ClipName;
    public bool canClicked = true;

    public override void OnItemClick()
    {
        if (!canClicked) return;
        if (!IsAnswer)
        {
            SoundManager.instance.PlayChannel2(ClipName);
            return;
        }
        canClicked = false;
        SoundManager.instance.PlayChannel2(ClipDescription);
        StartCoroutine(AskForNext());
    }

    IEnumerator AskForNext()
    {
        yield return new WaitForSeconds(0.5f);
        yield return new WaitForSeconds(1f);
        NotificationCenter.DefaultCenter.PostNotification(this, IQNotes.TestA22GameManager_Next);
    }

    protected override void Tint(Color c)
    {
        if (!canClicked) return;
        base.Tint(c);
        if (Child != null) Child.Color = c;
    }
}

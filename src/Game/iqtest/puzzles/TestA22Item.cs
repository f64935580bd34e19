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
public sealed class TestA22Item : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public bool IsAnswer;
    public bool canClicked = true;
    public AudioClip ClipName;
    public AudioClip ClipDescription;
    public Color ColorOver = new(1f, 0.95f, 0.7f, 1f);
    public Color ColorClick = new(0.8f, 0.8f, 0.8f, 1f);
    public Color ColorNormal = Color.White;
    /// <summary>The picture on the card, tinted with it.</summary>
    public Image Child;

    public void OnPointerEnter(PointerEventData eventData) => Tint(ColorOver);
    public void OnPointerExit(PointerEventData eventData) => Tint(ColorNormal);
    public void OnPointerDown(PointerEventData eventData) => Tint(ColorClick);
    public void OnPointerUp(PointerEventData eventData) => Tint(ColorNormal);

    public void OnPointerClick(PointerEventData eventData)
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

    void Tint(Color c)
    {
        if (!canClicked) return;
        var image = GetComponent<Image>();
        if (image != null) image.Color = c;
        if (Child != null) Child.Color = c;
    }
}

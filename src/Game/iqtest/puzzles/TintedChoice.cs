using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>
/// A picture the child chooses with a tap. Its image takes <see cref="ColorOver"/> while the finger is over it,
/// <see cref="ColorClick"/> while pressed and <see cref="ColorNormal"/> when let go or left; a click runs the
/// choice. The image's own pointer events call the five operations, so a scene binds nothing.
/// </summary>
public abstract class TintedChoice : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public Color ColorOver = new(1f, 0.95f, 0.7f, 1f);
    public Color ColorClick = new(0.8f, 0.8f, 0.8f, 1f);
    public Color ColorNormal = Color.White;

    public void OnItemEnter() => Tint(ColorOver);
    public void OnItemDown() => Tint(ColorClick);
    public void OnItemUp() => Tint(ColorNormal);
    public void OnItemExit() => Tint(ColorNormal);

    /// <summary>What choosing this picture does.</summary>
    public abstract void OnItemClick();

    void IPointerEnterHandler.OnPointerEnter(PointerEventData eventData) => OnItemEnter();
    void IPointerExitHandler.OnPointerExit(PointerEventData eventData) => OnItemExit();
    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => OnItemDown();
    void IPointerUpHandler.OnPointerUp(PointerEventData eventData) => OnItemUp();
    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => OnItemClick();

    protected virtual void Tint(Color c)
    {
        var image = GetComponent<Image>();
        if (image != null) image.Color = c;
    }
}

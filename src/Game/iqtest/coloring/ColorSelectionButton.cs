using Platform;

namespace Game.IQTest.Coloring;

/// <summary>A crayon of the colouring page: tinted with its colour; pressed, it becomes the colour of the next fills.</summary>
public sealed class ColorSelectionButton : Behaviour
{
    public ColoringController parent;
    public Color color;

    /// <summary>The picture tinted with the colour: the crayon's own image, or the one named "Tint" under it.</summary>
    public Image Tint;

    public void Init(ColoringController controller, Color c)
    {
        parent = controller;
        color = c;
        var image = Tint != null ? Tint : GetComponent<Image>();
        if (image != null) image.Color = c;
    }

    public void Click()
    {
        IQUiKit.PlayClick();
        if (parent != null) parent.selectedColor = color;
    }
}

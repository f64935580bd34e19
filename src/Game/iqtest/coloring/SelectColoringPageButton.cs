using System.Numerics;
using Platform;

namespace Game.IQTest.Coloring;

/// <summary>A thumbnail of the colouring page's browser: shows a whole page; pressed, it opens that page and closes the browser.</summary>
public sealed class SelectColoringPageButton : Behaviour
{
    public Image image;
    public ColoringController parent;
    public string textureName;

    public void Init(ColoringController controller, Texture2D texture)
    {
        parent = controller;
        textureName = texture.Name;
        if (image == null) image = GetComponent<Image>();
        if (image == null) return;
        image.Sprite = Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), 100f);
        image.PreserveAspect = true;
    }

    public void Click()
    {
        if (parent == null) return;
        parent.InitWithNamedColorPage(textureName);
        parent.ClosePagesBrowser();
    }
}

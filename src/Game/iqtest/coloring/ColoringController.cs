using System.Collections;
using System.Numerics;
using Game.Core.Scenes;
using Game.Core;
using Platform;

namespace Game.IQTest.Coloring;

/// <summary>
/// The colouring page: a line drawing fills the page area, a column of crayons picks the colour, and a tap on the
/// drawing fills the region under the finger. "Next" shows the second drawing, uncoloured, and then leaves for the
/// level list. A tap that does not land on the drawing colours nothing.
/// </summary>
public sealed class ColoringController : Behaviour
{
    public enum AppState { COLORING = 0, PAGE_PICKER_ENABLED = 1 }


    public List<Texture2D> ColoringPages = new();

    /// <summary>Line drawings by name (see <see cref="LineArt"/>), added to the pages when the scene starts.</summary>
    public string[] PageNames = Array.Empty<string>();

    public List<Color> ColorPalette = new();
    public RawImage Image;
    public Image ColoringPageContainer;
    public Transform CrayonsContainerContent;
    public Transform ColoringPagesPickerContainerContent;
    public ColorSelectionButton CrayonTemplate;
    public SelectColoringPageButton PageButtonTemplate;
    public Camera MyCamera;
    public Image ColoringPagesPicker;
    public ColoringImage imageContainer;
    public float imageScale = 1f;
    public Color selectedColor;
    public bool AllPagesAdded;
    public int currentPageId;
    public int playTime;
    public AppState state = AppState.COLORING;

    protected override void Awake()
    {
        foreach (var name in PageNames)
            if (LineArt.Page(name) is { } page) ColoringPages.Add(page);
    }

    protected override void Start()
    {
        BuildCrayons();
        InitWithColoringPage(playTime);
        playTime = 1;
    }

    void BuildCrayons()
    {
        if (ColorPalette.Count > 0) selectedColor = ColorPalette[0];
        if (CrayonTemplate == null || CrayonsContainerContent == null) return;
        CrayonTemplate.GameObject.SetActive(false);
        for (int i = 0; i < ColorPalette.Count; i++)
        {
            var go = Instantiate(CrayonTemplate.GameObject, CrayonsContainerContent);
            go.Name = "Crayon" + (i + 1);
            // one under another down the column, as the container's size says
            go.Transform.LocalPosition = new Vector3(0f, 55f * (ColorPalette.Count - 1) - 110f * i, 0f);
            go.SetActive(true);
            go.GetComponent<ColorSelectionButton>().Init(this, ColorPalette[i]);
        }
        var rt = CrayonsContainerContent.GetComponent<RectTransform>();
        if (rt != null) rt.SizeDelta = new Vector2(100f, 110f * ColorPalette.Count);
    }

    public void SetColor(Color color) => selectedColor = color;

    public void InitWithColoringPage(int index)
    {
        if (index < 0 || index >= ColoringPages.Count)
        {
            Log.Warning($"{nameof(ColoringController)}: there is no page {index} of {ColoringPages.Count}");
            return;
        }
        InitWithColoringPage(ColoringPages[index]);
    }

    /// <summary>Shows the drawing afresh (uncoloured), fitted into the page area.</summary>
    public void InitWithColoringPage(Texture2D page)
    {
        if (page == null) return;
        imageContainer = new ColoringImage(page, ColoringImage.DefaultThreshold);
        imageScale = FitScale(ContainerSize(), imageContainer.Width, imageContainer.Height);
        if (Image == null) return;
        Image.Texture = imageContainer.Texture;
        var fitter = Image.GetComponent<RatioFitter>();
        if (fitter != null) fitter.AspectRatio = (float)imageContainer.Width / imageContainer.Height;
        Image.RectTransform.SizeDelta = new Vector2(imageContainer.Width * imageScale, imageContainer.Height * imageScale);
    }

    Vector2 ContainerSize() => ColoringPageContainer != null ? ColoringPageContainer.RectTransform.Rect.Size : new Vector2(LineArt.Width, LineArt.Height);

    /// <summary>Displayed size ÷ drawing size: the smaller of the width and height ratios, so the drawing fits both ways.</summary>
    public static float FitScale(Vector2 container, int width, int height)
        => MathF.Min(container.X / width, container.Y / height);

    public void InitWithNamedColorPage(string name)
    {
        var page = ColoringPages.FirstOrDefault(p => p.Name == name);
        if (page != null) InitWithColoringPage(page);
    }

    public void InitWithRandomColoringPage()
    {
        if (ColoringPages.Count > 0) InitWithColoringPage(Rng.Range(0, ColoringPages.Count));
    }

    /// <summary>The next button: the second drawing, then the level list.</summary>
    public void OpenPagesBrowser()
    {
        if (playTime < 2 && playTime < ColoringPages.Count) InitWithColoringPage(playTime);
        else SceneLoads.Load(this, SceneNames.IQTestLevelSelect);
        playTime++;
    }

    public void ClosePagesBrowser()
    {
        if (state != AppState.PAGE_PICKER_ENABLED) return;
        state = AppState.COLORING;
        if (ColoringPagesPicker != null) ColoringPagesPicker.GameObject.SetActive(false);
    }

    public void AddColoringPages() => StartCoroutine(AddPages());

    IEnumerator AddPages()
    {
        while (!AllPagesAdded)
        {
            yield return new WaitForEndOfFrame();
            AddNextPage();
        }
    }

    void AddNextPage()
    {
        if (currentPageId >= ColoringPages.Count) { AllPagesAdded = true; return; }
        if (PageButtonTemplate != null && ColoringPagesPickerContainerContent != null)
        {
            var go = Instantiate(PageButtonTemplate.GameObject, ColoringPagesPickerContainerContent);
            go.SetActive(true);
            go.GetComponent<SelectColoringPageButton>().Init(this, ColoringPages[currentPageId]);
        }
        currentPageId++;
        if (currentPageId >= ColoringPages.Count) AllPagesAdded = true;
        var rt = ColoringPagesPickerContainerContent?.GetComponent<RectTransform>();
        if (rt != null) rt.SizeDelta = new Vector2(330f * currentPageId, 400f);
    }

    protected override void Update()
    {
        if (state != AppState.COLORING || !PointerService.Pressed) return;
        var screen = PointerService.Screen;
        if (TryPixelAt(new Vector2(screen.X, screen.Y), out int x, out int y)) Colour(x, y);
    }

    /// <summary>
    /// The drawing's pixel under a screen point: the point in the image's own units (its centre at 0, y up), divided
    /// by the scale and moved by the drawing's whole half sizes. False off the drawing.
    /// </summary>
    public bool TryPixelAt(Vector2 screen, out int x, out int y)
    {
        x = y = -1;
        if (Image == null || imageContainer == null) return false;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(Image.RectTransform, screen, MyCamera, out var local)) return false;
        return PixelOf(local, imageScale, imageContainer.Width, imageContainer.Height, out x, out y);
    }

    /// <summary>The tap-to-pixel mapping; false for a point off the drawing (which the fill must never see).</summary>
    public static bool PixelOf(Vector2 local, float scale, int width, int height, out int x, out int y)
    {
        x = (int)MathF.Floor(local.X / scale) + width / 2;
        y = (int)MathF.Floor(local.Y / scale) + height / 2;
        return x >= 0 && y >= 0 && x < width && y < height;
    }

    /// <summary>Fills the region at the pixel with the chosen colour and shows the drawing again.</summary>
    public void Colour(int x, int y)
    {
        if (imageContainer == null || !imageContainer.Inside(x, y)) return;
        imageContainer.Fill(x, y, selectedColor);
        if (Image != null) Image.Texture = imageContainer.Texture;
    }
}

using System.Numerics;
using Platform;

namespace Game.IQTest.Matching;

/// <summary>
/// One picture of the matching board, a UI element whose pointer events the scene binds to the four handlers below.
/// Its child "BG" is tinted with the pencil's colour; its child "Image" is the picture, which an answer shape shows
/// in full (white) once matched.
/// </summary>
public sealed class Shape : Behaviour
{
    public bool IsAnswerShape;
    /// <summary>The shape this one must be linked to; a pair is made when the finger lets go over this shape after a press on its partner.</summary>
    public Shape partner;
    public AudioClip clip;
    public bool connected;
    public bool shapeClicked;

    static GameManager gameManager;

    /// <summary>The scene's board controller, looked up again whenever the kept one has gone with its scene.</summary>
    internal static GameManager Manager
    {
        get
        {
            if (!IsAlive(gameManager)) gameManager = FindObjectOfType<GameManager>();
            return gameManager;
        }
    }

    protected override void Start()
    {
        _ = Manager;
        connected = false;
    }

    /// <summary>The shape's centre in the world, where the lines start and end (the board is drawn on a canvas over the world).</summary>
    public Vector3 WorldPosition
    {
        get
        {
            var rt = GetComponent<RectTransform>();
            var cam = Camera.Main;
            if (rt == null || cam == null) return Transform.Position;
            var p = cam.ScreenToWorldPoint(new Vector3(rt.ScreenRect.Center, 0f));
            return new Vector3(p.X, p.Y, 0f);
        }
    }

    public void OnShapeClickDownEvent(GameObject shape)
    {
        Log.Info("触发gameManager.OnShapeClickDownEvent (shape)");
        Manager?.OnShapeClickDown(Of(shape));
    }

    public void OnShapeClickEnterEvent(GameObject shape)
    {
        Log.Info("触发gameManager.OnShapeClickEnter (shape)");
        Manager?.OnShapeClickEnter(Of(shape));
    }

    public void OnShapeClickExitEvent(GameObject shape) => Manager?.OnShapeClickExit(Of(shape));

    public void OnShapeClickUpEvent(GameObject shape) => Manager?.OnShapeClickUp(Of(shape));

    /// <summary>Not connected and not pressed; the tint is the manager's to give.</summary>
    public void Reset()
    {
        connected = false;
        shapeClicked = false;
    }

    public void SetColor(Color color)
    {
        var bg = Child("BG");
        if (bg != null) bg.Color = color;
    }

    public void SetCorrectSprites()
    {
        if (!IsAnswerShape) return;
        var image = Child("Image");
        if (image != null) image.Color = Color.White;
    }

    Shape Of(GameObject shape) => shape != null ? shape.GetComponent<Shape>() ?? this : this;

    Image Child(string name)
    {
        var image = Transform.Find(name)?.GetComponent<Image>();
        if (image == null) Log.Once($"Shape.{name}:{Transform.Path}", LogLevel.Warning, $"{Name}: the shape has no child \"{name}\" with an image");
        return image;
    }
}

using System.Numerics;
using Game.Core;
using Game.IQTest.Matching;
using Platform;

namespace Game.IQTest;

/// <summary>
/// The controller of a matching board: a press on a shape starts a line in the active pencil's colour, the line's
/// end follows the finger, and letting go over the pressed shape's partner links the two with a fixed line. When
/// every shape of the scene is linked it plays its completion sound and posts <see cref="FinishMethodName"/>.
/// </summary>
public sealed class GameManager : Behaviour
{
    public bool interactable;
    public bool enableDragging;
    /// <summary>The shape last entered or pressed, cleared when it is linked.</summary>
    public Shape currentShape;
    /// <summary>The pressed shape.</summary>
    public Shape previousShape;
    public Vector3 lastClickPosition;
    public Line draggingLine;
    /// <summary>The fixed line copied for each pair; it carries a <see cref="Line"/> and the tag "Line".</summary>
    public GameObject lineTemplate;
    public Transform lineArrow;
    public Pencil currentPencil;
    public Pencil previousPencil;
    public Vector3 pencilDefaultScale;
    public Vector3 pencilActiveScale;
    public AudioClip doneSFX;
    public Pencil[] pencils;
    public int currentLineSortingOrder;
    public Color shapeNormalColor = Color.Red;
    public string FinishMethodName;

    protected override void Start()
    {
        pencils = FindObjectsOfType<Pencil>();
        // the rest scale must be known before the current pencil grows, whichever started first
        foreach (var p in pencils) p.LearnScales();
        interactable = true;
        if (currentPencil != null)
        {
            previousPencil = currentPencil;
            currentPencil.SetScaleToActive();
        }
        if (draggingLine != null) currentLineSortingOrder = draggingLine.lineSortingOrder;
    }

    protected override void Update()
    {
        if (!interactable || !enableDragging) return;
        lastClickPosition = PointerService.World();
        if (lineArrow != null)
        {
            lineArrow.GameObject.SetActive(true);
            lineArrow.Position = lastClickPosition;
        }
        draggingLine?.SetSecondPoint(lastClickPosition);
    }

    public void OnShapeClickDown(Shape shape)
    {
        if (!interactable || shape == null) return;
        currentShape = shape;
        previousShape = shape;
        shape.shapeClicked = true;
        if (shape.connected)
        {
            currentShape = null;
            return;
        }
        if (draggingLine != null)
        {
            draggingLine.SetFirstPoint(shape.WorldPosition);
            draggingLine.isLerping = false;
        }
        enableDragging = true;
        var color = PencilColor;
        draggingLine?.SetColor(color);
        shape.SetColor(color);
        if (lineArrow != null) lineArrow.GameObject.SetActive(true);
    }

    public void OnShapeClickEnter(Shape shape)
    {
        if (!interactable || shape == null) return;
        if (shape.connected)
        {
            currentShape = null;
            return;
        }
        currentShape = shape;
        shape.SetColor(PencilColor);
    }

    public void OnShapeClickExit(Shape shape)
    {
        TintIfIdle(currentShape);
        TintIfIdle(previousShape);
    }

    public void OnShapeClickUp(Shape shape)
    {
        if (!interactable) return;
        var current = currentShape;
        var pressed = previousShape;
        // The partner relation is read from the shape under the finger, so a one-way partner pairs one way only.
        // A release with no shape current (the finger last crossed a linked shape) still ends the drag: the line
        // must not stay behind, or follow a mouse whose button is up.
        if (current != null && pressed != null && current.partner == pressed && !current.connected && !pressed.connected)
            Connect(pressed, current);

        foreach (var s in new[] { current, pressed })
        {
            if (s == null) continue;
            if (!s.connected) s.SetColor(shapeNormalColor);
            s.shapeClicked = false;
        }
        enableDragging = false;
        currentShape = null;
        previousShape = null;
        if (draggingLine != null) draggingLine.isLerping = true;
    }

    /// <summary>True when every shape of the scene is linked.</summary>
    public bool MatchingCompleted()
    {
        foreach (var s in FindObjectsOfType<Shape>()) if (!s.connected) return false;
        return true;
    }

    /// <summary>Takes every fixed line away and frees every shape.</summary>
    public void CleanScreen()
    {
        foreach (var line in GameObject.FindGameObjectsWithTag("Line")) Destroy(line);
        foreach (var s in FindObjectsOfType<Shape>())
        {
            s.Reset();
            s.SetColor(shapeNormalColor);
        }
        currentShape = null;
        previousShape = null;
    }

    public void DisableGameManager() => interactable = false;

    public void EnableGameManager() => interactable = true;

    Color PencilColor => currentPencil != null ? currentPencil.color : Color.White;

    void TintIfIdle(Shape s)
    {
        if (s != null && !s.connected && !s.shapeClicked) s.SetColor(shapeNormalColor);
    }

    void Connect(Shape pressed, Shape current)
    {
        Log.Info("New connection between " + pressed.Name + " and " + current.Name);
        pressed.connected = true;
        current.connected = true;
        if (MatchingCompleted())
        {
            Log.Info("Matching Game has been completed");
            PuzzleSounds.PlayAtCamera(doneSFX);
            if (!string.IsNullOrEmpty(FinishMethodName)) NotificationCenter.DefaultCenter.PostNotification(this, FinishMethodName);
        }
        else PuzzleSounds.PlayAtCamera(current.clip);

        pressed.SetCorrectSprites();
        current.SetCorrectSprites();

        var color = PencilColor;
        if (lineTemplate != null)
        {
            var go = Instantiate(lineTemplate, Vector3.Zero, Quaternion.Identity);
            go.Name = "Line " + pressed.Name + " => " + current.Name;
            var line = go.GetComponent<Line>();
            if (line != null)
            {
                line.SetSortingOrder(currentLineSortingOrder);
                line.InitLine();
                line.SetFirstPoint(pressed.WorldPosition);
                line.SetSecondPoint(current.WorldPosition);
                line.SetColor(color);
            }
        }
        if (draggingLine != null)
        {
            draggingLine.SetSortingOrder(currentLineSortingOrder);
            draggingLine.SetFirstPoint(draggingLine.secondPoint);
        }
        if (lineArrow != null) lineArrow.GameObject.SetActive(false);
        enableDragging = false;
        currentLineSortingOrder++;

        if (currentPencil != null) currentPencil.SetScaleToDefault();
        if (pencils != null && pencils.Length > 0)
        {
            var next = pencils[Rng.Range(0, pencils.Length)];
            currentPencil = next;
            previousPencil = next;
            next.SetScaleToActive();
        }
    }
}

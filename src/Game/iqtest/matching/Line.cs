using System.Numerics;
using Platform;

namespace Game.IQTest.Matching;

/// <summary>
/// A two-point line of the matching board: the line dragged from a shape towards the finger (with its arrow head)
/// and every fixed line between a matched pair. Let go, the dragged end glides back to the start.
/// </summary>
public sealed class Line : Behaviour
{
    public Color lineColor = Color.White;
    /// <summary>The look of the line's stroke; the engine's lines are drawn in plain colour, so it is kept for the scene only.</summary>
    public Texture2D lineTexture;
    public Vector3 firstPoint;
    public Vector3 secondPoint;
    public LineRenderer lineRenderer;
    public float lineWidth = 0.22f;
    public int lineSortingOrder;
    public float firstPointZPosition = 1f;
    public float secondPointZPosition = 1f;
    public float lerpSpeed = 5f;
    public bool isLerping;
    public Transform lineArrow;
    public Vector3 lineArrowEulerAngles;
    public Vector3 direction;

    protected override void Start() => InitLine();

    protected override void Update()
    {
        if (lineArrow != null)
        {
            direction = firstPoint - lineArrow.Position;
            // the head points along the line, away from its start
            lineArrowEulerAngles = new Vector3(0f, 0f, MathF.Atan2(direction.X, -direction.Y) * 57.29578f);
            lineArrow.EulerAngles = lineArrowEulerAngles;
        }
        if (!isLerping) return;
        float t = lerpSpeed * Time.DeltaTime;
        secondPoint.X = Mathf.Lerp(secondPoint.X, firstPoint.X, t);
        secondPoint.Y = Mathf.Lerp(secondPoint.Y, firstPoint.Y, t);
        if (lineArrow != null)
        {
            lineArrow.Position = secondPoint;
            var left = new Vector2(lineArrow.Position.X - firstPoint.X, lineArrow.Position.Y - firstPoint.Y);
            if (left.Length() < 0.1f)
            {
                lineArrow.GameObject.SetActive(false);
                isLerping = false;
                secondPoint = firstPoint;
            }
        }
        if (lineRenderer != null) lineRenderer.SetPosition(1, secondPoint);
    }

    public void InitLine()
    {
        lineRenderer ??= GetComponent<LineRenderer>();
        if (lineRenderer == null)
        {
            Log.Once("Line.renderer:" + Transform.Path, LogLevel.Error, $"{Name}: the line has no LineRenderer; it cannot be drawn");
            return;
        }
        lineRenderer.PositionCount = 2;
        lineRenderer.SortingOrder = lineSortingOrder;
        lineRenderer.StartWidth = lineWidth;
        lineRenderer.EndWidth = lineWidth;
        lineRenderer.StartColor = lineColor;
        lineRenderer.EndColor = lineColor;
    }

    public void SetColor(Color color)
    {
        if (lineRenderer == null) return;
        lineRenderer.StartColor = color;
        lineRenderer.EndColor = color;
        lineColor = color;
        var arrowSprite = lineArrow != null ? lineArrow.GetComponent<SpriteRenderer>() : null;
        if (arrowSprite != null) arrowSprite.Color = color;
    }

    public void SetFirstPoint(Vector3 point)
    {
        firstPoint = new Vector3(point.X, point.Y, firstPointZPosition);
        lineRenderer?.SetPosition(0, firstPoint);
    }

    public void SetSecondPoint(Vector3 point)
    {
        secondPoint = new Vector3(point.X, point.Y, secondPointZPosition);
        lineRenderer?.SetPosition(1, secondPoint);
    }

    public void SetSortingOrder(int order)
    {
        lineSortingOrder = order;
        if (lineRenderer != null) lineRenderer.SortingOrder = order;
    }

    public void Reset()
    {
        SetFirstPoint(Vector3.Zero);
        SetSecondPoint(Vector3.Zero);
        isLerping = false;
        if (lineArrow == null) return;
        lineArrow.Position = Vector3.Zero;
        lineArrow.GameObject.SetActive(false);
    }
}

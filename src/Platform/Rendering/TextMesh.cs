
/*
 * Draws a string in the world by adding one text item at the object's screen position, with its
 * height converted from world units to pixels.
 */
namespace Platform;

/// <summary>Text in the world (number popups). Line height in world units is <see cref="CharacterSize"/> × <see cref="FontSize"/> / 20.</summary>
public sealed class TextMesh : Renderer
{
    public string Text = "";
    public int FontSize = 20;
    public float CharacterSize = 1f;
    public Color Color = Color.White;
    public TextAlign Anchor = TextAlign.MiddleCenter;

    /// <summary>
    /// A font size of zero or less counts as 20; FontSize 40 with CharacterSize 0.5 gives 1.
    /// </summary>
    public float LineHeightWorld => CharacterSize * (FontSize <= 0 ? 20 : FontSize) / 20f;

    internal override void Emit(DrawList list, Camera camera)
    {
        if (string.IsNullOrEmpty(Text) || Color.A <= 0f) return;
        // Only the size of the vertical scale matters, so a negative one cannot give a negative
        // font size.
        var scale = Transform.LossyScale;
        list.Add(new DrawItem
        {
            Kind = DrawKind.Text,
            Text = Text,
            Position = ToScreen(camera, Transform.Position),
            FontSize = LineHeightWorld * MathF.Abs(scale.Y) * camera.PixelsPerUnit,
            Color = Color,
            Align = Anchor,
            Rotation = Transform.EulerAngles.Z,
            Source = this,
        });
    }
}

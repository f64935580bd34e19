namespace Platform;

/// <summary>The tints a button, toggle or slider gives its target graphic in each state (multiplying its colour).</summary>
[Serializable]
public sealed class ColorBlock
{
    public Color NormalColor = Color.White;
    public Color HighlightedColor = new(0.9608f, 0.9608f, 0.9608f, 1f);
    public Color PressedColor = new(0.7843f, 0.7843f, 0.7843f, 1f);
    public Color SelectedColor = new(0.9608f, 0.9608f, 0.9608f, 1f);
    public Color DisabledColor = new(0.7843f, 0.7843f, 0.7843f, 0.502f);
    public float ColorMultiplier = 1f;
}

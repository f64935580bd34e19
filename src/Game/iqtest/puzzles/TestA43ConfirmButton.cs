using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>The button beside the formula: it answers the finger with its colours only, and a click does nothing.</summary>
public sealed class TestA43ConfirmButton : Behaviour
{
    public Color ColorOver = new(1f, 0.95f, 0.7f, 1f);
    public Color ColorClick = new(0.8f, 0.8f, 0.8f, 1f);
    public Color ColorNormal = Color.White;
    public AudioClip ClipWrong;

    public void OnItemEnter() => Tint(ColorOver);
    public void OnItemDown() => Tint(ColorClick);
    public void OnItemUp() => Tint(ColorNormal);
    public void OnItemExit() => Tint(ColorNormal);
    public void OnItemClick() { }

    void Tint(Color c)
    {
        var image = GetComponent<Image>();
        if (image != null) image.Color = c;
    }
}

namespace Platform;

/// <summary>
/// Something with a tint that colour and fade tweens (and the colour tracks of animation clips) can change:
/// UI images and texts implement it. A type with a <c>Color</c> field implements it explicitly:
/// <c>Color IColorTarget.Color { get => Color; set => Color = value; }</c>.
/// </summary>
public interface IColorTarget
{
    Color Color { get; set; }
}

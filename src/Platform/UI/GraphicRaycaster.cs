namespace Platform;

/// <summary>
/// The pointer-input switch of a canvas: a canvas takes pointer input unless a GraphicRaycaster on it is
/// switched off, which also takes every canvas below it out of input (they still draw).
/// </summary>
public sealed class GraphicRaycaster : Component
{
}

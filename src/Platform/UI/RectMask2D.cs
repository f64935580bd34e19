namespace Platform;

/// <summary>Clips everything below its object to the object's rectangle (drawing and pointer), without needing a graphic.</summary>
public sealed class RectMask2D : Component
{
}

namespace Platform;

/// <summary>
/// Clips everything below its object to the object's rectangle (on screen, the rectangle's bounds), for drawing
/// and for the pointer. With <see cref="ShowMaskGraphic"/> false the object's own graphic is hidden but still takes the pointer.
/// </summary>
public sealed class Mask : Component
{
    public bool ShowMaskGraphic = true;
}

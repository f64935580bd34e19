using System.Numerics;

namespace Platform;

/// <summary>A UI element placed by its anchored position (pixels from its anchor), which the anchored-move tweens change.</summary>
public interface IAnchoredPositionTarget
{
    Vector2 AnchoredPosition { get; set; }
}

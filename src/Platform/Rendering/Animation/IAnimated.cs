namespace Platform;

/// <summary>A component the animation pass moves on each frame.</summary>
internal interface IAnimated
{
    /// <summary>One frame: scaled and unscaled seconds (the component picks its clock).</summary>
    void Tick(float scaledSeconds, float unscaledSeconds);
}

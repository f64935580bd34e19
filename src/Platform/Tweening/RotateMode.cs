namespace Platform;

/// <summary>How a rotation tween reaches its end angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way round on each axis (never more than 180 degrees).</summary>
    Fast,
    /// <summary>Through every degree between the start and the end angles, so 720 turns twice.</summary>
    FastBeyond360,
}

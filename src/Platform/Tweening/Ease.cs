namespace Platform;

/// <summary>Shapes of a tween's progress over its duration: In starts slowly, Out ends slowly, InOut does both.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    /// <summary>Back eases pull back before leaving (In) or overshoot before settling (Out); the overshoot is set with the ease.</summary>
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

namespace Platform.Animation;

/// <summary>Easing of a tween's progress. "In" eases the start, "Out" the end, "InOut" both.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InExpo,
    OutExpo,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    OutElastic,
}

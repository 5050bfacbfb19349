namespace ValtrixKart.Engine.Tweens;

/// <summary>How a tween's value runs between its start and its end.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InExpo,
    OutExpo,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
}

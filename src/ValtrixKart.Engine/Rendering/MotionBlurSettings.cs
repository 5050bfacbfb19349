using System.Numerics;

namespace ValtrixKart.Engine.Rendering;

/// <summary>
/// The motion blur the backend applies to a camera's picture in one full-size pass: each pixel averages
/// <see cref="Iterations"/> samples on its way towards <see cref="Center"/>, spread over <see cref="Strength"/>
/// of that way. Applied before the radial blur when both are on.
/// </summary>
public sealed class MotionBlurSettings
{
    public bool Enabled { get; set; }
    public float Iterations { get; set; } = 15f;
    public float Strength { get; set; }
    public Vector2 Center { get; set; } = new(0.5f, 0.5f);

    public bool IsActive => Enabled && Strength != 0f && Iterations >= 1f;
}

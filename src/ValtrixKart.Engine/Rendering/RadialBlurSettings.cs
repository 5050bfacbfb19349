using System.Numerics;

namespace ValtrixKart.Engine.Rendering;

/// <summary>
/// The radial blur the backend applies to a camera's picture: a blur pass at one eighth size, then a blend of
/// the blurred picture over the sharp one.
/// </summary>
public sealed class RadialBlurSettings
{
    public bool Enabled { get; set; }
    /// <summary>How far apart the blur samples lie along the ray to the centre.</summary>
    public float SampleDistance { get; set; } = 0.17f;
    /// <summary>How strongly the blurred picture shows away from the centre.</summary>
    public float SampleStrength { get; set; } = 1.3f;
    /// <summary>Centre of the blur in fractions of the picture (0.5, 0.5 is the middle).</summary>
    public Vector2 Center { get; set; } = new(0.5f, 0.5f);
    /// <summary>Weight of the blend pass, 0 (sharp picture only) to 1 (full effect).</summary>
    public float Fade { get; set; } = 1f;

    /// <summary>Whether the blur changes the picture at all; otherwise the picture is copied as it is.</summary>
    public bool IsActive => Enabled && SampleDistance != 0f && SampleStrength != 0f && Fade > 0f;
}

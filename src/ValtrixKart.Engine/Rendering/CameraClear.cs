namespace ValtrixKart.Engine.Rendering;

/// <summary>What a camera paints before it draws its objects.</summary>
public enum CameraClear
{
    /// <summary>A vertical gradient from <see cref="Camera.SkyBottom"/> to <see cref="Camera.SkyTop"/>.</summary>
    SkyGradient,
    SolidColor,
    /// <summary>Keeps the picture of the cameras before it and clears only the depth.</summary>
    DepthOnly,
    Nothing,
}

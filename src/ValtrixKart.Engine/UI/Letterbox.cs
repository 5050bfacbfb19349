using System.Numerics;
using ValtrixKart.Engine.Rendering;

namespace ValtrixKart.Engine.UI;

/// <summary>
/// Fits the canvas into a window of any size, whole and centred, with bars on the sides or top and bottom.
/// Window pixels have their origin at the top-left corner and y down; canvas units at the centre and y up.
/// </summary>
public readonly record struct Letterbox
{
    public Letterbox(float windowWidth, float windowHeight)
    {
        WindowWidth = windowWidth;
        WindowHeight = windowHeight;
        Scale = MathF.Max(1e-6f, MathF.Min(windowWidth / Canvas.Width, windowHeight / Canvas.Height));
        OffsetX = (windowWidth - Canvas.Width * Scale) * 0.5f;
        OffsetY = (windowHeight - Canvas.Height * Scale) * 0.5f;
    }

    public float WindowWidth { get; }
    public float WindowHeight { get; }
    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale { get; }
    /// <summary>Width of each side bar in pixels.</summary>
    public float OffsetX { get; }
    /// <summary>Height of the top and bottom bars in pixels.</summary>
    public float OffsetY { get; }

    /// <summary>The canvas area in window pixels: (left, top, width, height).</summary>
    public (float Left, float Top, float Width, float Height) CanvasPixels => (OffsetX, OffsetY, Canvas.Width * Scale, Canvas.Height * Scale);

    public Vector2 CanvasToWindow(Vector2 canvas) =>
        new(OffsetX + (canvas.X + Canvas.HalfWidth) * Scale, OffsetY + (Canvas.HalfHeight - canvas.Y) * Scale);

    public Vector2 WindowToCanvas(Vector2 window) =>
        new((window.X - OffsetX) / Scale - Canvas.HalfWidth, Canvas.HalfHeight - (window.Y - OffsetY) / Scale);

    /// <summary>A canvas rectangle in window pixels as (left, top, width, height), for scissor boxes.</summary>
    public (float Left, float Top, float Width, float Height) CanvasToWindow(Rect canvas)
    {
        var topLeft = CanvasToWindow(new Vector2(canvas.XMin, canvas.YMax));
        return (topLeft.X, topLeft.Y, canvas.Width * Scale, canvas.Height * Scale);
    }
}

using ValtrixKart.Engine.Rendering;

namespace ValtrixKart.Engine.UI;

/// <summary>The virtual UI canvas: 1280 x 720 units, origin at the centre, y up. UI objects live in these units.</summary>
public static class Canvas
{
    public const float Width = 1280f;
    public const float Height = 720f;
    public const float HalfWidth = Width / 2f;
    public const float HalfHeight = Height / 2f;

    public static Rect Bounds => new(-HalfWidth, -HalfHeight, Width, Height);
}

using ValtrixKart.Engine.Painting;

namespace ValtrixKart.Pictures;

/// <summary>One painted sprite: its name, its size in pixels (the size it is shown at) and its painter.</summary>
public sealed record Picture(string Name, int Width, int Height, Action<PaintCanvas> Paint)
{
    /// <summary>A square picture painted with a pen over the whole canvas.</summary>
    public static Picture Square(string name, int size, Action<IconPen> paint) => new(name, size, size, c => paint(new IconPen(c)));
}

using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Rendering;

/// <summary>
/// A mesh vertex's colour at the precision it is drawn with: a byte a channel, as the backend uploads it. A mesh
/// keeps its colours so (a quarter of the room of <see cref="Color"/>'s floats) for as long as it lives.
/// </summary>
public readonly record struct VertexColor(byte R, byte G, byte B, byte A)
{
    public static VertexColor From(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new VertexColor(r, g, b, a);
    }

    public Color ToColor() => Color.FromBytes(R, G, B, A);
}

using ValtrixKart.Engine.Core;

namespace ValtrixKart.Race.Road;

/// <summary>How a scene's asphalt looks: a tint over the road's grey and the painted grain tiled over it.</summary>
/// <param name="Grain">Sprite tiled over the asphalt, one tile across the road and as long as it is wide; none for plain grey.</param>
/// <param name="Tint">Multiplies the road's grey; above 1 makes it paler.</param>
/// <param name="Fleck">Colour of the light grains of the stone.</param>
/// <param name="Flecks">Share of the grain that is light.</param>
/// <param name="Drift">What the wind lays along the edges (dust, sand, snow); its alpha is how much.</param>
public sealed record AsphaltLook(string? Grain, Color Tint, Color Fleck, float Flecks, Color Drift)
{
    public static readonly AsphaltLook Plain = new(null, Color.White, Color.White, 0f, Color.Clear);
}

using System.Numerics;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Rendering;

/// <summary>
/// How a mesh or line is coloured. A material is shared by reference: changing it (a scrolling texture offset,
/// a fade) changes every renderer that uses it.
/// </summary>
public sealed class Material
{
    public Material() { }

    public Material(Color color) => Color = color;

    /// <summary>Tint multiplied with the vertex colours; its alpha fades the object.</summary>
    public Color Color { get; set; } = Color.White;
    /// <summary>Name of a sprite or generated texture to sample, or null for vertex colours only.</summary>
    public string? Texture { get; set; }
    public Vector2 TextureOffset { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;
    /// <summary>Drawn without the scene's light (effects, lines, the sky).</summary>
    public bool Unlit { get; set; }
    /// <summary>Blended over the opaque scene, after it, farthest first.</summary>
    public bool Translucent { get; set; }
    /// <summary>Order among renderers of the same kind (opaque or translucent); lower draws first.</summary>
    public int RenderQueue { get; set; }

    /// <summary>A separate material with the same settings, for a renderer that must not share its changes.</summary>
    public Material Clone() => (Material)MemberwiseClone();
}

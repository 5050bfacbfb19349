using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Rendering;

/// <summary>
/// Draws a mesh at its object's transform with a material. It is listed with the scene's renderers while it is
/// enabled on an active object; the cameras whose cull mask holds the object's layer draw it.
/// </summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }
    /// <summary>A simpler look of the same shape (fewer facets), drawn in the mesh's place where the object looks less
    /// than <see cref="DistantBelowPixels"/> across: its facets would be smaller than the pixels they cover, yet each
    /// costs the software renderer as much as a large one. Its bounds are the mesh's.</summary>
    public Mesh? Distant { get; set; }
    /// <summary>How many pixels across (its bounds' ball) an object with a <see cref="Distant"/> look must look at least to be drawn in full.</summary>
    public const float DistantBelowPixels = 6f;
    /// <summary>Shared by reference; use <see cref="Material.Clone"/> for a private one.</summary>
    public Material Material { get; set; } = new();
    /// <summary>Sequence number of registration, which keeps the draw order of equal renderers stable.</summary>
    internal long order;
    internal int registryIndex = -1;

    protected internal override void OnEnable() => Runtime.Rendering.Add(this);
    protected internal override void OnDisable() => Runtime.Rendering.Remove(this);
}

using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Rendering;

/// <summary>
/// Draws a mesh at its object's transform with a material. It is listed with the scene's renderers while it is
/// enabled on an active object; the cameras whose cull mask holds the object's layer draw it.
/// </summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }
    /// <summary>Shared by reference; use <see cref="Material.Clone"/> for a private one.</summary>
    public Material Material { get; set; } = new();
    /// <summary>Sequence number of registration, which keeps the draw order of equal renderers stable.</summary>
    internal long order;
    internal int registryIndex = -1;

    protected internal override void OnEnable() => Runtime.Rendering.Add(this);
    protected internal override void OnDisable() => Runtime.Rendering.Remove(this);
}

/*
 * Each time it is enabled, hands AdditionalMaterial to the MeshRenderer on its object, replacing
 * the material there; without a renderer or material nothing changes.
 */
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;

namespace ValtrixKart.Screens.Menu;

/// <summary>Gives its mesh an extra material while enabled.</summary>
public sealed class SpriteAdditionalMaterial : Component
{
    public Material? AdditionalMaterial;

    protected override void OnEnable()
    {
        if (GetComponent<MeshRenderer>() is { } renderer && AdditionalMaterial != null) renderer.Material = AdditionalMaterial;
    }
}

using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;

namespace ValtrixKart.Screens.Menu;

/// <summary>Shows its mesh in the grey material while enabled (a locked hero or item).</summary>
public sealed class ChangeToGrayMaterial : Component
{
    public Material? grayMaterial;

    protected override void OnEnable()
    {
        if (GetComponent<MeshRenderer>() is { } renderer && grayMaterial != null) renderer.Material = grayMaterial;
    }
}

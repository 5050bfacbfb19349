using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;

namespace ValtrixKart.Race.Effects;

/// <summary>Sets its renderer's draw order when made; <see cref="ApplyAllChildSortOrder"/> does it for a whole tree.</summary>
public sealed class ParticleLayer : Component
{
    public int OrderInLayer;
    public bool ApplyNow;
    public bool ApplyAllChild;

    protected override void Awake() => Apply(GameObject);

    /// <summary>Every renderer under <paramref name="tran"/>, depth first.</summary>
    public void ApplyAllChildSortOrder(Transform tran)
    {
        Apply(tran.GameObject);
        for (var i = 0; i < tran.ChildCount; i++) ApplyAllChildSortOrder(tran.GetChild(i));
    }

    private void Apply(GameObject target)
    {
        var renderer = target.GetComponent<MeshRenderer>();
        if (renderer != null) renderer.Material.RenderQueue = OrderInLayer;
    }
}

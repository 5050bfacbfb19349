using ValtrixKart.Engine.Core;

namespace ValtrixKart.Race.Items;

/// <summary>The base of everything taken or hit on the road; it sits on the parent of the item's trigger.</summary>
public class ItemBase : Component
{
    /// <summary>The item's row in the prop table, from its template or its extra information; 0 for none.</summary>
    public int id;
}

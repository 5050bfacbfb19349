using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Race.Items;

/// <summary>Sits beside an object pool and makes plain copies of its templates by name (traffic blocks).</summary>
public sealed class ItemPrefabsCollection : Component
{
    /// <summary>A new copy (not from the pool) of the pool's first template of that name; null when none.</summary>
    public Transform? getItemTransformByName(string name)
    {
        var pool = Runtime.Pools.Get(Name);
        foreach (var template in pool.TemplateNames)
        {
            try
            {
                if (template == name) return Runtime.Templates.Instantiate(template)?.Transform;
            }
            catch (Exception)
            {
                Log.Error("error in  " + template);
            }
        }
        return null;
    }
}

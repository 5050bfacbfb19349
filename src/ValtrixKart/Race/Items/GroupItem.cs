using ValtrixKart.Engine.Core;

namespace ValtrixKart.Race.Items;

/// <summary>Marks an object as a group of road items in the item-group tool.</summary>
public sealed class GroupItem : Component
{
}

namespace ValtrixKart.Data.Tables;

/// <summary>The kinds of placeable road items.</summary>
public enum PrefableItemType
{
    PickupProp = 0,
    RoadProp = 1,
    Obstacle = 2,
    Traffic = 3,
    Other = 4,
}

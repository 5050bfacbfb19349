using ValtrixKart.Data.Player;

namespace ValtrixKart.Race.Results;

/// <summary>Items of one kind that a race hands out.</summary>
public readonly record struct ItemReward(ItemType Kind, int Count);

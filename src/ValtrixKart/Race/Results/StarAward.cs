using ValtrixKart.Data.Player;

namespace ValtrixKart.Race.Results;

/// <summary>One item of a star's award: its name, kind, icon and count.</summary>
public readonly record struct StarAward(string Name, ItemType Kind, string Icon, int Count);

using ValtrixKart.Data.Player;

namespace ValtrixKart.Screens.Race;

/// <summary>One item of a star's award: its name, kind, icon and count.</summary>
public readonly record struct StarAward(string Name, ItemType Kind, string Icon, int Count);

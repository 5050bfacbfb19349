namespace ValtrixKart.Engine.Painting;

/// <summary>A packed page: its size and the slot of each rectangle, in the order they were given.</summary>
public sealed record AtlasLayout(int Width, int Height, IReadOnlyList<AtlasSlot> Slots);

namespace ValtrixKart.Engine.Painting;

/// <summary>Where one rectangle went; <see cref="Placed"/> is false when it did not fit.</summary>
public readonly record struct AtlasSlot(int X, int Y, bool Placed);

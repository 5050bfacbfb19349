namespace ValtrixKart.Data.Player;

/// <summary>A listener of a player-data change, given the new value.</summary>
public delegate void DataChangeHandler<in T>(T value);

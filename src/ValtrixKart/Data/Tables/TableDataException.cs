namespace ValtrixKart.Data.Tables;

/// <summary>A table row the game cannot do without holds a value it cannot use; the message names it.</summary>
public sealed class TableDataException(string message) : Exception(message);

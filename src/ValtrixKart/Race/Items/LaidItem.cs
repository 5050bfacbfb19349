namespace ValtrixKart.Race.Items;

/// <summary>An item of a laid road: its template and its place on the road. A named struct, not a tuple: the list
/// the road is laid into is compiled ahead of time over it, over a tuple with a text only at its first use.</summary>
public readonly record struct LaidItem(string Template, float Z);

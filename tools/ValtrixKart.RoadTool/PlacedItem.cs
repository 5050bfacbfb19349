namespace ValtrixKart.RoadTool;

/// <summary>One road item of a group: template, lateral offset, distance from the group's start, extra information.</summary>
public sealed record PlacedItem(string Template, float X, float Z, string Info = "");

namespace ValtrixKart.Race.Scenery;

/// <summary>A prop kind of a scene, how often it is drawn against the others, and the band of lateral
/// offsets (distance from the centre line, either side) where it stands.</summary>
public sealed record SceneryKitEntry(SceneryProp Kind, int Weight, float Near, float Far);

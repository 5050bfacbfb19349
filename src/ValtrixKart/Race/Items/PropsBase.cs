namespace ValtrixKart.Race.Items;

/// <summary>The base of the pick-ups, the road items a kart takes by driving into them.</summary>
public abstract class PropsBase : ItemBase
{
}

namespace ValtrixKart.Race.Items;

/// <summary>A question box; its fixed prop comes from the item-group data.</summary>
public class RandomProp : PropsBase
{
    /// <summary>The prop the box always gives; 0 draws one at random.</summary>
    public int propId;
}

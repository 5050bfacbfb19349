namespace ValtrixKart.Race.Items;

/// <summary>A tutorial trigger on the road; its step comes from the placed item's extra information.</summary>
public class GuideItem : ItemBase
{
    public GuideStep curStep;
}

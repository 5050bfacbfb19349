namespace ValtrixKart.Race.Items;

/// <summary>The tutorial step a road trigger starts.</summary>
public enum GuideStep
{
    Left = 0,
    Right = 1,
    UseCurProp = 2,
    UseFlyBmob = 3,
    UseSpeedup = 4,
}

namespace ValtrixKart.Screens.Framework;

/// <summary>Which render layers take touches: nothing, everything, the bottom screens, one dialog level or the tutorial.</summary>
public enum EventLayerType
{
    Nothing = 0,
    EveryThing = 1,
    UI = 2,
    FirstDialog = 3,
    SecondDialog = 4,
    ThirdDialog = 5,
    FourthDialog = 6,
    Guide = 7,
}

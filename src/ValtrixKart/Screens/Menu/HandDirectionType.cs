namespace ValtrixKart.Screens.Menu;

/// <summary>Which side of its target the tutorial's hand stands on.</summary>
public enum HandDirectionType
{
    LeftUp = 0,
    RightUp = 1,
    LeftDown = 2,
    RightDown = 3,
}

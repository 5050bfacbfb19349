namespace ValtrixKart.Screens.Framework;

/// <summary>How a dialog comes in: from a side, or growing from its centre.</summary>
public enum ShowTweenType
{
    LeftToRight = 0,
    RightToLeft = 1,
    TopToBottom = 2,
    BottomToTop = 3,
    Enlarge = 4,
    HorizontalEnlarge = 5,
    VerticalEnlarge = 6,
}

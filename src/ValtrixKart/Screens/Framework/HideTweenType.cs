namespace ValtrixKart.Screens.Framework;

/// <summary>How a dialog leaves: towards a side, or shrinking to its centre.</summary>
public enum HideTweenType
{
    LeftToRight = 0,
    RightToLeft = 1,
    TopToBottom = 2,
    BottomToTop = 3,
    Shrink = 4,
    HorizontalShrink = 5,
    VerticalShrink = 6,
}

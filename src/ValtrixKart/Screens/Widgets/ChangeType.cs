namespace ValtrixKart.Screens.Widgets;

/// <summary>Which side of a bar grows with its value.</summary>
public enum ChangeType
{
    ChangeX = 0,
    ChangeY = 1,
}

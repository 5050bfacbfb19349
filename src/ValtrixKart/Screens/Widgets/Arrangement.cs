namespace ValtrixKart.Screens.Widgets;

/// <summary>How a <see cref="Grid"/> places its children: in a row, a column, a grid, pages side by side, or a circle.</summary>
public enum Arrangement
{
    Horizontal = 0,
    Vertical = 1,
    Grid = 2,
    Page = 3,
    Circle = 4,
}

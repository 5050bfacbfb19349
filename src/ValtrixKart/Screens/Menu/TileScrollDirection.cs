namespace ValtrixKart.Screens.Menu;

/// <summary>Which way a scrolling strip (<see cref="Move"/>) runs.</summary>
public enum TileScrollDirection
{
    Left = 0,
    Right = 1,
    Up = 2,
    Down = 3,
}

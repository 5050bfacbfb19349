namespace ValtrixKart.Screens.Menu;

/// <summary>How a level button shows on the map; <c>Unknown</c> is a passed level with no star entry.</summary>
public enum LevelButtonState
{
    Passed,
    Current,
    Locked,
    Unknown,
}

using ValtrixKart.Engine.UI;

namespace ValtrixKart.Screens.Framework;

/// <summary>A scrolling dialog (the level map, the achievement list) that brings the focused button into view.</summary>
public interface IFocusFollower
{
    /// <summary>Scrolls so that the item shows; true when that moved the buttons, so the grid must be laid again.</summary>
    bool SetCenterPosition(Button item);
}

namespace ValtrixKart.Screens.Framework;

/// <summary>What the loading page asks of the level information dialog when the menu opens on the level map or on it.</summary>
public interface ILevelInfoOpener
{
    /// <summary>Turns the hero carousel to a hero type (0-based).</summary>
    void SetModelIndex(int modelIndex);

    /// <summary>Fills the dialog for a level before it is shown.</summary>
    void InitData(int level);
}

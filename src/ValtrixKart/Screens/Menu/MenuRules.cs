using ValtrixKart.Data.Platform;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Screens.Menu;

/// <summary>Small decisions of the menus, kept apart from their dialogs so they read (and test) as rules.</summary>
public static class MenuRules
{
    /// <summary>Endless runs open from <see cref="GlobalData.UnlockWujinLevel"/> on.</summary>
    public static bool IsEndlessOpen(int challengeLevel) => challengeLevel >= GlobalData.UnlockWujinLevel;

    /// <summary>The main menu asks for a rating when the player has not rated, may be asked, and rolls 8 or 9 of 1..9.</summary>
    public static bool ShouldAskRating(bool hasRated, bool mayAsk, int roll) => !hasRated && mayAsk && roll >= 8;

    /// <summary>Entering the map on levels 1 to 3 from the main menu opens the current level's information.</summary>
    public static bool OpensLevelInfoOnEntry(UIBoxType showModuleType, int challengeLevel) =>
        showModuleType != UIBoxType.LevelInfo && challengeLevel < 4;

    /// <summary>The currency bar's render layer over each screen; null leaves it where it is.</summary>
    public static int? PropertyDisplayLayer(UIBoxType current) => current switch
    {
        UIBoxType.MainInterface or UIBoxType.LevelSelect => 5,
        UIBoxType.Activity or UIBoxType.LevelInfo => 11,
        UIBoxType.CharacterDetail => 12,
        UIBoxType.Shop => 13,
        _ => null,
    };

    /// <summary>The music never goes fully silent from the bar, so it can be heard coming back.</summary>
    public static float MusicVolumeFromBar(float value) => MathF.Max(value, 0.001f);
}

using System.Globalization;

namespace ValtrixKart.Screens.Menu;

/// <summary>The level map's rules: each button's state and face, its number text, and the scroll clamp.</summary>
public static class LevelMapRules
{
    public const float ContentLength = 7900f;
    public const float VisibleLength = 800f;

    public const string FaceColor = "btn_level_color";
    public const string FaceGreen = "btn_level_green";
    public const string FaceYellow = "btn_level_yellow";
    public const string FaceGray = "btn_level_gray";

    /// <summary>
    /// Levels below the current one are passed; at the last level with a star entry for every level, all are passed
    /// (the last with 0 stars until won).
    /// </summary>
    public static LevelButtonState StateOf(int level, int current, int[]? stars, int maxLevel)
    {
        var allPassed = current == maxLevel && stars != null && stars.Length == maxLevel;
        if (level < current || allPassed)
            return stars != null && level - 1 < stars.Length ? LevelButtonState.Passed : LevelButtonState.Unknown;
        return level == current ? LevelButtonState.Current : LevelButtonState.Locked;
    }

    /// <summary>The button face; three stars show the colour face without the level icon.</summary>
    public static string FaceOf(LevelButtonState state, int stars) => state switch
    {
        LevelButtonState.Passed => stars >= 3 ? FaceColor : FaceGreen,
        LevelButtonState.Current => FaceYellow,
        _ => FaceGray,
    };

    /// <summary>Two digits below 10 ("07"), else the number.</summary>
    public static string LevelText(int level) =>
        (level < 10 ? "0" : "") + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>The scrolled content's local x that brings a button at local x into view.</summary>
    public static float ScrollX(float buttonX) => buttonX < 0f ? 0f : -MathF.Min(buttonX, ContentLength - VisibleLength);

    /// <summary>Keeps a dragged or wheeled content x within the map.</summary>
    public static float ClampScroll(float contentX) => Math.Clamp(contentX, -(ContentLength - VisibleLength), 0f);
}

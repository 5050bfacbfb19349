using System.Globalization;
using ValtrixKart.Data.Player;

namespace ValtrixKart.Race.Flow;

/// <summary>A race asked for from the command line: a level from 1 to 40, or the endless run.</summary>
public sealed record RaceChoice(int Level)
{
    public const string EndlessText = "endless";
    public const int LastLevel = 40;

    /// <summary>The endless run (level 0).</summary>
    public bool IsEndless => Level == 0;

    /// <summary>"endless" or a level number 1 to 40; null for anything else.</summary>
    public static RaceChoice? Parse(string? text)
    {
        if (text == null) return null;
        if (text == EndlessText) return new RaceChoice(0);
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var level) && level is >= 1 and <= LastLevel
            ? new RaceChoice(level)
            : null;
    }

    /// <summary>Stores the choice where the race scene reads it: the game mode and, for a level, the selected level.</summary>
    public void Apply()
    {
        var player = PlayerDataManager.Instance;
        player.SetGameMode(IsEndless ? nameof(GameModeType.WuJin) : nameof(GameModeType.Level));
        if (!IsEndless) player.SetSelectedLevel(Level);
    }

    public override string ToString() => IsEndless ? EndlessText : Level.ToString(CultureInfo.InvariantCulture);
}

using ValtrixKart.Data.Util;

namespace ValtrixKart.Screens.Framework;

/// <summary>
/// The race state the screens read (the pause flag for the toast and the keys, the win for the keys): the race
/// sets <see cref="Current"/> to its state when a race scene starts. No race: not paused and not won.
/// </summary>
public static class RaceStatus
{
    static RaceStatus() => SingletonRegistry.Register(() => Current = null);

    public static IRaceStatus? Current { get; set; }

    public static bool IsPause => Current?.IsPause ?? false;
    public static bool IsWin => Current?.IsWin ?? false;
}

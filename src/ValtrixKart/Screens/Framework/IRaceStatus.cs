namespace ValtrixKart.Screens.Framework;

/// <summary>What the screens read of the race in progress: the race's state implements it (see <see cref="RaceStatus"/>).</summary>
public interface IRaceStatus
{
    bool IsPause { get; }
    bool IsWin { get; }
}

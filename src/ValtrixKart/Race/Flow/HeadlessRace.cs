using System.Diagnostics;
using ValtrixKart.Engine.Hosting;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Rules;

namespace ValtrixKart.Race.Flow;

/// <summary>
/// Plays a race on the headless host from the race scene's start to its result (the game booted into it),
/// with the screens' stand-in, and reports the outcome.
/// </summary>
public static class HeadlessRace
{
    /// <summary>The longest a race may run, in simulated seconds, before it is reported unfinished.</summary>
    public const float DefaultMaxSeconds = 900f;

    public static RaceOutcome Run(HeadlessHost host, RaceChoice race, float maxSeconds = DefaultMaxSeconds)
    {
        var wall = Stopwatch.StartNew();
        var maxFrames = (int)MathF.Ceiling(maxSeconds * host.Host.EffectiveFrameRate);
        var frames = 0;
        while (frames < maxFrames && !host.Host.ShouldClose && !(RaceScreens.Current is RaceScreenStandIn { ResultShown: true }))
        {
            host.Step();
            frames++;
        }
        wall.Stop();
        return Outcome(race, frames, wall.Elapsed.TotalSeconds);
    }

    /// <summary>The outcome as the race state stands now.</summary>
    public static RaceOutcome Outcome(RaceChoice race, int frames, double wallSeconds)
    {
        var manager = CarManager.Instance;
        var data = GameData.Instance;
        var player = PlayerCarControl.Instance?.carMove ?? manager?.playerCarMove;
        var mode = manager?.gameLevelModel ?? GameLevelModel.Rank;
        var raceTime = mode is GameLevelModel.Weedout or GameLevelModel.WuJing || player == null
            ? manager?.playerUseTime ?? 0f
            : player.runningTime;
        return new RaceOutcome
        {
            Level = race.ToString(),
            Mode = mode.ToString(),
            Laps = player == null ? 0 : Math.Max(0, player.circleCount - 1),
            RaceTime = raceTime,
            Place = manager?.finalRank > 0 ? manager.finalRank : manager?.GetPlayerRank() ?? 0,
            Coins = data?.curCoin ?? 0,
            Win = data?.IsWin ?? false,
            PropsUsed = Props.RaceItemStats.Instance?.propsUsed ?? 0,
            HitsTaken = data?.beHitCount ?? 0,
            CoinsPickedUp = Props.RaceItemStats.Instance?.coinsPickedUp ?? 0,
            Finished = RaceScreens.Current is RaceScreenStandIn { ResultShown: true },
            Frames = frames,
            WallSeconds = wallSeconds,
        };
    }
}

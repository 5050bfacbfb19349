using System.Diagnostics;
using ValtrixKart.Engine.Hosting;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Results;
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

    /// <param name="frameLimit">Stops the race after this many frames, finished or not (none: the race's own end).</param>
    public static RaceOutcome Run(HeadlessHost host, RaceChoice race, float maxSeconds = DefaultMaxSeconds, int? frameLimit = null)
    {
        var wall = Stopwatch.StartNew();
        var frames = Advance(host, Math.Min(frameLimit ?? int.MaxValue, FrameLimit(host, maxSeconds)));
        wall.Stop();
        return Outcome(race, frames, wall.Elapsed.TotalSeconds);
    }

    /// <summary>The frames a race of at most <paramref name="maxSeconds"/> simulated seconds may run.</summary>
    public static int FrameLimit(HeadlessHost host, float maxSeconds) => (int)MathF.Ceiling(maxSeconds * host.Host.EffectiveFrameRate);

    /// <summary>Runs the race on until its result is asked for, the program is asked to close or
    /// <paramref name="maxFrames"/> frames have run; returns the frames run.</summary>
    public static int Advance(HeadlessHost host, int maxFrames)
    {
        var frames = 0;
        while (frames < maxFrames && !host.Host.ShouldClose && !(RaceScreens.Current is RaceScreenStandIn { ResultShown: true }))
        {
            host.Step();
            frames++;
        }
        return frames;
    }

    /// <summary>The outcome: the race's result once it has one, else the race as it stands now.</summary>
    public static RaceOutcome Outcome(RaceChoice race, int frames, double wallSeconds)
    {
        var result = GameController.Instance?.Result ?? RaceResultReader.Now();
        var player = PlayerCarControl.Instance?.carMove ?? CarManager.Instance?.playerCarMove;
        return new RaceOutcome
        {
            Level = race.ToString(),
            Mode = result.Mode.ToString(),
            Laps = player == null ? 0 : Math.Max(0, player.circleCount - 1),
            RaceTime = result.RaceTime,
            Place = result.Place,
            Coins = result.CoinsTaken,
            Win = result.Win,
            PropsUsed = Props.RaceItemStats.Instance?.propsUsed ?? 0,
            HitsTaken = GameData.Instance?.beHitCount ?? 0,
            CoinsPickedUp = Props.RaceItemStats.Instance?.coinsPickedUp ?? 0,
            Finished = RaceScreens.Current is RaceScreenStandIn { ResultShown: true },
            Frames = frames,
            WallSeconds = wallSeconds,
        };
    }
}

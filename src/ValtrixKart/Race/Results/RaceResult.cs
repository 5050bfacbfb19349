using ValtrixKart.Race.Rules;

namespace ValtrixKart.Race.Results;

/// <summary>
/// What one race came to and what it earns, fixed once when its result is asked for (read by the race's
/// flow from the race state): only a won level race or an endless run earns anything. <see cref="RaceRewards"/> grants it, the results
/// screen shows it, the headless race prints it.
/// </summary>
public sealed record RaceResult
{
    /// <summary>The level raced; 0 in an endless run.</summary>
    public int Level { get; init; }
    public bool Endless { get; init; }
    public GameLevelModel Mode { get; init; }
    public bool Win { get; init; }
    /// <summary>The final place, or the place at the moment of the result when the race had no finish.</summary>
    public int Place { get; init; }
    /// <summary>The player's race time: the kart's own time, the race clock in weed-out races and endless runs.</summary>
    public float RaceTime { get; init; }
    /// <summary>The race clock: the score of a time-limit win and of a lost weed-out.</summary>
    public float ClockTime { get; init; }
    /// <summary>Coins taken on the road, before the hero's multiplier.</summary>
    public int CoinsTaken { get; init; }
    /// <summary>Coins paid out.</summary>
    public int Coins { get; init; }
    public int Eggs { get; init; }
    public int Stars { get; init; }
    /// <summary>The mission table's ids of the missions met, in the order they were met.</summary>
    public IReadOnlyList<int> MissionsMet { get; init; } = Array.Empty<int>();
    /// <summary>The items taken in the race, in the order the level draws them. An array: reading a list of
    /// them through its interfaces is compiled at its first run, at the race's end.</summary>
    public ItemReward[] Items { get; init; } = Array.Empty<ItemReward>();
    /// <summary>Whole metres driven in an endless run, and the jewels they pay.</summary>
    public int Metres { get; init; }
    public int Jewels { get; init; }
    /// <summary>Props the player used (the achievements count them).</summary>
    public int PropsUsed { get; init; }
}

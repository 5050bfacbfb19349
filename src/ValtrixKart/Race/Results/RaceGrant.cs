namespace ValtrixKart.Race.Results;

/// <summary>
/// A race's result as granted, with what the player's progress was before it: the level's stars and the
/// furthest open level, and whether the menu is to show the endless mode's unlock tip.
/// </summary>
public sealed record RaceGrant(RaceResult Result, int OldStars, int OldChallengeLevel, bool ShowLockTip);

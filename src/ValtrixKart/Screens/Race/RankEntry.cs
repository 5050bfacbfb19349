namespace ValtrixKart.Screens.Race;

/// <summary>One kart as the ranking list reads it.</summary>
public readonly record struct RankEntry(int CarId, float MoveLen, float RunningTime, bool IsFinish, bool IsPlayer);

namespace ValtrixKart.Services.Leaderboard;

/// <summary>The race log kinds sent to the leaderboard service.</summary>
public enum LevelLogType { start_level = 1, win_level = 2, lose_level = 3 }

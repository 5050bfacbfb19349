namespace ValtrixKart.Services.Leaderboard;

/// <summary>The store a build was released to; sent by name as "cpid" (any other value sends "x").</summary>
public enum ReleaseStore { None = 0, CHPlay = 1, Amazon = 2, WindowStore = 3, MoboMarket = 4, Slideme = 5, Appslib = 6, Getjar = 7 }

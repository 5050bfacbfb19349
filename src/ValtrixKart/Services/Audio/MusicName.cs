namespace ValtrixKart.Services.Audio;

/// <summary>The two music tracks: the menu's and the race's.</summary>
public enum MusicName { UIBackground = 0, GameBackground = 1 }

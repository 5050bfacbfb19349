namespace ValtrixKart.Data.Player;

/// <summary>The two kinds of run; the member name is stored under "GameMode".</summary>
public enum GameModeType
{
    WuJin = 0,
    Level = 1,
}

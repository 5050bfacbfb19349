namespace ValtrixKart.Race.Karts;

/// <summary>Which way a driver asks its kart to turn this step.</summary>
public enum SteerDirection
{
    None = 0,
    Left = 1,
    Right = 2,
}

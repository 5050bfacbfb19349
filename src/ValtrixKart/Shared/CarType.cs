namespace ValtrixKart.Shared;

/// <summary>What drives on the road: the player's kart, a computer kart or a traffic car.</summary>
public enum CarType
{
    PlayerCar = 0,
    OpponentCar = 1,
    NormalCar = 2,
}

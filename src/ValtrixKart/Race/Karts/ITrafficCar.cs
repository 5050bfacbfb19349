namespace ValtrixKart.Race.Karts;

/// <summary>A traffic car's road item, which pays its coins when the player knocks the car away.</summary>
public interface ITrafficCar
{
    void AddCoinByID();
}

/*
 * Selects the pull box MagnetCheck sets: 20 or 30 units square, 5 high.
 */
namespace ValtrixKart.Race.Items;

public enum MagnetType
{
    Normal = 0,
    Big = 1,
}

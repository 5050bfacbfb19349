/*
 * Splits coins into two kinds, which decide the player's pick-up sound in CoinProp.
 */
namespace ValtrixKart.Race.Props;

public enum CoinType
{
    Big = 0,
    Small = 1,
}

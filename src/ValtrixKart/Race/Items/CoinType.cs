/*
 * Tells two coin kinds apart; an unset value, being zero, reads as Big.
 */
namespace ValtrixKart.Race.Items;

public enum CoinType
{
    Big = 0,
    Small = 1,
}

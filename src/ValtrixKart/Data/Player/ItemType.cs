namespace ValtrixKart.Data.Player;

/// <summary>The stored item counters; a member's name is its sub-key under "Item" and its name in the tables.</summary>
public enum ItemType
{
    Coin = 1,
    Jewel = 2,
    Strength = 3,
    DoubleCoin = 4,
    FlyBomb = 5,
    ProtectShield = 6,
    SpeedUp = 7,
    ChangeToRobot = 8,
    AddTime = 9,
    Apple = 10,
    Pear = 11,
    Banana = 12,
    Grape = 13,
    Ginseng = 14,
    Ganoderma = 15,
    Magnet = 16,
    ExtraPower = 17,
    ColorEgg = 18,
    Score = 19,
}

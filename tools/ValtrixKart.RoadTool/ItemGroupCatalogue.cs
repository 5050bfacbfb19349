namespace ValtrixKart.RoadTool;

/// <summary>
/// Every item group of the game. Lanes run from −14 to 14 (karts drive within ±18); groups are 200 to 320
/// long, so at a starting top speed of 60 a kart meets a pick-up every one or two seconds.
/// </summary>
public static class ItemGroupCatalogue
{
    /// <summary>The group laid ahead of the player when a speed-up, fly bombs or the mecha starts.</summary>
    public const int BonusGroup = 5000;

    private const int Missile = 15, Banana = 16, Mushroom = 17, FireBall = 18, Mine = 19, Gloves = 20, Ink = 21, GreenShell = 22, RedShell = 23, Lightning = 24, SpeedAdd = 25;
    private const int Left = 0, Right = 1, UseCurProp = 2, UseFlyBomb = 3, UseSpeedUp = 4;

    public static IReadOnlyList<ItemGroup> All() => new[]
    {
        new ItemGroup(1, "起点").CoinLine(0, 60, 6, 20).Coin(0, 200),
        new ItemGroup(2, "起点宝箱").CoinLine(0, 60, 4, 20).Box(-10, 160).Box(10, 160).Coin(0, 220),
        new ItemGroup(10, "中线金币").CoinLine(0, 20, 10, 20).Coin(0, 220),
        new ItemGroup(11, "左线金币").CoinLine(10, 20, 10, 20).Coin(10, 220),
        new ItemGroup(12, "右线金币").CoinLine(-10, 20, 10, 20).Coin(-10, 220),
        new ItemGroup(13, "金币弧线左右").CoinArc(-12, 12, 20, 12).Coin(12, 240),
        new ItemGroup(14, "金币弧线右左").CoinArc(12, -12, 20, 12).Coin(-12, 240),
        new ItemGroup(15, "金币之字").CoinArc(-12, 12, 20, 6).CoinArc(12, -12, 128, 6).Coin(-12, 240),
        new ItemGroup(16, "双线金币").CoinLine(-7, 30, 8).CoinLine(7, 30, 8).Add(ContentNames.BigCoin, 0, 110).Coin(0, 220),
        new ItemGroup(20, "问号箱一排").CoinLine(0, 20, 3).Box(-12, 90).Box(-4, 90).Box(4, 90).Box(12, 90).CoinLine(0, 140, 4).Coin(0, 240),
        new ItemGroup(21, "问号箱与加速带").Box(-8, 60).Box(8, 60).Pad(0, 140).CoinLine(0, 170, 3).Coin(0, 240),
        new ItemGroup(22, "固定道具箱").Box(-12, 80, Missile).Box(0, 80, GreenShell).Box(12, 80, Banana).CoinArc(-10, 10, 130, 6).Coin(10, 240),
        new ItemGroup(23, "攻击道具箱").Box(-10, 70, RedShell).Box(10, 70, Mine).CoinLine(0, 110, 5).Box(0, 220, Lightning).Coin(0, 260),
        new ItemGroup(24, "强化道具箱").Box(-12, 70, Mushroom).Box(0, 70, SpeedAdd).Box(12, 70, FireBall).CoinArc(12, -12, 120, 6).Box(-6, 240, Gloves).Box(6, 240, Ink).Coin(0, 280),
        new ItemGroup(30, "中线加速带").Pad(0, 50).CoinLine(0, 80, 5).Pad(-10, 190).Pad(10, 190).Coin(0, 240),
        new ItemGroup(31, "加速带长廊").Pad(8, 40).Pad(8, 110).Pad(8, 180).CoinLine(-8, 40, 8).Coin(0, 240),
        new ItemGroup(40, "大金币阵").Add(ContentNames.BigCoin, -10, 60).Add(ContentNames.BigCoin, 10, 60).Add(ContentNames.BigCoin, 0, 120).CoinArc(-12, 12, 150, 5).Coin(12, 240),
        new ItemGroup(41, "彩蛋").Add(ContentNames.ColourEgg, 0, 80).CoinLine(-10, 40, 5).CoinLine(10, 40, 5).Add(ContentNames.ColourEgg, -8, 180).Coin(0, 220),
        new ItemGroup(42, "礼包").CoinLine(0, 30, 3).Add(ContentNames.GiftBox, 0, 110).CoinLine(0, 150, 3).Coin(0, 220),
        new ItemGroup(50, "单辆车").Car(0, 0, 80).CoinLine(-10, 40, 6).CoinLine(10, 40, 6).Coin(0, 240),
        new ItemGroup(51, "并排两车").Car(1, -9, 100).Car(5, 9, 100).CoinLine(0, 60, 6).Box(0, 200).Coin(0, 250),
        new ItemGroup(52, "错落三车").Car(2, -12, 60).Car(6, 0, 140).Car(3, 12, 220).CoinArc(10, -10, 40, 5, 40).Coin(0, 280),
        new ItemGroup(53, "车墙").Car(4, -12, 120).Car(7, 0, 120).Car(0, 12, 120).CoinLine(-6, 60, 4).Box(6, 200).Coin(0, 260),
        new ItemGroup(54, "车队").Car(1, -8, 60).Car(2, -8, 130).Car(8, 8, 90).Car(3, 8, 160).CoinLine(0, 40, 8).Coin(0, 280),
        new ItemGroup(55, "密集车流").Car(5, -12, 50).Car(0, 4, 90).Car(6, 12, 140).Car(2, -4, 180).Car(7, 8, 250).Box(-12, 210).Box(12, 210).Coin(0, 320),
        // Extra computer karts beside the field, for a race scene whose extra-kart group names it.
        new ItemGroup(60, "对手车组").Add(ContentNames.OpponentKarts[1], -12, 30).Add(ContentNames.OpponentKarts[2], 12, 50),
        // A level's first group is laid once and the rest repeat lap after lap, so each level's tutorial steps
        // all stand in its first group.
        new ItemGroup(100, "教学：转向与道具").CoinLine(0, 20, 3).Guide(Left, 100).CoinLine(10, 130, 6).Coin(10, 260)
            .Guide(Right, 320).CoinLine(-10, 350, 6).Coin(-10, 480)
            .Box(-12, 520, Missile).Box(-4, 520, Missile).Box(4, 520, Missile).Box(12, 520, Missile).Guide(UseCurProp, 600).CoinLine(0, 630, 4).Coin(0, 720),
        new ItemGroup(103, "教学：飞弹与加速").CoinLine(0, 20, 3).Guide(UseFlyBomb, 100).CoinLine(0, 140, 4).Coin(0, 220)
            .CoinLine(0, 240, 3).Guide(UseSpeedUp, 320).CoinLine(0, 360, 4).Coin(0, 440),
        new ItemGroup(BonusGroup, "奖励组").CoinLine(-10, 0, 8, 15).CoinLine(0, 0, 8, 15).CoinLine(10, 0, 8, 15).Box(-6, 130).Box(6, 130),
    };
}

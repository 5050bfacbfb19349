namespace ValtrixKart.RoadTool;

/// <summary>Template names of the road items that the item groups lay out.</summary>
public static class ContentNames
{
    public const string Coin = "CoinProp";
    public const string BigCoin = "BigCoinProp";
    public const string QuestionBox = "RandomProp";
    public const string SpeedPad = "SpeedUpProp";
    public const string ColourEgg = "ColorEggProp";
    public const string GiftBox = "LiBaoProp";
    public const string GuideTrigger = "GuideItem";

    public static readonly IReadOnlyList<string> TrafficCars = new[]
    {
        "NormalCar1", "NormalCar2", "NormalCar3", "NormalCar4", "NormalCar5",
        "NormalNPCCar1", "NormalNPCCar2", "NormalNPCCar3", "NormalNPCCar4",
    };

    /// <summary>Computer karts of the five heroes, for the race scene's extra karts (never laid by the item placement).</summary>
    public static readonly IReadOnlyList<string> OpponentKarts = new[]
    {
        "PrennOpponentCar", "SorvekOpponentCar", "DalmOpponentCar", "NuvetOpponentCar", "TevluOpponentCar",
    };
}

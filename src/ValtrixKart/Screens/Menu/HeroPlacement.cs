using System.Numerics;

namespace ValtrixKart.Screens.Menu;

/// <summary>
/// Where a hero display's two parts stand in its carousel: the kart (first child) and the hero figure (second
/// child), each with local position, Euler rotation in degrees and uniform scale. Each screen has its table.
/// </summary>
public readonly record struct HeroPlacement(
    Vector3 KartPosition, Vector3 KartRotation, float KartScale,
    Vector3 FigurePosition, Vector3 FigureRotation, float FigureScale)
{
    private static readonly Vector3 FigureTurn = new(0f, 350f, 0f);

    /// <summary>The main menu's carousel.</summary>
    public static HeroPlacement MainMenu(int heroType) => heroType switch
    {
        1 => new(new(-24f, 5f, -116f), new(6f, 310f, 0f), 46f, new(67f, 1f, 91f), FigureTurn, 66f),
        2 => new(new(-36f, 8f, -11f), new(6f, 310f, 0f), 46f, new(37f, 1f, 77f), FigureTurn, 56f),
        3 => new(new(-20f, 7f, -74f), new(6f, 315f, 0f), 46f, new(45f, 1f, 87f), FigureTurn, 66f),
        4 => new(new(-25f, 4f, -68f), new(6f, 315f, 0f), 46f, new(45.6f, 1f, 96.1f), FigureTurn, 66f),
        _ => new(new(-20f, 1f, -74f), new(6f, 315f, 0f), 46f, new(20f, 1f, 55f), FigureTurn, 66f),
    };

    /// <summary>The level information's carousel.</summary>
    public static HeroPlacement LevelInfo(int heroType) => heroType switch
    {
        1 => Side(new(-34f, 11f, -34f), new(58f, -5f, 89f), 66f),
        2 => Side(new(-39f, 3f, -25f), new(38f, -12f, 75f), 56f),
        3 => Side(new(-20f, 7f, -74f), new(45f, 1f, 87f), 66f),
        4 => Side(new(-25f, 4f, -68f), new(45.6f, 1f, 96.1f), 66f),
        _ => Side(new(-20f, 1f, -74f), new(20f, 1f, 55f), 66f),
    };

    /// <summary>The hero detail's carousel.</summary>
    public static HeroPlacement HeroDetail(int heroType) => heroType switch
    {
        1 => Side(new(-34f, 1f, -36f), new(67f, 1f, 91f), 66f),
        2 => Side(new(-45f, 1f, -33f), new(37f, 1f, 77f), 66f),
        3 => Side(new(-20f, 7f, -74f), new(45f, 1f, 87f), 66f),
        4 => Side(new(-25f, 4f, -68f), new(45.6f, 1f, 96.1f), 66f),
        _ => Side(new(-20f, 1f, -74f), new(20f, 1f, 55f), 66f),
    };

    private static HeroPlacement Side(Vector3 kart, Vector3 figure, float figureScale) =>
        new(kart, new(6f, 315f, 0f), 46f, figure, FigureTurn, figureScale);
}

using ValtrixKart.Engine.Core;
using static ValtrixKart.Pictures.IconPalette;

namespace ValtrixKart.Pictures;

/// <summary>The race bonuses' icons of the hero and player-skill tables: a tile with the bonus's prop, 84 pixels (the hero detail's skill tile).</summary>
public static class SkillIcons
{
    private const int Size = 84;

    public static IEnumerable<Picture> All =>
    [
        Skill("skill_speedup", new(1f, 0.55f, 0.12f), p => PropMarks.SpeedChevrons(p, LightGold)),
        Skill("skill_coin", new(0.3f, 0.7f, 0.35f), ItemIcons.TwoCoins),
        Skill("skill_missile", new(0.85f, 0.25f, 0.22f), PropMarks.Missile),
        Skill("skill_shield", new(0.25f, 0.5f, 0.9f), p => PropMarks.Shield(p, new Color(0.45f, 0.75f, 1f))),
        Skill("skill_mecha", new(0.55f, 0.35f, 0.85f), p => PropMarks.Mecha(p, new Color(0.6f, 0.75f, 0.95f))),
        Skill("skill_startfly", new(0.2f, 0.65f, 0.8f), StartFlag),
        Skill("skill_deadfly", new(0.9f, 0.4f, 0.5f), RisingArrow),
    ];

    private static Picture Skill(string name, Color colour, Action<IconPen> mark) =>
        Picture.Square(name, Size, p => IconFaces.Tile(p, colour, mark));

    /// <summary>A chequered start flag on its pole.</summary>
    private static void StartFlag(IconPen p)
    {
        p.Line(0.2f, 0.08f, 0.2f, 0.94f, 0.07f, DarkSteel);
        p.Poly(Color.White, 0.22f, 0.1f, 0.86f, 0.14f, 0.82f, 0.56f, 0.22f, 0.52f);
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 4; col++)
            if ((row + col) % 2 == 0) p.Rect(0.22f + col * 0.15f, 0.12f + row * 0.135f, 0.15f, 0.135f, 0f, Edge);
    }

    /// <summary>An arrow climbing steeply from behind, with a flame at its root: the comeback.</summary>
    private static void RisingArrow(IconPen p)
    {
        p.Poly(Flame, 0.08f, 0.92f, 0.3f, 0.66f, 0.36f, 0.78f);
        p.Line(0.22f, 0.8f, 0.64f, 0.36f, 0.16f, LightGold);
        p.Poly(LightGold, 0.46f, 0.2f, 0.9f, 0.1f, 0.8f, 0.54f);
    }
}

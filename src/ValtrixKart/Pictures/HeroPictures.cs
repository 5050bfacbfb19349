using ValtrixKart.Data.Tables;
using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Models;
using static ValtrixKart.Pictures.IconPalette;

namespace ValtrixKart.Pictures;

/// <summary>
/// The heroes' portraits ("head_", shown at up to 96 pixels on a round ground in the hero's colour) and full pictures
/// ("role_", the summon dialog's 200-pixel picture), named by the hero table and painted in each hero's looks.
/// </summary>
public static class HeroPictures
{
    private const int HeadSize = 96;
    private const int RoleSize = 200;

    public static IEnumerable<Picture> All
    {
        get
        {
            var heroes = ModelConfig.Instance;
            foreach (var look in HeroLooks.All)
            {
                // A hero the table does not have (a trimmed table) has no pictures.
                var id = look.Type * 100 + 1;
                if (heroes.GetPlayerIcon(id) is { Length: > 0 } head) yield return Picture.Square(head, HeadSize, p => Portrait(p, look));
                if (heroes.GetRoleIcon(id) is { Length: > 0 } role) yield return Picture.Square(role, RoleSize, p => Role(p, look));
            }
        }
    }

    private static void Portrait(IconPen p, HeroLook look) =>
        IconFaces.Badge(p, p.Radial(0.4f, 0.3f, 0.6f, Tint(look.Main, 0.45f), look.Main),
            b => b.Centred(0.5f, 0.5f, 0.84f).Sticker(h => HeroFaces.Head(h, look), Edge, 0.025f, 0.02f));

    /// <summary>The hero from the knees up before rays in its colour.</summary>
    private static void Role(IconPen p, HeroLook look)
    {
        p.Rect(0.02f, 0.02f, 0.96f, 0.96f, 0.12f, p.Radial(0.5f, 0.4f, 0.7f, Tint(look.Main, 0.6f), Shade(look.Main, 0.85f)));
        for (var i = 0; i < 12; i += 2)
            p.Poly(new Color(1f, 1f, 1f, 0.14f), 0.5f, 0.4f, RayEnd(i).X, RayEnd(i).Y, RayEnd(i + 1).X, RayEnd(i + 1).Y);
        p.Sticker(b => Body(b, look), Edge, 0.012f, 0.012f);
    }

    /// <summary>Where the ray at twelfth <paramref name="step"/> of a turn meets the picture's inner frame.</summary>
    private static (float X, float Y) RayEnd(int step)
    {
        const float inner = 0.44f;
        var a = step * MathF.PI / 6f;
        var (dx, dy) = (MathF.Cos(a), MathF.Sin(a));
        var reach = MathF.Min(dx == 0f ? float.MaxValue : inner / MathF.Abs(dx), dy == 0f ? float.MaxValue : (dy > 0f ? inner + 0.1f : inner - 0.1f) / MathF.Abs(dy));
        return (0.5f + dx * reach, 0.4f + dy * reach);
    }

    private static void Body(IconPen p, HeroLook look)
    {
        p.Rect(0.3f, 0.8f, 0.16f, 0.18f, 0.04f, Shade(look.Suit, 0.85f));
        p.Rect(0.54f, 0.8f, 0.16f, 0.18f, 0.04f, Shade(look.Suit, 0.85f));
        p.Line(0.3f, 0.56f, 0.18f, 0.78f, 0.1f, look.Main);
        p.Line(0.7f, 0.56f, 0.82f, 0.78f, 0.1f, look.Main);
        p.Circle(0.17f, 0.8f, 0.055f, look.Skin);
        p.Circle(0.83f, 0.8f, 0.055f, look.Skin);
        p.Rect(0.26f, 0.5f, 0.48f, 0.36f, 0.1f, p.Vertical(0.5f, 0.86f, Tint(look.Main, 0.25f), Shade(look.Main, 0.85f)));
        p.Rect(0.46f, 0.5f, 0.08f, 0.36f, 0f, look.Suit);
        p.Rect(0.26f, 0.74f, 0.48f, 0.05f, 0f, look.Accent);
        p.Circle(0.5f, 0.64f, 0.05f, look.Accent);
        HeroFaces.Head(p.Centred(0.5f, 0.3f, 0.56f), look);
    }
}

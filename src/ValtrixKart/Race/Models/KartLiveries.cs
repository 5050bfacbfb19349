using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Painting;
using ValtrixKart.Engine.Rendering;

namespace ValtrixKart.Race.Models;

/// <summary>
/// The painted liveries of the kart bodies and the paint picker on every kart model. The body's vertex colours
/// are the hero's; a livery multiplies over them, so it is painted light, with the marks in soft tints.
/// </summary>
public static class KartLiveries
{
    public const string Player1 = "kart_paint_1", Player2 = "kart_paint_2", Player5 = "kart_paint_5";
    public const string TagPrefix = "player_";
    private const int Size = 64;

    /// <summary>Paints the liveries once per run.</summary>
    public static void Register()
    {
        var sprites = Runtime.Sprites;
        if (sprites.Contains(Player1)) return;
        sprites.Register(Player1, Size, Size, RacingStripes);
        sprites.Register(Player2, Size, Size, CoinLattice);
        sprites.Register(Player5, Size, Size, HeartsAndDots);
    }

    /// <summary>Tags the model's root by its hero type and puts the paint picker on the chassis.</summary>
    public static void Dress(GameObject root, HeroLook look, MeshRenderer chassis)
    {
        root.Tag = TagPrefix + look.Type.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var paint = chassis.GameObject.AddComponent<KartAutoPaint>();
        paint.carBodyMeshRenderer = chassis;
        paint.texturePlayer1 = Player1;
        paint.texturePlayer2 = Player2;
        paint.texturePlayer5 = Player5;
    }

    /// <summary>The racer: two dark stripes nose to tail between thin pinstripes, panel lines round the edge.</summary>
    private static void RacingStripes(PaintCanvas c)
    {
        var stripe = new Color(0.5f, 0.58f, 0.82f);
        var pin = new Color(0.78f, 0.82f, 0.95f);
        c.Clear(Color.White);
        c.FillRect(20f, 0f, 9f, Size, stripe);
        c.FillRect(35f, 0f, 9f, Size, stripe);
        c.FillRect(16f, 0f, 2f, Size, pin);
        c.FillRect(46f, 0f, 2f, Size, pin);
        c.StrokeRoundedRect(1.5f, 1.5f, Size - 3f, Size - 3f, 4f, 1.5f, pin);
    }

    /// <summary>The merchant: a gold lattice with a coin at every crossing.</summary>
    private static void CoinLattice(PaintCanvas c)
    {
        var gold = new Color(1f, 0.86f, 0.5f);
        var coin = new Color(0.98f, 0.74f, 0.32f);
        c.Clear(Color.White);
        for (var k = -Size; k <= Size; k += 32)
        {
            c.DrawLine(new Vector2(k, 0f), new Vector2(k + Size, Size), 2.5f, gold);
            c.DrawLine(new Vector2(k + Size, 0f), new Vector2(k, Size), 2.5f, gold);
        }
        for (var x = 0; x <= Size; x += 32)
        for (var y = 0; y <= Size; y += 32)
        {
            c.FillCircle(new Vector2(x, y), 6f, coin);
            c.FillCircle(new Vector2(x + 16f, y + 16f), 6f, coin);
            c.StrokeCircle(new Vector2(x + 16f, y + 16f), 3.5f, 1.2f, gold);
        }
    }

    /// <summary>The dancer: a rose heart in the middle of soft polka dots.</summary>
    private static void HeartsAndDots(PaintCanvas c)
    {
        var dot = new Color(1f, 0.8f, 0.9f);
        var heart = new Color(0.95f, 0.55f, 0.72f);
        c.Clear(Color.White);
        for (var x = 0; x < 4; x++)
        for (var y = 0; y < 4; y++)
            if ((x + y) % 2 == 0) c.FillCircle(new Vector2(8f + x * 16f, 8f + y * 16f), 4f, dot);
        c.FillCircle(new Vector2(26f, 27f), 8f, heart);
        c.FillCircle(new Vector2(38f, 27f), 8f, heart);
        c.FillPolygon([new(18.6f, 30f), new(45.4f, 30f), new(32f, 46f)], heart);
    }
}

/*
 * Registers painted sprites under fixed names, each with a size and a callback that draws it on a
 * canvas. TrackDressing refers to them only by name, as the textures of its materials. Register
 * fills the shared Runtime.Sprites registry, and a repeated call returns early once the chevron is
 * there.
 */
using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Painting;

namespace ValtrixKart.Race.Scenery;

/// <summary>The painted faces of the track's dressing: chevron boards, the start gantry and the banners.</summary>
public static class TrackSprites
{
    public const string Chevron = "track_chevron", Gantry = "track_gantry";
    /// <summary>
    /// The index also picks the ground colour and the symbol in Register, so a further name needs a
    /// further entry in grounds.
    /// </summary>
    public static readonly string[] Banners = ["track_banner0", "track_banner1", "track_banner2"];

    public static void Register()
    {
        var sprites = Runtime.Sprites;
        if (sprites.Contains(Chevron)) return;
        sprites.Register(Chevron, 64, 64, c =>
        {
            c.Clear(new Color(0.9f, 0.12f, 0.1f));
            // One white arrowhead pointing left, framed in white.
            c.FillPolygon([new(40f, 8f), new(52f, 8f), new(28f, 32f), new(52f, 56f), new(40f, 56f), new(16f, 32f)], Color.White);
            c.StrokeRoundedRect(1f, 1f, 62f, 62f, 3f, 2f, Color.White);
        });
        sprites.Register(Gantry, 128, 32, c =>
        {
            c.Clear(new Color(0.1f, 0.1f, 0.12f));
            // Squares of 8 in two rows span x 0 to 128 and y 8 to 24; x = 3, y = 1 sums to 4, so
            // the square at (24, 16) is white.
            for (var x = 0; x < 16; x++)
            for (var y = 0; y < 2; y++)
                if ((x + y) % 2 == 0) c.FillRect(x * 8f, 8f + y * 8f, 8f, 8f, Color.White);
            c.FillRect(0f, 0f, 128f, 6f, new Color(1f, 0.55f, 0.1f));
            c.FillRect(0f, 26f, 128f, 6f, new Color(1f, 0.55f, 0.1f));
        });
        Color[] grounds = [new(0.15f, 0.45f, 0.95f), new(1f, 0.6f, 0.1f), new(0.2f, 0.7f, 0.35f)];
        for (var i = 0; i < Banners.Length; i++)
        {
            var ground = grounds[i];
            // A copy for each pass: the callback would otherwise share i, which is 3 once the loop
            // ends.
            var kind = i;
            sprites.Register(Banners[i], 128, 32, c =>
            {
                c.Clear(ground);
                c.FillRect(0f, 0f, 128f, 4f, Color.White);
                c.FillRect(0f, 28f, 128f, 4f, Color.White);
                for (var k = 0; k < 4; k++)
                {
                    var centre = new Vector2(16f + k * 32f, 16f);
                    if (kind == 0) c.FillCircle(centre, 9f, Color.White);
                    else if (kind == 1) c.FillPolygon([centre + new Vector2(-9f, -9f), centre + new Vector2(9f, 0f), centre + new Vector2(-9f, 9f)], Color.White);
                    else c.StrokeCircle(centre, 8f, 3f, Color.White);
                }
            });
        }
    }
}

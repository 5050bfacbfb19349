/*
 * Registers small painted sprites under the names that UiPanelScene asks for. Register stores a
 * size and a paint callback for each name, and the panel also gets a slicing border, so it has to
 * run on the scene's registry before those sprites can be drawn.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Painting;

namespace ValtrixKart.Tests.Window.Gallery;

/// <summary>The sprites the gallery scenes draw, painted the way the game paints its own.</summary>
internal static class GallerySprites
{
    public static readonly Color PanelFill = new(0.16f, 0.22f, 0.42f);
    public static readonly Color Coin = new(1f, 0.8f, 0.1f);

    public static void Register(SpriteRegistry sprites)
    {
        sprites.Register("panel", 64, 64, c =>
        {
            // The fill is inset by 4 on each side, which leaves a pale frame 4 wide. The border of
            // 20 is larger than the corner radius of 16, so the whole corner stays inside a slice
            // that is not stretched.
            c.FillRoundedRect(0, 0, 64, 64, 16, new Color(0.95f, 0.95f, 1f));
            c.FillRoundedRect(4, 4, 56, 56, 13, PanelFill);
        }, SpriteBorder.All(20));
        sprites.Register("coin", 64, 64, c =>
        {
            c.FillCircle(new Vector2(32, 32), 30, new RadialGradient(new Vector2(26, 24), 36, new Color(1f, 0.95f, 0.5f), Coin));
            // The ring covers radii 20.5 to 23.5, so the middle of the coin, where the gallery
            // tests sample it, shows only the gradient.
            c.StrokeCircle(new Vector2(32, 32), 22, 3, new Color(0.85f, 0.55f, 0.05f));
        });
        sprites.Register("tile", 32, 32, c =>
        {
            c.Clear(new Color(0.2f, 0.7f, 0.3f));
            c.FillRect(0, 0, 16, 16, new Color(0.9f, 0.9f, 0.9f));
            c.FillRect(16, 16, 16, 16, new Color(0.9f, 0.9f, 0.9f));
        });
        sprites.Register("bar", 128, 24, c =>
            c.FillRoundedRect(0, 0, 128, 24, 12, new LinearGradient(Vector2.Zero, new Vector2(128, 0), new Color(0.2f, 0.9f, 0.3f), new Color(0.95f, 0.9f, 0.1f))));
        sprites.Register("red", 16, 16, c => c.Clear(Color.Red));
        sprites.Register("star", 64, 64, c =>
        {
            var points = new Vector2[10];
            for (var i = 0; i < 10; i++)
            {
                // Ten corners 36 degrees apart, with the radius alternating between 30 for tips
                // and 12 for notches. Corner 0 is at (32, 2) and corner 1 at about (39, 22).
                var a = -MathF.PI / 2 + i * MathF.PI / 5;
                var r = i % 2 == 0 ? 30f : 12f;
                points[i] = new Vector2(32 + r * MathF.Cos(a), 32 + r * MathF.Sin(a));
            }
            c.FillPolygon(points, new Color(1f, 0.85f, 0.2f));
            c.DrawLine(new Vector2(8, 58), new Vector2(56, 58), 4, Color.White);
        });
        sprites.Register("digit3", 64, 64, c =>
        {
            c.FillCircle(new Vector2(32, 32), 31, new Color(0.9f, 0.2f, 0.2f));
            c.DrawText("3", new Vector2(32, 32), 48, Color.White, new Vector2(0.5f, 0.5f));
        });
    }
}

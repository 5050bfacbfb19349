/*
 * Registers five drawn sprites in the runtime's sprite store, each under a constant name with its
 * size and a paint callback. Other code refers to them by those names, so a picture can change
 * here without touching its users.
 */
using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Painting;
using ValtrixKart.Pictures;

namespace ValtrixKart.Activities.Gifts;

/// <summary>
/// Paints the offers' own pictures: the gift dialogs' close button and the tap-the-gift offer's gift, hand, sparkle
/// and video badge. The item, hero and shop pictures the tables name are <see cref="TablePictures"/>.
/// </summary>
public static class GiftSprites
{
    public const string Sparkle = "gift_sparkle";
    public const string GiftBox = "gift_box";
    public const string Hand = "gift_hand";
    public const string VideoBadge = "gift_video_badge";
    public const string CloseButton = "btn_close";

    public static readonly IReadOnlyList<string> Names = [Sparkle, GiftBox, Hand, VideoBadge, CloseButton];

    /// <summary>Paints the sprites once per run.</summary>
    public static void Register()
    {
        var sprites = Runtime.Sprites;
        // GiftBox stands for the whole set: once it is registered, a repeated call returns before
        // registering anything again.
        if (sprites.Contains(GiftBox)) return;
        sprites.Register(GiftBox, 160, 160, c => ItemMarks.GiftBox(new IconPen(c)));
        sprites.Register(CloseButton, 64, 64, c =>
        {
            // Painted back to front: a shadow 2 lower, the dark rim, then a lighter disc 1 higher.
            // The shadow ends at 34 + 29 = 63, still within the 64 height.
            c.FillCircle(new Vector2(32, 34), 29, new Color(0f, 0f, 0f, 0.25f));
            c.FillCircle(new Vector2(32, 32), 29, new Color(0.75f, 0.2f, 0.1f));
            c.FillCircle(new Vector2(32, 31), 24, new Color(0.95f, 0.35f, 0.2f));
            // Both strokes cross at (32, 31), the centre of the lighter disc.
            c.DrawLine(new Vector2(21, 20), new Vector2(43, 42), 7, Color.White);
            c.DrawLine(new Vector2(43, 20), new Vector2(21, 42), 7, Color.White);
        });
        sprites.Register(VideoBadge, 48, 48, c =>
        {
            c.FillRoundedRect(2, 8, 44, 32, 8, new Color(0.92f, 0.15f, 0.12f));
            c.FillPolygon([new(19, 16), new(19, 32), new(32, 24)], Color.White);
        });
        sprites.Register(Hand, 64, 64, c =>
        {
            // The finger reaches down to 38 and the palm starts at 28, so the two overlap without
            // a gap.
            c.FillRoundedRect(22, 4, 14, 34, 7, new Color(1f, 0.85f, 0.7f));
            c.FillRoundedRect(14, 28, 36, 32, 12, new Color(1f, 0.85f, 0.7f));
            c.StrokeRoundedRect(14, 28, 36, 32, 12, 2, new Color(0.6f, 0.4f, 0.3f));
        });
        sprites.Register(Sparkle, 64, 64, c =>
        {
            // The gradient reaches zero alpha at radius 30, the circle's own radius, so the glow
            // has no hard edge.
            c.FillCircle(new Vector2(32, 32), 30, new RadialGradient(new Vector2(32, 32), 30, new Color(1f, 1f, 0.8f, 0.9f), new Color(1f, 0.8f, 0.3f, 0f)));
            new IconPen(c).Star(0.5f, 0.5f, 0.3f, Color.White, 0.43f);
        });
    }
}

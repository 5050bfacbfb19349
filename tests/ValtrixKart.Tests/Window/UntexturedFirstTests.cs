using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Text;
using ValtrixKart.Engine.UI;
using ValtrixKart.Tests.Window.Gallery;

namespace ValtrixKart.Tests.Window;

/// <summary>
/// A widget without a sprite drawn first in a pass, then a textured sprite and a label: the untextured one must
/// not leave its state behind (the sprite once came out as a wedge and the text scrambled).
/// </summary>
public class UntexturedFirstTests
{
    private static readonly Rect SpriteRect = Rect.FromCenter(new Vector2(-300f, 0f), new Vector2(200f, 200f));
    private static readonly Rect TextRect = Rect.FromCenter(new Vector2(250f, 0f), new Vector2(500f, 90f));

    [WindowFact]
    public void SpriteAndTextAfterAnUntexturedPanelAreDrawnWhole()
    {
        var picture = WindowScene.Run("untextured-first", context =>
        {
            GallerySprites.Register(context.Sprites);
            new GameObject("UiCamera").AddComponent<UiCamera>();
            var root = new GameObject("Root").AddComponent<Panel>().Transform;
            var background = new GameObject("Background", root).AddComponent<Sprite>();
            background.Size = new Vector2(1200f, 600f);
            background.Color = new Color(0.3f, 0.3f, 0.3f);
            background.Depth = -10;
            var red = new GameObject("Red", root).AddComponent<Sprite>();
            red.SpriteName = "red";
            red.Size = SpriteRect.Size;
            red.Transform.LocalPosition = new Vector3(SpriteRect.Center, 0f);
            var label = new GameObject("Label", root).AddComponent<Label>();
            label.Text = "Valtrix 瓦特赛车";
            label.FontSize = 64f;
            label.Size = TextRect.Size;
            label.Alignment = TextAlignment.Center;
            label.Transform.LocalPosition = new Vector3(TextRect.Center, 0f);
        });

        var (sx, sy, sw, sh) = WindowScene.Pixels(SpriteRect);
        // Every corner of the square is red (a wedge leaves some out), and nothing red spills past it.
        foreach (var (cx, cy) in new[] { (sx + 8, sy + 8), (sx + sw - 28, sy + 8), (sx + 8, sy + sh - 28), (sx + sw - 28, sy + sh - 28) })
            Assert.True(picture.Share(cx, cy, 20, 20, Picture.Reddish) > 0.95f, $"red at the sprite's corner near ({cx}, {cy})");
        Assert.True(picture.Share(sx - 30, sy, 20, sh, Picture.Reddish) == 0f, "no red left of the sprite");
        Assert.True(picture.Share(sx, sy - 30, sw, 20, p => Math.Abs(p.R - 77) < 12 && Math.Abs(p.B - 77) < 12) > 0.95f, "grey panel above the sprite");

        var (tx, ty, tw, th) = WindowScene.Pixels(TextRect);
        var white = picture.Share(tx, ty, tw, th, p => Picture.Brightness(p) > 200);
        Assert.InRange(white, 0.08f, 0.5f);
        Assert.True(picture.Share(tx, ty - 60, tw, 40, p => Picture.Brightness(p) > 200) == 0f, "no glyph pixels scattered above the text");
        // The characters stand apart: some columns of the text box hold no ink.
        var emptyColumns = 0;
        for (var x = tx; x < tx + tw; x++)
            if (picture.Share(x, ty, 1, th, p => Picture.Brightness(p) > 150) == 0f) emptyColumns++;
        Assert.True(emptyColumns > 20, $"gaps between the characters ({emptyColumns} empty columns)");
    }
}

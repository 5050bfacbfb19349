/*
 * Runs the gallery scenes in a window and checks the screenshots by the share of pixels in a
 * region that match a colour rule. Places are not written as pixels where the scene knows them:
 * world points go through the camera to canvas points, and canvas points go through the letterbox
 * to window pixels. Shares and thresholds are used instead of exact colours, so smoothing and
 * shading at the edges do not fail a test. The blur test instead compares the edge energy of two
 * runs.
 */
using System.Numerics;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.UI;
using ValtrixKart.Tests.Window.Gallery;

namespace ValtrixKart.Tests.Window;

/// <summary>The gallery scenes in the real window: their screenshots show what the scenes hold, where they hold it.</summary>
public class GalleryTests
{
    /// <summary>A square of window pixels around a canvas point.</summary>
    private static (int X, int Y, int W, int H) Around(Vector2 canvas, int half)
    {
        var p = WindowScene.Box.CanvasToWindow(canvas);
        return ((int)p.X - half, (int)p.Y - half, 2 * half, 2 * half);
    }

    [WindowFact]
    public void LitSceneShowsEachObjectWhereTheCameraProjectsItWithLeftKeptLeft()
    {
        Camera? camera = null;
        var picture = WindowScene.Run("primitives", c => camera = PrimitivesScene.Build(c));
        Assert.True(picture.DistinctColors() > 200, "a lit scene has many shades");

        var red = camera!.WorldToScreenPoint(PrimitivesScene.RedBox);
        var blue = camera.WorldToScreenPoint(PrimitivesScene.BlueSphere);
        // This checks the camera's own projection, and the pixel checks below check the drawn
        // picture. Both are needed, because a picture mirrored on its way to the window would
        // still pass here.
        Assert.True(red.X > 0 && blue.X < 0, "the red box is right of the middle in the camera's own frame");
        var (rx, ry, rw, rh) = Around(new Vector2(red.X, red.Y), 12);
        Assert.True(picture.Share(rx, ry, rw, rh, Picture.Reddish) > 0.8f, "red box at its projected point");
        var (bx, by, bw, bh) = Around(new Vector2(blue.X, blue.Y), 12);
        Assert.True(picture.Share(bx, by, bw, bh, Picture.Bluish) > 0.8f, "blue sphere at its projected point");

        // Flat light: the box's faces differ in shade.
        var shades = new HashSet<int>();
        // rx and ry are the corner of the small square, so the scan runs from 52 pixels before the
        // projected point to 24 after it on both axes. Red is grouped in steps of 8 levels to keep
        // slight differences from counting as new shades.
        for (var y = ry - 40; y < ry + 40; y += 4)
        for (var x = rx - 40; x < rx + 40; x += 4)
            if (Picture.Reddish(picture[x, y])) shades.Add(picture[x, y].R / 8);
        Assert.True(shades.Count >= 2, "lit faces of the box have different shades");

        Assert.True(picture.Share(0, 0, 1280, 60, p => p.B > p.R && p.B > 150) > 0.9f, "sky at the top");
        Assert.True(picture.Share(0, 690, 1280, 30, Picture.Greenish) > 0.3f, "ground at the bottom");
        var sparks = camera.WorldToScreenPoint(PrimitivesScene.Sparks + new Vector3(0f, 0.3f, 0f));
        var (px, py, pw, ph) = Around(new Vector2(sparks.X, sparks.Y), 40);
        var white = picture.Share(px, py, pw, ph, p => Picture.Brightness(p) > 200 && Math.Abs(p.R - p.B) < 40);
        // Particles are small and scattered, so a twentieth of the square is enough.
        Assert.True(white > 0.05f, $"white particles above the emitter ({white:P1})");
        var line = camera.WorldToScreenPoint(new Vector3(0f, 4.5f, 8f));
        var (lx, ly, lw, lh) = Around(new Vector2(line.X, line.Y), 3);
        Assert.True(picture.Share(lx, ly, lw, lh, p => p.R > 200 && p.G > 180 && p.B < 100) > 0.5f, "yellow line");
    }

    [WindowFact]
    public void UiPanelShowsTextSpritesClippingBadgeAndTheSecondCamera()
    {
        var picture = WindowScene.Run("ui-panel", UiPanelScene.Build);

        var (tx, ty, tw, th) = WindowScene.Pixels(UiPanelScene.TitleRect);
        var warm = picture.Share(tx, ty, tw, th, p => p.R > 200 && p.G > 80 && p.B < 90);
        var outline = picture.Share(tx, ty, tw, th, p => p.B > p.R + 20 && Picture.Brightness(p) < 70);
        Assert.True(warm > 0.05f, $"gradient text pixels in the title ({warm:P1})");
        Assert.True(outline > 0.03f, $"outline pixels around the title ({outline:P1})");
        // The gradient: the upper glyph pixels are yellower than the lower ones.
        double upper = 0, lower = 0;
        int nu = 0, nl = 0;
        for (var y = ty; y < ty + th; y++)
        for (var x = tx; x < tx + tw; x++)
        {
            var p = picture[x, y];
            if (!(p.R > 200 && p.B < 90)) continue;
            // Window rows count downwards, so smaller y is the upper half. Green tells the two
            // ends apart, at about 242 for TitleTop and 115 for TitleBottom; the averages only
            // need to differ by 20, since glyphs do not fill the box evenly.
            if (y < ty + th / 2) { upper += p.G; nu++; } else { lower += p.G; nl++; }
        }
        Assert.True(nu > 0 && nl > 0 && upper / nu > lower / nl + 20, "vertical gradient from yellow to orange");

        var (cx, cy, cw, ch) = Around(UiPanelScene.CoinAt, 6);
        Assert.True(picture.Share(cx, cy, cw, ch, p => p.R > 200 && p.G > 150 && p.B < 120) > 0.9f, "coin sprite");
        var (gx, gy, gw, gh) = Around(UiPanelScene.OverlayAt, 20);
        Assert.True(picture.Share(gx, gy, gw, gh, Picture.Greenish) > 0.9f, "overlay camera draws its layer");
        var (ax, ay, aw, ah) = Around(UiPanelScene.BadgeAt, 25);
        // The panel behind the badge has a red value of about 41, under the limit of 100, so bare
        // background does not pass as grey.
        Assert.True(picture.Share(ax, ay, aw, ah, p => Math.Abs(p.R - p.B) < 30 && p.R > 100 && p.R < 240) > 0.5f, "grey badge for the unknown sprite");

        var clip = UiPanelScene.ScrollClip;
        // The red is 180 wide in a clip of 220, which leaves 20 free on each side. The inset of 30
        // keeps the sample within the red.
        var (sx, sy, sw, sh) = WindowScene.Pixels(new Rect(clip.X + 30, clip.Y + 10, clip.Width - 60, clip.Height - 20));
        Assert.True(picture.Share(sx, sy, sw, sh, Picture.Reddish) > 0.9f, "scroll content inside its clip");
        // A strip from 10 to 60 units under the clip. The red content would cover it if it were
        // not cut, and the gap of 10 keeps the clip's edge out of the sample.
        var (ox, oy, ow, oh) = WindowScene.Pixels(new Rect(clip.X + 30, clip.Y - 60, clip.Width - 60, 50));
        Assert.True(picture.Share(ox, oy, ow, oh, Picture.Reddish) < 0.01f, "scroll content cut below its clip");
    }

    [WindowFact]
    public void RadialBlurSoftensTheEdgesOfThePictureAndKeepsItsCentre()
    {
        var sharp = WindowScene.Run("blur-off", c => RadialBlurScene.Build(c, blur: false));
        var blurred = WindowScene.Run("blur-on", c => RadialBlurScene.Build(c, blur: true));
        // The first region lies near the left edge of the picture and the second around its middle
        // at (640, 360), because a radial blur grows with the distance from the centre.
        var edgeSharp = sharp.EdgeEnergy(20, 300, 200, 120);
        var edgeBlurred = blurred.EdgeEnergy(20, 300, 200, 120);
        var centreSharp = sharp.EdgeEnergy(600, 340, 80, 40);
        var centreBlurred = blurred.EdgeEnergy(600, 340, 80, 40);
        // Shows that there are stripes to blur at all, so that the ratios below compare real
        // edges.
        Assert.True(edgeSharp > 4, $"stripes are sharp without the blur ({edgeSharp:F1})");
        Assert.True(edgeBlurred < edgeSharp * 0.5, $"edges blurred: {edgeBlurred:F1} vs {edgeSharp:F1}");
        Assert.True(centreBlurred > centreSharp * 0.6, $"centre stays sharp: {centreBlurred:F1} vs {centreSharp:F1}");
    }

    [WindowFact]
    public void AWindowOfAnotherShapeLetterboxesTheCanvas()
    {
        var picture = WindowScene.Run("ui-letterbox", UiPanelScene.Build, width: 1000, height: 800);
        // The same mapping the window should use at this size, worked out apart from the picture,
        // so the coin check ties the two together.
        var box = new Letterbox(1000, 800);
        // 1000 wide fits the canvas at 0.78: 562 high, with bars of 118 above and below.
        Assert.True(picture.Share(0, 0, 1000, 115, p => Picture.Brightness(p) < 5) > 0.99f, "black bar above");
        Assert.True(picture.Share(0, 685, 1000, 115, p => Picture.Brightness(p) < 5) > 0.99f, "black bar below");
        // The canvas begins at about row 119, and the panel background starts 60 units lower, near
        // row 166. Rows 125 to 145 lie between them and show sky alone.
        Assert.True(picture.Share(0, 125, 1000, 20, p => p.B > 150) > 0.99f, "sky just inside the canvas");
        var coin = box.CanvasToWindow(UiPanelScene.CoinAt);
        // Canvas (-420, 40) lands near (172, 369): 500 - 420 * 0.78 across and 400 - 40 * 0.78
        // down.
        Assert.True(picture.Share((int)coin.X - 4, (int)coin.Y - 4, 8, 8, p => p.R > 200 && p.G > 150 && p.B < 120) > 0.9f, "coin where the letterbox puts it");
    }
}

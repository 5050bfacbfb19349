/*
 * Opens the consent and more-games screens in a real window, photographs each and judges the
 * picture by colour shares inside widget rectangles. The build callback given to WindowScene.Run
 * creates the UI camera and the screen and stores the rectangles; once Run has returned, they are
 * converted to window pixels and measured. The thresholds are loose, so they tolerate edges and
 * lettering but not a missing or wrongly coloured widget.
 */
using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.UI;
using ValtrixKart.Services;
using ValtrixKart.Services.CrossPromotion;
using ValtrixKart.Services.Social;
using ValtrixKart.Tests.Platform;

namespace ValtrixKart.Tests.Window;

/// <summary>The services' own screens in the real window: each shows its panel, its texts and its buttons.</summary>
public class ServiceScreenTests
{
    private static Rect RectOf(GameObject root, string path) => root.Transform.Find(path)!.GameObject.GetComponent<Widget>()!.CanvasRect;

    /// <summary>
    /// The green range separates orange from red below it and yellow above it: (230, 140, 40)
    /// passes, (230, 200, 40) does not.
    /// </summary>
    private static bool Orange((byte R, byte G, byte B) p) => p.R > 200 && p.G > 90 && p.G < 190 && p.B < 90;

    [WindowFact]
    public void ConsentScreenShowsItsPanelTextAndAcceptButtonOverADarkVeil()
    {
        // Filled inside the callback, because the host and its widgets are disposed before Run
        // returns the picture.
        Rect accept = default, text = default;
        var picture = WindowScene.Run("consent-screen", _ =>
        {
            new GameObject("UiCamera").AddComponent<UiCamera>();
            var canvas = new GameObject("GDPR").AddComponent<GDPRController>().GDPRCanvas!;
            canvas.SetActive(true);
            accept = RectOf(canvas, ConsentScreen.AcceptButton);
            text = RectOf(canvas, ConsentScreen.Consent + "/Text");
        }, seconds: 0.5f);

        var (x, y, w, h) = WindowScene.Pixels(accept);
        Assert.True(picture.Share(x, y, w, h, Orange) > 0.4f, "orange accept button");
        var (tx, ty, tw, th) = WindowScene.Pixels(text);
        // The share has a ceiling as well as a floor: too little dark means no text, while half or
        // more would mean the panel itself is dark.
        var ink = picture.Share(tx, ty, tw, th, p => Picture.Brightness(p) < 110);
        Assert.True(ink > 0.03f && ink < 0.5f, $"dark text on the light panel ({ink:P1})");
        Assert.True(picture.Share(0, 0, 40, 40, p => Picture.Brightness(p) < 80) > 0.95f, "the veil darkens the game up to the corners");
        Assert.True(picture.EdgeEnergy(tx, ty, tw, th) > 3, "the text has sharp strokes");
    }

    [WindowFact]
    public void CrossPromotionScreenShowsSixSpotsASavedIconAndTheBackButton()
    {
        var rects = new Dictionary<string, Rect>();
        var picture = WindowScene.Run("more-games-screen", _ =>
        {
            new GameObject("UiCamera").AddComponent<UiCamera>();
            // The flag, the icon and its index entry are stored before the finder is asked for, so
            // the screen has them when it opens. The index holds one entry, which is why only spot
            // 0 is expected to show the saved icon.
            Runtime.Prefs.SetInt(MoreGamesData.downloadedData, 1);
            Directory.CreateDirectory(MoreGamesFiles.Folder);
            File.WriteAllBytes(MoreGamesFiles.PathOf("icon.png")!, TestIcon.Checker);
            File.WriteAllText(MoreGamesFiles.PathOf(MoreGamesFiles.IndexFileName)!, "icon.png;https://g.example/1;");
            var finder = MoreGamesCanvasFinder.Instance;
            var canvas = finder.moreGamesCanvas!;
            finder.OpenMoreGamesCanvas();
            foreach (var path in Enumerable.Range(0, MoreGamesScreen.SpotCount).Select(i => MoreGamesScreen.SpotPrefix + i + "/" + MoreGamesSpot.ImageName)
                         .Append(MoreGamesScreen.BackButton).Append(MoreGamesScreen.NewGameBanner))
                rects[path] = RectOf(canvas, path);
        }, seconds: 1.2f);

        var (ix, iy, iw, ih) = WindowScene.Pixels(rects[MoreGamesScreen.SpotPrefix + "0/" + MoreGamesSpot.ImageName]);
        Assert.True(picture.Share(ix, iy, iw, ih, Picture.Reddish) > 0.3f, "red squares of the saved icon");
        // Both colours of the checker must take over 0.3 each, so an icon filled with one flat
        // colour fails.
        Assert.True(picture.Share(ix, iy, iw, ih, p => p.R > 200 && p.G > 170 && p.B < 100) > 0.3f, "yellow squares of the saved icon");
        for (var i = 1; i < MoreGamesScreen.SpotCount; i++)
        {
            var (sx, sy, sw, sh) = WindowScene.Pixels(rects[MoreGamesScreen.SpotPrefix + i + "/" + MoreGamesSpot.ImageName]);
            Assert.True(picture.Share(sx, sy, sw, sh, p => p.B > 150 && p.B > p.R + 40) > 0.4f, $"blue built-in look of spot {i}");
        }
        var (bx, by, bw, bh) = WindowScene.Pixels(rects[MoreGamesScreen.BackButton]);
        Assert.True(picture.Share(bx, by, bw, bh, p => Picture.Brightness(p) > 90) > 0.5f, "back button");
        var (nx, ny, nw, nh) = WindowScene.Pixels(rects[MoreGamesScreen.NewGameBanner]);
        Assert.True(picture.Share(nx, ny, nw, nh, Orange) > 0.3f, "new-game banner at full size");
    }
}

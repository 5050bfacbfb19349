/*
 * Checks the cross-promotion screen from opening to click: its six spots, icons saved on disk and
 * the banner for a new game. The links come from the settings given in the constructor, unless
 * SaveIndex has written an index and icon files before the screen is opened. A recording opener
 * takes the place of the browser, so the tests compare the links it received with those expected.
 */
using ValtrixKart.Engine;
using ValtrixKart.Engine.Animation;
using ValtrixKart.Engine.Audio;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.UI;
using ValtrixKart.Platform;
using ValtrixKart.Services;
using ValtrixKart.Services.CrossPromotion;
using ValtrixKart.Tests.Platform;

namespace ValtrixKart.Tests.Services.CrossPromotion;

public sealed class MoreGamesScreenTests : IDisposable
{
    private readonly GameTestHost host = new();
    private readonly RecordingUrlOpener opener = new();

    public MoreGamesScreenTests()
    {
        PlatformKit.UrlOpener = opener;
        ServiceSettings.Use(new ServiceSettings
        {
            MoreGamesLinks = Enumerable.Range(0, 6).Select(i => $"https://a.example/{i}").ToArray(),
        });
    }

    public void Dispose()
    {
        PlatformKit.Reset();
        host.Dispose();
    }

    private static MoreGamesController Open()
    {
        var finder = MoreGamesCanvasFinder.Instance;
        var canvas = finder.moreGamesCanvas!;
        // The canvas has to start hidden; otherwise the tests would not prove that the finder
        // opened it.
        Assert.False(canvas.ActiveSelf);
        finder.OpenMoreGamesCanvas();
        return canvas.GetComponent<MoreGamesController>()!;
    }

    private static Sprite Image(MoreGamesSpot spot) => spot.Transform.Find(MoreGamesSpot.ImageName)!.GameObject.GetComponent<Sprite>()!;

    /// <summary>
    /// Leaves the disk as a finished download would: the flag in the preferences, the icon files,
    /// and an index of name and link pairs, each followed by a semicolon. It must run before Open,
    /// since the screen reads these when it opens.
    /// </summary>
    private static void SaveIndex(params (string Name, byte[] Png, string Link)[] entries)
    {
        Runtime.Prefs.SetInt(MoreGamesData.downloadedData, 1);
        Directory.CreateDirectory(MoreGamesFiles.Folder);
        foreach (var e in entries) File.WriteAllBytes(MoreGamesFiles.PathOf(e.Name)!, e.Png);
        File.WriteAllText(MoreGamesFiles.PathOf(MoreGamesFiles.IndexFileName)!, string.Concat(entries.Select(e => $"{e.Name};{e.Link};")));
    }

    [Fact]
    public void OpeningShowsSixSpotsWithTheBuiltInLinksAndBackClosesIt()
    {
        var controller = Open();
        host.Step();
        Assert.Equal(MoreGamesScreen.SpotCount, controller.moreGamesSpots.Length);
        foreach (var spot in controller.moreGamesSpots)
        {
            Assert.Equal(ServiceWidgets.SpotSprite, Image(spot).SpriteName);
            spot.GetComponent<Button>()!.Click();
        }
        // The spots are clicked in order, so this checks both that the links are right and that
        // each belongs to its spot.
        Assert.Equal(ServiceSettings.Current.MoreGamesLinks, opener.Opened);

        controller.moreGamesCanvas!.Transform.Find(MoreGamesScreen.BackButton)!.GameObject.GetComponent<Button>()!.Click();
        Assert.False(controller.moreGamesCanvas.ActiveSelf);
    }

    [Fact]
    public void ASavedIconIsShownOnItsSpotWithItsOwnPixelsAndABrokenOneKeepsTheBuiltInLook()
    {
        // The second icon is six bytes long, too short for a PNG image. Its spot keeps the
        // built-in sprite and the failure is logged, without harm to the first icon.
        SaveIndex(("good.png", TestIcon.Checker, "https://g.example/good"), ("bad.png", [0x89, 0x50, 0x4E, 0x47, 1, 2], "https://g.example/bad"));
        var controller = Open();
        host.Step();

        var good = controller.moreGamesSpots[0];
        Assert.Equal(MoreGamesIcon.SpritePrefix + "good.png", Image(good).SpriteName);
        Assert.Equal(ServiceWidgets.SpotSprite, Image(controller.moreGamesSpots[1]).SpriteName);
        Assert.True(Log.Contains("Cross-promotion icon 'bad.png' not shown"));

        // Looks past the sprite's name to the pixels in the built atlas, which prove that the
        // saved image itself was registered at its own size.
        var atlas = Runtime.Sprites.BuildAtlas();
        var region = atlas.Find(Image(good).SpriteName!);
        Assert.Equal((TestIcon.Size, TestIcon.Size), (region.Width, region.Height));
        // The two samples lie four pixels apart, in neighbouring squares of the checker pattern,
        // so a swapped or flat image would fail.
        var (r, g, b, _) = atlas.Page.GetPixel(region.X + 1, region.Y + 1).ToBytes();
        var (r2, g2, b2, _) = atlas.Page.GetPixel(region.X + 5, region.Y + 1).ToBytes();
        Assert.Equal(TestIcon.Red, (r, g, b));
        Assert.Equal(TestIcon.Yellow, (r2, g2, b2));

        good.GetComponent<Button>()!.Click();
        // A saved entry brings its own link, which replaces the built-in one for that spot.
        Assert.Equal(["https://g.example/good"], opener.Opened);
    }

    [Fact]
    public void TheNewGameBannerPopsInWithItsSoundAndOpensTheFirstLink()
    {
        var kit = (SimulatedAudioKit)Runtime.Audio;
        var controller = Open();
        var banner = controller.moreGamesCanvas!.Transform.Find(MoreGamesScreen.NewGameBanner)!.GameObject;
        // The sound is delayed: still absent after 3 frames, it must have played by frame 18.
        host.Step(3);
        Assert.DoesNotContain("CommonGift", kit.Played);
        host.Step(15);
        Assert.Contains("CommonGift", kit.Played);
        Assert.Equal(PlayVideo.ClipState, banner.GetComponent<Animator>()!.CurrentState.Name);

        banner.GetComponent<Button>()!.Click();
        // The banner shares the link of the first spot.
        Assert.Equal(["https://a.example/0"], opener.Opened);
    }
}

/*
 * Boots a real race with autoplay, lets a RaceDirector stage one event in it, and judges the final
 * screenshot by the share of pixels of a given colour in chosen rectangles. Each test goes through
 * Shoot for the picture and the director, then Pixel turns the positions the director recorded
 * into window pixels to place those rectangles.
 */
using System.Numerics;
using ValtrixKart.Engine.Hosting;
using ValtrixKart.Race.Flow;

namespace ValtrixKart.Tests.Window.Look;

/// <summary>Screenshots of a real race in the window: the start grid, a drift with a speed-up, the mecha and an explosion.</summary>
public class RaceLookWindowTests
{
    /// <summary>The race has run its orbit and countdown by then.</summary>
    private const float Staged = 13f;

    /// <summary>
    /// The director is made inside the build callback, after the boot, and outlives scene changes,
    /// so it is still recording when the race scene runs. Its camera and positions are read only
    /// once the run has ended.
    /// </summary>
    private static (Picture Picture, RaceDirector Director) Shoot(string name, RaceShot shot, float after)
    {
        RaceDirector? director = null;
        var picture = WindowScene.Run(name, c =>
        {
            GameApp.Boot(new GameStartOptions { Race = RaceChoice.Parse("1"), Autoplay = true });
            director = RaceDirector.Create(shot, Staged);
        }, seconds: after);
        return (picture, director!);
    }

    /// <summary>
    /// Projects to the canvas first and then through the window's box, because the picture is
    /// measured in window pixels; the fractions are cut off.
    /// </summary>
    private static (int X, int Y) Pixel(RaceDirector d, Vector3 world)
    {
        var p = d.Camera!.WorldToScreenPoint(world);
        var w = WindowScene.Box.CanvasToWindow(new Vector2(p.X, p.Y));
        return ((int)w.X, (int)w.Y);
    }

    /// <summary>
    /// Yellow and orange pass, such as (255, 180, 60); white fails on its blue and pure red on its
    /// green.
    /// </summary>
    private static bool Warm((byte R, byte G, byte B) p) => p.R > 220 && p.G > 120 && p.B < 160;

    [WindowFact]
    public void AtTheStartGridTheHeroesKartsStandOnTheDressedRoadWithShadows()
    {
        // Six seconds end the run before the staging time of 13, but the director records the
        // camera and the player before it checks that time.
        var (picture, d) = Shoot("race-start", RaceShot.StartGrid, 6f);
        Assert.True(picture.DistinctColors() > 800, "a lit, dressed scene");
        Assert.True(picture.Share(0, 0, 1280, 80, p => p.B > p.R) > 0.7f, "sky at the top");
        var (x, y) = Pixel(d, d.PlayerAt);
        // The player's kart in its hero's blue, and the dark of its shadow just under it.
        Assert.True(picture.Share(x - 80, y - 120, 160, 120, Picture.Bluish) > 0.05f, "the player's blue kart");
        Assert.True(picture.Share(x - 120, y - 20, 240, 60, p => Picture.Brightness(p) < 60) > 0.03f, "a shadow under the kart");
    }

    [WindowFact]
    public void ADriftWithASpeedUpShowsFlamesSpeedLinesAndTheRadialBlur()
    {
        // The plain run lasts equally long with nothing staged, so it serves as the baseline for
        // the streak count.
        var (plain, _) = Shoot("race-running", RaceShot.StartGrid, Staged + 1.2f);
        var (picture, d) = Shoot("race-drift-speedup", RaceShot.DriftSpeedUp, Staged + 1.2f);
        Assert.True(d.RaceRunning, "the race was running when the shot was staged");
        var (x, y) = Pixel(d, d.PlayerAt + new Vector3(0f, 0.9f, 0f));
        var flames = picture.Share(x - 140, y - 100, 280, 200, Warm);
        // A particle count of -1 in the message means no speed-up effect was running at the last
        // frame.
        Assert.True(flames > 0.02f, $"flames at the kart's tail ({flames:P1}, {d.FlameParticles} flame particles)");
        Assert.True(d.BlurOn, "the speed-up blurs the picture");
        // Pale streaks over the asphalt either side of the kart, where the plain picture has only road and its yellow line.
        static bool Streak((byte R, byte G, byte B) p) => Picture.Brightness(p) > 150 && Math.Abs(p.R - p.B) < 30 && Math.Abs(p.G - p.B) < 30;
        // The bands span x 250 to 519 and 760 to 1029, leaving out the kart between them. Each
        // share is of its own band, so the margin of 0.002 is about 146 of 72,900 pixels.
        var lines = picture.Share(250, 450, 270, 270, Streak) + picture.Share(760, 450, 270, 270, Streak);
        var none = plain.Share(250, 450, 270, 270, Streak) + plain.Share(760, 450, 270, 270, Streak);
        Assert.True(lines > none + 0.002f, $"white speed lines ({lines:P1} against {none:P1})");
    }

    [WindowFact]
    public void TheShapeShiftStandsTheMechaTallOverTheRoad()
    {
        var (picture, d) = Shoot("race-mecha", RaceShot.Mecha, Staged + 2f);
        var (x, top) = Pixel(d, d.PlayerAt + new Vector3(0f, 5f, 0f));
        var (_, bottom) = Pixel(d, d.PlayerAt);
        // The height runs from five units above the player down to its position, and is held to at
        // least 20 pixels in case the two points project close together.
        var blue = picture.Share(x - 90, top, 180, Math.Max(20, bottom - top), Picture.Bluish);
        Assert.True(blue > 0.06f, $"the blue mecha fills its height ({blue:P1})");
    }

    [WindowFact]
    public void AnExplosionAheadBurstsInFireAndSmoke()
    {
        // The run ends 0.3 seconds after staging, while the burst is young; its position was fixed
        // at staging, 14 units ahead of the kart and one up.
        var (picture, d) = Shoot("race-explosion", RaceShot.Explosion, Staged + 0.3f);
        var (x, y) = Pixel(d, d.ExplosionAt);
        var fire = picture.Share(x - 90, y - 90, 180, 180, Warm);
        Assert.True(fire > 0.06f, $"fire at the blast ({fire:P1})");
    }
}

/*
 * Both tests go through Shoot, which boots level 1, lets the window run for the given seconds and
 * returns the screenshot together with kart positions and the pause state. Those two are refreshed
 * by a frame-end handler, so they describe the last frame that had a camera and a field.
 * AssertKartsOnTheRoad then looks at the picture around each position and judges by colour alone
 * whether a kart stands there on road.
 */
using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.UI;
using ValtrixKart.Race.Camera;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Rules;

namespace ValtrixKart.Tests.Window.Race;

/// <summary>A level race from the command line in the real window: the field on the road at the grid and mid-race.</summary>
public class RaceWindowTests
{
    /// <summary>
    /// Vivid paint has a wide gap between its strongest and weakest channel: (200, 60, 50) gives
    /// 150 and passes, (120, 118, 110) gives 10 and fails.
    /// </summary>
    private static bool Saturated((byte R, byte G, byte B) p)
    {
        var max = Math.Max(p.R, Math.Max(p.G, p.B));
        var min = Math.Min(p.R, Math.Min(p.G, p.B));
        return max - min > 60;
    }

    /// <summary>
    /// Nearly neutral and neither very dark nor very bright. A gap from 25 to 60 counts as neither
    /// road nor kart.
    /// </summary>
    private static bool RoadGrey((byte R, byte G, byte B) p)
    {
        var max = Math.Max(p.R, Math.Max(p.G, p.B));
        var min = Math.Min(p.R, Math.Min(p.G, p.B));
        return max - min < 25 && max > 40 && max < 200;
    }

    /// <summary>Runs level 1 until the screenshot and returns it with where the karts stood on the canvas in the last frame.</summary>
    private static (Picture Picture, List<Vector2> Karts, bool Paused) Shoot(string name, float seconds)
    {
        var karts = new List<Vector2>();
        // Stays true when no frame had a camera and karts, so a race that never came up fails the
        // mid-race test.
        var paused = true;
        var picture = WindowScene.Run(name, _ =>
        {
            GameApp.Boot(new GameStartOptions { Race = RaceChoice.Parse("1") });
            Runtime.Host.FrameEnded += () =>
            {
                var camera = CarCameraFollow.Instance?.GetComponent<Camera>();
                var field = CarManager.Instance?.carMoveList;
                // Frames before the race is set up leave the earlier results untouched.
                if (camera == null || field == null || field.Count == 0) return;
                paused = GameData.Instance?.IsPause ?? true;
                karts.Clear();
                foreach (var kart in field)
                {
                    var p = camera.WorldToScreenPoint(kart.Transform.Position + new Vector3(0f, 0.8f, 0f));
                    // Drops karts behind or right at the camera, and those within 20 canvas units
                    // of an edge.
                    if (p.Z > 1f && MathF.Abs(p.X) < Canvas.HalfWidth - 20f && MathF.Abs(p.Y) < Canvas.HalfHeight - 20f) karts.Add(new Vector2(p.X, p.Y));
                }
            };
        }, seconds);
        return (picture, karts, paused);
    }

    private static void AssertKartsOnTheRoad(Picture picture, List<Vector2> karts, int atLeast)
    {
        var onRoad = 0;
        var seen = new List<string>();
        foreach (var k in karts)
        {
            var (x, y, w, h) = WindowScene.Pixels(new Rect(k.X - 40f, k.Y - 40f, 80f, 80f));
            // Wider than the kart's box, 140 by 100 against 80 by 80, to take in road on both
            // sides of the kart.
            var (rx, ry, rw, rh) = WindowScene.Pixels(new Rect(k.X - 70f, k.Y - 50f, 140f, 100f));
            var kart = picture.Share(x, y, w, h, Saturated);
            var road = picture.Share(rx, ry, rw, rh, RoadGrey);
            seen.Add($"({k.X:F0},{k.Y:F0}) kart {kart:P0} road {road:P0}");
            if (kart > 0.05f && road > 0.1f) onRoad++;
        }
        Assert.True(onRoad >= atLeast, $"{onRoad} of {karts.Count} karts in view stand out on the road: " + string.Join("; ", seen));
    }

    [WindowFact]
    public void TheFieldWaitsOnTheGridWhileTheCameraCircles()
    {
        var (picture, karts, paused) = Shoot("race-grid", 1.5f);
        Assert.True(paused);
        Assert.True(karts.Count >= 1, "the player's kart is in view");
        AssertKartsOnTheRoad(picture, karts, 1);
        Assert.True(picture.DistinctColors() > 50);
    }

    [WindowFact]
    public void MidRaceTheChaseCameraFramesTheKartOnTheRoad()
    {
        var (picture, karts, paused) = Shoot("race-mid", 13f);
        Assert.False(paused);
        Assert.NotEmpty(karts);
        AssertKartsOnTheRoad(picture, karts, 1);
    }
}

/*
 * Tests the lines a kart draws for debugging: a ray along its forward axis and the road's sample
 * and control points. They appear only when the kart's isDebug flag and Log.DevelopmentMode are
 * both on, and are refreshed by the race step. Each test therefore sets the mode, builds a scene,
 * sets the flag and steps before it looks at the LineRenderers under the kart. The mode is static,
 * so Dispose puts the earlier value back.
 */
using System.Numerics;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Road;

namespace ValtrixKart.Tests.Race.Karts;

public sealed class KartEditingAidTests : IDisposable
{
    private readonly GameTestHost host = new();
    /// <summary>
    /// Read before a test body changes the mode, since xUnit creates a new instance of the class
    /// for each test.
    /// </summary>
    private readonly bool wasDevelopment = Log.DevelopmentMode;

    public void Dispose()
    {
        Log.DevelopmentMode = wasDevelopment;
        host.Dispose();
    }

    /// <summary>
    /// Includes renderers that are switched off, which lets a test tell a hidden line from one that
    /// was not created.
    /// </summary>
    private static List<LineRenderer> AllLines(CarMove kart)
    {
        var lines = new List<LineRenderer>();
        kart.GameObject.GetComponentsInChildren(lines);
        return lines;
    }

    private static List<LineRenderer> Lines(CarMove kart) => AllLines(kart).Where(l => l.Enabled).ToList();

    [Fact]
    public void TheDebugRayFollowsTheKartsForwardAxisEveryStepWhileTheFlagIsOn()
    {
        Log.DevelopmentMode = true;
        var scene = new KartScene();
        var kart = scene.Kart(10f, 4f);
        scene.Steps(3);
        Assert.Empty(Lines(kart));

        kart.isDebug = true;
        // Steering turns the kart while it drives, so a ray left over from an earlier step would
        // no longer match.
        kart.isTurnLeft = true;
        for (var step = 0; step < 30; step++)
        {
            scene.Steps(1);
            // Single also demands that one ray line is reused; a new line per step would fail on
            // the second pass.
            var ray = AllLines(kart).Single(l => l.StartColor == KartDebugLines.RayColor);
            var from = ray.GetWorldPoint(0);
            var to = ray.GetWorldPoint(1);
            Assert.True(Vector3.Distance(kart.Transform.Position + LaneChooser.RayCheckUpOffset, from) < 1e-4f);
            // The ray is 10 units long and starts above the kart by the same offset the lane
            // chooser uses for its checks.
            Assert.True(Vector3.Distance(from + kart.Transform.Forward * 10f, to) < 1e-3f);
        }

        kart.isDebug = false;
        scene.Steps(1);
        host.Step(1);
        Assert.Empty(Lines(kart));
    }

    [Fact]
    public void TheKartsRoadIsDrawnFromItsSampleAndControlPoints()
    {
        Log.DevelopmentMode = true;
        var scene = new KartScene();
        var kart = scene.Kart(10f, 0f);
        var road = RoadPathManager.Instance!;
        // The kart must refer to the road's own lists, not to copies with equal points.
        Assert.Same(road.Path.Samples, kart.pointList);
        Assert.Same(road.origPointList, kart.origPointList);

        kart.isDebug = true;
        scene.Steps(1);
        var lines = Lines(kart);
        var samples = lines.Where(l => l.StartColor == KartDebugLines.SampleColor).ToList();
        var controls = lines.Single(l => l.StartColor == KartDebugLines.ControlColor);
        // Samples are drawn in pairs, one line for two points, and the whole-number division drops
        // an odd last one: 11 samples give 5 lines. The control points share a single line.
        Assert.Equal(kart.pointList!.Count / 2, samples.Count);
        Assert.Equal(kart.origPointList!, controls.Points);
    }

    /// <summary>The road takes samples of its own before a tool moves them (its first ones are shared between
    /// races): the kart draws those it holds now, not the shared ones it was given at its start.</summary>
    [Fact]
    public void AnEditedRoadIsDrawnFromTheSamplesItHoldsNow()
    {
        Log.DevelopmentMode = true;
        var scene = new KartScene();
        var kart = scene.Kart(10f, 0f);
        var road = RoadPathManager.Instance!;
        kart.isDebug = true;
        scene.Steps(1);
        road.smoothPointList[2] += new Vector3(0f, 5f, 0f);
        // The path has to be told after its points were changed and before the step that draws
        // them.
        road.Path.SamplesMoved();
        scene.Steps(1);
        Assert.Same(road.Path.Samples, kart.pointList);
        var samples = Lines(kart).Where(l => l.StartColor == KartDebugLines.SampleColor);
        // Sample 2 is the one raised by 5, so finding it in a line proves that the new position
        // was drawn.
        Assert.Contains(samples, l => l.Points.Contains(road.Path.Samples[2]));
    }

    [Fact]
    public void OutsideDevelopmentModeTheFlagDrawsNothing()
    {
        Log.DevelopmentMode = false;
        var scene = new KartScene();
        var kart = scene.Kart(10f, 0f);
        kart.isDebug = true;
        scene.Steps(5);
        // This asks for all lines, not just the enabled ones: outside development mode none may
        // even be created.
        Assert.Empty(AllLines(kart));
        Assert.Null(kart.Transform.Find(KartDebugLines.ObjectName));
    }
}

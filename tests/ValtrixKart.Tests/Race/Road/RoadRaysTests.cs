/*
 * Checks the road tools that work by casting rays, and the lines drawn to show roads and rays. The
 * centring tests push points aside by a known amount, let the tool move them back and compare them
 * with the untouched road; the settling test builds its own slabs. Lines are counted after a host
 * step, and only in development mode are any expected.
 */
using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Physics;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Race.Road;
using ValtrixKart.Race.Scenery;

namespace ValtrixKart.Tests.Race.Road;

public sealed class RoadRaysTests : IDisposable
{
    private readonly GameTestHost host = new();

    /// <summary>
    /// The host field is initialised before this body runs, so the templates are registered with a
    /// host in place.
    /// </summary>
    public RoadRaysTests() => RoadTemplates.Register();

    public void Dispose()
    {
        // The switch is static and would otherwise stay on for the next test.
        Log.DevelopmentMode = false;
        host.Dispose();
    }


    [Fact]
    public void CentringMovesSamplesPushedAsideBackBetweenTheKerbsAndTheCollidersGoAgain()
    {
        var road = RoadScenes.Manager(4, RoadTemplates.RoadModelName(4));
        var s = road.smoothPointList;
        // The list is edited in place, so the true positions are copied first. The bulge below
        // grows from 0 at sample 300 to 3 at sample 500 and is back to 0 at 700, which leaves no
        // jump at its ends.
        var original = s.ToList();
        // A smooth bulge of up to 3 to the side, as a badly placed stretch of road would have.
        for (var i = 300; i <= 700; i++) s[i] += RoadPath.SideOf(original[i + 1] - original[i]) * (3f * MathF.Sin(MathF.PI * (i - 300) / 400f));

        // The colliders must be there before the adjustment, as its rays have to hit them; the end
        // of this test shows what happens without them.
        road.AddMeshCollider();
        road.AdjustPointHorizontal();

        Assert.False(Log.Contains("Point check Error"));
        Assert.Equal(original[0], s[0]);
        // Back on the centre line and not slid along it; in bends the boxes that stand in for the kerbs cost a little.
        for (var i = 1; i < s.Count; i++) Assert.True(Vector3.Distance(s[i], original[i]) < 0.5f, $"sample {i} at {s[i]}, was {original[i]}");

        // With the colliders removed, a ray straight down onto the road finds nothing, and a
        // second adjustment logs the warning that was absent above.
        road.RemoveMeshCollider();
        Assert.False(Runtime.Physics.Raycast(s[10] + Vector3.UnitY * 5f, -Vector3.UnitY, 100f, LayerMask.All, out _));
        road.AdjustPointHorizontal();
        Assert.True(Log.Contains("Point check Error", LogLevel.Warning));
    }

    [Fact]
    public void TheColliderToolsNeedARoadModel()
    {
        // An empty model name gives a manager without a road model, so there is nothing to put
        // colliders on.
        var road = RoadScenes.Manager(4, "");
        road.AddMeshCollider();
        Assert.True(Log.Contains("No Road Model"));
    }

    [Fact]
    public void ThePointToolCentresItsControlPointsOnTheRoadModel()
    {
        // A level road: the tool's rays run at the control points' height.
        var road = RoadScenes.Manager(5, RoadTemplates.RoadModelName(5));
        var tool = new GameObject("Points").AddComponent<RoadPoint>();
        tool.roadModel = road.roadTrans;
        var controls = ValtrixKart.Data.Tables.RoadConfig.Instance.GetPointList(5);
        // Point 0 stays in place and the other seven start 4 to the side. The side direction needs
        // the next control point, so the table row must hold at least nine.
        for (var i = 0; i < 8; i++)
        {
            var side = RoadPath.SideOf(controls[i + 1] - controls[i]);
            new GameObject("P" + i, tool.Transform).Transform.Position = controls[i] + side * (i == 0 ? 0f : 4f);
        }

        host.Step();
        tool.AdjustPointHorizontal();

        for (var i = 0; i < 8; i++)
            Assert.True(Vector3.Distance(controls[i], tool.Transform.GetChild(i).Position) < 0.5f, $"point {i} at {tool.Transform.GetChild(i).Position}");
        // Eight children and the repeated first make 9 points, hence 100 * 9 + 1 samples.
        Assert.Equal(901, tool.smoothPath.Count);
        // The tool leaves no colliders behind on the model.
        Assert.False(road.roadModel!.GetComponent<RoadSurface>()!.HasColliders);
    }

    /// <summary>
    /// The first two values are distances from the point at height 1, the third is the height it
    /// should end at. With -3 and 2 the faces lie at -2 and 3, and the upper one is nearer; with -2
    /// and 2 they lie at -1 and 3, and the tie goes to 3.
    /// </summary>
    [Theory]
    [InlineData(-1f, 4f, 0f)]   // surface below, bridge above: the nearer surface
    [InlineData(-3f, 2f, 3f)]   // the bridge is nearer
    [InlineData(-2f, 2f, 3f)]   // as near: upwards
    [InlineData(-1f, null, 0f)] // only below
    [InlineData(null, null, 1f)] // nothing: stays
    public void SettlingAPointMovesItOntoTheNearerSurface(float? below, float? above, float expected)
    {
        // Surfaces are given relative to the point at height 1.
        if (below != null) Slab(1f + below.Value, top: true);
        // The slab above shows its underside to the point, so the given height is that of its
        // bottom face.
        if (above != null) Slab(1f + above.Value, top: false);
        var tool = new GameObject("Points").AddComponent<RoadPoint>();
        new GameObject("P", tool.Transform).Transform.Position = new Vector3(3f, 1f, 7f);

        tool.AdjustPointVetical();

        Assert.Equal(expected, tool.Transform.GetChild(0).Position.Y, 3);
        // Settling changes only the height.
        Assert.Equal(new Vector2(3f, 7f), new Vector2(tool.Transform.GetChild(0).Position.X, tool.Transform.GetChild(0).Position.Z));
    }

    /// <summary>A wide slab 1 thick whose top (or bottom) face lies at the given height.</summary>
    private static void Slab(float face, bool top)
    {
        var go = new GameObject("Slab");
        // The centre lies half the thickness from the face: a top face at 0 puts it at -0.5, a
        // bottom face at 5 puts it at 5.5.
        go.Transform.Position = new Vector3(0f, top ? face - 0.5f : face + 0.5f, 0f);
        go.AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
    }

    [Fact]
    public void ALineDrawerClosesItsTickedOutlineAndKeepsItsSettings()
    {
        var drawer = LineDrawer.Create(new GameObject("Line").Transform);
        Assert.Equal(0.1f, drawer.m_LR.StartWidth);
        Assert.True(drawer.m_LR.Material.Unlit);
        drawer.Data3D = new[] { new Vector3(0, 0, 0), new Vector3(10, 0, 0), new Vector3(10, 0, 10) };
        Assert.Equal(9, drawer.m_LR.PositionCount);
        // Position 1 is the tip of the tick, 2 above the first corner, and the last position is
        // that corner again, which closes the outline.
        Assert.Equal(new Vector3(0, 2, 0), drawer.m_LR.Points[1]);
        Assert.Equal(new Vector3(0, 0, 0), drawer.m_LR.Points[8]);
        drawer.setWidth(0.5f);
        drawer.setColor(Color.Red, Color.Blue);
        drawer.Disp = false;
        Assert.Equal((0.5f, 0.5f, Color.Red, Color.Blue, false), (drawer.m_LR.StartWidth, drawer.m_LR.EndWidth, drawer.m_LR.StartColor, drawer.m_LR.EndColor, drawer.m_LR.Enabled));
    }

    [Fact]
    public void DebugLinesShowEveryOtherSegmentOnlyInDevelopmentMode()
    {
        var road = RoadScenes.Manager(4, "");
        host.Step();
        Assert.Empty(Runtime.Rendering.Lines);

        Log.DevelopmentMode = true;
        host.Step();
        // There is one segment fewer than samples, and every other one from the first is drawn,
        // rounded up: 5 segments give lines at 0, 2 and 4, so (5 + 1) / 2 = 3.
        var pairs = (road.smoothPointList.Count - 1 + 1) / 2;
        Assert.Equal(pairs, Runtime.Rendering.Lines.Count);
        Assert.All(Runtime.Rendering.Lines, l => Assert.Equal((2, Color.Red), (l.PositionCount, l.StartColor)));
        // The second line starts at sample 2, which shows that segment 1 was skipped.
        Assert.Equal(road.smoothPointList[2], Runtime.Rendering.Lines[1].Points[0]);

        road.isShowDebugLine = false;
        host.Step();
        Assert.Empty(Runtime.Rendering.Lines);
    }

    [Fact]
    public void AdjustmentRaysStayInTheDevelopmentViewForAWhile()
    {
        Log.DevelopmentMode = true;
        var lines = new GameObject("Lines").AddComponent<DevLines>();
        lines.ShowRay(Vector3.Zero, Vector3.UnitX, Color.Gray, 2f);
        host.Step();
        Assert.Single(Runtime.Rendering.Lines);
        // The ray was given 2 seconds, so it is there after one step and gone after 2.5 seconds
        // more.
        host.Headless.RunSeconds(2.5f);
        Assert.Empty(Runtime.Rendering.Lines);
    }
}

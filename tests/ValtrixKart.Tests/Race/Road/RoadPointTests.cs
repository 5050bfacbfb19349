/*
 * Checks how RoadPoint turns the children of its object into a list of control points, and how it
 * replaces those children with points spaced along a smooth path.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Road;

namespace ValtrixKart.Tests.Race.Road;

public sealed class RoadPointTests : IDisposable
{
    private readonly GameTestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AClosedPointListRepeatsTheFirstChild()
    {
        var road = new GameObject("Road").AddComponent<RoadPoint>();
        foreach (var x in new[] { 0, 100, 200 }) new GameObject("P" + x, road.Transform).Transform.Position = new Vector3(x, 0, x / 2f);

        var list = road.GetPointList();
        Assert.Equal(new[] { "P0", "P100", "P200", "P0" }, list.Select(t => t.GameObject.Name));

        road.isLoop = false;
        Assert.Equal(3, road.GetPointList().Count);
    }

    [Fact]
    public void ResamplingAPath35LongEvery10GivesPoint0AndThreeMore()
    {
        var road = new GameObject("Road").AddComponent<RoadPoint>();
        new GameObject("Old", road.Transform);
        road.smoothPath = Enumerable.Range(0, 36).Select(z => new Vector3(0, 0, z)).ToList();

        road.GetSamplePoint();

        var children = road.Transform.Children;
        // The samples lie 1 apart from 0 to 35. The old child is gone, and each name carries the
        // index of the sample its point stands on.
        Assert.Equal(new[] { "Point0", "Point11", "Point21", "Point31" }, children.Select(c => c.GameObject.Name));
        Assert.Equal(new[] { 0f, 11f, 21f, 31f }, children.Select(c => c.Position.Z));
        // Four children and the first repeated make 5, and smoothing 5 points gives 100 * 5 + 1 =
        // 501 samples.
        Assert.Equal(5, road.pointTranList.Count);
        Assert.Equal(501, road.smoothPath.Count);
    }
}

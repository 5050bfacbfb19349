using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering.Meshes;

namespace ValtrixKart.Engine.Tests.Rendering;

public class RibbonTests
{
    [Fact]
    public void StraightRibbonReachesLeftAndRightOfTheLineWithUvAlongItsLength()
    {
        RibbonPoint[] points =
        [
            new(new Vector3(0f, 0f, 0f), 2f, 3f, Color.Red),
            new(new Vector3(0f, 0f, 4f), 2f, 3f, Color.White),
            new(new Vector3(0f, 0f, 10f), 2f, 3f, Color.Red),
        ];
        var mesh = Ribbon.Build(points, closed: false, uvLength: 2f);

        Assert.Equal(4, mesh.TriangleCount);
        Assert.Equal((new Vector3(-2f, 0f, 0f), new Vector3(3f, 0f, 10f)), mesh.Bounds); // +x is right when looking along +z
        foreach (var n in mesh.Normals) Assert.Equal(Vector3.UnitY, n);
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var p = mesh.Positions[i];
            var uv = mesh.Uvs[i];
            Assert.Equal(p.X < 0f ? 0f : 1f, uv.X);
            Assert.Equal(p.Z / 2f, uv.Y, 4);
            Assert.Equal(p.Z < 4f || (p.Z == 4f && mesh.Colors[i] == Color.Red) ? Color.Red : Color.White, mesh.Colors[i]);
        }
    }

    [Fact]
    public void ClosedRibbonJoinsTheLastPointToTheFirstAndSignedWidthsOffsetAKerb()
    {
        var square = new[] { new Vector3(0, 0, 0), new Vector3(0, 0, 10), new Vector3(10, 0, 10), new Vector3(10, 0, 0) };
        var kerb = square.Select(p => new RibbonPoint(p, -5f, 6f, Color.White)).ToArray();
        var mesh = Ribbon.Build(kerb, closed: true);

        Assert.Equal(8, mesh.TriangleCount);
        foreach (var n in mesh.Normals) Assert.True(n.Y > 0.99f);
        // The kerb lies entirely on the right of the line (5 to 6 units out), never on the centre line itself.
        foreach (var p in mesh.Positions)
            Assert.False(MathF.Abs(p.X) < 1e-3f && p.Z is > 1f and < 9f);
    }

    [Fact]
    public void ASinglePointIsRefused()
    {
        Assert.Throws<ArgumentException>(() => Ribbon.Build([new RibbonPoint(Vector3.Zero, 1f, 1f, Color.White)], false));
    }
}

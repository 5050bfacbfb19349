/*
 * Checks flat ribbons built along a line of points, each with a position, a reach to the left and
 * right, and a colour. The tests cover the mesh itself, thinning of the points before building,
 * and splitting one ribbon into pieces. Thinning may drop points as long as colour changes, bends
 * and a maximum length are respected, and the pieces must add up to the undivided ribbon.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Rendering.Meshes;

namespace ValtrixKart.Engine.Tests.Rendering;

public class RibbonTests
{
    private static readonly VertexColor Red = VertexColor.From(Color.Red);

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

        // Three points of an open ribbon make two segments of two triangles each.
        Assert.Equal(4, mesh.TriangleCount);
        Assert.Equal((new Vector3(-2f, 0f, 0f), new Vector3(3f, 0f, 10f)), mesh.Bounds); // +x is right when looking along +z
        foreach (var n in mesh.Normals) Assert.Equal(Vector3.UnitY, n);
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var p = mesh.Positions[i];
            var uv = mesh.Uvs[i];
            Assert.Equal(p.X < 0f ? 0f : 1f, uv.X);
            Assert.Equal(p.Z / 2f, uv.Y, 4);
            // A segment takes the colour of the point it starts from. At z = 4 the red segment
            // ends and the white one begins, so both colours occur there; at z = 10 the vertices
            // are white, and the last point's red goes unused.
            Assert.Equal(p.Z < 4f || (p.Z == 4f && mesh.Colors[i] == Red) ? Red : VertexColor.From(Color.White), mesh.Colors[i]);
        }
    }

    [Fact]
    public void ClosedRibbonJoinsTheLastPointToTheFirstAndSignedWidthsOffsetAKerb()
    {
        // Runs +z, +x, -z and back, so the right-hand side is the inside of the square.
        var square = new[] { new Vector3(0, 0, 0), new Vector3(0, 0, 10), new Vector3(10, 0, 10), new Vector3(10, 0, 0) };
        // A left reach of -5 moves the left edge five units to the right of the line, so the strip
        // lies between 5 and 6.
        var kerb = square.Select(p => new RibbonPoint(p, -5f, 6f, Color.White)).ToArray();
        var mesh = Ribbon.Build(kerb, closed: true);

        // Closing adds the segment from the last point to the first: four segments, eight
        // triangles.
        Assert.Equal(8, mesh.TriangleCount);
        foreach (var n in mesh.Normals) Assert.True(n.Y > 0.99f);
        // The kerb lies entirely on the right of the line (5 to 6 units out), never on the centre line itself.
        foreach (var p in mesh.Positions)
            Assert.False(MathF.Abs(p.X) < 1e-3f && p.Z is > 1f and < 9f);
    }

    /// <summary>
    /// One point has no direction and no segment, so it is refused with an exception instead of
    /// giving an empty mesh.
    /// </summary>
    [Fact]
    public void ASinglePointIsRefused()
    {
        Assert.Throws<ArgumentException>(() => Ribbon.Build([new RibbonPoint(Vector3.Zero, 1f, 1f, Color.White)], false));
    }

    [Theory]
    // A straight grey line: only the length limit keeps points.
    [InlineData("gggggggggggggggggggg", 5f, "0,5,10,15,19")]
    // Every change of colour keeps the first point of the new colour, however short the block.
    [InlineData("ggrrrrwgggg", 100f, "0,2,6,7,10")]
    public void ThinningKeepsTheEndsOfColouredBlocksAndLimitsTheLength(string colours, float maxLength, string expected)
    {
        // Point i lies at z = i, so indices are also distances. In the first row the last gap is 4
        // because the end point is kept; in the second, red starts at 2, white at 6 and grey again
        // at 7.
        var points = colours.Select((c, i) => new RibbonPoint(new Vector3(0f, 0f, i), 1f, 1f, c switch { 'r' => Color.Red, 'w' => Color.White, _ => Color.Gray })).ToList();
        var kept = Ribbon.KeptPoints(points, closed: false, maxTurnDegrees: 2f, maxLength);

        Assert.Equal(expected, string.Join(",", kept));
    }

    [Fact]
    public void AThinnedCircleStaysOnTheCircleWithAFractionOfItsSegments()
    {
        // 720 points turn by half a degree each, so a limit of 2 degrees allows about four steps
        // per kept segment, or 180 segments. The length limit of 1000 plays no part here.
        const int n = 720;
        const float radius = 50f;
        var circle = Enumerable.Range(0, n).Select(i => new RibbonPoint(
            new Vector3(radius * MathF.Cos(i * MathF.Tau / n), 0.5f * MathF.Sin(i * MathF.Tau / n), radius * MathF.Sin(i * MathF.Tau / n)), 3f, 3f, Color.Gray)).ToList();
        var thinned = Ribbon.Thin(circle, closed: true, maxTurnDegrees: 2f, maxLength: 1000f);

        Assert.InRange(thinned.Count, 60, n / 4);
        // Every dropped point lies next to the chord between the kept points around it.
        for (var k = 0; k < thinned.Count; k++)
        {
            var a = thinned[k].Position;
            var b = thinned[(k + 1) % thinned.Count].Position;
            // Allows the arc of 4 degrees, about 3.5 units at this radius, plus half a unit.
            Assert.True(Vector3.Distance(a, b) < radius * 4f * MathF.PI / 180f + 0.5f, $"segment {k} too long");
        }
        foreach (var p in circle)
        {
            var nearest = Enumerable.Range(0, thinned.Count).Min(k => DistanceToSegment(p.Position, thinned[k].Position, thinned[(k + 1) % thinned.Count].Position));
            // A chord over 4 degrees strays 50 * (1 - cos 2°), about 0.03, from the circle, which
            // is within the limit.
            Assert.True(nearest < 0.05f, $"{p.Position} is {nearest} off the thinned line");
        }
    }

    [Fact]
    public void PiecesOfARibbonTogetherAreTheWholeRibbon()
    {
        var points = Enumerable.Range(0, 12).Select(i => new RibbonPoint(new Vector3(MathF.Sin(i * 0.4f) * 3f, 0f, i * 2f), 1f, 2f, i % 3 == 0 ? Color.Red : Color.White)).ToList();
        var whole = Ribbon.Build(points, closed: true, uvLength: 4f);
        // The function maps a point's index to a piece: 0 to 4 go to piece 0, 5 to 9 to piece 1,
        // and 10 and 11 to piece 2.
        var pieces = Ribbon.BuildPieces(points, closed: true, i => i / 5, uvLength: 4f);

        Assert.Equal([0, 1, 2], pieces.Keys);
        Assert.Equal(whole.TriangleCount, pieces.Values.Sum(m => m.TriangleCount));
        var vertices = pieces.Values.SelectMany(m => Enumerable.Range(0, m.VertexCount).Select(i => (m.Positions[i], m.Uvs[i], m.Colors[i])));
        // Compares the vertices in order, including the texture coordinates, which must run on
        // across a cut and not start again in each piece.
        Assert.Equal(Enumerable.Range(0, whole.VertexCount).Select(i => (whole.Positions[i], whole.Uvs[i], whole.Colors[i])), vertices);
    }

    /// <summary>
    /// Projects p on the line and clamps to the segment's ends. The small lower bound avoids
    /// dividing by zero when a and b coincide; the result is then the distance to a.
    /// </summary>
    private static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / MathF.Max(1e-9f, ab.LengthSquared()), 0f, 1f);
        return Vector3.Distance(p, a + ab * t);
    }
}

using System.Numerics;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Rendering.Meshes;
using ValtrixKart.Race.Road;
using ValtrixKart.Race.Scenery;

namespace ValtrixKart.Tests.Race.Scenery;

public sealed class GroundMeshTests
{
    private static readonly Color Grass = new(0.3f, 0.6f, 0.3f);

    /// <summary>A hill in the middle, a raised plateau to its side and the level plain round both, over a rectangle
    /// that is no whole number of patches.</summary>
    private static float Hill(float x, float z)
    {
        if (x > 700f && z < 350f) return 5f;
        return MathF.Max(0f, 30f - Vector2.Distance(new(x, z), new(400f, 400f)) / 8f);
    }

    /// <summary>Every square of the grid as its own two triangles: the ground as it is meant to lie.</summary>
    private static Mesh Squares(Vector2 corner, Vector2 size, Func<float, float, float> heightAt)
    {
        var b = new MeshBuilder();
        Vector3 At(int i, int k) => new(corner.X + i * GroundMesh.Cell, heightAt(corner.X + i * GroundMesh.Cell, corner.Y + k * GroundMesh.Cell), corner.Y + k * GroundMesh.Cell);
        for (var i = 0; i < (int)MathF.Ceiling(size.X / GroundMesh.Cell); i++)
            for (var k = 0; k < (int)MathF.Ceiling(size.Y / GroundMesh.Cell); k++)
                b.AddQuadFacing(At(i, k), At(i, k + 1), At(i + 1, k + 1), At(i + 1, k), default, default, default, default, Vector3.UnitY, Grass);
        return b.Build("Squares");
    }

    /// <summary>The height of the ground the meshes draw under a point seen from above and the normal it is lit by
    /// there, or null where none lies.</summary>
    private static (float Height, Vector3 Normal)? Drawn(IEnumerable<Mesh> meshes, float x, float z)
    {
        foreach (var m in meshes)
        {
            var (min, max) = m.Bounds;
            if (x < min.X - 1e-3f || x > max.X + 1e-3f || z < min.Z - 1e-3f || z > max.Z + 1e-3f) continue;
            var p = m.Positions;
            var ix = m.Indices;
            for (var t = 0; t < ix.Length; t += 3)
            {
                var (a, b, c) = (p[ix[t]], p[ix[t + 1]], p[ix[t + 2]]);
                var area = (b.X - a.X) * (c.Z - a.Z) - (b.Z - a.Z) * (c.X - a.X);
                var wa = ((b.X - x) * (c.Z - z) - (b.Z - z) * (c.X - x)) / area;
                var wb = ((c.X - x) * (a.Z - z) - (c.Z - z) * (a.X - x)) / area;
                var wc = 1f - wa - wb;
                if (wa < -1e-5f || wb < -1e-5f || wc < -1e-5f) continue;
                // The faces are flat: their three corners are lit alike.
                var n = m.Normals[ix[t]];
                Assert.True(n == m.Normals[ix[t + 1]] && n == m.Normals[ix[t + 2]], $"a bent face at {x}, {z}");
                return (wa * a.Y + wb * b.Y + wc * c.Y, n);
            }
        }
        return null;
    }

    public static TheoryData<string, bool> Grounds() => new() { { "hill", false }, { "hill", true }, { "sloped roads", false } };

    /// <summary>A band across the hill's flank and the plain, 60 wide, that something always covers.</summary>
    private static bool UnderBand(Vector3 p) => MathF.Abs(p.Z - 300f) < 30f;

    private static IEnumerable<(Vector2 Corner, Vector2 Size, Func<float, float, float> HeightAt)> Cases(string ground)
    {
        if (ground == "hill")
        {
            yield return (new Vector2(0f, 0f), new Vector2(1010f, 760f), Hill);
            yield break;
        }
        using var host = new GameTestHost();
        for (var id = 1; id <= RoadConfig.Instance.GetDataRow(); id++)
        {
            if (RoadConfig.Instance.GetHeights(id).Count == 0) continue;
            var path = RoadPath.FromRoadTable(id);
            var relief = new GroundRelief(path);
            var (min, max) = path.BoundsFromAbove();
            var margin = new Vector2(SceneryStyles.All[0].GroundMargin);
            yield return (min - margin, max - min + 2f * margin, relief.HeightAt);
        }
    }

    [Theory]
    [MemberData(nameof(Grounds))]
    public void ThePatchesLieWhereTheSquaresDoAtTheSameHeightsInFewerTriangles(string ground, bool banded)
    {
        var cases = Cases(ground).ToList();
        Assert.NotEmpty(cases);
        Func<Vector3, bool> hidden = banded ? UnderBand : _ => false;
        foreach (var (corner, size, heightAt) in cases)
        {
            var patches = GroundMesh.Build(corner, size, heightAt, Grass, banded ? UnderBand : null);
            var squares = Squares(corner, size, heightAt);
            var level = 0;
            foreach (var patch in patches)
            {
                Assert.InRange(patch.VertexCount, 4, MeshMerger.MaxVertices);
                // Seen from above every triangle turns up, as the squares' do, and is lit from above where level.
                var p = patch.Positions;
                for (var t = 0; t < patch.Indices.Length; t += 3)
                    Assert.True(Vector3.Cross(p[patch.Indices[t + 1]] - p[patch.Indices[t]], p[patch.Indices[t + 2]] - p[patch.Indices[t]]).Y > 0f);
                if (patch.Positions.ToArray().All(v => v.Y == patch.Positions[0].Y))
                {
                    level++;
                    Assert.All(patch.Normals.ToArray(), n => Assert.Equal(Vector3.UnitY, n));
                }
            }
            Assert.True(level > 0, "no level patch");
            Assert.True(patches.Sum(m => m.TriangleCount) < squares.TriangleCount, "no fewer triangles");
            Assert.True(patches.Sum(m => m.VertexCount) < squares.VertexCount / 2, "the corners are not shared");
            // Samples at the squares' corners, their middles and points between, out to the rectangle's far edges.
            // Only what is hidden is left out, and no more than the triangles the band covers whole.
            var step = GroundMesh.Cell / 2f;
            var stride = ground == "hill" ? 1 : 5;
            var leftOut = 0;
            for (var x = corner.X; x <= corner.X + size.X; x += step * stride)
                for (var z = corner.Y; z <= corner.Y + size.Y; z += step * stride)
                {
                    if (Drawn([squares], x, z) is not { } meant) continue;
                    var drawn = Drawn(patches, x, z);
                    if (drawn == null && hidden(new Vector3(x, meant.Height, z)))
                    {
                        leftOut++;
                        continue;
                    }
                    Assert.True(drawn != null, $"no ground at {x}, {z}");
                    Assert.True(MathF.Abs(meant.Height - drawn!.Value.Height) < 1e-3f, $"ground at {x}, {z} lies at {drawn} instead of {meant}");
                    // On the edge of a square left out the squares may name its face, which the patches no longer have.
                    if (!hidden(new Vector3(x, meant.Height, z)))
                        Assert.True(Vector3.Distance(meant.Normal, drawn.Value.Normal) < 1e-5f, $"ground at {x}, {z} is lit as facing {drawn.Value.Normal} instead of {meant.Normal}");
                }
            // A band 60 wide holds a whole row of 25-wide squares wherever it crosses the grid.
            if (banded) Assert.InRange(leftOut, (int)(size.X / step) * 2, int.MaxValue);
        }
    }

    [Fact]
    public void CullingByPatchKeepsEverySquareThatACameraSees()
    {
        using var host = new GameTestHost();
        var (corner, size) = (Vector2.Zero, new Vector2(1010f, 760f));
        var root = new GameObject("Ground");
        var patches = GroundMesh.Build(corner, size, Hill, Grass).Select(m => MeshPart.Add(root, "Ground", m, new Material()).GetComponent<MeshRenderer>()!).ToList();
        var squares = Squares(corner, size, Hill);
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.FarClip = 1500f;
        var seen = 0;
        for (var a = 0f; a < MathF.Tau; a += MathF.Tau / 16f)
        {
            // Round the hill, looking along the way round and a little down, as the race's camera does.
            var eye = new Vector3(400f + 300f * MathF.Cos(a), 40f, 400f + 300f * MathF.Sin(a));
            camera.Transform.Position = eye;
            camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(-a, 0.15f, 0f);
            var view = new ViewVolume(camera);
            for (var v = 0; v < squares.VertexCount; v++)
            {
                var corner3 = squares.Positions[v];
                if (!view.MaySee(corner3, 0f)) continue;
                seen++;
                Assert.Contains(patches, r => view.MaySee(r) && Drawn([r.Mesh!], corner3.X, corner3.Z) != null);
            }
        }
        Assert.True(seen > 0);
    }
}

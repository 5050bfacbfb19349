using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Rendering.Meshes;
using ValtrixKart.Race.Road;

namespace ValtrixKart.Race.Scenery;

/// <summary>
/// Dresses a road as a kart track: low barriers along both sides (cut where another part of the loop passes
/// near), chevron boards on the outside of the tight bends that the road's curvature shows, a start gantry
/// over the start line and banners along the straights.
/// </summary>
public static class TrackDressing
{
    public const float BarrierOffset = RoadModelBuilder.OuterHalfWidth + 1.5f;
    public const float BarrierHeight = 1.1f;
    /// <summary>Bends tighter than this radius get chevron boards.</summary>
    public const float TightRadius = 110f;
    public const float BannerSpacing = 140f;

    private static readonly Color Post = new(0.3f, 0.3f, 0.34f), StartLight = new(1f, 0.25f, 0.2f);

    /// <summary>The tight bends: (first distance, last distance, side of the turn: 1 left, -1 right).</summary>
    public static List<(float From, float To, float Side)> TightBends(RoadPath path)
    {
        var s = path.Samples;
        var bends = new List<(float, float, float)>();
        var n = s.Count - 1;
        if (n < 4) return bends;
        (float From, float To, float Side)? open = null;
        for (var i = 0; i < n; i++)
        {
            // Curvature over a window of road on either side of the sample.
            var a = s[(i - 3 + n) % n];
            var b = s[i];
            var c = s[(i + 3) % n];
            var radius = RoadSurvey.Circumradius(a, b, c);
            var side = MathF.Sign(Vector3.Cross(b - a, c - b).Y) < 0 ? 1f : -1f;
            var len = path.Lengths[i];
            if (radius < TightRadius)
            {
                if (open is { } o && o.Side == side && len - o.To < 20f) open = (o.From, len, side);
                else
                {
                    if (open is { } done) bends.Add(done);
                    open = (len, len, side);
                }
            }
        }
        if (open is { } last) bends.Add(last);
        return bends;
    }

    /// <summary>Dresses the road: the textured boards under <paramref name="root"/>, the plain pieces (barriers,
    /// posts, the gantry's frame) into <paramref name="roadside"/>.</summary>
    public static void Build(GameObject root, RoadsideMeshes roadside, RoadPath path, RoadClearance clearance, TrackPalette? palette = null)
    {
        palette ??= TrackPalette.All[0];
        var bends = TightBends(path);
        Barriers(roadside, path, clearance, palette);
        var chevrons = new MeshMerger("Chevrons");
        foreach (var (from, _, side) in bends) Chevrons(chevrons, path, clearance, from, side);
        foreach (var mesh in chevrons.Finish()) MeshPart.Add(root, "Chevrons", mesh, new Material { Texture = TrackSprites.Chevron });
        Gantry(root, roadside, path);
        Banners(root, roadside, path, clearance, bends, palette.FirstBanner);
    }

    /// <summary>A low wall on each side facing the road, in blocks of the palette's two colours, with a gap wherever
    /// another part of the loop comes near.</summary>
    private static void Barriers(RoadsideMeshes into, RoadPath path, RoadClearance clearance, TrackPalette palette)
    {
        const float stretch = RoadModelBuilder.Stretch;
        var up = new Vector3(0f, BarrierHeight, 0f);
        for (var from = 0f; from < path.Length; from += stretch)
        {
            var b = new MeshBuilder();
            foreach (var side in new[] { 1f, -1f })
            {
                var offset = side * BarrierOffset;
                for (var d = from; d < MathF.Min(from + stretch, path.Length); d += 4f)
                {
                    var p0 = path.GetPointByLen(d, offset);
                    var p1 = path.GetPointByLen(MathF.Min(d + 4f, path.Length), offset);
                    if (!clearance.IsClear(p0, BarrierOffset - 1f) || !clearance.IsClear(p1, BarrierOffset - 1f)) continue;
                    var color = (int)(d / 4f) % 2 == 0 ? palette.BarrierA : palette.BarrierB;
                    var inward = path.GetPointByLen(d, 0f) - p0;
                    var back = Vector3.Normalize(new Vector3(-inward.X, 0f, -inward.Z)) * 0.6f;
                    b.AddQuadFacing(p0, p0 + up, p1 + up, p1, default, default, default, default, inward, color);
                    b.AddQuadFacing(p0 + up, p0 + up + back, p1 + up + back, p1 + up, default, default, default, default, Vector3.UnitY, color);
                }
            }
            if (b.VertexCount > 0) into.Add(RoadsideMeshes.StretchOf(from), b.Build("Barriers"), Matrix4x4.Identity);
        }
    }

    private static void Chevrons(MeshMerger into, RoadPath path, RoadClearance clearance, float from, float side)
    {
        // Boards on the outside of the bend, from a little before it into it, facing the oncoming karts.
        var board = Shapes.Box(new Vector3(3.2f, 2.6f, 0.2f), Color.White);
        var post = Shapes.Box(new Vector3(0.25f, 1.6f, 0.25f), Color.White);
        for (var k = 0; k < 4; k++)
        {
            var d = Wrap(from - 25f + k * 14f, path.Length);
            var at = path.GetPointByLen(d, -side * (BarrierOffset + 2.5f));
            if (!clearance.IsClear(at, BarrierOffset)) continue;
            var ahead = path.GetPointByLen(Wrap(d + 2f, path.Length), -side * (BarrierOffset + 2.5f)) - at;
            var yaw = MathF.Atan2(ahead.X, ahead.Z);
            // The arrow points left on the board; a board of a right-hand bend is turned over.
            var roll = side > 0f ? 0f : MathF.PI;
            var place = Matrix4x4.CreateRotationZ(roll) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(at + new Vector3(0f, 2.9f, 0f));
            into.Add(board, place);
            into.Add(post, Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(at + new Vector3(0f, 0.8f, 0f)));
        }
    }

    private static void Gantry(GameObject root, RoadsideMeshes frame, RoadPath path)
    {
        var left = path.GetPointByLen(0f, BarrierOffset + 1f);
        var right = path.GetPointByLen(0f, -(BarrierOffset + 1f));
        var across = right - left;
        var yaw = MathF.Atan2(across.Z, -across.X);
        var pillar = Shapes.Box(new Vector3(1.6f, 13f, 1.6f), Post);
        frame.Add(0, pillar, Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(left + new Vector3(0f, 6.5f, 0f)));
        frame.Add(0, pillar, Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(right + new Vector3(0f, 6.5f, 0f)));
        var mid = (left + right) * 0.5f + new Vector3(0f, 12f, 0f);
        for (var i = -2; i <= 2; i++)
            frame.Add(0, Shapes.Sphere(0.55f, StartLight, 8, 6), Matrix4x4.CreateTranslation(mid + Vector3.Normalize(across) * (i * 3f) + new Vector3(0f, -1.8f, 0f)));
        var beam = MeshPart.Add(root, "GantryBanner", Shapes.Box(new Vector3(across.Length() + 2f, 3f, 0.8f), Color.White), new Material { Texture = TrackSprites.Gantry });
        beam.Transform.Position = mid;
        beam.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
    }

    private static void Banners(GameObject root, RoadsideMeshes posts, RoadPath path, RoadClearance clearance, List<(float From, float To, float Side)> bends, int firstBanner)
    {
        var mergers = Array.ConvertAll(TrackSprites.Banners, name => new MeshMerger(name));
        var board = Shapes.Box(new Vector3(11f, 2.6f, 0.3f), Color.White);
        var post = Shapes.Box(new Vector3(0.3f, 3.2f, 0.3f), Post);
        var k = 0;
        for (var d = 60f; d < path.Length - 40f; d += BannerSpacing, k++)
        {
            if (bends.Any(b => d > b.From - 40f && d < b.To + 20f)) continue;
            var side = k % 2 == 0 ? 1f : -1f;
            var at = path.GetPointByLen(d, side * (BarrierOffset + 3f));
            if (!clearance.IsClear(at, BarrierOffset + 1f)) continue;
            var along = path.GetPointByLen(d + 2f, side * (BarrierOffset + 3f)) - at;
            // Turned to face the road.
            var yaw = MathF.Atan2(along.X, along.Z) + MathF.PI / 2f * side;
            var turn = Matrix4x4.CreateRotationY(yaw);
            mergers[(k + firstBanner) % mergers.Length].Add(board, turn * Matrix4x4.CreateTranslation(at + new Vector3(0f, 3.5f, 0f)));
            foreach (var x in new[] { -4.5f, 4.5f }) posts.Add(RoadsideMeshes.StretchOf(d), post, Matrix4x4.CreateTranslation(x, 1.6f, 0f) * turn * Matrix4x4.CreateTranslation(at));
        }
        for (var i = 0; i < mergers.Length; i++)
            foreach (var mesh in mergers[i].Finish()) MeshPart.Add(root, "Banners", mesh, new Material { Texture = TrackSprites.Banners[i] });
    }

    private static float Wrap(float d, float length) => ((d % length) + length) % length;
}

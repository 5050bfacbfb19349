using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Rendering.Meshes;
using ValtrixKart.Race.Road;

namespace ValtrixKart.Race.Scenery;

/// <summary>
/// The ground beside the kerbs that tells the scenes apart: a verge, packed dirt, an ice edge or sand, laid just
/// under the asphalt's height so a road passing over never shows it; and at night neon lines along both edges.
/// </summary>
public static class RoadsideSurface
{
    private const float Under = -0.025f;
    /// <summary>How far a band under the road reaches in under the kerbs.</summary>
    private const float TuckUnder = 0.5f;
    /// <summary>Longest segment of a band: the fog and the light are worked out at the corners.</summary>
    private const float MaxSegment = 24f;

    public static void Build(GameObject root, SceneryStyle style, RoadPath path)
    {
        var outer = RoadModelBuilder.OuterHalfWidth;
        switch (style.Surface)
        {
            case SceneSurface.Dirt:
                Band(root, "Shoulders", path, outer, outer + 10f, Under, d => (int)(d / 9f) % 3 == 0 ? new Color(0.62f, 0.42f, 0.26f) : new Color(0.7f, 0.5f, 0.32f), unlit: false);
                break;
            case SceneSurface.Ice:
                Band(root, "IceEdge", path, outer, outer + 5f, Under, _ => new Color(0.72f, 0.88f, 0.98f), unlit: false);
                Band(root, "SnowBank", path, outer + 5f, outer + 9f, Under + 0.01f, _ => new Color(0.97f, 0.98f, 1f), unlit: false);
                break;
            case SceneSurface.Neon:
                Band(root, "NeonLeft", path, RoadModelBuilder.HalfWidth - 1.2f, RoadModelBuilder.HalfWidth - 0.5f, 0.035f, _ => new Color(0.2f, 0.95f, 1f), unlit: true, sides: 1);
                Band(root, "NeonRight", path, RoadModelBuilder.HalfWidth - 1.2f, RoadModelBuilder.HalfWidth - 0.5f, 0.035f, _ => new Color(1f, 0.25f, 0.85f), unlit: true, sides: -1);
                Band(root, "Pavement", path, outer, outer + 6f, Under, _ => new Color(0.3f, 0.3f, 0.36f), unlit: false);
                break;
            case SceneSurface.Sand:
                Band(root, "Sand", path, outer, outer + 8f, Under, _ => new Color(0.96f, 0.88f, 0.66f), unlit: false);
                break;
            default:
                Band(root, "Verge", path, outer, outer + 6f, Under, _ => Color.Lerp(style.Ground, Color.Black, 0.18f), unlit: false);
                break;
        }
    }

    /// <summary>A band from <paramref name="near"/> to <paramref name="far"/> off the centre line, on both sides
    /// (or one: 1 left, -1 right), one mesh per stretch of road. A band under the asphalt's height starts under the
    /// kerbs, so that no sliver of ground shows between them where the two meet on a bend.</summary>
    private static void Band(GameObject root, string name, RoadPath path, float near, float far, float height, Func<float, Color> color, bool unlit, int sides = 0)
    {
        if (height < 0f) near -= TuckUnder;
        var stretches = new SortedDictionary<int, MeshMerger>();
        var lift = new Vector3(0f, height, 0f);
        foreach (var side in sides == 0 ? new[] { 1f, -1f } : new[] { (float)sides })
        {
            var points = new List<RibbonPoint>();
            var s = path.Samples;
            for (var i = 0; i < s.Count - 1; i++)
            {
                var d = path.Lengths[i];
                var a = path.GetPointByLen(d, side * near);
                var b = path.GetPointByLen(d, side * far);
                var mid = (a + b) * 0.5f;
                points.Add(new RibbonPoint(mid + lift, (far - near) * 0.5f, (far - near) * 0.5f, color(d)));
            }
            var kept = Ribbon.KeptPoints(points, closed: true, RoadModelBuilder.MaxTurnDegrees, MaxSegment);
            var pieces = Ribbon.BuildPieces(kept.ConvertAll(i => points[i]), closed: true, k => (int)(path.Lengths[kept[k]] / RoadModelBuilder.Stretch));
            foreach (var (stretch, mesh) in pieces)
            {
                if (!stretches.TryGetValue(stretch, out var merger)) stretches[stretch] = merger = new MeshMerger(name);
                merger.Add(mesh, Matrix4x4.Identity);
            }
        }
        var material = new Material { Unlit = unlit };
        foreach (var merger in stretches.Values)
            foreach (var mesh in merger.Finish()) MeshPart.Add(root, name, mesh, material);
    }
}

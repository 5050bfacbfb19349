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

    /// <summary>Lays the bands of <paramref name="style"/>: lit ones into <paramref name="lit"/>, glowing ones into
    /// <paramref name="glow"/>.</summary>
    public static void Build(RoadsideMeshes lit, RoadsideMeshes glow, SceneryStyle style, RoadPath path)
    {
        var outer = RoadModelBuilder.OuterHalfWidth;
        switch (style.Surface)
        {
            case SceneSurface.Dirt:
                Band(lit, path, outer, outer + 10f, Under, d => (int)(d / 9f) % 3 == 0 ? new Color(0.62f, 0.42f, 0.26f) : new Color(0.7f, 0.5f, 0.32f));
                break;
            case SceneSurface.Ice:
                Band(lit, path, outer, outer + 5f, Under, _ => new Color(0.72f, 0.88f, 0.98f));
                Band(lit, path, outer + 5f, outer + 9f, Under + 0.01f, _ => new Color(0.97f, 0.98f, 1f));
                break;
            case SceneSurface.Neon:
                Band(glow, path, RoadModelBuilder.HalfWidth - 1.2f, RoadModelBuilder.HalfWidth - 0.5f, 0.035f, _ => new Color(0.2f, 0.95f, 1f), sides: 1);
                Band(glow, path, RoadModelBuilder.HalfWidth - 1.2f, RoadModelBuilder.HalfWidth - 0.5f, 0.035f, _ => new Color(1f, 0.25f, 0.85f), sides: -1);
                Band(lit, path, outer, outer + 6f, Under, _ => new Color(0.3f, 0.3f, 0.36f));
                break;
            case SceneSurface.Sand:
                Band(lit, path, outer, outer + 8f, Under, _ => new Color(0.96f, 0.88f, 0.66f));
                break;
            default:
                Band(lit, path, outer, outer + 6f, Under, _ => Color.Lerp(style.Ground, Color.Black, 0.18f));
                break;
        }
    }

    /// <summary>A band from <paramref name="near"/> to <paramref name="far"/> off the centre line, on both sides
    /// (or one: 1 left, -1 right), cut in the road's stretches. A band under the asphalt's height starts under the
    /// kerbs, so that no sliver of ground shows between them where the two meet on a bend.</summary>
    private static void Band(RoadsideMeshes into, RoadPath path, float near, float far, float height, Func<float, Color> color, int sides = 0)
    {
        if (height < 0f) near -= TuckUnder;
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
            var pieces = Ribbon.BuildPieces(kept.ConvertAll(i => points[i]), closed: true, k => RoadsideMeshes.StretchOf(path.Lengths[kept[k]]));
            foreach (var (stretch, mesh) in pieces) into.Add(stretch, mesh, Matrix4x4.Identity);
        }
    }
}

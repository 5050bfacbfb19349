using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Rendering.Meshes;

namespace ValtrixKart.Race.Road;

/// <summary>
/// Builds a road model from its path: the asphalt ribbon, red and white kerbs on both sides, a dashed centre
/// line and a chequered start line across distance 0, baked in stretches of road. Karts drive at lateral offsets up to ±18, so the
/// asphalt reaches 20 to each side and the kerbs 3 beyond.
/// </summary>
public static class RoadModelBuilder
{
    public const float HalfWidth = 20f;
    public const float KerbWidth = 3f;
    /// <summary>Road half width including the kerbs: nothing of the scenery comes nearer the centre line.</summary>
    public const float OuterHalfWidth = HalfWidth + KerbWidth;
    public const float KerbBlock = 4f;
    public const float DashLength = 6f;
    public const float DashWidth = 0.8f;
    /// <summary>Side of one square of the start line.</summary>
    public const float ChequerSize = 2f;

    public static readonly Color Asphalt = new(0.32f, 0.33f, 0.37f);
    public static readonly Color KerbRed = new(0.86f, 0.16f, 0.16f);
    public static readonly Color KerbWhite = new(0.95f, 0.95f, 0.95f);
    public static readonly Color LinePaint = new(0.98f, 0.86f, 0.3f);

    // Markings sit a little above the asphalt so they never fight it for the same depth.
    private static readonly Vector3 KerbLift = new(0f, 0.02f, 0f), LineLift = new(0f, 0.04f, 0f), StartLift = new(0f, 0.05f, 0f);

    /// <summary>Length of road baked into one mesh: the camera's culling drops the stretches out of its view.</summary>
    public const float Stretch = 300f;
    /// <summary>A ribbon segment turns by at most this much; finer samples of the path add nothing one can see.</summary>
    public const float MaxTurnDegrees = 1.5f;

    /// <summary>Fills a template root with the road's stretches (the asphalt in the scene's grain, the kerbs and
    /// centre line in one mesh each), the start line and its <see cref="RoadSurface"/>.</summary>
    public static void Build(GameObject root, RoadPath path, AsphaltLook? look = null)
    {
        look ??= AsphaltLook.Plain;
        if (path.Samples.Count < 3 || path.Length <= 0f) throw new ArgumentException("A road model needs a closed path of some length.", nameof(path));
        Color Blocks(float len) => (int)(len / KerbBlock) % 2 == 0 ? KerbRed : KerbWhite;
        // The asphalt and both kerbs share their points, so their edges meet exactly; a kerb block keeps its ends.
        var kept = Ribbon.KeptPoints(RibbonAlong(path, HalfWidth, OuterHalfWidth, KerbLift, Blocks), closed: true, MaxTurnDegrees, KerbBlock);
        var stretches = new SortedDictionary<int, MeshMerger>();
        var asphalt = new SortedDictionary<int, MeshMerger>();
        MeshMerger At(int stretch) => MergerOf(stretches, stretch);
        int StretchOf(int point) => (int)(path.Lengths[kept[point]] / Stretch);
        void Lay(List<RibbonPoint> points, SortedDictionary<int, MeshMerger> into, float uvLength = 1f)
        {
            foreach (var (stretch, mesh) in Ribbon.BuildPieces(kept.ConvertAll(i => points[i]), closed: true, StretchOf, uvLength))
                MergerOf(into, stretch).Add(mesh, Matrix4x4.Identity);
        }
        // One grain tile across the asphalt and as long as the road is wide.
        Lay(RibbonAlong(path, -HalfWidth, HalfWidth, Vector3.Zero, _ => Asphalt), asphalt, uvLength: 2f * HalfWidth);
        Lay(RibbonAlong(path, HalfWidth, OuterHalfWidth, KerbLift, Blocks), stretches);
        Lay(RibbonAlong(path, -OuterHalfWidth, -HalfWidth, KerbLift, Blocks), stretches);
        CentreLine(path, At);
        // The asphalt draws with the ground, after the karts, kerbs and markings standing on it: the software renderer
        // then skips the pixels they hide instead of texturing them first.
        var grained = new Material { Texture = look.Grain, Color = look.Tint, RenderQueue = Scenery.SceneryBuilder.GroundQueue };
        foreach (var merger in asphalt.Values)
            foreach (var mesh in merger.Finish()) MeshPart.Add(root, "Road", mesh, grained);
        var material = new Material();
        foreach (var merger in stretches.Values)
            foreach (var mesh in merger.Finish()) MeshPart.Add(root, "Road", mesh, material);
        Part(root, "StartLine", StartLine(path));
        root.AddComponent<RoadSurface>().Path = path;
    }

    private static MeshMerger MergerOf(SortedDictionary<int, MeshMerger> stretches, int stretch) =>
        stretches.TryGetValue(stretch, out var m) ? m : stretches[stretch] = new MeshMerger("Road");

    /// <summary>
    /// Ribbon points along the path reaching from lateral offset <paramref name="from"/> to <paramref name="to"/>
    /// (positive to the left of travel, as everywhere on the road). The repeated end sample is left out: the
    /// ribbon closes on its own.
    /// </summary>
    private static List<RibbonPoint> RibbonAlong(RoadPath path, float from, float to, Vector3 lift, Func<float, Color> color)
    {
        var s = path.Samples;
        var points = new List<RibbonPoint>(s.Count - 1);
        // The ribbon's left reaches towards -side of its own frame, which is the road's positive offset side.
        for (var i = 0; i < s.Count - 1; i++) points.Add(new RibbonPoint(s[i] + lift, to, -from, color(path.Lengths[i])));
        return points;
    }

    private static void CentreLine(RoadPath path, Func<int, MeshMerger> stretchAt)
    {
        const float half = DashWidth / 2f;
        var b = new MeshBuilder();
        var stretch = 0;
        // Dashes start past the start line so the two markings never overlap.
        for (var d = 2f * ChequerSize; d + DashLength < path.Length - 2f * ChequerSize; d += 2f * DashLength)
        {
            if ((int)(d / Stretch) != stretch)
            {
                if (b.VertexCount > 0) stretchAt(stretch).Add(b.Build("CentreLine"), Matrix4x4.Identity);
                b = new MeshBuilder();
                stretch = (int)(d / Stretch);
            }
            Quad(b, path.GetPointByLen(d, half), path.GetPointByLen(d + DashLength, half),
                path.GetPointByLen(d + DashLength, -half), path.GetPointByLen(d, -half), LineLift, LinePaint);
        }
        if (b.VertexCount > 0) stretchAt(stretch).Add(b.Build("CentreLine"), Matrix4x4.Identity);
    }

    /// <summary>Three rows of squares across the asphalt, the middle row centred on distance 0.</summary>
    private static Mesh StartLine(RoadPath path)
    {
        var b = new MeshBuilder();
        Vector3 At(float d, float offset) => path.GetPointByLen(d < 0f ? d + path.Length : d, offset);
        var columns = (int)(2f * HalfWidth / ChequerSize);
        for (var row = -1; row <= 1; row++)
        {
            var d0 = (row - 0.5f) * ChequerSize;
            var d1 = d0 + ChequerSize;
            for (var col = 0; col < columns; col++)
            {
                var o0 = -HalfWidth + col * ChequerSize;
                var o1 = o0 + ChequerSize;
                var color = ((row + col) & 1) == 0 ? Color.White : new Color(0.08f, 0.08f, 0.1f);
                Quad(b, At(d0, o0), At(d1, o0), At(d1, o1), At(d0, o1), StartLift, color);
            }
        }
        return b.Build("StartLine");
    }

    private static void Quad(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 lift, Color color) =>
        b.AddQuadFacing(p0 + lift, p1 + lift, p2 + lift, p3 + lift,
            new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f), Vector3.UnitY, color);

    private static void Part(GameObject root, string name, Mesh mesh) => MeshPart.Add(root, name, mesh, new Material());
}

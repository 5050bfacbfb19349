using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Randomness;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Rendering.Meshes;
using ValtrixKart.Race.Road;

namespace ValtrixKart.Race.Scenery;

/// <summary>
/// Builds the scenery of a scene type beside a road: the ground under the whole circuit (a plane, or where the
/// road rises and falls the <see cref="GroundRelief"/> carrying it), the sky colours and props on both sides of
/// the road, standing on the ground. The props come from a generator seeded by the scene and the road, so
/// a road always looks the same, and none stands on the road or its kerbs, wherever the loop passes.
/// </summary>
public static class SceneryBuilder
{
    /// <summary>How far the ground reaches beyond the road's outermost points.</summary>
    public const float GroundMargin = 600f;
    /// <summary>Room kept between a prop and the kerb.</summary>
    public const float KerbGap = 1f;
    /// <summary>Props are drawn at this size against their kit, to stand right beside a 40-wide road.</summary>
    public const float PropScale = 1.8f;
    /// <summary>Room for the barriers and the banners between the kerbs and the props.</summary>
    public const float BarrierRoom = 6f;
    private const float GroundHeight = -0.05f;

    /// <summary>How densely the props stand in each look of a scene, against the scene's own spacing.</summary>
    private static readonly float[] SpacingByVariant = [1f, 0.8f, 1.25f, 0.9f, 1.15f, 0.85f, 1.1f];

    /// <summary>Lays the scenery in the look <paramref name="variant"/> (<see cref="SceneVariant"/>): its time of day,
    /// its track palette and its own arrangement of props.</summary>
    public static void Build(GameObject root, SceneryStyle style, RoadPath road, int variant = 0)
    {
        if (road.Samples.Count < 2) throw new ArgumentException("Scenery is laid beside a road; the road has no path.", nameof(road));
        var light = TimesOfDay.All[variant % TimesOfDay.All.Count].Apply(style);
        var sky = root.AddComponent<SceneSky>();
        sky.Top = light.SkyTop;
        sky.Bottom = light.SkyBottom;
        sky.Light = light;
        var relief = new GroundRelief(road);
        var clearance = new RoadClearance(road);
        Ground(root, style, road, relief, clearance);
        var roadside = new RoadsideMeshes("Roadside", new Material());
        var roadsideGlow = new RoadsideMeshes("RoadsideGlow", new Material { Unlit = true });
        RoadsideSurface.Build(roadside, roadsideGlow, style, road);
        TrackDressing.Build(root, roadside, road, clearance, TrackPalette.ForVariant(variant));
        roadside.Finish(root);
        roadsideGlow.Finish(root);
        var seed = Seed(style.Name, road, variant);
        SceneBackdrops.Build(root, style, road, seed);
        var cells = new Dictionary<(int, int), Baked>();
        LayProps(at => Cell(cells, at), style, road, relief, clearance, seed, style.Spacing * SpacingByVariant[variant % SpacingByVariant.Length]);
        // One mesh pair per patch of ground: the camera's culling drops the patches out of its view.
        var detail = root.AddComponent<SceneryDetail>();
        var (lit, glowing) = (new Material(), new Material { Unlit = true });
        foreach (var cell in cells.Values)
        {
            detail.Add(root, "Props", cell.Near.Lit.Finish(), cell.Far.Lit.Finish(), lit);
            detail.Add(root, "Glow", cell.Near.Glow.Finish(), cell.Far.Glow.Finish(), glowing);
        }
    }

    /// <summary>A patch's props as seen near and far, lit and glowing.</summary>
    private sealed record Baked((MeshMerger Lit, MeshMerger Glow) Near, (MeshMerger Lit, MeshMerger Glow) Far, SceneryProps Props);

    /// <summary>Side of the square patches of ground whose props are baked together.</summary>
    public const float PatchSize = 300f;

    private static SceneryProps Cell(Dictionary<(int, int), Baked> cells, Vector3 at)
    {
        var key = ((int)MathF.Floor(at.X / PatchSize), (int)MathF.Floor(at.Z / PatchSize));
        if (!cells.TryGetValue(key, out var cell))
        {
            var near = (new MeshMerger("Scenery"), new MeshMerger("SceneryGlow"));
            var far = (new MeshMerger("SceneryFar"), new MeshMerger("SceneryGlowFar"));
            cells[key] = cell = new Baked(near, far, new SceneryProps(near, far));
        }
        return cell.Props;
    }

    /// <summary>The ground and the road's asphalt draw after the opaque scenery, karts and kerbs standing on them: the
    /// software renderer then skips the pixels those hide instead of shading them twice.</summary>
    public const int GroundQueue = 1;
    /// <summary>The horizon (the backdrop's ring, the sea under the ground) draws last of the opaque scene, where
    /// nothing nearer has covered it; half of each hill lies under the ground.</summary>
    public const int HorizonQueue = GroundQueue + 1;

    /// <summary>Ground this near the centre line lies under the road, its kerbs and the narrowest roadside band,
    /// with room for the bands' chords on bends.</summary>
    private const float HiddenReach = RoadModelBuilder.OuterHalfWidth + 4f;
    /// <summary>Ground at most this far under the road's surface is hidden by it; under a road high overhead it shows.</summary>
    private const float HiddenDepth = 2f;

    private static void Ground(GameObject root, SceneryStyle style, RoadPath road, GroundRelief relief, RoadClearance clearance)
    {
        var (min, max) = road.BoundsFromAbove();
        var size = max - min + new Vector2(2f * style.GroundMargin);
        var centre = (min + max) * 0.5f;
        var material = new Material { RenderQueue = GroundQueue };
        if (relief.IsFlat)
        {
            var ground = MeshPart.Add(root, "Ground", Shapes.Plane(size.X, size.Y, style.Ground), material);
            ground.Transform.LocalPosition = new Vector3(centre.X, GroundHeight, centre.Y);
            return;
        }
        foreach (var patch in GroundMesh.Build(centre - size * 0.5f, size, (x, z) => relief.HeightAt(x, z) + GroundHeight, style.Ground, p => clearance.LiesUnder(p, HiddenReach, HiddenDepth)))
            MeshPart.Add(root, "Ground", patch, material);
    }

    /// <summary>Walks each side of the road, dropping a prop every so often at an offset its kind allows.</summary>
    private static void LayProps(Func<Vector3, SceneryProps> props, SceneryStyle style, RoadPath road, GroundRelief relief, RoadClearance clearance, int seed, float spacing)
    {
        var random = new GameRandom(seed);
        foreach (var side in new[] { 1f, -1f })
        {
            for (var d = random.Range(0f, spacing); d < road.Length; d += random.Range(0.5f, 1.5f) * spacing)
            {
                var entry = style.Pick(random.Range(0, style.TotalWeight));
                var scale = random.Range(0.8f, 1.25f) * PropScale;
                // Grown props stand back by what they grew, so the near ones keep clear of the barriers.
                var grown = SceneryProps.Radius(entry.Kind, scale) - SceneryProps.Radius(entry.Kind, scale / PropScale);
                var at = relief.OnGround(road.GetPointByLen(d, side * (random.Range(entry.Near, entry.Far) + grown + BarrierRoom)));
                var yaw = random.Range(0f, 360f);
                if (!clearance.IsClear(at, RoadModelBuilder.OuterHalfWidth + KerbGap + SceneryProps.Radius(entry.Kind, scale))) continue;
                props(at).Add(entry.Kind, at, scale, yaw, random);
            }
        }
    }

    /// <summary>A seed from the scene's name, the road's size and the look: stable across runs and machines.
    /// Look 0 keeps the seed it always had.</summary>
    private static int Seed(string name, RoadPath road, int variant)
    {
        var hash = 2166136261u;
        foreach (var c in name) hash = (hash ^ c) * 16777619u;
        hash = (hash ^ (uint)road.Samples.Count) * 16777619u;
        if (variant > 0) hash = (hash ^ (uint)variant) * 16777619u;
        return (int)hash;
    }
}

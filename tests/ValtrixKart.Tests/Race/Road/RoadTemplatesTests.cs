/*
 * Checks the road models and sceneries that RoadTemplates registers, over road rows 1 to 6 and
 * over the tables that name them. Most tests build a race's RoadPathManager, pick out its meshes
 * by object name and compare their vertices or triangles with the road's path, using RoadClearance
 * for distance and Covered for gaps. The rest check draw order, repeatability, release and table
 * names. Templates must be registered before any is instantiated, which the constructor does for
 * each test once the host exists.
 */
using System.Numerics;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Rendering.Meshes;
using ValtrixKart.Race.Road;
using ValtrixKart.Race.Scenery;

namespace ValtrixKart.Tests.Race.Road;

public sealed class RoadTemplatesTests : IDisposable
{
    private readonly GameTestHost host = new();

    /// <summary>
    /// Field initialisers run before this body, so the host is already up when the templates are
    /// registered.
    /// </summary>
    public RoadTemplatesTests() => RoadTemplates.Register();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each theory that names this runs once per road row, so a failure tells which road is at
    /// fault.
    /// </summary>
    public static TheoryData<int> Roads() => new(1, 2, 3, 4, 5, 6);

    /// <summary>A race's road: the manager of the given road row with its model and scenery loaded.</summary>
    private static RoadPathManager Race(int road, string scene) => RoadScenes.Manager(road, RoadTemplates.RoadModelName(road), scene);

    /// <summary>Whether a vertex is drawn in the colour: meshes keep theirs at a byte a channel.</summary>
    private static bool Is(VertexColor vertex, Color colour) => vertex == VertexColor.From(colour);

    /// <summary>
    /// Collects by object name through the whole hierarchy and drops renderers without a mesh.
    /// Positions stay in each mesh's own space: callers compare them directly with the path for
    /// road, props and roadside, but must add the object's position for the ground.
    /// </summary>
    private static List<Mesh> Meshes(GameObject root, string part)
    {
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers);
        return renderers.Where(r => r.GameObject.Name == part && r.Mesh != null).Select(r => r.Mesh!).ToList();
    }

    /// <summary>Whether a triangle of one of the meshes, of a colour that <paramref name="colour"/> accepts, lies under
    /// <paramref name="p"/> seen from above.</summary>
    private static bool Covered(List<Mesh> meshes, Vector3 p, Func<VertexColor, bool> colour)
    {
        foreach (var m in meshes)
        {
            var (min, max) = m.Bounds;
            // The bounds rule out most meshes before their triangles are walked, which matters
            // because callers ask about many points round the lap.
            if (p.X < min.X || p.X > max.X || p.Z < min.Z || p.Z > max.Z) continue;
            var at = m.Positions;
            var ix = m.Indices;
            for (var t = 0; t < ix.Length; t += 3)
            {
                // The first corner's colour stands for the whole triangle, so a triangle that
                // blends two colours counts as that of its first index.
                if (!colour(m.Colors[ix[t]])) continue;
                // Tells by its sign on which side of edge a-b the point lies in the XZ plane;
                // height is ignored.
                float Cross(Vector3 a, Vector3 b) => (b.X - a.X) * (p.Z - a.Z) - (b.Z - a.Z) * (p.X - a.X);
                var (a0, a1, a2) = (Cross(at[ix[t]], at[ix[t + 1]]), Cross(at[ix[t + 1]], at[ix[t + 2]]), Cross(at[ix[t + 2]], at[ix[t]]));
                // Either winding is accepted and a point on an edge counts as inside. For corners
                // (0,0), (10,0), (0,10) and the point (2,3) the three values are 30, 50 and 20,
                // all of one sign, so it is covered.
                if ((a0 >= 0f && a1 >= 0f && a2 >= 0f) || (a0 <= 0f && a1 <= 0f && a2 <= 0f)) return true;
            }
        }
        return false;
    }

    [Theory]
    [MemberData(nameof(Roads))]
    public void ARoadModelCoversItsPathWithAsphaltKerbsAndMarkings(int road)
    {
        var model = Runtime.Templates.Instantiate("Road/" + RoadTemplates.RoadModelName(road));
        Assert.NotNull(model);
        // The path is taken from the model itself and its length compared with one built from the
        // road table, which ties the model to its row before the geometry is measured against it.
        var path = model!.GetComponent<RoadSurface>()!.Path;
        Assert.Equal(RoadPath.FromRoadTable(road).Length, path.Length);

        var clearance = new RoadClearance(path);
        foreach (var part in new[] { "Road", "StartLine" })
        {
            var meshes = Meshes(model, part);
            Assert.NotEmpty(meshes);
            foreach (var mesh in meshes)
            {
                // Four vertices are the least that make a separate quad; the upper limit is the
                // one the mesh merger works to.
                Assert.InRange(mesh.VertexCount, 4, MeshMerger.MaxVertices);
                foreach (var v in mesh.Positions)
                    Assert.False(clearance.IsClear(v, RoadModelBuilder.OuterHalfWidth + 0.1f), $"{part} vertex {v} lies off the road");
            }
        }
        // The road's stretches carry the asphalt, both kerbs and the centre line, and together cover the whole lap.
        var stretches = Meshes(model, "Road");
        foreach (var colour in new[] { RoadModelBuilder.Asphalt, RoadModelBuilder.KerbRed, RoadModelBuilder.KerbWhite, RoadModelBuilder.LinePaint })
            Assert.Contains(stretches, m => m.Colors.Contains(VertexColor.From(colour)));
        // However few its segments, the road leaves no gap: across it lie asphalt, then a kerb on either side.
        for (var i = 0; i < path.Samples.Count - 1; i += 7)
        {
            // Every seventh sample is enough to find a missing stretch without testing the whole
            // lap.
            var d = path.Lengths[i];
            // The offsets are the middle, 0.3 inside each asphalt edge, and the middle of each
            // kerb. Staying off the exact borders keeps rounding from deciding which surface a
            // point belongs to.
            foreach (var (offset, kerb) in new[] { (0f, false), (RoadModelBuilder.HalfWidth - 0.3f, false), (-RoadModelBuilder.HalfWidth + 0.3f, false),
                         (RoadModelBuilder.HalfWidth + RoadModelBuilder.KerbWidth / 2f, true), (-RoadModelBuilder.HalfWidth - RoadModelBuilder.KerbWidth / 2f, true) })
            {
                var p = path.GetPointByLen(d, offset);
                // Line paint passes for asphalt because the centre line may lie at offset 0, and
                // either kerb colour passes because the bands alternate.
                Assert.True(Covered(stretches, p, c => kerb ? Is(c, RoadModelBuilder.KerbRed) || Is(c, RoadModelBuilder.KerbWhite) : Is(c, RoadModelBuilder.Asphalt) || Is(c, RoadModelBuilder.LinePaint)),
                    $"{(kerb ? "kerb" : "asphalt")} missing at {d} / {offset}");
            }
        }
        // The asphalt reaches the full width on both sides of the start.
        var asphalt = stretches.SelectMany(m => Enumerable.Range(0, m.VertexCount).Where(i => Is(m.Colors[i], RoadModelBuilder.Asphalt)).Select(i => m.Positions[i])).ToArray();
        // The dot product with this sideways direction reads as a signed offset from the centre,
        // so the loop can ask for an asphalt vertex near +HalfWidth and another near -HalfWidth.
        var side = RoadPath.SideOf(path.Samples[1] - path.Samples[0]);
        foreach (var sign in new[] { 1f, -1f })
            Assert.Contains(asphalt, v => Vector3.Distance(v, path.Samples[0]) < RoadModelBuilder.HalfWidth + 0.1f
                                          && sign * Vector3.Dot(v - path.Samples[0], side) > RoadModelBuilder.HalfWidth - 0.1f);

        // Single also fails when the start line is split over several meshes, which keeps the
        // bounds below those of the whole line.
        var start = Meshes(model, "StartLine").Single();
        var centre = (start.Bounds.Min + start.Bounds.Max) * 0.5f;
        // Compared in X and Z only, since the line may be laid at a slightly different height from
        // the path.
        Assert.True(Vector2.Distance(new(centre.X, centre.Z), new(path.Samples[0].X, path.Samples[0].Z)) < 1f, $"start line centred at {centre}");
        Assert.All(start.Positions.ToArray(), v => Assert.True(Vector3.Distance(v, path.Samples[0]) < RoadModelBuilder.HalfWidth + 4f));
    }

    [Theory]
    [MemberData(nameof(Roads))]
    public void TheSceneryOfEachRoadStandsClearOfItOnAGroundThatSpansIt(int road)
    {
        var scene = WuJingScenePathConfig.Instance.GetSceneName(road);
        var race = Race(road, scene);
        Assert.True(race.roadModel.IsAlive());
        Assert.True(race.sceneModel.IsAlive());
        // The scenery must hang under the manager, so that it moves and goes with the road it was
        // built for.
        Assert.Same(race.Transform, race.sceneModel!.Transform.Parent);

        var props = Meshes(race.sceneModel, "Props").Concat(Meshes(race.sceneModel, "Glow")).ToList();
        Assert.NotEmpty(props);
        // Props are tested against the whole path, not only the stretch they stand beside, so one
        // that lands on another part of a winding road is caught too.
        var clearance = new RoadClearance(race.Path);
        // The heights allowed for props are measured from the road's own lowest and highest
        // samples, so that hilly roads pass by the same rule as flat ones.
        var (low, high) = (race.Path.Samples.Min(p => p.Y), race.Path.Samples.Max(p => p.Y));
        var vertices = 0;
        foreach (var mesh in props)
        {
            Assert.InRange(mesh.VertexCount, 1, MeshMerger.MaxVertices);
            foreach (var v in mesh.Positions)
            {
                Assert.True(clearance.IsClear(v, RoadModelBuilder.OuterHalfWidth), $"{scene} prop vertex {v} on road {road}");
                // Rocks and mounds sink a little into the ground; nothing floats or towers out of sight.
                Assert.InRange(v.Y, low - 3f * SceneryBuilder.PropScale, high + 80f * SceneryBuilder.PropScale);
            }
            vertices += mesh.VertexCount;
        }
        // Enough props to line the lap, few enough meshes to draw cheaply.
        Assert.True(vertices > 10_000, $"{vertices} vertices");
        // The meshes are counted after merging: the vertex minimum asks for enough scenery and
        // this limit keeps the number of draws down.
        Assert.InRange(props.Count, 1, 80);

        // One ground plane, or the patches of a road that rises and falls (which leave out what the road covers,
        // see below): together they span every sample, and some part that spans one reaches under it.
        var grounds = race.sceneModel.Transform.Children.Where(c => c.GameObject.Name == "Ground")
            .Select(g => (g.Position, g.GameObject.GetComponent<MeshRenderer>()!.Mesh!.Bounds)).ToList();
        Assert.NotEmpty(grounds);
        // Folds the grounds' lowest corners into one, and the highest likewise below. Bounds are
        // local, so each is shifted by its object's position first.
        var spanFrom = grounds.Select(g => g.Position + g.Bounds.Min).Aggregate(Vector3.Min);
        var spanTo = grounds.Select(g => g.Position + g.Bounds.Max).Aggregate(Vector3.Max);
        foreach (var s in race.Path.Samples)
        {
            Assert.True(s.X >= spanFrom.X && s.X <= spanTo.X && s.Z >= spanFrom.Z && s.Z <= spanTo.Z, $"road {road}: no ground round {s}");
            // Keeps the grounds whose footprint holds this sample. There may be none where patches
            // leave out what the road covers, so the height check is skipped then and only the
            // joint span counts.
            var spanning = grounds.Where(g =>
            {
                var local = s - g.Position;
                return local.X >= g.Bounds.Min.X && local.X <= g.Bounds.Max.X && local.Z >= g.Bounds.Min.Z && local.Z <= g.Bounds.Max.Z;
            }).ToList();
            if (spanning.Count > 0) Assert.Contains(spanning, g => g.Position.Y + g.Bounds.Min.Y < s.Y);
        }
    }

    /// <summary>The software renderer shades a pixel only when nothing drawn before it is nearer: what stands on the
    /// ground draws before it, the asphalt and the ground together nearest first (a hill hides the road behind it as
    /// the road hides the ground under it), then the horizon they hide.</summary>
    [Theory]
    [MemberData(nameof(Roads))]
    public void WhatHidesMoreDrawsFirstFromTheSceneryToTheGroundAndTheHorizon(int road)
    {
        var race = Race(road, WuJingScenePathConfig.Instance.GetSceneName(road));
        var renderers = new List<MeshRenderer>();
        race.roadModel!.GetComponentsInChildren(renderers);
        var scenery = new List<MeshRenderer>();
        race.sceneModel!.GetComponentsInChildren(scenery);
        // Translucent materials are left out, because the order under test concerns surfaces that
        // hide what lies behind them.
        var opaque = renderers.Concat(scenery).Where(r => r.Mesh != null && !r.Material.Translucent).ToList();
        // Sorts renderers into three layers by object name. A textured "Road" is the asphalt and
        // counts as ground; an untextured one falls through to standing, as does every name not
        // listed.
        string Layer(MeshRenderer r) => r.GameObject.Name switch
        {
            "Ground" => "ground",
            "Backdrop" or "BackdropGlow" or "Sea" => "horizon",
            "Road" when r.Material.Texture != null => "ground",
            _ => "standing",
        };
        var queues = opaque.GroupBy(Layer).ToDictionary(g => g.Key, g => (Min: g.Min(r => r.Material.RenderQueue), Max: g.Max(r => r.Material.RenderQueue)));
        string[] order = ["standing", "ground", "horizon"];
        for (var i = 1; i < order.Length; i++)
        {
            // A road may have no renderer in a layer, and then there is nothing to order.
            if (!queues.TryGetValue(order[i], out var later)) continue;
            // Takes the highest queue of all the earlier layers present, not just the one before,
            // so an absent layer leaves no hole in the check. If standing used queues 10 to 12 and
            // ground began at 12, then 12 < 12 would fail: layers may not share a queue. With no
            // earlier layer, int.MinValue lets any queue pass.
            var earlier = order.Take(i).Where(queues.ContainsKey).Select(k => queues[k].Max).DefaultIfEmpty(int.MinValue).Max();
            Assert.True(earlier < later.Min, $"road {road}: {order[i]} (queue {later.Min}) does not draw after what comes before it (queue {earlier})");
        }
        // Asphalt and ground must share exactly one queue. In two queues one would be drawn wholly
        // before the other, and they could no longer be taken nearest first together.
        var asphalt = opaque.Where(r => r.GameObject.Name == "Road" && r.Material.Texture != null).Select(r => r.Material.RenderQueue).Distinct().ToList();
        var ground = opaque.Where(r => r.GameObject.Name == "Ground").Select(r => r.Material.RenderQueue).Distinct().ToList();
        Assert.True(asphalt.Count == 1 && asphalt.SequenceEqual(ground), $"road {road}: asphalt in queues {string.Join(", ", asphalt)}, ground in {string.Join(", ", ground)}");
    }

    [Theory]
    [MemberData(nameof(Roads))]
    public void TheGroundIsLeftOutOnlyUnderTheRoadAndItsRoadsides(int road)
    {
        var race = Race(road, WuJingScenePathConfig.Instance.GetSceneName(road));
        var path = race.Path;
        // These are the surfaces allowed to stand in for missing ground: the road itself and the
        // strips along it.
        var surfaces = Meshes(race.roadModel!, "Road").Concat(Meshes(race.sceneModel!, "Roadside")).ToList();
        var grounds = race.sceneModel!.Transform.Children.Where(c => c.GameObject.Name == "Ground").ToList();
        // The point is moved into the ground object's own space, since Covered compares it with
        // raw mesh positions. Any colour will do.
        bool Ground(Vector3 p) => grounds.Any(g => Covered([g.GameObject.GetComponent<MeshRenderer>()!.Mesh!], p - g.Position, _ => true));
        // Across the road and out past the widest roadside, every few metres round the lap.
        var leftOut = 0;
        // Starts and ends a metre inside the lap to stay off the seam where the path closes. Each
        // step tests 33 offsets, from -40 to 40.
        for (var d = 1f; d < path.Length - 1f; d += 7f)
            for (var offset = -40f; offset <= 40f; offset += 2.5f)
            {
                var p = path.GetPointByLen(d, offset);
                if (Ground(p)) continue;
                leftOut++;
                Assert.True(Covered(surfaces, p, _ => true), $"road {road}: neither ground nor road at {d}, offset {offset}");
            }
        // A road that rises and falls lies on patches that leave out what it covers; a flat one on one plane.
        Assert.Equal(path.Samples.TrueForAll(s => s.Y == 0f), leftOut == 0);
    }

    [Theory]
    [MemberData(nameof(Roads))]
    public void TheRoadsidesStretchesLayTheSurfaceBesideTheKerbsAllRoundAndTheBarriersWhereTheRoadIsClear(int road)
    {
        var scene = WuJingScenePathConfig.Instance.GetSceneName(road);
        var race = Race(road, scene);
        var roadside = Meshes(race.sceneModel!, "Roadside");
        var path = race.Path;
        // Cut as the road is, so that the camera drops the stretches out of its view: none spans much more than one.
        Assert.True(roadside.Count >= (int)(path.Length / RoadModelBuilder.Stretch), $"{roadside.Count} stretches");
        // The bounding box's diagonal in plan has to stay under two and a half stretches; a longer
        // mesh would remain in view, and be drawn, far more often.
        Assert.All(roadside, m => Assert.True(Vector2.Distance(new(m.Bounds.Min.X, m.Bounds.Min.Z), new(m.Bounds.Max.X, m.Bounds.Max.Z)) < 2.5f * RoadModelBuilder.Stretch,
            $"a stretch reaches from {m.Bounds.Min} to {m.Bounds.Max}"));
        var clearance = new RoadClearance(path);
        // No level is set on these races, and their barriers are looked for in the colours of
        // variant 0.
        var palette = TrackPalette.ForVariant(0);
        var barriers = 0;
        for (var d = 2f; d < path.Length - 4f; d += 15f)
            foreach (var side in new[] { 1f, -1f })
            {
                // A point 0.8 beyond the kerb's outer edge, where the roadside's surface has to
                // begin without a gap.
                var beside = path.GetPointByLen(d, side * (RoadModelBuilder.OuterHalfWidth + 0.8f));
                Assert.True(Covered(roadside, beside, _ => true), $"{scene}: nothing beside the kerb at {d}, side {side}");
                var barrier = path.GetPointByLen(d, side * TrackDressing.BarrierOffset);
                // On the inside of a tight bend, or where another stretch passes close by, this
                // point is nearer to the road than the barrier's offset. No barrier is demanded
                // there.
                if (!clearance.IsClear(barrier, TrackDressing.BarrierOffset)) continue;
                barriers++;
                // The barrier's top, in the palette's colours, stands over its foot.
                var top = barrier + new Vector3(0f, TrackDressing.BarrierHeight, 0f);
                // Barrier vertices are spaced along the road and need not fall on the tested
                // distance, so one within 4.5 of the expected top is enough.
                Assert.Contains(roadside, m => Enumerable.Range(0, m.VertexCount).Any(i =>
                    (Is(m.Colors[i], palette.BarrierA) || Is(m.Colors[i], palette.BarrierB)) && Vector3.Distance(m.Positions[i], top) < 4.5f));
            }
        // Guards against a test that passes only because every place was skipped as too near the
        // road.
        Assert.True(barriers > 0);
    }

    [Fact]
    public void SceneryRepeatsForARoadAndColoursTheSkyOfTheCameras()
    {
        var first = Race(3, "Canyon");
        var cameraObject = new GameObject("Camera");
        var camera = cameraObject.AddComponent<Camera>();
        // The camera is added after the scenery was loaded, and one step must be enough for it to
        // take the scene's sky.
        host.Step();
        var style = SceneryStyles.Find("Canyon")!;
        Assert.Equal(style.SkyTop, camera.SkyTop);
        Assert.Equal(style.SkyBottom, camera.SkyBottom);

        // A copy is taken now because the refresh replaces the meshes that are compared with it.
        var before = Meshes(first.sceneModel!, "Props")[0].Positions.ToArray();
        first.isRefresh = true;
        host.Step();
        // Exactly one child of that name means the refresh removed the old scenery instead of
        // adding a second. Equal positions below mean the layout depends on nothing that changes
        // between builds.
        Assert.Single(first.Transform.Children, c => c.GameObject.Name == "Canyon");
        Assert.Equal(before, Meshes(first.sceneModel!, "Props")[0].Positions.ToArray());

        // Releasing must both clear the reference and take the objects out of the hierarchy, or a
        // later load would stand among leftovers.
        first.DestoryResource();
        Assert.Null(first.sceneModel);
        Assert.Empty(first.Transform.Children);
    }

    [Fact]
    public void SceneryWithoutARoadIsRefused()
    {
        // Instantiated on its own, without a road manager around it, the scenery has no path to
        // line, so the result is null and the error names the template.
        Assert.Null(Runtime.Templates.Instantiate("Environment/Forest"));
        Assert.True(Log.Contains("Environment/Forest", LogLevel.Error));
    }

    [Fact]
    public void EveryLevelAndEndlessRoadNamesAModelOfItsOwnRoadAndAKnownScenery()
    {
        var levels = GameLevelConfig.Instance;
        // Level 0 is included, so the table has to give a usable road and scene for it too.
        for (var level = 0; level <= 40; level++)
        {
            // The table holds the road's number as text; the invariant culture keeps the parse
            // independent of the machine's settings.
            var road = int.Parse(levels.GetRoadPointID(level), System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal(RoadTemplates.RoadModelName(road), levels.GetRoadModelName(level));
            Assert.True(Runtime.Templates.Exists("Environment/" + levels.GetSceneType(level)), levels.GetSceneType(level));
        }
        var endless = WuJingScenePathConfig.Instance;
        // Rows count from 1, so the last one is GetDataRow() itself.
        for (var row = 1; row <= endless.GetDataRow(); row++)
        {
            Assert.Equal(RoadTemplates.RoadModelName(endless.GetPathID(row)), endless.GetPathModelName(row));
            Assert.True(Runtime.Templates.Exists("Environment/" + endless.GetSceneName(row)));
        }
    }

    /// <summary>
    /// Compares the two lists as sequences, so a scenery that is missing, extra or in a different
    /// order fails.
    /// </summary>
    [Fact]
    public void EveryTableSceneNameHasAScenery() =>
        Assert.Equal(SceneNames.All, SceneryStyles.All.Select(style => style.Name));
}

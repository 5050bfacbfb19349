/*
 * Checks the models of the five heroes: templates, colours, node names, sizes and animation
 * states. xUnit builds a new instance for each test case, so each case gets its own GameTestHost,
 * then the template registration, and Dispose closes the host again. Tests of a live model go
 * through Spawn, which takes a copy from the characters pool, and the animation tests then call
 * Init on its manager before stepping the host frame by frame. Tests of shape and colour read the
 * mesh builders, the mesh cache or HeroLooks directly.
 */
using System.Numerics;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Animation;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Race.Models;
using ValtrixKart.Race.Road;
using ValtrixKart.Race.Scenery;

namespace ValtrixKart.Tests.Race.Models;

public sealed class HeroModelTests : IDisposable
{
    private readonly GameTestHost host = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when the
    /// templates are registered. Spawn relies on both.
    /// </summary>
    public HeroModelTests() => ModelTemplates.Register();

    public void Dispose() => host.Dispose();

    public static TheoryData<int> HeroTypes() => new(1, 2, 3, 4, 5);

    /// <summary>
    /// A null from the pool becomes an exception carrying the template's name, so a missing model
    /// fails here and not later as a null reference.
    /// </summary>
    private static GameObject Spawn(string template) =>
        Runtime.Pools.Get(ModelTemplates.CharactersPool).Spawn(template) ?? throw new InvalidOperationException(template);

    [Fact]
    public void EveryHeroOfTheTableHasItsKartAndMechaTemplates()
    {
        for (var type = 1; type <= 5; type++)
        {
            // Ids carry the hero type in their hundreds: hero 3 gives 301.
            var id = type * 100 + 1;
            Assert.True(Runtime.Templates.Exists(ModelConfig.Instance.GetPrefabName(id)), $"kart of hero {type}");
            Assert.True(Runtime.Templates.Exists(ModelConfig.Instance.GetMechaPrefabName(id)), $"mecha of hero {type}");
            Assert.Equal(ModelConfig.Instance.GetPrefabName(id), HeroLooks.ByType(type).KartTemplate);
        }
    }

    /// <summary>What a driver is seen against: every race sky, the menu's sky backdrop and the asphalt.</summary>
    private static IEnumerable<(string Name, Color Colour)> Backgrounds() =>
        SceneryStyles.All.SelectMany(s => new[] { (s.Name + " sky", s.SkyTop), (s.Name + " horizon", s.SkyBottom) })
            .Append(("menu sky", new Color(0.3f, 0.62f, 0.98f))).Append(("menu horizon", new Color(0.78f, 0.92f, 1f)))
            .Append(("road", RoadModelBuilder.Asphalt));

    [Theory]
    [MemberData(nameof(HeroTypes))]
    public void EachDriverShowsItsFaceAndStandsOutFromTheSkiesTheMenuBackdropAndTheRoad(int type)
    {
        var look = HeroLooks.ByType(type);
        var parts = DriverMeshes.Build(look);
        // Seen from the front at eye height, between the eyes, the first thing met is the face, not a helmet or visor.
        var positions = parts.Head.Positions.ToArray();
        // Takes the vertex with the largest Z in a narrow band, 0.08 to either side of the middle
        // and 0.38 to 0.46 high. If no vertex lies in the band, MaxBy throws, so moving the face
        // out of it fails the test too.
        var front = Enumerable.Range(0, positions.Length)
            .Where(i => MathF.Abs(positions[i].X) < 0.08f && positions[i].Y is >= 0.38f and <= 0.46f)
            .MaxBy(i => positions[i].Z);
        Assert.Equal(VertexColor.From(look.Skin), parts.Head.Colors[front]);
        foreach (var (part, mesh) in new[] { ("head", parts.Head), ("torso", parts.Torso) })
        {
            var colours = mesh.Colors.ToArray().Select(c => c.ToColor()).ToArray();
            // The mean is taken over vertices, not over area, so a finely divided part weighs more
            // than a large flat one.
            var mean = new Vector3(colours.Average(c => c.R), colours.Average(c => c.G), colours.Average(c => c.B));
            var max = MathF.Max(mean.X, MathF.Max(mean.Y, mean.Z));
            var min = MathF.Min(mean.X, MathF.Min(mean.Y, mean.Z));
            // A part passes by being bright or by being strongly coloured. A mean of (0.4, 0.2,
            // 0.2) is dim but passes with 0.2 / 0.4 = 0.5, while (0.4, 0.3, 0.3) gives 0.25 and
            // fails. Pure black divides zero by zero, and the NaN compares as false, so it fails
            // as well.
            Assert.True(max > 0.45f || (max - min) / max > 0.45f, $"hero {type}'s {part} is a dark grey ({mean})");
            foreach (var (name, back) in Backgrounds())
            {
                // Distance in RGB space: a gap of 0.2 in one channel is enough, and so is about
                // 0.12 in all three at once.
                var distance = Vector3.Distance(mean, new Vector3(back.R, back.G, back.B));
                Assert.True(distance >= 0.2f, $"hero {type}'s {part} ({mean}) against the {name}: {distance:F2}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(HeroTypes))]
    public void AKartModelHoldsTheDriverAndTheChassisWithFourWheelsUnderTheNamesHitsBlinkBy(int type)
    {
        var look = HeroLooks.ByType(type);
        var model = Spawn(look.KartTemplate);
        var t = model.Transform;

        // The driver's node bears the template's own name and the chassis that name plus "che".
        // Both must be direct children, since later lookups go by these names.
        var driver = t.Find(look.KartTemplate);
        Assert.NotNull(driver);
        Assert.NotNull(driver!.GetChild(0).GameObject.GetComponent<MeshRenderer>());
        var chassis = t.Find(look.KartTemplate + "che");
        Assert.NotNull(chassis!.GameObject.GetComponent<MeshRenderer>());
        // Wheels are recognised by "lun" in their names and must hang directly under the chassis.
        var wheels = chassis.Children.Where(c => c.GameObject.Name.Contains("lun")).ToList();
        Assert.Equal(4, wheels.Count);
        Assert.All(wheels, w => Assert.NotNull(w.GameObject.GetComponent<MeshRenderer>()));
        Assert.NotNull(model.GetComponentInChildren<AnimatorManager>());
        Assert.NotNull(t.FindDeep(KartModelLayout.HeadTop));
        Assert.NotNull(t.FindDeep(KartModelLayout.Exhaust));

        // The driver's parts share one material, and no other copy of the model shares it.
        var skin = driver.GetChild(0).GameObject.GetComponent<MeshRenderer>()!.Material;
        Assert.Same(skin, t.FindDeep(KartModelLayout.Head)!.GameObject.GetComponent<MeshRenderer>()!.Material);
        var other = Spawn(look.KartTemplate);
        Assert.NotSame(skin, other.Transform.Find(look.KartTemplate)!.GetChild(0).GameObject.GetComponent<MeshRenderer>()!.Material);
        // The mesh, unlike the material, is the same object in both copies: colour can change for
        // one kart alone while the geometry exists once.
        Assert.Same(driver.GetChild(0).GameObject.GetComponent<MeshRenderer>()!.Mesh,
            other.Transform.Find(look.KartTemplate)!.GetChild(0).GameObject.GetComponent<MeshRenderer>()!.Mesh);
    }

    [Fact]
    public void AKartIsDrawnWithFewMeshesAndTheMechaStandsTallerThanIt()
    {
        var kart = Spawn("PrennKart");
        var mecha = Spawn("PrennMecha");
        var renderers = new List<MeshRenderer>();
        kart.GetComponentsInChildren(renderers);
        // The chassis and four wheels already make five renderers, so the lower bound needs the
        // driver drawn as well. The upper bound fails a model whose small shapes are no longer
        // baked together.
        Assert.InRange(renderers.Count, 6, 12);

        // For a kart 2.5 high the mecha must reach above 4.5. Both are measured as spawned, before
        // any frame has run.
        Assert.True(Height(mecha) > 1.8f * Height(kart), $"mecha {Height(mecha)} against kart {Height(kart)}");
        Assert.InRange(Height(kart), 2.3f, 3.6f);
    }

    /// <summary>
    /// Each count of five distinct values means that no two heroes share chassis bounds, head
    /// bounds or main colour. Giving a hero another's proportions fails here even if the colours
    /// differ.
    /// </summary>
    [Fact]
    public void TheHeroesDifferInColourAndShape()
    {
        var chassis = HeroLooks.All.Select(l => ModelMeshCache.Kart(l).Chassis.Bounds).ToList();
        var heads = HeroLooks.All.Select(l => ModelMeshCache.Driver(l).Head.Bounds).ToList();
        Assert.Equal(5, chassis.Distinct().Count());
        Assert.Equal(5, heads.Distinct().Count());
        Assert.Equal(5, HeroLooks.All.Select(l => l.Main).Distinct().Count());
    }

    [Fact]
    public void AModelDropsInWhenItAppearsAndSitsDownAtTheSittingTrigger()
    {
        var kart = Spawn("TevluKart");
        var manager = kart.GetComponent<AnimatorManager>()!;
        manager.Init();
        var animator = kart.GetComponent<Animator>()!;
        // Three frames in, the drop has only begun, so the driver's node is still more than 2
        // above its place.
        host.Step(3);
        Assert.Equal(HeroPoses.DropIn, animator.CurrentState.Name);
        Assert.True(kart.Transform.Find("TevluKart")!.LocalPosition.Y > 2f, "the kart starts high above its place");

        // Idle must follow by itself: nothing is triggered between the two checks, only 40 more
        // frames are run.
        host.Step(40);
        Assert.Equal(HeroPoses.Idle, animator.CurrentState.Name);
        Assert.True(MathF.Abs(kart.Transform.Find("TevluKart")!.LocalPosition.Y) < 0.1f, "landed");

        // Setting moves the animator on from Idle, and two frames are enough for it to reach the
        // state named by HeroPoses.Run.
        manager.Setting();
        host.Step(2);
        Assert.Equal(HeroPoses.Run, animator.CurrentState.Name);
    }

    [Fact]
    public void TheMechaUnfoldsAtOpenThenRunsAndAttacksAtItsTrigger()
    {
        var mecha = Spawn("DalmMecha");
        var manager = mecha.GetComponent<MechaAnimatorManager>()!;
        manager.Init();
        manager.Open();
        host.Step(2);
        var animator = mecha.GetComponent<Animator>()!;
        Assert.Equal(MechaPoses.Open, animator.CurrentState.Name);
        // Two frames after Open the frame node is still scaled below 0.7, so the growth has to
        // start small and not at full size.
        Assert.True(mecha.Transform.Find(MechaModelLayout.Frame)!.LocalScale.X < 0.7f, "the mecha grows out of the kart's size");

        // Open passes into Run without another call, while Attack needs its own trigger from
        // there.
        host.Step(30);
        Assert.Equal(MechaPoses.Run, animator.CurrentState.Name);
        manager.Attack();
        host.Step(2);
        Assert.Equal(MechaPoses.Attack, animator.CurrentState.Name);
    }

    /// <summary>
    /// Returns how far the highest vertex lies above the model's root. Vertices go through each
    /// renderer's world matrix, so the offsets, turns and scales of the nodes count. The search
    /// starts at 0, so a model wholly below its root gives 0, not a negative height.
    /// </summary>
    private static float Height(GameObject model)
    {
        var top = 0f;
        var renderers = new List<MeshRenderer>();
        model.GetComponentsInChildren(renderers);
        foreach (var r in renderers)
        {
            var m = r.Transform.LocalToWorldMatrix;
            foreach (var p in r.Mesh!.Positions) top = MathF.Max(top, Vector3.Transform(p, m).Y - model.Transform.Position.Y);
        }
        return top;
    }
}

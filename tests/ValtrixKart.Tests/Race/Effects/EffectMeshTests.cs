/*
 * Checks how effect templates use meshes and materials, with and without drawing. On a drawing
 * host, two copies of each template are compared renderer by renderer. On a host that draws
 * nothing, kart effects must not start at all, and scene templates may still be copied but carry
 * only the shared blank mesh.
 */
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Race.Effects;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Models;

namespace ValtrixKart.Tests.Race.Effects;

/// <summary>Effect copies share their meshes but not their materials; a run that draws nothing builds no mesh and
/// plays no kart effect.</summary>
public sealed class EffectMeshTests
{
    /// <summary>
    /// Casts 0 up to KartKinds - 1 to the enum, so the kart kinds must be numbered from zero
    /// without gaps.
    /// </summary>
    private static IEnumerable<string> EffectTemplates() =>
        Enumerable.Range(0, EffectNames.KartKinds).Select(k => EffectNames.Of((CarParticleType)k)).Concat(EffectNames.SceneTemplates);

    /// <summary>
    /// Instantiates straight from the template, not through a pool, so two calls give two separate
    /// copies; inactive children are included so that hidden parts are checked too.
    /// </summary>
    private static List<MeshRenderer> Renderers(string template)
    {
        var copy = Runtime.Templates.Instantiate(template);
        Assert.NotNull(copy);
        var renderers = new List<MeshRenderer>();
        copy.GetComponentsInChildren(renderers, includeInactive: true);
        return renderers;
    }

    [Fact]
    public void TwoCopiesOfAnEffectShareMeshesAndTintTheirOwnMaterials()
    {
        using var host = new GameTestHost();
        RaceLookSetup.Register();
        var sharedAny = false;
        foreach (var template in EffectTemplates())
        {
            var (first, second) = (Renderers(template), Renderers(template));
            Assert.Equal(first.Count, second.Count);
            for (var i = 0; i < first.Count; i++)
            {
                Assert.Same(first[i].Mesh, second[i].Mesh);
                Assert.NotSame(ModelMeshCache.Blank, first[i].Mesh);
                Assert.NotSame(first[i].Material, second[i].Material);
                // Records that at least one renderer was compared; without it the test would pass
                // if no template had a mesh.
                sharedAny = true;
            }
            // ToList takes the colours before the first copy is tinted; a lazy query would read
            // them afterwards and compare them with themselves.
            var before = second.Select(r => r.Material.Color).ToList();
            foreach (var r in first) r.Material.Color = new Color(0.1f, 0.2f, 0.3f, 0.4f);
            Assert.Equal(before, second.Select(r => r.Material.Color));
        }
        Assert.True(sharedAny, "some effect draws a mesh");
    }

    /// <summary>Every request plays nothing and makes nothing: no effect hangs on the kart, none is taken from the pool.</summary>
    [Fact]
    public void ARunThatDrawsNothingPlaysNoKartEffectAndGivesSceneEffectsTheBlankMesh()
    {
        using var host = new GameTestHost(drawsNothing: true);
        RaceLookSetup.Register();
        var kart = new GameObject("PlayerCar", new GameObject("Car").Transform);
        kart.AddComponent<CarMove>();
        var effects = kart.AddComponent<CarParticleControl>();
        effects.Init();
        var kinds = Enum.GetValues<CarParticleType>();
        foreach (var kind in kinds) effects.PlayParticle(kind, autoStop: true, waitTime: 1f);
        Assert.All(kinds, kind => Assert.False(effects.IsPlaying(kind)));
        Assert.Equal(0, kart.Transform.ChildCount);
        // The pool knows no template name, so no kart effect was even spawned and put back.
        Assert.Empty(Runtime.Pools.Get(CarParticleControl.PoolName).TemplateNames);
        foreach (var template in EffectNames.SceneTemplates)
            Assert.All(Renderers(template), r => Assert.Same(ModelMeshCache.Blank, r.Mesh));
    }
}

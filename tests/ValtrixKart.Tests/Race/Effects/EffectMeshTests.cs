using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Particles;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Race.Effects;
using ValtrixKart.Race.Models;

namespace ValtrixKart.Tests.Race.Effects;

/// <summary>Effect copies share their meshes but not their materials; a run that draws nothing builds no mesh and no
/// kart effect's parts.</summary>
public sealed class EffectMeshTests
{
    private static IEnumerable<string> EffectTemplates() =>
        Enumerable.Range(0, EffectNames.KartKinds).Select(k => EffectNames.Of((CarParticleType)k)).Concat(EffectNames.SceneTemplates);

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
                sharedAny = true;
            }
            var before = second.Select(r => r.Material.Color).ToList();
            foreach (var r in first) r.Material.Color = new Color(0.1f, 0.2f, 0.3f, 0.4f);
            Assert.Equal(before, second.Select(r => r.Material.Color));
        }
        Assert.True(sharedAny, "some effect draws a mesh");
    }

    [Fact]
    public void ARunThatDrawsNothingMakesAKartEffectItsSilentRootAndGivesSceneEffectsTheBlankMesh()
    {
        using var host = new GameTestHost(drawsNothing: true);
        RaceLookSetup.Register();
        foreach (var kind in Enumerable.Range(0, EffectNames.KartKinds))
        {
            var effect = Runtime.Templates.Instantiate(EffectNames.Of((CarParticleType)kind));
            Assert.NotNull(effect);
            Assert.Equal(0, effect.Transform.ChildCount);
            var emitters = new List<ParticleEmitter>();
            effect.GetComponents(emitters);
            var emitter = Assert.Single(emitters);
            Assert.Equal(0f, emitter.RateOverTime);
        }
        foreach (var template in EffectNames.SceneTemplates)
            Assert.All(Renderers(template), r => Assert.Same(ModelMeshCache.Blank, r.Mesh));
    }
}

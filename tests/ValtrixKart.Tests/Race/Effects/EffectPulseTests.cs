using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Race.Effects;

namespace ValtrixKart.Tests.Race.Effects;

public class EffectPulseTests
{
    /// <summary>A pulse fades its renderer's material: each template gives every pulse one of its own, so two copies
    /// of an effect, or the magnet's two pulses, never fade each other.</summary>
    [Fact]
    public void EveryPulseOfEveryEffectFadesAMaterialOfItsOwn()
    {
        using var host = new GameTestHost();
        RaceLookSetup.Register();
        var names = Enum.GetValues<CarParticleType>().Select(EffectNames.Of).Concat(EffectNames.SceneTemplates);
        var copies = names.SelectMany(n => new[] { Runtime.Templates.Instantiate(n)!, Runtime.Templates.Instantiate(n)! }).ToList();
        host.Headless.RunSeconds(0.3f);
        var pulses = copies.SelectMany(PulsesOf).ToList();
        var materials = pulses.Select(p => p.GetComponent<MeshRenderer>()!.Material).ToList();
        Assert.True(materials.Count >= 4);
        Assert.Equal(materials.Count, materials.Distinct(ReferenceEqualityComparer.Instance).Count());
        // The magnet's pulses start 0.45 s apart: 0.3 s in, the first has faded part of the way and the second not begun.
        var magnet = copies[Array.IndexOf(Enum.GetValues<CarParticleType>(), CarParticleType.Magnet) * 2];
        var alphas = PulsesOf(magnet).Select(p => p.GetComponent<MeshRenderer>()!.Material.Color.A).ToArray();
        Assert.Equal(2, alphas.Length);
        Assert.InRange(alphas[0], 0.1f, 0.79f);
        Assert.Equal(0f, alphas[1]);
    }

    private static List<EffectPulse> PulsesOf(GameObject effect)
    {
        var pulses = new List<EffectPulse>();
        effect.GetComponentsInChildren(pulses);
        return pulses;
    }
}

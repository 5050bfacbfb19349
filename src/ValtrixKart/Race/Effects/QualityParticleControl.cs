using ValtrixKart.Data.Platform;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Particles;

namespace ValtrixKart.Race.Effects;

/// <summary>The quality switch of an effect: on a low-quality device it switches off every particle system of the effect.</summary>
public sealed class QualityParticleControl : Component
{
    private readonly List<ParticleEmitter> emitters = new();

    protected override void OnEnable()
    {
        if (DeviceQuality.deviceQualityLevel != DeviceQualityLevel.Low) return;
        emitters.Clear();
        GameObject.GetComponentsInChildren(emitters, includeInactive: true);
        foreach (var e in emitters) e.GameObject.SetActive(false);
    }
}

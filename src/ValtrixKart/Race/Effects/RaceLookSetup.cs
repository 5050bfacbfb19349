using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Karts;

namespace ValtrixKart.Race.Effects;

/// <summary>
/// Joins the race's look to the game at boot: the effect sprites and templates, an effect player on every kart,
/// and on the race scene the scene-effect controller and the dresser of the camera and the world.
/// </summary>
public static class RaceLookSetup
{
    public static void Register()
    {
        EffectSprites.Register();
        KartEffectTemplates.Register();
        SceneEffectTemplates.Register();
        GameSceneParts.AddKartPart(DressKart);
        GameSceneParts.AddScenePart(DressScene);
    }

    private static void DressKart(GameObject kart, CarType type)
    {
        if (kart.GetComponent<CarParticleControl>() == null) kart.AddComponent<CarParticleControl>();
    }

    private static void DressScene(GameObject manager)
    {
        manager.AddComponent<SceneParticleController>();
        manager.AddComponent<RaceLookDresser>();
        Prewarm(1 + RaceLayout.OpponentSlotStartLens.Length);
    }

    /// <summary>Makes, parked, every effect the race can show at once: each kind once a kart, the four wheels' traces
    /// and sparks, and the scene effects; none in a run that draws nothing, which plays none (the wheels' effects
    /// that each kart builds for itself are then made as the countdown starts).</summary>
    private static void Prewarm(int karts)
    {
        if (Runtime.Current.Options.DrawsNothing) return;
        var kartEffects = Runtime.Pools.Get(CarParticleControl.PoolName);
        for (var kind = 0; kind < EffectNames.KartKinds; kind++) kartEffects.Prewarm(EffectNames.Of((CarParticleType)kind), karts);
        kartEffects.Prewarm(EffectNames.Trace, CarParticleControl.Wheels * karts);
        kartEffects.Prewarm(EffectNames.Sparks, CarParticleControl.Wheels * karts);
        var sceneEffects = Runtime.Pools.Get(SceneParticleController.PoolName);
        foreach (var (template, count) in EffectNames.SceneOutAtOnce) sceneEffects.Prewarm(template, count);
    }
}

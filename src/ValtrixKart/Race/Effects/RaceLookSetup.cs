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
    }
}

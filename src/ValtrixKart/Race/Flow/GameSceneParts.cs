using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Karts;

namespace ValtrixKart.Race.Flow;

/// <summary>
/// How the race's other parts join the race scene that <see cref="GameScene"/> builds by code: each registers
/// once at boot what it adds to every kart (its prop control, its effect player) and to the scene (its
/// managers). They run while the scene is built, before any of its components start.
/// </summary>
public static class GameSceneParts
{
    private static readonly List<Action<GameObject, CarType>> KartParts = new();
    private static readonly List<Action<GameObject>> SceneParts = new();

    /// <summary>Adds to every kart object (the player's, the four opponent slots and the extra karts' templates) when it is made.</summary>
    public static void AddKartPart(Action<GameObject, CarType> part)
    {
        if (!KartParts.Contains(part)) KartParts.Add(part);
    }

    /// <summary>Adds to the race scene once its karts exist; given the scene's "Manager" object.</summary>
    public static void AddScenePart(Action<GameObject> part)
    {
        if (!SceneParts.Contains(part)) SceneParts.Add(part);
    }

    internal static void DressKart(GameObject kart, CarType type)
    {
        foreach (var part in KartParts) part(kart, type);
    }

    internal static void DressScene(GameObject manager)
    {
        foreach (var part in SceneParts) part(manager);
    }
}

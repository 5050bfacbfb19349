using System.Numerics;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Race.Flow;

/// <summary>
/// The few calls the race core makes into the race's other parts (scene effects, the race labels) that it
/// does not own. Each part fills its hook when its component wakes in the race scene; an empty hook does
/// nothing, so the core runs without them.
/// </summary>
public static class RaceLinks
{
    static RaceLinks() => SingletonRegistry.Register(Clear);

    /// <summary>A one-shot scene effect by template name at a position, attached to an object (or none).</summary>
    public static Action<string, Vector3, Transform?>? PlaySceneEffect { get; set; }
    /// <summary>The lap label for lap k.</summary>
    public static Action<int>? ShowCircleCount { get; set; }
    /// <summary>The label naming a kart's hero (model id) that is out of the race.</summary>
    public static Action<int>? ShowWeedOut { get; set; }
    /// <summary>Drops the item placement's bonus group just ahead of the player.</summary>
    public static Action? InsertGruop { get; set; }

    public static void Clear()
    {
        PlaySceneEffect = null;
        ShowCircleCount = null;
        ShowWeedOut = null;
        InsertGruop = null;
    }
}

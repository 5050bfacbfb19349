using ValtrixKart.Engine.Core;

namespace ValtrixKart.Race.Karts;

/// <summary>
/// What kart motion, the race manager and the camera need of a kart's prop control: its protection and speed
/// flags, the hero model it swings, and the two ways to start props. The prop control on the kart object
/// implements it; a kart without one has no props.
/// </summary>
public interface IKartProps
{
    bool IsPlayer { get; }
    bool IsSpeedUp { get; }
    bool IsSpeedAdd { get; }
    bool IsShapeShift { get; }
    bool IsMushroom { get; }
    bool IsShield { get; }
    /// <summary>The hero model; set by the race manager when it places the field.</summary>
    Transform? CarTrans { get; set; }
    /// <summary>The mecha model; set by the race manager when it places the field.</summary>
    Transform? ShapeShiftTrans { get; set; }

    /// <summary>Takes the pool, the kart's motion and effects; once, when the kart is set up.</summary>
    void Init();

    /// <summary>Uses a prop of that kind without touching the prop slot (a prop id, 0 for none).</summary>
    void UsePropByType(int propType);

    /// <summary>Uses the held prop, if any, and empties the slot.</summary>
    void UseCurProp();
}

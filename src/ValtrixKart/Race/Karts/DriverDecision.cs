namespace ValtrixKart.Race.Karts;

/// <summary>
/// What a driver asks of its kart for one physics step: the way to steer, an offset to change lane toward
/// (none: keep the running change) and whether to use the held prop.
/// </summary>
public readonly record struct DriverDecision(SteerDirection Steer, float? LaneTarget, bool UseProp)
{
    public static DriverDecision None => default;
}

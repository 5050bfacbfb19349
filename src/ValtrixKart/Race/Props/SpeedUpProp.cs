
namespace ValtrixKart.Race.Props;

/// <summary>A speed pad: one second of speed-add for every kart that crosses it; it never goes away.</summary>
public sealed class SpeedUpProp : PropsBase
{
    public const float SpeedAddSeconds = 1f;

    public override void Init() => base.Init();

    public override void GetItem(PropControl? propCon) => propCon?.StartSpeedAdd(SpeedAddSeconds);
}

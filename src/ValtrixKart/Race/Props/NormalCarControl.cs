using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Karts;

namespace ValtrixKart.Race.Props;

/// <summary>Marks a vehicle as traffic for the props that strike it.</summary>
public sealed class NormalCarControl : Component
{
    public CarMove? carMove;

    protected override void OnEnable() => carMove = GetComponent<CarMove>();
}

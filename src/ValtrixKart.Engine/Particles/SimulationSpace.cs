namespace ValtrixKart.Engine.Particles;

/// <summary>Local particles move, turn and scale with their emitter; world particles stay where they were emitted.</summary>
public enum SimulationSpace
{
    Local,
    World,
}

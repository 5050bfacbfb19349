using System.Numerics;

namespace ValtrixKart.Engine.Physics;

/// <summary>What a ray query does with the colliders the world hands it (those on the mask whose boxes may meet
/// its rays), as a value type so that the world's pass over the candidates is compiled for each query.</summary>
internal interface IRayQuery
{
    /// <summary>Whether a shape with this box is clear of every ray.</summary>
    bool Misses(Vector3 min, Vector3 max);

    /// <summary>Whether every ray starts surely inside the collider (<see cref="Collider.SurelyHolds"/>), so that none
    /// enters it: a kart's own box, whose shape then need not be worked out.</summary>
    bool StartsInside(Collider collider);

    /// <summary>Tries the collider's current shape; true ends the pass (the answer is known).</summary>
    bool Take(Collider collider, in ColliderShape shape);
}

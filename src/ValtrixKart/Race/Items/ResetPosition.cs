using System.Numerics;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Race.Items;

/// <summary>Puts its object back where the scene started it once it has wandered <see cref="distanceToReset"/>
/// or more away.</summary>
public sealed class ResetPosition : Component
{
    public float distanceToReset = 5f;
    public Vector3 startPosition;

    protected override void Start() => startPosition = Transform.Position;

    protected override void Update()
    {
        if (Vector3.Distance(Transform.Position, startPosition) >= distanceToReset) Transform.Position = startPosition;
    }
}

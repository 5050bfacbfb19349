using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Race.Effects;

/// <summary>Spins the shield bubble's bands about their own x axis at 150 degrees a second.</summary>
[LookOnly]
public sealed class ShieldAnim : Component
{
    public const float DegreesPerSecond = 150f;

    protected override void Update() => Transform.Rotate(new Vector3(Runtime.Time.DeltaTime * DegreesPerSecond, 0f, 0f));
}

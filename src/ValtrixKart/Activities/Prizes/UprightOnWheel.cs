using System.Numerics;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Activities.Prizes;

/// <summary>Keeps a text on the turning wheel upright after each frame's turn, so its digits read in order at any angle.</summary>
public sealed class UprightOnWheel : Component
{
    protected override void LateUpdate() => Transform.Rotation = Quaternion.Identity;
}

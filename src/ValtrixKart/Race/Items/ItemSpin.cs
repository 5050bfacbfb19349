using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Race.Items;

/// <summary>Turns its object about its own vertical axis, and optionally bobs it, for pick-ups that should catch
/// the eye. A look only: the item's trigger does not move with it.</summary>
[LookOnly]
public sealed class ItemSpin : Component
{
    public float degreesPerSecond = 120f;
    public float bobHeight;
    private float baseY;
    private float phase;

    protected override void Start() => baseY = Transform.LocalPosition.Y;

    protected override void Update()
    {
        var dt = Runtime.Time.DeltaTime;
        Transform.LocalRotation *= System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, degreesPerSecond * dt * MathUtil.Deg2Rad);
        if (bobHeight <= 0f) return;
        phase += dt * 2.5f;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { Y = baseY + bobHeight * MathF.Sin(phase) };
    }
}

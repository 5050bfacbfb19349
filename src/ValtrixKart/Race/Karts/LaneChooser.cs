using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Physics;

namespace ValtrixKart.Race.Karts;

/// <summary>
/// The computer driver's lane choice: swerve when a vehicle is right ahead, and change lane now and then,
/// in both cases toward a side that rays find free. A choice waits as the lane target of its driver's next
/// decision; until the kart takes it, it counts as a running change.
/// </summary>
public sealed class LaneChooser
{
    public const int LookAheadSteps = 4;
    public const float AheadRay = 10f;
    public const float SideRay = 5f;
    public static readonly Vector3 RayCheckUpOffset = new(0f, 0.8f, 0f);

    private readonly CarMove kart;
    public int checkForwarCount;
    public bool isDebug;

    public LaneChooser(CarMove kart) => this.kart = kart;

    /// <summary>The offset chosen and not yet handed to the kart.</summary>
    public float? PendingTarget { get; private set; }

    /// <summary>An offset change runs, or one is chosen and waits for the kart's next step.</summary>
    public bool IsChanging => kart.isChangeXOffset || PendingTarget != null;

    /// <summary>The chosen offset for the kart's decision, once.</summary>
    public float? TakeTarget()
    {
        var target = PendingTarget;
        PendingTarget = null;
        return target;
    }

    /// <summary>The look-ahead, every 4th physics step (also while the race is paused).</summary>
    public void Step()
    {
        if (++checkForwarCount < LookAheadSteps) return;
        checkForwarCount = 0;
        if (IsChanging) return;
        var t = kart.selfTrans;
        var origin = t.Position + RayCheckUpOffset;
        var right = t.Right * 0.7f;
        var mask = LayerMask.Of(RaceLayout.ItemCarLayer);
        if (Runtime.Physics.RaycastAny(origin - right, origin + right, t.Forward, AheadRay, mask)) ChangeOffsetRand();
    }

    /// <summary>One lane decision: 2 to 4 toward the free side (a random side when both are free, none when boxed in).</summary>
    public void ChangeOffsetRand()
    {
        var t = kart.selfTrans;
        var origin = t.Position + RayCheckUpOffset;
        var right = t.Right;
        var physics = Runtime.Physics;
        var r = physics.RaycastAny(origin, right, SideRay, LayerMask.All);
        var l = physics.RaycastAny(origin, -right, SideRay, LayerMask.All);
        var random = Runtime.Random;
        var n = random.Range(2, 5);
        if (!l && !r) n = random.Value > 0.5f ? n : -n;
        else if (l && !r) n = -n;
        else if (l && r) n = 0;
        if (isDebug) Engine.Diagnostics.Log.Info($"checkOffsetRand {(l ? "True" : "False")} {(r ? "True" : "False")}");
        if (n != 0) PendingTarget = kart.xOffset + n;
    }
}

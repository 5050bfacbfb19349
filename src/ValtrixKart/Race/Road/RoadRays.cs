using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Physics;

namespace ValtrixKart.Race.Road;

/// <summary>
/// Moves road points by casting rays against the road model's colliders: sideways to centre a point between
/// the road's two edges, up and down to settle it onto the surface. Authoring aids; a race never calls them.
/// </summary>
public static class RoadRays
{
    /// <summary>How far to each side the sideways rays start, well beyond the road's edges.</summary>
    public const float SideReach = 60f;
    public static readonly Color LeftRayColor = Color.Gray;
    public static readonly Color RightRayColor = new(0f, 1f, 1f);

    /// <summary>
    /// Casts a ray from each side of <paramref name="point"/> (across the direction from
    /// <paramref name="previous"/>) towards it; when both meet the road, the point moves to the middle of the
    /// two hits. Otherwise it stays and "Point check Error" is logged. The rays are drawn in the development
    /// view when <paramref name="lines"/> is given.
    /// </summary>
    public static bool TryCentre(ref Vector3 point, Vector3 previous, DevLines? lines = null, float shownSeconds = 0f)
    {
        var side = RoadPath.SideOf(point - previous);
        var leftStart = point + SideReach * side;
        var rightStart = point - SideReach * side;
        if (lines != null)
        {
            lines.ShowRay(leftStart, point, LeftRayColor, shownSeconds);
            lines.ShowRay(rightStart, point, RightRayColor, shownSeconds);
        }
        if (side != Vector3.Zero
            && Runtime.Physics.Raycast(leftStart, point - leftStart, float.PositiveInfinity, LayerMask.All, out var left)
            && Runtime.Physics.Raycast(rightStart, point - rightStart, float.PositiveInfinity, LayerMask.All, out var right))
        {
            point = (left.Point + right.Point) * 0.5f;
            return true;
        }
        Log.Warning("Point check Error");
        return false;
    }

    /// <summary>
    /// Moves a point onto the nearer of what lies straight above and straight below it (above when both are
    /// as near); onto the one that is there when only one is; leaves it where it is when neither is.
    /// </summary>
    public static Vector3 Settle(Vector3 point)
    {
        var up = Runtime.Physics.Raycast(point, Vector3.UnitY, float.PositiveInfinity, LayerMask.All, out var above);
        var down = Runtime.Physics.Raycast(point, -Vector3.UnitY, float.PositiveInfinity, LayerMask.All, out var below);
        if (up && down) return above.Distance <= below.Distance ? above.Point : below.Point;
        if (up) return above.Point;
        return down ? below.Point : point;
    }
}

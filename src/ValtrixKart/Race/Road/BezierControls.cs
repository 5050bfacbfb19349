using System.Numerics;

namespace ValtrixKart.Race.Road;

/// <summary>The four control points of one cubic Bézier segment, P0 to P3.</summary>
public struct BezierControls
{
    public Vector3 controlPt0;
    public Vector3 controlPt1;
    public Vector3 controlPt2;
    public Vector3 controlPt3;

    public BezierControls(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        controlPt0 = p0;
        controlPt1 = p1;
        controlPt2 = p2;
        controlPt3 = p3;
    }
}

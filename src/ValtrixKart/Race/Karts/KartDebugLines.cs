using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Road;

namespace ValtrixKart.Race.Karts;

/// <summary>
/// A kart's editing aids while its <see cref="CarMove.isDebug"/> is on, in the development view only: a red
/// ray of 10 along its forward axis, moved every step, and the road it drives on, its sample points (every
/// other segment) and its control points. Switching the flag off removes them.
/// </summary>
public sealed class KartDebugLines
{
    public const string ObjectName = "DebugLines";
    public const float RayLength = 10f;
    public static readonly Color RayColor = Color.Red;
    public static readonly Color SampleColor = Color.Yellow;
    public static readonly Color ControlColor = new(0.2f, 0.9f, 1f);

    private readonly CarMove kart;
    private readonly GameObject holder;
    private readonly LineDrawer ray;
    private readonly DevLines samples;
    private readonly DevLines controls;
    private IReadOnlyList<Vector3>? drawnSamples;
    private IReadOnlyList<Vector3>? drawnControls;

    private KartDebugLines(CarMove kart)
    {
        this.kart = kart;
        holder = new GameObject(ObjectName, kart.Transform);
        ray = LineDrawer.Create(holder.Transform);
        ray.setColor(RayColor, RayColor);
        ray.Data = new[] { Vector3.Zero, Vector3.Zero };
        samples = holder.AddComponent<DevLines>();
        controls = holder.AddComponent<DevLines>();
    }

    /// <summary>The ray's line (tests and tools read its points).</summary>
    public LineDrawer Ray => ray;

    /// <summary>One step: shows or moves the lines while the flag is on in the development view; returns the
    /// lines to keep, or null once they are removed.</summary>
    public static KartDebugLines? Step(CarMove kart, KartDebugLines? lines)
    {
        if (!kart.isDebug || !DevLines.Shown)
        {
            if (lines != null) GameObject.Destroy(lines.holder);
            return null;
        }
        lines ??= new KartDebugLines(kart);
        lines.Draw();
        return lines;
    }

    private void Draw()
    {
        var t = kart.selfTrans;
        var from = t.Position + LaneChooser.RayCheckUpOffset;
        ray.m_LR.SetPosition(0, from);
        ray.m_LR.SetPosition(1, from + t.Forward * RayLength);
        // The road's lists are drawn again only when the kart is given other ones.
        if (!ReferenceEquals(drawnSamples, kart.pointList))
        {
            drawnSamples = kart.pointList;
            if (drawnSamples != null) RoadPathSmoother.DrawVirtualPath(samples, drawnSamples, SampleColor);
            else samples.Hide();
        }
        if (!ReferenceEquals(drawnControls, kart.origPointList))
        {
            drawnControls = kart.origPointList;
            if (drawnControls != null) controls.ShowPath(drawnControls, ControlColor, everyOther: false);
            else controls.Hide();
        }
    }
}

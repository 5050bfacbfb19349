using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;

namespace ValtrixKart.Race.Road;

/// <summary>A thin wrapper that draws a point list with a line renderer: unlit, 0.1 wide unless told otherwise.</summary>
public sealed class LineDrawer
{
    public LineRenderer m_LR = null!;

    public static LineDrawer Create(Transform p_tf)
    {
        var drawer = new LineDrawer();
        drawer.Init(p_tf);
        return drawer;
    }

    public void Init(Transform p_tf)
    {
        m_LR = p_tf.GameObject.AddComponent<LineRenderer>();
        m_LR.Material = new Material { Unlit = true };
        setWidth(0.1f);
    }

    /// <summary>Whether the line is shown.</summary>
    public bool Disp
    {
        get => m_LR.Enabled;
        set => m_LR.Enabled = value;
    }

    public void setColor(Color p_start, Color p_end)
    {
        m_LR.StartColor = p_start;
        m_LR.EndColor = p_end;
    }

    public void setWidth(float p_val)
    {
        m_LR.StartWidth = p_val;
        m_LR.EndWidth = p_val;
    }

    /// <summary>One line vertex per point, in order.</summary>
    public IReadOnlyList<Vector3> Data
    {
        get => m_LR.Points;
        set => m_LR.SetPositions(value.ToArray());
    }

    /// <summary>
    /// Three vertices per point: the point, the point raised by 2 and the next point (the last one wrapping to
    /// the first), so the line closes on itself with a vertical tick at every point.
    /// </summary>
    public IReadOnlyList<Vector3> Data3D
    {
        get => m_LR.Points;
        set
        {
            var n = value.Count;
            var points = new Vector3[3 * n];
            for (var i = 0; i < n; i++)
            {
                points[3 * i] = value[i];
                points[3 * i + 1] = value[i] + new Vector3(0f, 2f, 0f);
                points[3 * i + 2] = value[(i + 1) % n];
            }
            m_LR.SetPositions(points);
        }
    }
}

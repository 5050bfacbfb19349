using System.Numerics;
using Raylib_cs;
using ValtrixKart.Engine.Rendering;

namespace ValtrixKart.Engine.Raylib.Scene;

/// <summary>Draws line renderers as strips that face the eye, in GL's frame, inside an open 3D view. Each piece is a
/// quad: raylib draws it as the two triangles a-b-c and a-c-d through its index buffer, so the software renderer
/// shades four corners where six listed vertices would take six.</summary>
internal static class LineDrawer
{
    public static void Draw(LineRenderer line, Vector3 eyeGl)
    {
        var count = line.PositionCount;
        if (count < 2) return;
        var tint = line.Material.Color;
        Rlgl.Begin(DrawMode.Quads);
        var previous = Side(line, 0, eyeGl, out var previousPoint, out var previousColor);
        for (var i = 1; i < count; i++)
        {
            var side = Side(line, i, eyeGl, out var point, out var color);
            Rlgl.CheckRenderBatchLimit(4);
            Quad(previousPoint - previous, previousPoint + previous, point + side, point - side, previousColor * tint, color * tint);
            previous = side;
            previousPoint = point;
            previousColor = color;
        }
        Rlgl.End();
    }

    /// <summary>Half the width at point <paramref name="i"/>, across the line and the view.</summary>
    private static Vector3 Side(LineRenderer line, int i, Vector3 eyeGl, out Vector3 point, out Core.Color color)
    {
        var last = line.PositionCount - 1;
        var t = last == 0 ? 0f : i / (float)last;
        point = WorldFrame.ToGl(line.GetWorldPoint(i));
        var tangent = WorldFrame.ToGl(line.GetWorldPoint(Math.Min(i + 1, last))) - WorldFrame.ToGl(line.GetWorldPoint(Math.Max(i - 1, 0)));
        var across = Vector3.Cross(tangent, eyeGl - point);
        color = line.ColorAt(t);
        var length = across.Length();
        return length < 1e-6f ? Vector3.Zero : across / length * (line.WidthAt(t) * 0.5f);
    }

    private static void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Core.Color from, Core.Color to)
    {
        Vertex(a, from); Vertex(b, from); Vertex(c, to); Vertex(d, to);
    }

    private static void Vertex(Vector3 p, Core.Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        Rlgl.Color4ub(r, g, b, a);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}

using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;

namespace ValtrixKart.Engine.UI;

/// <summary>
/// The triangles of each sprite type, so the backend only draws textured triangles. Every method appends to the
/// list, three vertices per triangle; uv rectangles map the picture (0..1, y up; a negative size flips it).
/// </summary>
public static class SpriteGeometry
{
    /// <summary>The part of <paramref name="r"/> at normalised coordinates <paramref name="n"/>.</summary>
    public static Rect Sub(Rect r, Rect n) => new(r.X + r.Width * n.X, r.Y + r.Height * n.Y, r.Width * n.Width, r.Height * n.Height);

    /// <summary>A rectangle as two triangles; an empty one adds nothing.</summary>
    public static void Quad(List<UiVertex> output, Rect position, Rect uv, Color color)
    {
        if (position.IsEmpty) return;
        var a = new UiVertex(position.Min, uv.Min, color);
        var b = new UiVertex(new Vector2(position.XMax, position.YMin), new Vector2(uv.XMax, uv.YMin), color);
        var c = new UiVertex(position.Max, uv.Max, color);
        var d = new UiVertex(new Vector2(position.XMin, position.YMax), new Vector2(uv.XMin, uv.YMax), color);
        output.Add(a); output.Add(d); output.Add(c);
        output.Add(a); output.Add(c); output.Add(b);
    }

    /// <summary>The picture over the rectangle, keeping only the part inside <paramref name="clip"/> (normalised).</summary>
    public static void Simple(List<UiVertex> output, Rect rect, Rect uv, Rect clip, Color color)
    {
        var keep = clip.Intersect(Rect.Unit);
        if (keep.IsEmpty) return;
        Quad(output, Sub(rect, keep), Sub(uv, keep), color);
    }

    /// <summary>Nine parts. Borders that do not fit the rectangle shrink in proportion; <paramref name="uvBorder"/>
    /// holds the same edges as fractions of the picture.</summary>
    public static void Sliced(List<UiVertex> output, Rect rect, Border border, Border uvBorder, Rect uv, bool fillCenter, Color color)
    {
        var sx = Fit(border.Left + border.Right, rect.Width);
        var sy = Fit(border.Bottom + border.Top, rect.Height);
        Span<float> xs = [rect.XMin, rect.XMin + border.Left * sx, rect.XMax - border.Right * sx, rect.XMax];
        Span<float> ys = [rect.YMin, rect.YMin + border.Bottom * sy, rect.YMax - border.Top * sy, rect.YMax];
        Span<float> us = [uv.XMin, uv.XMin + uv.Width * uvBorder.Left, uv.XMax - uv.Width * uvBorder.Right, uv.XMax];
        Span<float> vs = [uv.YMin, uv.YMin + uv.Height * uvBorder.Bottom, uv.YMax - uv.Height * uvBorder.Top, uv.YMax];
        for (var j = 0; j < 3; j++)
        for (var i = 0; i < 3; i++)
        {
            if (i == 1 && j == 1 && !fillCenter) continue;
            Quad(output, new Rect(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]),
                new Rect(us[i], vs[j], us[i + 1] - us[i], vs[j + 1] - vs[j]), color);
        }
    }

    /// <summary>The picture repeated at <paramref name="tile"/> size from the lower-left corner; the last row and
    /// column are cut with their uvs. Tiles are never smaller than a 64th of the rectangle.</summary>
    public static void Tiled(List<UiVertex> output, Rect rect, Vector2 tile, Rect uv, Color color)
    {
        if (rect.IsEmpty) return;
        var tw = MathF.Max(MathF.Max(tile.X, 1e-3f), rect.Width / 64f);
        var th = MathF.Max(MathF.Max(tile.Y, 1e-3f), rect.Height / 64f);
        for (var y = rect.YMin; y < rect.YMax - 1e-4f; y += th)
        for (var x = rect.XMin; x < rect.XMax - 1e-4f; x += tw)
        {
            var w = MathF.Min(tw, rect.XMax - x);
            var h = MathF.Min(th, rect.YMax - y);
            Quad(output, new Rect(x, y, w, h), Sub(uv, new Rect(0f, 0f, w / tw, h / th)), color);
        }
    }

    /// <summary>A share of the picture from one edge: horizontal from the left (origin 0) or right (1),
    /// vertical from the bottom (0) or top (1).</summary>
    public static void FilledLinear(List<UiVertex> output, Rect rect, Rect uv, float amount, bool horizontal, int origin, Color color)
    {
        var a = Math.Clamp(amount, 0f, 1f);
        if (a <= 0f) return;
        var keep = horizontal
            ? new Rect(origin == 1 ? 1f - a : 0f, 0f, a, 1f)
            : new Rect(0f, origin == 1 ? 1f - a : 0f, 1f, a);
        Quad(output, Sub(rect, keep), Sub(uv, keep), color);
    }

    /// <summary>A pie share of the picture round its centre, starting from the middle of the bottom (origin 0),
    /// right (1), top (2) or left (3) edge. Angles are taken in the rectangle's normalised square, so a quarter
    /// fill is always exactly one quadrant.</summary>
    public static void FilledRadial(List<UiVertex> output, Rect rect, Rect uv, float amount, int origin, bool clockwise, Color color)
    {
        var a = Math.Clamp(amount, 0f, 1f);
        if (a <= 0f || rect.IsEmpty) return;
        if (a >= 1f)
        {
            Quad(output, rect, uv, color);
            return;
        }
        var start = origin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => -90f };
        var sweep = a * 360f;
        var dir = clockwise ? -1f : 1f;
        Span<(float Rel, Vector2 P)> corners = stackalloc (float, Vector2)[4];
        var n = 0;
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(1f, 1f), new(-1f, 1f), new(-1f, -1f), new(1f, -1f)])
        {
            var rel = Wrap((MathF.Atan2(corner.Y, corner.X) * MathUtil.Rad2Deg - start) * dir);
            if (rel > 0f && rel < sweep) corners[n++] = (rel, corner);
        }
        corners[..n].Sort(static (x, y) => x.Rel.CompareTo(y.Rel));
        var center = new Vector2(0f, 0f);
        var previous = EdgePoint(start);
        for (var k = 0; k <= n; k++)
        {
            var next = k < n ? corners[k].P : EdgePoint(start + dir * sweep);
            AddTriangle(output, rect, uv, center, previous, next, color);
            previous = next;
        }
    }

    private static float Fit(float borders, float size) => borders > size && borders > 0f ? size / borders : 1f;

    private static float Wrap(float degrees)
    {
        var d = degrees % 360f;
        return d < 0f ? d + 360f : d;
    }

    /// <summary>Where the ray from the centre at this angle leaves the square from -1 to 1.</summary>
    private static Vector2 EdgePoint(float degrees)
    {
        var r = degrees * MathUtil.Deg2Rad;
        var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
        var t = 1f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return d * t;
    }

    private static void AddTriangle(List<UiVertex> output, Rect rect, Rect uv, Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        foreach (var p in (ReadOnlySpan<Vector2>)[a, b, c])
        {
            var n = (p + Vector2.One) * 0.5f;
            output.Add(new UiVertex(rect.PointAt(n), uv.PointAt(n), color));
        }
    }
}

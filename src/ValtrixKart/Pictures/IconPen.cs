using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Painting;

namespace ValtrixKart.Pictures;

/// <summary>
/// Draws on a canvas in units of a square box (0 to 1 across, y down), so one mark paints at any size and
/// anywhere inside a larger picture. An outlining pen draws every shape grown by its width in one colour: a mark
/// drawn first with it and then plainly gets a clean outline round its whole silhouette.
/// </summary>
public readonly struct IconPen
{
    private readonly Vector2 origin;
    private readonly Color? outline;
    private readonly float grow;

    public IconPen(PaintCanvas canvas) : this(canvas, Vector2.Zero, MathF.Min(canvas.Width, canvas.Height), null, 0f)
    {
    }

    private IconPen(PaintCanvas canvas, Vector2 origin, float size, Color? outline, float grow)
    {
        Canvas = canvas;
        this.origin = origin;
        Size = size;
        this.outline = outline;
        this.grow = grow;
    }

    public PaintCanvas Canvas { get; }
    /// <summary>Pixels per unit.</summary>
    public float Size { get; }
    public bool Outlining => outline != null;

    /// <summary>The pixel position of a point in units.</summary>
    public Vector2 At(float x, float y) => origin + new Vector2(x, y) * Size;

    /// <summary>A pen for the box of <paramref name="scale"/> units whose top-left corner is at (x, y).</summary>
    public IconPen Box(float x, float y, float scale) => new(Canvas, At(x, y), Size * scale, outline, grow);

    /// <summary>A pen for a box of <paramref name="scale"/> units centred on (x, y).</summary>
    public IconPen Centred(float x, float y, float scale) => Box(x - scale / 2f, y - scale / 2f, scale);

    /// <summary>The same pen drawing every shape in <paramref name="colour"/>, grown by <paramref name="width"/> units.</summary>
    public IconPen Outline(Color colour, float width) => new(Canvas, origin, Size, colour, width * Size);

    /// <summary>Draws <paramref name="mark"/> with a soft shadow below and an outline round it, then the mark itself.</summary>
    public void Sticker(Action<IconPen> mark, Color edge, float width = 0.035f, float shadow = 0.03f)
    {
        mark(Box(0f, shadow, 1f).Outline(new Color(0f, 0f, 0f, 0.3f), width));
        mark(Outline(edge, width));
        mark(this);
    }

    public void Circle(float x, float y, float r, Paint paint) => Canvas.FillCircle(At(x, y), r * Size + grow, Ink(paint));

    public void Ring(float x, float y, float r, float width, Paint paint) =>
        Canvas.StrokeCircle(At(x, y), r * Size, width * Size + 2f * grow, Ink(paint));

    public void Line(float x0, float y0, float x1, float y1, float width, Paint paint) =>
        Canvas.DrawLine(At(x0, y0), At(x1, y1), width * Size + 2f * grow, Ink(paint));

    public void Rect(float x, float y, float width, float height, float radius, Paint paint)
    {
        var corner = At(x, y);
        Canvas.FillRoundedRect(corner.X - grow, corner.Y - grow, width * Size + 2f * grow, height * Size + 2f * grow, radius * Size + grow, Ink(paint));
    }

    /// <summary>A polygon through the points given as x, y pairs in units.</summary>
    public void Poly(Paint paint, params ReadOnlySpan<float> xy)
    {
        Span<Vector2> points = stackalloc Vector2[xy.Length / 2];
        for (var i = 0; i < points.Length; i++) points[i] = At(xy[2 * i], xy[2 * i + 1]);
        Canvas.FillPolygon(points, Ink(paint));
        // Grown by a disc: the polygon with a round-capped band along each edge.
        if (grow <= 0f) return;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++) Canvas.DrawLine(points[j], points[i], 2f * grow, Ink(paint));
    }

    /// <summary>A five-pointed star centred on (x, y).</summary>
    public void Star(float x, float y, float r, Paint paint, float inner = 0.45f)
    {
        Span<float> xy = stackalloc float[20];
        for (var i = 0; i < 10; i++)
        {
            var a = -MathF.PI / 2f + i * MathF.PI / 5f;
            var k = i % 2 == 0 ? r : r * inner;
            xy[2 * i] = x + MathF.Cos(a) * k;
            xy[2 * i + 1] = y + MathF.Sin(a) * k;
        }
        Poly(paint, xy);
    }

    /// <summary>A top-to-bottom gradient between two heights in units.</summary>
    public Paint Vertical(float top, float bottom, Color topColour, Color bottomColour) =>
        LinearGradient.Vertical(At(0f, top).Y, At(0f, bottom).Y, topColour, bottomColour);

    /// <summary>A gradient from a lit point outwards.</summary>
    public Paint Radial(float x, float y, float r, Color inner, Color outer) => new RadialGradient(At(x, y), r * Size, inner, outer);

    private Paint Ink(Paint paint) => outline is { } colour ? colour : paint;
}

using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Painting;

/// <summary>A colour at a position from 0 to 1 along a gradient.</summary>
public readonly record struct GradientStop(float Offset, Color Color)
{
    /// <summary>The colour at <paramref name="t"/> between sorted stops; clamped at both ends.</summary>
    internal static Color Evaluate(ReadOnlySpan<GradientStop> stops, float t)
    {
        if (stops.Length == 0) return Color.Clear;
        if (t <= stops[0].Offset) return stops[0].Color;
        for (var i = 1; i < stops.Length; i++)
        {
            var b = stops[i];
            if (t > b.Offset) continue;
            var a = stops[i - 1];
            var span = b.Offset - a.Offset;
            return span <= 0f ? b.Color : Color.Lerp(a.Color, b.Color, (t - a.Offset) / span);
        }
        return stops[^1].Color;
    }

    internal static GradientStop[] Sorted(IEnumerable<GradientStop> stops)
    {
        var sorted = stops.ToArray();
        Array.Sort(sorted, static (a, b) => a.Offset.CompareTo(b.Offset));
        return sorted;
    }
}

using System.Numerics;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Rendering;

/// <summary>A polyline drawn as a flat strip facing the camera, with a width and colour from start to end.</summary>
public sealed class LineRenderer : Component
{
    private readonly List<Vector3> points = new();

    /// <summary>The points in world space, or in the object's space when <see cref="UseWorldSpace"/> is off.</summary>
    public IReadOnlyList<Vector3> Points => points;
    public int PositionCount
    {
        get => points.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value < points.Count) points.RemoveRange(value, points.Count - value);
            while (points.Count < value) points.Add(Vector3.Zero);
        }
    }
    public bool UseWorldSpace { get; set; } = true;
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    public Material Material { get; set; } = new() { Unlit = true };

    public void SetPosition(int index, Vector3 point) => points[index] = point;

    public void SetPositions(ReadOnlySpan<Vector3> newPoints)
    {
        points.Clear();
        foreach (var p in newPoints) points.Add(p);
    }

    /// <summary>The point in world space, whatever <see cref="UseWorldSpace"/> says.</summary>
    public Vector3 GetWorldPoint(int index) => UseWorldSpace ? points[index] : Transform.TransformPoint(points[index]);

    /// <summary>Width at a fraction of the line (0 start, 1 end).</summary>
    public float WidthAt(float t) => MathUtil.Lerp(StartWidth, EndWidth, t);

    public Color ColorAt(float t) => Color.Lerp(StartColor, EndColor, t);

    protected internal override void OnEnable() => Runtime.Rendering.Add(this);
    protected internal override void OnDisable() => Runtime.Rendering.Remove(this);
}

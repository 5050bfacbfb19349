using System.Numerics;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Rendering;

/// <summary>
/// A strip left behind in world space as its object moves (tyre marks on the road, a streak behind a shell): a
/// point is laid whenever the object has moved <see cref="MinVertexDistance"/> since the last one, and each point
/// fades out over <see cref="Time"/> seconds of game time. With <see cref="KeepMarks"/> the strip stays and fades
/// after the object is switched off, as marks on a road do. Points live in a fixed ring; nothing allocates per frame.
/// </summary>
[LookOnly]
public sealed class TrailRenderer : Component
{
    private Vector3[] points = new Vector3[48];
    private float[] times = new float[48];
    private bool[] starts = new bool[48];
    private bool breakNext = true;
    private Vector3 lastLaid;
    private int first;
    private int count;
    private bool listed;

    public float Time { get; set; } = 1.5f;
    public float MinVertexDistance { get; set; } = 0.35f;
    public float Width { get; set; } = 0.4f;
    /// <summary>Colour at the newest point; it fades to <see cref="EndColor"/> at the end of a point's life.</summary>
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    /// <summary>Lies flat, facing up (marks on the ground); otherwise the strip turns to face the camera.</summary>
    public bool FaceUp { get; set; } = true;
    /// <summary>Whether moving lays new points.</summary>
    public bool Emitting { get; set; } = true;
    public bool KeepMarks { get; set; } = true;
    public bool Additive { get; set; }

    /// <summary>Most points kept; the oldest goes first when the ring is full.</summary>
    public int MaxPoints
    {
        get => points.Length;
        set
        {
            points = new Vector3[Math.Max(2, value)];
            times = new float[points.Length];
            starts = new bool[points.Length];
            first = count = 0;
        }
    }

    public int PointCount => count;

    /// <summary>Point <paramref name="index"/>, oldest first, with the game time it was laid and whether it
    /// starts a new strip (the first point after the trail was switched on again is not joined to the old marks).</summary>
    public (Vector3 Position, float Time, bool Starts) GetPoint(int index)
    {
        var i = (first + index) % points.Length;
        return (points[i], times[i], starts[i] || index == 0);
    }

    /// <summary>The colour of a point laid at <paramref name="laid"/>, seen at <paramref name="now"/>.</summary>
    public Color ColorAt(float laid, float now) => Color.Lerp(StartColor, EndColor, Time <= 0f ? 1f : (now - laid) / Time);

    /// <summary>Drops the points that have faded by <paramref name="now"/>; returns whether any are left.</summary>
    public bool Expire(float now)
    {
        while (count > 0 && now - times[first] >= Time)
        {
            first = (first + 1) % points.Length;
            count--;
        }
        return count > 0;
    }

    public void Clear()
    {
        first = count = 0;
        breakNext = true;
    }

    protected internal override void OnEnable()
    {
        if (!listed) Runtime.Rendering.Add(this);
        listed = true;
        breakNext = true;
        Lay(Transform.Position, Runtime.Time.Time);
    }

    protected internal override void OnDisable()
    {
        // Marks stay listed and fade; the registry lets them go once the last one has faded.
        if (KeepMarks && count > 0) return;
        Unlist();
    }

    protected internal override void OnDestroy() => Unlist();

    protected internal override void LateUpdate()
    {
        var now = Runtime.Time.Time;
        Expire(now);
        if (!Emitting) return;
        var at = Transform.Position;
        if (Vector3.DistanceSquared(at, lastLaid) >= MinVertexDistance * MinVertexDistance) Lay(at, now);
    }

    /// <summary>Called by the registry when a switched-off trail has faded out.</summary>
    internal void Unlist()
    {
        if (listed) Runtime.Rendering.Remove(this);
        listed = false;
    }

    private void Lay(Vector3 at, float now)
    {
        if (!Emitting) return;
        lastLaid = at;
        if (count == points.Length)
        {
            first = (first + 1) % points.Length;
            count--;
        }
        var i = (first + count) % points.Length;
        points[i] = at;
        times[i] = now;
        starts[i] = breakNext;
        breakNext = false;
        count++;
    }
}

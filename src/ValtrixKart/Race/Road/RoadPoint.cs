using System.Numerics;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Race.Road;

/// <summary>
/// Authoring aid for a road: its child objects are the control points, in driving order. It smooths them
/// as the race will and can re-sample the smoothed path into evenly spaced new control points.
/// </summary>
public sealed class RoadPoint : Component
{
    public bool isLoop = true;
    public List<Transform> pointTranList = new();
    public List<Vector3> smoothPath = new();
    public float sampleDis = 10f;
    /// <summary>The road model that the adjustments cast rays against.</summary>
    public Transform? roadModel;
    /// <summary>Seconds the adjustment rays stay in the development view.</summary>
    public const float RayShownSeconds = 100f;
    public static readonly Color PathLineColor = Color.Blue;

    private DevLines? lines;
    private DevLines? rays;
    private int shownPathVersion = -1;
    private int pathVersion;

    protected override void Start() => GetPointList();

    /// <summary>Shows the smoothed path in the development view, once per change of it.</summary>
    protected override void Update()
    {
        if (!DevLines.Shown || shownPathVersion == pathVersion) return;
        lines ??= AddComponent<DevLines>();
        lines.ShowPath(smoothPath, PathLineColor, everyOther: false);
        shownPathVersion = pathVersion;
    }

    /// <summary>The children in order, and the first child again when the loop is closed.</summary>
    public List<Transform> GetPointList()
    {
        pointTranList.Clear();
        foreach (var child in Transform.Children) pointTranList.Add(child);
        if (isLoop && pointTranList.Count > 0) pointTranList.Add(Transform.GetChild(0));
        return pointTranList;
    }

    public void UpdateSmoothPath()
    {
        var positions = new List<Vector3>(pointTranList.Count);
        foreach (var point in pointTranList) positions.Add(point.Position);
        smoothPath = RoadPathSmoother.GetSmoothPath(positions);
        pathVersion++;
    }

    /// <summary>
    /// Centres every control point but the first between the road model's edges, then smooths the path again.
    /// The rays stay in the development view for <see cref="RayShownSeconds"/>.
    /// </summary>
    public void AdjustPointHorizontal()
    {
        AddMeshCollider();
        rays ??= AddComponent<DevLines>();
        // Directions come from the points as they were, as for the road path's samples.
        var previous = Transform.ChildCount > 0 ? Transform.GetChild(0).Position : Vector3.Zero;
        for (var i = 1; i < Transform.ChildCount; i++)
        {
            var point = Transform.GetChild(i);
            var position = point.Position;
            var before = position;
            if (RoadRays.TryCentre(ref position, previous, rays, RayShownSeconds)) point.Position = position;
            previous = before;
        }
        UpdateSmoothPath();
        RemoveMeshCollider();
    }

    /// <summary>Settles every control point onto the road model's surface above or below it, then smooths again.</summary>
    public void AdjustPointVetical()
    {
        AddMeshCollider();
        foreach (var point in Transform.Children) point.Position = RoadRays.Settle(point.Position);
        UpdateSmoothPath();
        RemoveMeshCollider();
    }

    public void AddMeshCollider() => RoadSurface.AddMeshCollider(roadModel);

    public void RemoveMeshCollider() => RoadSurface.RemoveMeshCollider(roadModel);

    /// <summary>
    /// Replaces the children by points about <see cref="sampleDis"/> apart along the smoothed path:
    /// "Point0" at its start, then one where the running length first passes each further multiple.
    /// </summary>
    public void GetSamplePoint()
    {
        var path = smoothPath;
        while (Transform.ChildCount > 0) GameObject.Destroy(Transform.GetChild(Transform.ChildCount - 1).GameObject);
        if (path.Count == 0) return;
        AddPoint("Point0", path[0]);
        var sum = 0f;
        var next = 1;
        for (var i = 0; i + 1 < path.Count; i++)
        {
            sum += Vector3.Distance(path[i], path[i + 1]);
            if (sum > next * sampleDis)
            {
                AddPoint("Point" + (i + 1), path[i + 1]);
                next++;
            }
        }
        GetPointList();
        UpdateSmoothPath();
    }

    private void AddPoint(string name, Vector3 position)
    {
        var point = new GameObject(name, Transform);
        point.Transform.Position = position;
    }
}
